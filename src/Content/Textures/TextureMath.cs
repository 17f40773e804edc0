namespace TenRooms.Content.Textures;

/// <summary>Small shaping functions shared by the texture generators.</summary>
internal static class TextureMath
{
    public static float Smoothstep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    public static float Fract(float x) => x - MathF.Floor(x);

    /// <summary>Distance between two positions on a loop of length 1.</summary>
    public static float WrappedDistance(float a, float b)
    {
        float d = MathF.Abs(Fract(a - b));
        return MathF.Min(d, 1f - d);
    }

    /// <summary>Pushes values away from 0.5 (contrast above 1) and keeps them in 0..1.</summary>
    public static float Contrast(float value, float contrast) => Math.Clamp(0.5f + ((value - 0.5f) * contrast), 0f, 1f);
}
