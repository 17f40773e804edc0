using System.Numerics;

namespace TenRooms.Content.Textures;

/// <summary>Outlines of small natural shapes for the drawn textures.</summary>
internal static class TextureShapes
{
    /// <summary>
    /// A pointed leaf or petal from <paramref name="stalk"/> to <paramref name="tip"/>, curving to
    /// one side by <paramref name="bend"/> (a share of its length), written into
    /// <paramref name="points"/> (an even number of them).
    /// </summary>
    public static void Leaf(Span<Vector2> points, Vector2 stalk, Vector2 tip, float width, float bend)
    {
        int half = points.Length / 2;
        Vector2 axis = tip - stalk;
        Vector2 side = new Vector2(-axis.Y, axis.X) / MathF.Max(axis.Length(), 1e-6f);
        Vector2 control = stalk + (axis * 0.5f) + (side * bend * axis.Length());
        for (int i = 0; i < half; i++)
        {
            float t = i / (float)(half - 1);
            Vector2 centre = Bezier(stalk, control, tip, t);
            float w = width * 0.5f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * t)), 0.75f);
            points[i] = centre + (side * w);
            points[points.Length - 1 - i] = centre - (side * w);
        }
    }

    public static Vector2 Bezier(Vector2 a, Vector2 control, Vector2 b, float t)
    {
        float s = 1f - t;
        return (a * s * s) + (control * 2f * s * t) + (b * t * t);
    }
}
