using Raylib_cs;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

internal static class ColorConversion
{
    /// <summary>Clamped: the native colour takes bytes, and tints can push a channel past 1.</summary>
    public static Color ToRaylib(this ColorRgba c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    /// <summary>Channel by channel, as a tint applies to a colour.</summary>
    public static ColorRgba Times(this ColorRgba c, ColorRgba tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
}
