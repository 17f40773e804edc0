using System.Numerics;

namespace TenRooms.Engine.Rendering;

public static partial class MeshBuilder
{
    private const float SamePointDistance = 1e-6f;

    /// <summary>
    /// Extrudes a simple polygon drawn in the XY plane (either winding) along Z, centred, with the
    /// front cap facing +Z. Caps map the outline's bounds onto 0..1; side walls have flat normals
    /// and UVs in metres (u along the outline, v through the depth).
    /// </summary>
    public static MeshData Extrude(IReadOnlyList<Vector2> outline, float depth)
    {
        ArgumentNullException.ThrowIfNull(outline);
        RequirePositive(depth, nameof(depth));
        Vector2[] points = CleanOutline(outline);
        return BuildExtrusion(points, smoothNormals: null, depth);
    }

    /// <summary>
    /// A slab in the XY plane with rounded corners, front facing +Z, for buttons, keypads, screens and
    /// frames. The rim is shaded smoothly round the corners; a zero radius gives square edges.
    /// </summary>
    public static MeshData RoundedPanel(float width, float height, float depth, float cornerRadius, int cornerSegments = 6)
    {
        RequirePositive(width, nameof(width));
        RequirePositive(height, nameof(height));
        RequirePositive(depth, nameof(depth));
        RequireAtLeast(cornerSegments, 1, nameof(cornerSegments));
        float radius = Math.Clamp(cornerRadius, 0f, MathF.Min(width, height) * 0.5f);
        if (radius <= SamePointDistance)
        {
            Vector2 h = new(width * 0.5f, height * 0.5f);
            return BuildExtrusion([new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)], smoothNormals: null, depth);
        }

        var points = new List<Vector2>();
        var normals = new List<Vector2>();
        Vector2 inner = new((width * 0.5f) - radius, (height * 0.5f) - radius);

        // Corners counter-clockwise from the bottom-right, each a quarter turn.
        Vector2[] centres = [new(inner.X, -inner.Y), new(inner.X, inner.Y), new(-inner.X, inner.Y), new(-inner.X, -inner.Y)];
        for (int corner = 0; corner < 4; corner++)
        {
            float start = (-MathF.PI * 0.5f) + (corner * MathF.PI * 0.5f);
            for (int s = 0; s <= cornerSegments; s++)
            {
                (float sin, float cos) = MathF.SinCos(start + (MathF.PI * 0.5f * s / cornerSegments));
                Vector2 n = new(cos, sin);
                Vector2 p = centres[corner] + (n * radius);
                if (points.Count > 0 && Vector2.Distance(points[^1], p) <= SamePointDistance)
                {
                    // Fully rounded ends make neighbouring corners meet; keep one point.
                    continue;
                }

                points.Add(p);
                normals.Add(n);
            }
        }

        if (Vector2.Distance(points[0], points[^1]) <= SamePointDistance)
        {
            points.RemoveAt(points.Count - 1);
            normals.RemoveAt(normals.Count - 1);
        }

        return BuildExtrusion([.. points], [.. normals], depth);
    }

    /// <summary>Drops repeated points and makes the outline counter-clockwise.</summary>
    private static Vector2[] CleanOutline(IReadOnlyList<Vector2> outline)
    {
        var points = new List<Vector2>(outline.Count);
        foreach (Vector2 p in outline)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                throw new ArgumentException("The outline has a point that is not a finite number.", nameof(outline));
            }

            if (points.Count == 0 || Vector2.Distance(points[^1], p) > SamePointDistance)
            {
                points.Add(p);
            }
        }

        if (points.Count > 1 && Vector2.Distance(points[0], points[^1]) <= SamePointDistance)
        {
            points.RemoveAt(points.Count - 1);
        }

        if (points.Count < 3)
        {
            throw new ArgumentException("An outline needs at least three distinct points.", nameof(outline));
        }

        float area = PolygonTriangulator.SignedArea(points.ToArray());
        if (MathF.Abs(area) <= SamePointDistance * SamePointDistance)
        {
            throw new ArgumentException("The outline encloses no area.", nameof(outline));
        }

        if (area < 0f)
        {
            points.Reverse();
        }

        return [.. points];
    }

    /// <param name="points">Counter-clockwise outline without repeats.</param>
    /// <param name="smoothNormals">Outward rim normal at each point, or null for a flat normal per edge.</param>
    private static MeshData BuildExtrusion(Vector2[] points, Vector2[]? smoothNormals, float depth)
    {
        var writer = new MeshWriter();
        float front = depth * 0.5f;
        Vector2 min = points[0];
        Vector2 max = points[0];
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Vector2 extent = max - min;
        var triangles = new List<int>();
        PolygonTriangulator.Triangulate(points, triangles);

        // Front cap reads left to right from the front, the back cap from behind.
        int frontFirst = writer.VertexCount;
        foreach (Vector2 p in points)
        {
            writer.AddVertex(new Vector3(p, front), Vector3.UnitZ, new Vector2((p.X - min.X) / extent.X, (max.Y - p.Y) / extent.Y));
        }

        int backFirst = writer.VertexCount;
        foreach (Vector2 p in points)
        {
            writer.AddVertex(new Vector3(p, -front), -Vector3.UnitZ, new Vector2((max.X - p.X) / extent.X, (max.Y - p.Y) / extent.Y));
        }

        for (int t = 0; t < triangles.Count; t += 3)
        {
            writer.AddTriangle(frontFirst + triangles[t], frontFirst + triangles[t + 1], frontFirst + triangles[t + 2]);
            writer.AddTriangle(backFirst + triangles[t], backFirst + triangles[t + 2], backFirst + triangles[t + 1]);
        }

        float along = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % points.Length];
            Vector2 edge = b - a;
            float length = edge.Length();
            Vector2 flat = new Vector2(edge.Y, -edge.X) / length;
            Vector3 na = new(smoothNormals?[i] ?? flat, 0f);
            Vector3 nb = new(smoothNormals?[(i + 1) % points.Length] ?? flat, 0f);
            int ab = writer.AddVertex(new Vector3(a, -front), na, new Vector2(along, depth));
            int bb = writer.AddVertex(new Vector3(b, -front), nb, new Vector2(along + length, depth));
            int bf = writer.AddVertex(new Vector3(b, front), nb, new Vector2(along + length, 0f));
            int af = writer.AddVertex(new Vector3(a, front), na, new Vector2(along, 0f));
            writer.AddQuad(ab, bb, bf, af);
            along += length;
        }

        return writer.ToMesh();
    }
}
