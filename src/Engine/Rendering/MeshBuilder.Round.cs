using System.Numerics;

namespace TenRooms.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// An upright cylinder along Y. The side's u runs once around (from +Z towards +X), v from top
    /// to bottom; caps map the disc onto 0..1.
    /// </summary>
    public static MeshData Cylinder(float radius, float height, int segments = 24, bool caps = true)
    {
        RequirePositive(radius, nameof(radius));
        RequirePositive(height, nameof(height));
        RequireAtLeast(segments, 3, nameof(segments));
        var writer = new MeshWriter();
        float top = height * 0.5f;

        int first = writer.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            // The seam column is repeated so u can run from 0 to 1.
            Vector3 radial = Around(i, segments);
            float u = i / (float)segments;
            writer.AddVertex((radial * radius) + new Vector3(0, top, 0), radial, new Vector2(u, 0f));
            writer.AddVertex((radial * radius) - new Vector3(0, top, 0), radial, new Vector2(u, 1f));
        }

        for (int i = 0; i < segments; i++)
        {
            int t0 = first + (i * 2);
            writer.AddQuad(t0 + 1, t0 + 3, t0 + 2, t0);
        }

        if (caps)
        {
            AddDisc(writer, radius, top, segments, up: true);
            AddDisc(writer, radius, -top, segments, up: false);
        }

        return writer.ToMesh();
    }

    /// <summary>A UV sphere: u once around as for <see cref="Cylinder"/>, v from the north pole (0) to the south (1).</summary>
    public static MeshData Sphere(float radius, int rings = 16, int segments = 24)
    {
        RequirePositive(radius, nameof(radius));
        RequireAtLeast(rings, 2, nameof(rings));
        RequireAtLeast(segments, 3, nameof(segments));
        var writer = new MeshWriter();
        for (int j = 0; j <= rings; j++)
        {
            float polar = MathF.PI * j / rings;
            (float sin, float cos) = MathF.SinCos(polar);
            for (int i = 0; i <= segments; i++)
            {
                Vector3 n = (Around(i, segments) * sin) + new Vector3(0f, cos, 0f);
                if (j == 0 || j == rings)
                {
                    // Exact poles, so the degenerate fan seals without a pinhole.
                    n = new Vector3(0f, cos, 0f);
                }

                writer.AddVertex(n * radius, n, new Vector2(i / (float)segments, j / (float)rings));
            }
        }

        int stride = segments + 1;
        for (int j = 0; j < rings; j++)
        {
            for (int i = 0; i < segments; i++)
            {
                int tl = (j * stride) + i;
                int tr = tl + 1;
                int bl = tl + stride;
                int br = bl + 1;

                // The row touching a pole collapses one triangle of each quad; leave it out.
                if (j != rings - 1)
                {
                    writer.AddTriangle(bl, br, tr);
                }

                if (j != 0)
                {
                    writer.AddTriangle(bl, tr, tl);
                }
            }
        }

        return writer.ToMesh();
    }

    /// <summary>
    /// A ring lying flat around the Y axis, as for a dial. u runs around the ring, v around the tube
    /// starting at its outer edge.
    /// </summary>
    public static MeshData Torus(float majorRadius, float minorRadius, int majorSegments = 32, int minorSegments = 12)
    {
        RequirePositive(majorRadius, nameof(majorRadius));
        RequirePositive(minorRadius, nameof(minorRadius));
        RequireAtLeast(majorSegments, 3, nameof(majorSegments));
        RequireAtLeast(minorSegments, 3, nameof(minorSegments));
        var writer = new MeshWriter();
        for (int i = 0; i <= majorSegments; i++)
        {
            Vector3 radial = Around(i, majorSegments);
            for (int j = 0; j <= minorSegments; j++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * j / minorSegments);
                Vector3 n = (radial * cos) + new Vector3(0f, sin, 0f);
                writer.AddVertex((radial * majorRadius) + (n * minorRadius), n, new Vector2(i / (float)majorSegments, j / (float)minorSegments));
            }
        }

        int stride = minorSegments + 1;
        for (int i = 0; i < majorSegments; i++)
        {
            for (int j = 0; j < minorSegments; j++)
            {
                int bl = (i * stride) + j;
                int br = bl + stride;
                writer.AddQuad(bl, br, br + 1, bl + 1);
            }
        }

        return writer.ToMesh();
    }

    /// <summary>Unit vector in the XZ plane, i steps of a full turn from +Z towards +X.</summary>
    private static Vector3 Around(int i, int steps)
    {
        // The last step closes the loop exactly so the seam shares positions.
        (float sin, float cos) = i % steps == 0 ? (0f, 1f) : MathF.SinCos(MathF.Tau * i / steps);
        return new Vector3(sin, 0f, cos);
    }

    private static void AddDisc(MeshWriter writer, float radius, float y, int segments, bool up)
    {
        Vector3 normal = up ? Vector3.UnitY : -Vector3.UnitY;

        // Seen from above v grows towards +Z; seen from below it grows towards -Z.
        float vSign = up ? 1f : -1f;
        int centre = writer.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f));
        int first = writer.VertexCount;
        for (int i = 0; i < segments; i++)
        {
            Vector3 radial = Around(i, segments);
            writer.AddVertex((radial * radius) + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + (radial.X * 0.5f), 0.5f + (vSign * radial.Z * 0.5f)));
        }

        for (int i = 0; i < segments; i++)
        {
            int a = first + i;
            int b = first + ((i + 1) % segments);
            if (up)
            {
                writer.AddTriangle(centre, a, b);
            }
            else
            {
                writer.AddTriangle(centre, b, a);
            }
        }
    }
}
