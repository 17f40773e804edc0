using System.Numerics;

namespace TenRooms.Engine.Rendering;

/// <summary>How much of the pixel centred at a point a shape covers, 0..1, in pixel units.</summary>
internal interface ICoverage
{
    float Coverage(Vector2 pixelCentre);

    /// <summary>
    /// Narrows [minX, maxX] to the pixel centres on the row at <paramref name="y"/> that the shape
    /// may touch, so long thin strokes do not visit their whole bounding box; false if none.
    /// </summary>
    bool RowRange(float y, ref float minX, ref float maxX);
}

/// <summary>Coverage helpers from signed distances, measured in pixels.</summary>
internal static class CoverageMath
{
    /// <summary>A filled shape: half a pixel either side of its edge is blended.</summary>
    public static float Filled(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

    /// <summary>
    /// A band of half-width <paramref name="halfWidth"/> around a centre line at distance
    /// <paramref name="distance"/>: the overlap of the pixel with the band, exact across it, so thin
    /// lines fade instead of thickening.
    /// </summary>
    public static float Band(float distance, float halfWidth) =>
        Math.Clamp(MathF.Min(distance + 0.5f, halfWidth) - MathF.Max(distance - 0.5f, -halfWidth), 0f, 1f);

    /// <summary>Where the row at y meets a disc of the given reach round the centre.</summary>
    public static bool DiscRow(Vector2 centre, float reach, float y, out float minX, out float maxX)
    {
        float dy = y - centre.Y;
        float squared = (reach * reach) - (dy * dy);
        if (squared < 0f)
        {
            minX = maxX = 0f;
            return false;
        }

        float w = MathF.Sqrt(squared);
        minX = centre.X - w;
        maxX = centre.X + w;
        return true;
    }

    /// <summary>
    /// A cheap superset of where the row at y comes within reach of segment ab: the part of the
    /// segment less than reach above or below the row, widened by reach.
    /// </summary>
    public static bool CapsuleRow(Vector2 a, Vector2 b, float reach, float y, ref float minX, ref float maxX)
    {
        float t0;
        float t1;
        float dy = b.Y - a.Y;
        if (MathF.Abs(dy) < 1e-6f)
        {
            if (MathF.Abs(y - a.Y) > reach)
            {
                return false;
            }

            (t0, t1) = (0f, 1f);
        }
        else
        {
            t0 = (y - reach - a.Y) / dy;
            t1 = (y + reach - a.Y) / dy;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            if (t1 < 0f || t0 > 1f)
            {
                return false;
            }

            t0 = MathF.Max(t0, 0f);
            t1 = MathF.Min(t1, 1f);
        }

        float x0 = a.X + ((b.X - a.X) * t0);
        float x1 = a.X + ((b.X - a.X) * t1);
        minX = MathF.Min(minX, MathF.Min(x0, x1) - reach);
        maxX = MathF.Max(maxX, MathF.Max(x0, x1) + reach);
        return true;
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + (ab * t));
    }

    public static float RoundedRectDistance(Vector2 p, Vector2 centre, Vector2 halfSize, float radius)
    {
        Vector2 q = Vector2.Abs(p - centre) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}

internal readonly struct CircleFill(Vector2 centre, float radius) : ICoverage
{
    public float Coverage(Vector2 pixelCentre) => CoverageMath.Filled(Vector2.Distance(pixelCentre, centre) - radius);

    public bool RowRange(float y, ref float minX, ref float maxX) => CoverageMath.DiscRow(centre, radius + 1f, y, out minX, out maxX);
}

internal readonly struct CircleStroke(Vector2 centre, float radius, float halfWidth) : ICoverage
{
    public float Coverage(Vector2 pixelCentre) => CoverageMath.Band(MathF.Abs(Vector2.Distance(pixelCentre, centre) - radius), halfWidth);

    public bool RowRange(float y, ref float minX, ref float maxX) => CoverageMath.DiscRow(centre, radius + halfWidth + 1f, y, out minX, out maxX);
}

internal readonly struct RoundedRectFill(Vector2 centre, Vector2 halfSize, float radius) : ICoverage
{
    public float Coverage(Vector2 pixelCentre) => CoverageMath.Filled(CoverageMath.RoundedRectDistance(pixelCentre, centre, halfSize, radius));

    public bool RowRange(float y, ref float minX, ref float maxX) => true;
}

internal readonly struct RoundedRectStroke(Vector2 centre, Vector2 halfSize, float radius, float halfWidth) : ICoverage
{
    public float Coverage(Vector2 pixelCentre) =>
        CoverageMath.Band(MathF.Abs(CoverageMath.RoundedRectDistance(pixelCentre, centre, halfSize, radius)), halfWidth);

    public bool RowRange(float y, ref float minX, ref float maxX) => true;
}

/// <summary>Axis-aligned rectangle: the exact overlap of the pixel square with it.</summary>
internal readonly struct RectFill(Vector2 min, Vector2 max) : ICoverage
{
    public float Coverage(Vector2 pixelCentre)
    {
        float x = MathF.Min(pixelCentre.X + 0.5f, max.X) - MathF.Max(pixelCentre.X - 0.5f, min.X);
        float y = MathF.Min(pixelCentre.Y + 0.5f, max.Y) - MathF.Max(pixelCentre.Y - 0.5f, min.Y);
        return x > 0f && y > 0f ? MathF.Min(x, 1f) * MathF.Min(y, 1f) : 0f;
    }

    public bool RowRange(float y, ref float minX, ref float maxX) => true;
}

/// <summary>Open or closed chain of segments with round caps and joins.</summary>
internal readonly ref struct PolylineStroke(ReadOnlySpan<Vector2> points, bool closed, float halfWidth) : ICoverage
{
    private readonly ReadOnlySpan<Vector2> points = points;

    public float Coverage(Vector2 pixelCentre)
    {
        float best = float.MaxValue;
        int segments = closed ? points.Length : points.Length - 1;
        for (int i = 0; i < segments; i++)
        {
            best = MathF.Min(best, CoverageMath.SegmentDistance(pixelCentre, points[i], points[i + 1 == points.Length ? 0 : i + 1]));
        }

        if (points.Length == 1)
        {
            best = Vector2.Distance(pixelCentre, points[0]);
        }

        return CoverageMath.Band(best, halfWidth);
    }

    public bool RowRange(float y, ref float minX, ref float maxX)
    {
        float lo = float.MaxValue;
        float hi = float.MinValue;
        float reach = halfWidth + 1f;
        bool any = points.Length == 1 && CoverageMath.DiscRow(points[0], reach, y, out lo, out hi);
        int segments = closed ? points.Length : points.Length - 1;
        for (int i = 0; i < segments; i++)
        {
            any |= CoverageMath.CapsuleRow(points[i], points[i + 1 == points.Length ? 0 : i + 1], reach, y, ref lo, ref hi);
        }

        (minX, maxX) = (lo, hi);
        return any;
    }
}

/// <summary>Part of a circle's rim with round ends; angles in radians, sweep may be negative.</summary>
internal readonly struct ArcStroke(Vector2 centre, float radius, float startAngle, float sweep, float halfWidth) : ICoverage
{
    public float Coverage(Vector2 pixelCentre)
    {
        Vector2 d = pixelCentre - centre;
        float angle = MathF.Atan2(d.Y, d.X);

        // Angle from the arc's start, measured in the sweep's direction, in 0..2pi.
        float from = (sweep >= 0f ? angle - startAngle : startAngle - angle) % MathF.Tau;
        if (from < 0f)
        {
            from += MathF.Tau;
        }

        float distance;
        if (from <= MathF.Abs(sweep))
        {
            distance = MathF.Abs(d.Length() - radius);
        }
        else
        {
            Vector2 start = centre + (new Vector2(MathF.Cos(startAngle), MathF.Sin(startAngle)) * radius);
            Vector2 end = centre + (new Vector2(MathF.Cos(startAngle + sweep), MathF.Sin(startAngle + sweep)) * radius);
            distance = MathF.Min(Vector2.Distance(pixelCentre, start), Vector2.Distance(pixelCentre, end));
        }

        return CoverageMath.Band(distance, halfWidth);
    }

    public bool RowRange(float y, ref float minX, ref float maxX) => CoverageMath.DiscRow(centre, radius + halfWidth + 1f, y, out minX, out maxX);
}
