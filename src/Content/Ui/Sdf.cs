using System.Numerics;

namespace TenRooms.Content.Ui;

/// <summary>
/// Signed distances to simple shapes, in pixels, negative inside: the interface's pictures are drawn from
/// these, so their edges come out smooth at any size they are made at.
/// </summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A box with rounded corners, given its centre and half size.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius = 0f)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A line from a to b with round ends, half as wide as <paramref name="radius"/> is.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - (ba * h)).Length() - radius;
    }

    /// <summary>An ellipse; close to exact near its outline, which is all an edge needs.</summary>
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii) =>
        (((p - centre) / radii).Length() - 1f) * MathF.Min(radii.X, radii.Y);

    /// <summary>Any simple polygon, its corners in order.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            var below = p.Y >= v[i].Y;
            var above = p.Y < v[j].Y;
            var left = (e.X * w.Y) > (e.Y * w.X);
            if ((below && above && left) || (!below && !above && !left))
            {
                sign = -sign;
            }
        }
        return sign * MathF.Sqrt(d);
    }

    /// <summary>The outline of a shape, <paramref name="thickness"/> wide.</summary>
    public static float Ring(float distance, float thickness) => MathF.Abs(distance) - (thickness / 2f);

    public static float Union(float a, float b) => MathF.Min(a, b);

    public static float Union(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    public static float Intersect(float a, float b) => MathF.Max(a, b);

    public static float Subtract(float from, float cut) => MathF.Max(from, -cut);
}
