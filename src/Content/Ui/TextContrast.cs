using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Ui;

/// <summary>The contrast of text on its background as readability guidelines measure it: 4.5:1 for text, 3:1 for large headings.</summary>
public static class TextContrast
{
    public const float Text = 4.5f;
    public const float LargeHeading = 3f;

    /// <summary>Text at this reference size or above counts as a large heading.</summary>
    public const float LargeSize = UiSizes.Heading;

    public static float Required(float fontSize) => fontSize >= LargeSize ? LargeHeading : Text;

    /// <summary>The ratio of the lighter colour's luminance to the darker's, each plus 0.05: from 1 to 21.</summary>
    public static float Ratio(ColorRgba a, ColorRgba b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>A colour drawn with its alpha over an opaque one.</summary>
    public static ColorRgba Over(ColorRgba top, ColorRgba below) => new(
        (top.R * top.A) + (below.R * (1f - top.A)),
        (top.G * top.A) + (below.G * (1f - top.A)),
        (top.B * top.A) + (below.B * (1f - top.A)),
        1f);

    public static float Luminance(ColorRgba c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
