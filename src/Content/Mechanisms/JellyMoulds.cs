/*
 * Computes jelly outlines as closed loops of points in the XY plane, each starting on the +Y axis
 * and not repeating its first point at the end. Heart and Flower sample a curve, while Star and
 * Diamond pass two radii to Rays.
 */
using System.Numerics;

namespace TenRooms.Content.Mechanisms;

/// <summary>Jelly mould outlines seen from above, centred, counter-clockwise, about <c>size</c> across.</summary>
public static class JellyMoulds
{
    /// <summary>A heart, its point towards -Y.</summary>
    public static Vector2[] Heart(float size)
    {
        var points = new Vector2[40];
        for (var i = 0; i < points.Length; i++)
        {
            var t = MathF.Tau * i / points.Length;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            // The curve runs clockwise, so negating x reverses it. It is 32 wide and spans y from
            // -17 to about 12, hence 2.5 to centre it and a divisor of 33.
            points[i] = new Vector2(-x, y + 2.5f) * (size / 33f);
        }
        return points;
    }

    /// <summary>A five-pointed star, a point towards +Y.</summary>
    public static Vector2[] Star(float size) => Rays(5, size / 2f, size * 0.22f);

    /// <summary>A square stood on its corner.</summary>
    public static Vector2[] Diamond(float size) => Rays(2, size / 2f, size / 2f * 0.72f);

    /// <summary>A six-petalled flower.</summary>
    public static Vector2[] Flower(float size)
    {
        var points = new Vector2[48];
        for (var i = 0; i < points.Length; i++)
        {
            var t = MathF.Tau * i / points.Length;
            // The radius swings between 0.6 and 1 times size / 2, with eight points to a petal:
            // tips at i = 0, 8, 16, dips at 4, 12, 20.
            var r = size / 2f * (0.8f + (0.2f * MathF.Cos(6f * t)));
            points[i] = new Vector2(-MathF.Sin(t), MathF.Cos(t)) * r;
        }
        return points;
    }

    /// <summary>
    /// Alternates outer and inner corners, PI / count apart. Count 2 gives outer corners on ±Y and
    /// inner ones on ±X, so Diamond is size tall and 0.72 size wide.
    /// </summary>
    private static Vector2[] Rays(int count, float outer, float inner)
    {
        var points = new Vector2[count * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var t = MathF.PI * i / count;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(-MathF.Sin(t), MathF.Cos(t)) * r;
        }
        return points;
    }
}
