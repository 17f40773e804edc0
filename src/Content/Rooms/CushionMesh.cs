using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>The floor cushion's mesh.</summary>
internal static class CushionMesh
{
    /// <summary>
    /// A plump floor cushion with two blend shapes: "Squash" (sat on: lower and wider) and "Dent" (a hollow
    /// pressed into the middle of the top).
    /// </summary>
    public static MeshData Build()
    {
        var round = MeshBuilder.Transform(MeshBuilder.Sphere(0.5f, 14, 24), Matrix4x4.CreateScale(0.5f, 0.2f, 0.5f) * Matrix4x4.CreateTranslation(0f, 0.1f, 0f));
        var count = round.VertexCount;
        var squash = new Vector3[count];
        var dent = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var p = round.Positions[i];
            var radial = new Vector3(p.X, 0f, p.Z);
            squash[i] = new Vector3(0f, -p.Y * 0.45f, 0f) + (radial * 0.18f);
            var fromCentre = radial.Length() / 0.25f;
            var top = MathF.Max(0f, (p.Y - 0.1f) / 0.1f);
            dent[i] = new Vector3(0f, -0.07f * top * MathF.Max(0f, 1f - (fromCentre * fromCentre)), 0f);
        }
        return new MeshData(round.Positions, round.Normals, round.Uvs, round.Indices, [new BlendShape("Squash", squash), new BlendShape("Dent", dent)]);
    }
}
