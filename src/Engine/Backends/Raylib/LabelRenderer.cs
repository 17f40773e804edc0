using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Ui;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>Draws labels in the game's font, each laid out once and kept until its text or box changes.</summary>
internal sealed class LabelRenderer(FontAtlas font)
{
    // Weak keys: a label of a finished scene takes its layout with it.
    private readonly ConditionalWeakTable<Label, TextLayout> layouts = [];

    /// <summary>Queues the label's characters for the atlas when its text is new.</summary>
    public void Collect(Label label)
    {
        if (LayoutOf(label).IsNewText(label.Text))
        {
            font.Add(label.Text);
        }
    }

    public void Draw(Label label, ScreenLayout screen, Outline? outline)
    {
        var rect = label.ScreenRect;
        var layout = LayoutOf(label);
        // Laid out even while invisible, so a label fading in is not collected as new text every frame.
        layout.Arrange(label.Text, label.FontSize, rect.Width, rect.Height, label.Wrap, label.ShrinkToFit, label.LineSpacing, font, LegibleText.Size(screen));
        var color = label.Color;
        if (color.A <= 0f || label.Text.Length == 0)
        {
            return;
        }
        if (outline is not null)
        {
            var d = outline.Distance * screen.Scale;
            var tint = (outline.Color with { A = outline.Color.A * color.A }).ToRaylib();
            // Eight copies around the text read as a stroke at the sizes the game uses.
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx != 0 || dy != 0)
                    {
                        DrawLines(label, layout, rect, screen, new Vector2(dx * d.X, dy * d.Y), tint);
                    }
                }
            }
        }
        DrawLines(label, layout, rect, screen, Vector2.Zero, color.ToRaylib());
    }

    private void DrawLines(Label label, TextLayout layout, Rect rect, ScreenLayout screen, Vector2 shift, Color tint)
    {
        var metrics = (IGlyphMetrics)font;
        var toReference = layout.Size / metrics.BaseSize;
        var drawSize = layout.Size * screen.Scale;
        var top = VerticalStart(label.Alignment, rect, layout.BlockHeight);
        var lines = layout.Lines;
        var codepoints = layout.Codepoints;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = HorizontalStart(label.Alignment, rect, line.Width * toReference);
            var y = top + (l * layout.Size * label.LineSpacing);
            // Whole pixels for the start of each line keep the strokes sharp.
            var pen = screen.ToWindow(new Vector2(x, y)) + shift;
            pen = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y));
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                var c = codepoints[i];
                if (c != ' ')
                {
                    font.Draw(c, pen, drawSize, tint);
                }
                pen.X += font.Advance(c) * drawSize / metrics.BaseSize;
            }
        }
    }

    /// <summary>
    /// Where in the window the label's text will be drawn, laid out as <see cref="Draw"/> lays it out: the lines'
    /// box, with room for glyphs that reach past their advance and below their line, and for an outline.
    /// </summary>
    public (Vector2 Min, Vector2 Max) DrawnBounds(Label label, ScreenLayout screen, Outline? outline)
    {
        var rect = label.ScreenRect;
        var layout = LayoutOf(label);
        layout.Arrange(label.Text, label.FontSize, rect.Width, rect.Height, label.Wrap, label.ShrinkToFit, label.LineSpacing, font, LegibleText.Size(screen));
        var toReference = layout.Size / ((IGlyphMetrics)font).BaseSize;
        var top = VerticalStart(label.Alignment, rect, layout.BlockHeight);
        var (left, right) = (rect.X, rect.X);
        var lines = layout.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = HorizontalStart(label.Alignment, rect, line.Width * toReference);
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x + (line.Width * toReference)));
        }
        var reach = (layout.Size * 0.5f) + (outline?.Distance.Length() ?? 0f);
        var min = screen.ToWindow(new Vector2(left - reach, MathF.Min(rect.Y, top) - reach));
        var max = screen.ToWindow(new Vector2(right + reach, MathF.Max(rect.Y + rect.Height, top + layout.BlockHeight) + reach));
        // Each line starts on a whole pixel.
        return (min - Vector2.One, max + Vector2.One);
    }

    private TextLayout LayoutOf(Label label) => layouts.GetValue(label, static _ => new TextLayout());

    private static float HorizontalStart(TextAlign align, Rect rect, float lineWidth) => align switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => rect.X,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => rect.X + rect.Width - lineWidth,
        _ => rect.X + ((rect.Width - lineWidth) / 2f),
    };

    private static float VerticalStart(TextAlign align, Rect rect, float blockHeight) => align switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => rect.Y,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => rect.Y + rect.Height - blockHeight,
        _ => rect.Y + ((rect.Height - blockHeight) / 2f),
    };
}
