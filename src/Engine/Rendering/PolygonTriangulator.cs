using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>Ear clipping for simple polygons; outlines are small, so the quadratic search is fine.</summary>
internal static class PolygonTriangulator
{
    /// <summary>Twice the signed area: positive when the points run counter-clockwise (Y up).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % points.Length];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum * 0.5f;
    }

    /// <summary>
    /// Appends counter-clockwise triangles (indices into <paramref name="points"/>) covering a
    /// counter-clockwise simple polygon. Collinear points are skipped; they lie on an edge anyway.
    /// </summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles)
    {
        var remaining = new List<int>(points.Length);
        for (int i = 0; i < points.Length; i++)
        {
            remaining.Add(i);
        }

        float scale = MathF.Max(1e-12f, MathF.Abs(SignedArea(points)));
        float epsilon = scale * 1e-7f;
        int guard = 0;
        int cursor = 0;
        while (remaining.Count > 3)
        {
            int n = remaining.Count;
            int prev = remaining[(cursor + n - 1) % n];
            int curr = remaining[cursor % n];
            int next = remaining[(cursor + 1) % n];
            float turn = Cross(points[prev], points[curr], points[next]);
            if (MathF.Abs(turn) <= epsilon)
            {
                // A collinear or repeated point adds no area: drop it.
                remaining.RemoveAt(cursor % n);
                guard = 0;
                continue;
            }

            if (turn > 0f && IsEar(points, remaining, prev, curr, next))
            {
                triangles.Add(prev);
                triangles.Add(curr);
                triangles.Add(next);
                remaining.RemoveAt(cursor % n);
                guard = 0;
                continue;
            }

            cursor = (cursor + 1) % n;
            if (++guard > n)
            {
                throw new ArgumentException("The outline is not a simple polygon (its edges cross).");
            }
        }

        if (remaining.Count == 3 && MathF.Abs(Cross(points[remaining[0]], points[remaining[1]], points[remaining[2]])) > epsilon)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[1]);
            triangles.Add(remaining[2]);
        }
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> remaining, int prev, int curr, int next)
    {
        Vector2 a = points[prev];
        Vector2 b = points[curr];
        Vector2 c = points[next];
        foreach (int other in remaining)
        {
            if (other == prev || other == curr || other == next)
            {
                continue;
            }

            Vector2 p = points[other];
            if (p == a || p == b || p == c)
            {
                continue;
            }

            // Points on the triangle's border count as inside, so touching outlines are not cut through.
            if (Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f)
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
}
