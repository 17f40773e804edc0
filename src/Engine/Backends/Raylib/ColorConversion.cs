using Raylib_cs;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

internal static class ColorConversion
{
    /// <summary>Clamped: the native colour takes bytes, and tints can push a channel past 1.</summary>
    public static Color ToRaylib(this ColorRgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
