namespace TenRooms.Engine.Rendering;

/// <summary>A straight (not premultiplied) colour with channels from 0 to 1.</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A)
{
    public static ColorRgba White => new(1f, 1f, 1f, 1f);

    public static ColorRgba Black => new(0f, 0f, 0f, 1f);

    public static ColorRgba Clear => new(0f, 0f, 0f, 0f);

    public static ColorRgba FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Linear blend of every channel; t is not clamped so callers can overshoot on purpose.</summary>
    public static ColorRgba Lerp(ColorRgba from, ColorRgba to, float t) => new(
        from.R + ((to.R - from.R) * t),
        from.G + ((to.G - from.G) * t),
        from.B + ((to.B - from.B) * t),
        from.A + ((to.A - from.A) * t));

    /// <summary>Channels clamped to 0..1 and rounded to the nearest byte.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public ColorRgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Scales the colour channels (darker below 1, lighter above) and keeps the alpha.</summary>
    public ColorRgba Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    public static ColorRgba operator *(ColorRgba a, ColorRgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    internal static byte ToByte(float value) => (byte)((Math.Clamp(value, 0f, 1f) * 255f) + 0.5f);
}
