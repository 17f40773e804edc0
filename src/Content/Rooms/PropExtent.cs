using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>The box a prop fills in its own space, so a flush anchor can set its back against a wall.</summary>
internal sealed class PropExtent
{
    public Vector3 Min { get; private set; } = new(float.MaxValue);

    public Vector3 Max { get; private set; } = new(float.MinValue);

    public bool IsEmpty => Min.X > Max.X;

    public void Add(MeshData mesh, Matrix4x4 transform)
    {
        var (a, b) = (mesh.BoundsMin, mesh.BoundsMax);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? a.X : b.X, (i & 2) == 0 ? a.Y : b.Y, (i & 4) == 0 ? a.Z : b.Z);
            var p = Vector3.Transform(corner, transform);
            Min = Vector3.Min(Min, p);
            Max = Vector3.Max(Max, p);
        }
    }
}
