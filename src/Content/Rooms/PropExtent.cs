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
        var (min, max) = AxisBox.Carried(mesh.BoundsMin, mesh.BoundsMax, transform);
        Min = Vector3.Min(Min, min);
        Max = Vector3.Max(Max, max);
    }
}
