using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering;

/// <summary>Geometric facts about meshes that the builder tests compare with expectations.</summary>
internal static class MeshMeasure
{
    /// <summary>
    /// Volume enclosed by a closed mesh, by the divergence theorem. It comes out positive only if
    /// every face winds counter-clockwise seen from outside.
    /// </summary>
    public static float SignedVolume(MeshData mesh)
    {
        double sum = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]];
            Vector3 b = mesh.Positions[mesh.Indices[t + 1]];
            Vector3 c = mesh.Positions[mesh.Indices[t + 2]];
            sum += Vector3.Dot(a, Vector3.Cross(b, c));
        }

        return (float)(sum / 6.0);
    }

    /// <summary>Unnormalised face normal from the winding; its length is twice the triangle's area.</summary>
    public static Vector3 WindingNormal(MeshData mesh, int triangle)
    {
        Vector3 a = mesh.Positions[mesh.Indices[triangle * 3]];
        Vector3 b = mesh.Positions[mesh.Indices[(triangle * 3) + 1]];
        Vector3 c = mesh.Positions[mesh.Indices[(triangle * 3) + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>Total area of the triangles whose winding faces along <paramref name="direction"/>.</summary>
    public static float AreaFacing(MeshData mesh, Vector3 direction)
    {
        float area = 0f;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            Vector3 n = WindingNormal(mesh, t);
            if (Vector3.Dot(Vector3.Normalize(n), direction) > 0.999f)
            {
                area += n.Length() * 0.5f;
            }
        }

        return area;
    }

    public static int TrianglesFacing(MeshData mesh, Vector3 direction)
    {
        int count = 0;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            Vector3 n = WindingNormal(mesh, t);
            if (n.LengthSquared() > 0f && Vector3.Dot(Vector3.Normalize(n), direction) > 0.999f)
            {
                count++;
            }
        }

        return count;
    }
}
