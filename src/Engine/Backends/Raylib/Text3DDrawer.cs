/*
 * Turns a label into world-space quads in two passes over its text. Draw first measures the lines
 * to get the widest one and the block's height, from which the label gives its anchor offset, then
 * walks the same lines again and hands each to DrawLine. DrawLine moves a pen along the line and
 * sends the four corners of each visible glyph through Vertex, which applies the label's matrix.
 * Measure and DrawLine both step by Advance, so the measured width matches the drawn one.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Draws 3D text labels as one textured quad per glyph from the font's atlas, in the label's plane, through
/// raylib's batch. Lines split at '\n' are aligned one by one.
/// </summary>
internal sealed unsafe class Text3DDrawer(Func<Font> font)
{
    /// <summary>
    /// With dark set, the glyphs are drawn black but keep the label's alpha.
    /// </summary>
    public void Draw(TextLabel3D label, bool dark = false)
    {
        var text = label.Text;
        if (text.Length == 0 || label.FontSize <= 0f)
        {
            return;
        }
        var f = font();
        // The helpers index Glyphs and Recs without checks of their own, and BaseSize is a divisor
        // below, so a font lacking any of these draws nothing.
        if (f.Glyphs == null || f.Recs == null || f.BaseSize <= 0)
        {
            return;
        }
        // Converts font pixels to label units: FontSize 0.5 with BaseSize 50 gives 0.01, so an
        // advance of 30 moves the pen 0.3.
        var scale = label.FontSize / f.BaseSize;
        var lineCount = 1;
        var widest = 0f;
        var start = 0;
        // Running to Length inclusive closes the last line, which has no '\n' after it. "a\n"
        // counts as two lines, the second empty. The drawing loop below must split the same way.
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                widest = MathF.Max(widest, Measure(f, text.AsSpan(start, i - start)) * scale);
                start = i + 1;
                if (i < text.Length)
                {
                    lineCount++;
                }
            }
        }
        var blockHeight = lineCount * label.FontSize;
        var (blockX, blockY) = label.AnchorOffset(widest, blockHeight);
        var matrix = label.Transform.LocalToWorld;
        // Dark: only where the text hides what is behind it, for a picture of one light alone.
        var color = label.Color.ToRaylib();
        if (dark)
        {
            color = color with { R = 0, G = 0, B = 0 };
        }

        Rlgl.SetTexture(f.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, matrix));
        Rlgl.Normal3f(normal.X, normal.Y, normal.Z);
        start = 0;
        var line = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                var span = text.AsSpan(start, i - start);
                var lineWidth = Measure(f, span) * scale;
                // Each line takes the block's horizontal alignment within the widest line.
                var x = blockX + AlignWithin(label.Alignment, widest, lineWidth);
                // Y points up in the label's plane, so each further line starts one FontSize
                // lower.
                DrawLine(f, span, scale, x, blockY - (line * label.FontSize), matrix);
                start = i + 1;
                line++;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float AlignWithin(TextAlign align, float blockWidth, float lineWidth) => align switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0f,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => blockWidth - lineWidth,
        _ => (blockWidth - lineWidth) / 2f,
    };

    /// <summary>
    /// The result is in font pixels; callers multiply it by their scale.
    /// </summary>
    private static float Measure(Font f, ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            width += Advance(f, Raylib_cs.Raylib.GetGlyphIndex(f, rune.Value));
        }
        return width;
    }

    /// <summary>
    /// A glyph with no advance of its own moves the pen by the width of its atlas rectangle.
    /// </summary>
    private static float Advance(Font f, int index)
    {
        var glyph = f.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : f.Recs[index].Width;
    }

    private static void DrawLine(Font f, ReadOnlySpan<char> line, float scale, float penX, float top, Matrix4x4 matrix)
    {
        var atlasW = (float)f.Texture.Width;
        var atlasH = (float)f.Texture.Height;
        var pad = f.GlyphPadding;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib_cs.Raylib.GetGlyphIndex(f, rune.Value);
            var glyph = f.Glyphs[index];
            var rec = f.Recs[index];
            if (!Rune.IsWhiteSpace(rune))
            {
                // Makes room for the whole quad before its first vertex, so a full batch is
                // flushed between glyphs and not inside one.
                Rlgl.CheckRenderBatchLimit(4);
                // The quad and its atlas rectangle both grow by the padding on every side, which
                // keeps the glyph's size: a 20-pixel-wide glyph with padding 4 maps 28 texels onto
                // 28 * scale. OffsetY counts downwards, hence the subtraction from top.
                var x0 = penX + ((glyph.OffsetX - pad) * scale);
                var y0 = top - ((glyph.OffsetY - pad) * scale);
                var x1 = x0 + ((rec.Width + (2 * pad)) * scale);
                var y1 = y0 - ((rec.Height + (2 * pad)) * scale);
                var u0 = (rec.X - pad) / atlasW;
                var v0 = (rec.Y - pad) / atlasH;
                var u1 = (rec.X + rec.Width + pad) / atlasW;
                var v1 = (rec.Y + rec.Height + pad) / atlasH;
                // Counter-clockwise seen from +Z, so the back of a label is culled like the back of a sign. A
                // label mirrored by its scale (writing back to front) winds the other way to keep that front.
                if (matrix.GetDeterminant() >= 0f)
                {
                    Vertex(matrix, x0, y0, u0, v0);
                    Vertex(matrix, x0, y1, u0, v1);
                    Vertex(matrix, x1, y1, u1, v1);
                    Vertex(matrix, x1, y0, u1, v0);
                }
                else
                {
                    Vertex(matrix, x1, y0, u1, v0);
                    Vertex(matrix, x1, y1, u1, v1);
                    Vertex(matrix, x0, y1, u0, v1);
                    Vertex(matrix, x0, y0, u0, v0);
                }
            }
            // Whitespace draws no quad but still moves the pen.
            penX += Advance(f, index) * scale;
        }
    }

    private static void Vertex(Matrix4x4 matrix, float x, float y, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), matrix);
        // The texture coordinate goes first, because rlgl gives each vertex the values current
        // when Vertex3f is called.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
