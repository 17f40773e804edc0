using System.Numerics;
using TenRooms.Engine.Ui;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// A line of text in the object's XY plane, readable from its +Z side (the side a camera looking down -Z
/// sees): the digits on dials, keypads, the television and the death game's doors.
/// </summary>
public sealed class TextLabel3D : Renderer
{
    /// <summary>Rough advance of a glyph over the font size, for bounds before a font measures it.</summary>
    private const float TypicalAdvance = 0.62f;

    public string Text { get; set; } = "";

    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>Height of a line in metres.</summary>
    public float FontSize { get; set; } = 0.1f;

    /// <summary>Which point of the text sits at the object's origin.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public override (Vector3 Min, Vector3 Max) LocalBounds
    {
        get
        {
            var width = Text.Length * FontSize * TypicalAdvance;
            var height = FontSize;
            var (x, y) = AnchorOffset(width, height);
            return (new Vector3(x, y - height, -0.001f), new Vector3(x + width, y, 0.001f));
        }
    }

    /// <summary>Where the top-left corner of a text block of this size goes, relative to the origin (Y up).</summary>
    public (float X, float Y) AnchorOffset(float width, float height)
    {
        var x = Alignment switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0f,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => -width,
            _ => -width / 2f,
        };
        var y = Alignment switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0f,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => height,
            _ => height / 2f,
        };
        return (x, y);
    }
}
