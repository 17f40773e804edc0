using System.Numerics;
using Raylib_cs;
using TenRooms.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib.Ads;

/// <summary>
/// Draws shapes and text for the house ads in the 1080 x 1920 reference space of the game's screen, mapped
/// into the window: every coordinate and size given to it is in reference pixels.
/// </summary>
internal sealed class AdPen(FontAtlas font)
{
    private readonly List<int> codepoints = [];
    private readonly Stack<(int X, int Y, int W, int H)> clips = new();

    public ScreenLayout Screen { get; set; } = new(1080, 1920);

    public Vector2 At(float x, float y) => Screen.ToWindow(new Vector2(x, y));

    public float Len(float v) => v * Screen.Scale;

    public void Rect(float x, float y, float w, float h, Color c)
    {
        var p = At(x, y);
        RL.DrawRectangleRec(new Rectangle(p.X, p.Y, Len(w), Len(h)), c);
    }

    public void Rounded(float x, float y, float w, float h, float radius, Color c)
    {
        var p = At(x, y);
        var r = new Rectangle(p.X, p.Y, Len(w), Len(h));
        RL.DrawRectangleRounded(r, Roundness(w, h, radius), 12, c);
    }

    public void RoundedLines(float x, float y, float w, float h, float radius, float thickness, Color c)
    {
        var p = At(x, y);
        var r = new Rectangle(p.X, p.Y, Len(w), Len(h));
        RL.DrawRectangleRoundedLinesEx(r, Roundness(w, h, radius), 12, MathF.Max(1f, Len(thickness)), c);
    }

    public void GradientV(float x, float y, float w, float h, Color top, Color bottom)
    {
        var p = At(x, y);
        RL.DrawRectangleGradientV((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y), (int)MathF.Ceiling(Len(w)) + 1, (int)MathF.Ceiling(Len(h)) + 1, top, bottom);
    }

    public void Circle(float x, float y, float r, Color c) => RL.DrawCircleV(At(x, y), Len(r), c);

    /// <summary>A soft light: the colour at the centre fading to nothing at the radius.</summary>
    public void Glow(float x, float y, float r, Color c)
    {
        var p = At(x, y);
        RL.DrawCircleGradient((int)p.X, (int)p.Y, Len(r), c, c with { A = 0 });
    }

    public void Ellipse(float x, float y, float rx, float ry, Color c)
    {
        var p = At(x, y);
        RL.DrawEllipse((int)p.X, (int)p.Y, Len(rx), Len(ry), c);
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color c) =>
        RL.DrawLineEx(At(x1, y1), At(x2, y2), MathF.Max(1f, Len(thickness)), c);

    /// <summary>A ring or part of one; angles in degrees, clockwise from the right.</summary>
    public void Ring(float x, float y, float inner, float outer, float startAngle, float endAngle, Color c) =>
        RL.DrawRing(At(x, y), Len(inner), Len(outer), startAngle, endAngle, 48, c);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var wa = At(a.X, a.Y);
        var wb = At(b.X, b.Y);
        var wc = At(c.X, c.Y);
        // The batch culls one winding: put every triangle the way it draws.
        if (Cross(wa, wb, wc) > 0f)
        {
            (wb, wc) = (wc, wb);
        }
        RL.DrawTriangle(wa, wb, wc, color);
    }

    /// <summary>A convex polygon, as a fan from its first point.</summary>
    public void Convex(ReadOnlySpan<Vector2> points, Color c)
    {
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Triangle(points[0], points[i], points[i + 1], c);
        }
    }

    /// <summary>A five-pointed star with its first point up.</summary>
    public void Star(float x, float y, float outer, float inner, Color c)
    {
        Span<Vector2> rim = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            rim[i] = new Vector2(x + (MathF.Cos(angle) * r), y + (MathF.Sin(angle) * r));
        }
        var centre = new Vector2(x, y);
        for (var i = 0; i < 10; i++)
        {
            Triangle(centre, rim[i], rim[(i + 1) % 10], c);
        }
    }

    /// <summary>The part of the window this frame draws, when it draws only a part: every clip stays inside it.</summary>
    public WindowArea? Within { get; set; }

    /// <summary>Limits drawing to a reference rectangle (within any limit already set) until <see cref="EndClip"/>.</summary>
    public void Clip(float x, float y, float w, float h)
    {
        var p = At(x, y);
        var left = (int)MathF.Floor(p.X);
        var top = (int)MathF.Floor(p.Y);
        var right = (int)MathF.Ceiling(p.X + Len(w));
        var bottom = (int)MathF.Ceiling(p.Y + Len(h));
        (int X, int Y, int W, int H)? limit = clips.TryPeek(out var inner) ? inner
            : Within is { } frame ? (frame.X, frame.Y, frame.Width, frame.Height)
            : null;
        if (limit is { } outer)
        {
            left = Math.Max(left, outer.X);
            top = Math.Max(top, outer.Y);
            right = Math.Min(right, outer.X + outer.W);
            bottom = Math.Min(bottom, outer.Y + outer.H);
        }
        var clip = (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        clips.Push(clip);
        RL.BeginScissorMode(clip.left, clip.top, clip.Item3, clip.Item4);
    }

    public void EndClip()
    {
        clips.Pop();
        if (clips.TryPeek(out var outer))
        {
            RL.BeginScissorMode(outer.X, outer.Y, outer.W, outer.H);
        }
        else if (Within is { } frame)
        {
            RL.BeginScissorMode(frame.X, frame.Y, frame.Width, frame.Height);
        }
        else
        {
            RL.EndScissorMode();
        }
    }

    /// <summary>The width of a line of text at a size, in reference pixels.</summary>
    public float Measure(string text, float size)
    {
        var baseSize = ((IGlyphMetrics)font).BaseSize;
        if (baseSize <= 0f)
        {
            return 0f;
        }
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += font.Advance(rune.Value);
        }
        return width * Legible(size) / baseSize;
    }

    /// <summary>The size a text of this size is drawn at: no smaller than a landscape window's legible size.</summary>
    private float Legible(float size) => MathF.Max(size, LegibleText.Size(Screen));

    /// <summary>One line of text whose top is at y; align 0 puts its left at x, 0.5 its centre, 1 its right.</summary>
    public void Text(string text, float x, float y, float size, Color c, float align = 0f)
    {
        var baseSize = ((IGlyphMetrics)font).BaseSize;
        if (baseSize <= 0f || text.Length == 0)
        {
            return;
        }
        var start = At(x - (Measure(text, size) * align), y);
        var pen = new Vector2(MathF.Round(start.X), MathF.Round(start.Y));
        var drawSize = Len(Legible(size));
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != ' ')
            {
                font.Draw(rune.Value, pen, drawSize, c);
            }
            pen.X += font.Advance(rune.Value) * drawSize / baseSize;
        }
    }

    /// <summary>Text with a soft dark copy under it, for words over pictures.</summary>
    public void ShadowText(string text, float x, float y, float size, Color c, float align = 0f)
    {
        Text(text, x + (size * 0.05f), y + (size * 0.06f), size, new Color(0, 0, 0, (int)(c.A * 0.45f)), align);
        Text(text, x, y, size, c, align);
    }

    /// <summary>
    /// Breaks text into at most <paramref name="maxLines"/> lines no wider than the width: at spaces where there
    /// are any, between any two characters in Japanese. A text that does not fit ends with an ellipsis.
    /// </summary>
    public void Wrap(string text, float size, float width, int maxLines, List<string> lines)
    {
        lines.Clear();
        codepoints.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            codepoints.Add(rune.Value);
        }
        var lineStart = 0;
        while (lineStart < codepoints.Count && lines.Count < maxLines)
        {
            var end = lineStart;
            var lastSpace = -1;
            while (end < codepoints.Count && Measure(Slice(lineStart, end + 1), size) <= width)
            {
                if (codepoints[end] == ' ')
                {
                    lastSpace = end;
                }
                end++;
            }
            if (end < codepoints.Count && lastSpace > lineStart)
            {
                end = lastSpace;
            }
            end = Math.Max(end, lineStart + 1);
            var line = Slice(lineStart, end);
            lineStart = end;
            while (lineStart < codepoints.Count && codepoints[lineStart] == ' ')
            {
                lineStart++;
            }
            if (lines.Count == maxLines - 1 && lineStart < codepoints.Count)
            {
                while (line.Length > 1 && Measure(line + "…", size) > width)
                {
                    line = line[..^1];
                }
                line = line.TrimEnd() + "…";
            }
            lines.Add(line);
        }
    }

    private string Slice(int start, int end)
    {
        var builder = new System.Text.StringBuilder();
        for (var i = start; i < end; i++)
        {
            builder.Append(char.ConvertFromUtf32(codepoints[i]));
        }
        return builder.ToString();
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static float Roundness(float w, float h, float radius) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(w, h)), 0f, 1f);
}
