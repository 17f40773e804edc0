using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Effects;

/// <summary>Colour equality as lights need it: a blend that lands on a colour may miss it by a rounding step.</summary>
internal static class ColorCompare
{
    /// <summary>Squared distance below which two colours count as the same.</summary>
    private const float Tolerance = 1e-10f;

    public static bool Same(ColorRgba a, ColorRgba b)
    {
        var r = a.R - b.R;
        var g = a.G - b.G;
        var bl = a.B - b.B;
        var al = a.A - b.A;
        return (r * r) + (g * g) + (bl * bl) + (al * al) < Tolerance;
    }
}
