namespace TenRooms.Engine.Rendering;

/// <summary>A colour as red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A)
{
    public static ColorRgba White => new(1f, 1f, 1f, 1f);

    public static ColorRgba Black => new(0f, 0f, 0f, 1f);

    public static ColorRgba Clear => new(0f, 0f, 0f, 0f);

    public static ColorRgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static ColorRgba Lerp(ColorRgba from, ColorRgba to, float t) => new(
        from.R + ((to.R - from.R) * t),
        from.G + ((to.G - from.G) * t),
        from.B + ((to.B - from.B) * t),
        from.A + ((to.A - from.A) * t));

    public ColorRgba WithAlpha(float alpha) => this with { A = alpha };

    public static ColorRgba operator *(ColorRgba a, ColorRgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
