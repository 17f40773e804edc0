namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Breaks a label's text into lines that fit its rectangle and picks the size it is drawn at. Latin text
/// breaks at spaces; Japanese breaks between any two characters, except before closing punctuation and
/// small kana or after an opening bracket. A word wider than the line is cut. The result is kept until an
/// input changes, so a label that stays the same costs nothing to lay out.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Shrinking stops here (reference pixels), so a text that never fits stays legible.</summary>
    public const float MinShrinkSize = 12f;

    private const float ShrinkStep = 0.92f;
    private const float Tolerance = 0.5f;

    private const string NoLineStart = "、。，．・：；？！ー―‐〜～」』）］｝〕〉》】ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ,.:;!?)]}%";
    private const string NoLineEnd = "「『（［｛〔〈《【([{";

    private readonly List<int> codepoints = [];
    private readonly List<TextLine> lines = [];
    private string? text;
    private float fontSize;
    private float width;
    private float height;
    private float lineSpacing;
    private float minSize;
    private bool wrap;
    private bool shrinkToFit;
    private int metricsVersion = -1;

    public IReadOnlyList<int> Codepoints => codepoints;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The size the text is drawn at, in the same units as the requested size.</summary>
    public float Size { get; private set; }

    /// <summary>Height of the block of lines at <see cref="Size"/>.</summary>
    public float BlockHeight => lines.Count == 0 ? 0f : Size * (1f + ((lines.Count - 1) * lineSpacing));

    /// <summary>True when <paramref name="next"/> differs from the text last laid out; the caller collects its glyphs then.</summary>
    public bool IsNewText(string next) => !ReferenceEquals(next, text) && next != text;

    /// <summary>Lays the text out in a box; does nothing when nothing changed since the last call.</summary>
    /// <param name="legible">No smaller than this is the text drawn, however its size was set or shrunk: it may then overflow its box.</param>
    public void Arrange(string next, float size, float boxWidth, float boxHeight, bool wrapLines, bool shrink, float spacing, IGlyphMetrics metrics, float legible = 0f)
    {
        var newText = IsNewText(next);
        if (!newText && size == fontSize && boxWidth == width && boxHeight == height && wrapLines == wrap
            && shrink == shrinkToFit && spacing == lineSpacing && legible == minSize && metrics.Version == metricsVersion)
        {
            return;
        }
        if (newText)
        {
            text = next;
            Decode(next, codepoints);
        }
        fontSize = size;
        width = boxWidth;
        height = boxHeight;
        wrap = wrapLines;
        shrinkToFit = shrink;
        lineSpacing = spacing;
        minSize = legible;
        metricsVersion = metrics.Version;
        Fit(metrics);
    }

    private void Fit(IGlyphMetrics metrics)
    {
        var smallest = MathF.Max(MinShrinkSize, minSize);
        var s = MathF.Max(fontSize, minSize);
        while (true)
        {
            // Lines are measured at the baked size; the box is scaled to match instead of every advance.
            var scale = s / metrics.BaseSize;
            var maxWidth = wrap && width > 0f ? width / scale : float.PositiveInfinity;
            BreakLines(codepoints, maxWidth, metrics, lines);
            Size = s;
            if (!shrinkToFit || s <= smallest || Fits(scale))
            {
                return;
            }
            s = MathF.Max(smallest, s * ShrinkStep);
        }
    }

    private bool Fits(float scale)
    {
        if (BlockHeight > height + Tolerance)
        {
            return false;
        }
        foreach (var line in lines)
        {
            if (line.Width * scale > width + Tolerance)
            {
                return false;
            }
        }
        return true;
    }

    internal static void Decode(string text, List<int> into)
    {
        into.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            // A line break in Windows form counts once.
            if (rune.Value != '\r')
            {
                into.Add(rune.Value);
            }
        }
    }

    /// <summary>Greedy breaking: each line takes as much as fits, backing up to the last place a break is allowed.</summary>
    internal static void BreakLines(IReadOnlyList<int> text, float maxWidth, IGlyphMetrics metrics, List<TextLine> into)
    {
        into.Clear();
        var start = 0;
        var lineWidth = 0f;
        var lastBreak = -1;
        for (var i = 0; i < text.Count; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                AddLine(text, start, i, metrics, into);
                start = i + 1;
                lineWidth = 0f;
                lastBreak = -1;
                continue;
            }
            if (i > start && CanBreakBefore(text[i - 1], c))
            {
                lastBreak = i;
            }
            var advance = metrics.Advance(c);
            if (lineWidth + advance > maxWidth && i > start && c != ' ')
            {
                var end = lastBreak > start ? lastBreak : i;
                AddLine(text, start, end, metrics, into);
                start = end;
                while (start < i && text[start] == ' ')
                {
                    start++;
                }
                lastBreak = LastBreakIn(text, start, i);
                lineWidth = Measure(text, start, i, metrics);
            }
            lineWidth += advance;
        }
        AddLine(text, start, text.Count, metrics, into);
    }

    /// <summary>The last allowed break in (start, end], or -1; what the rest of a broken line keeps.</summary>
    private static int LastBreakIn(IReadOnlyList<int> text, int start, int end)
    {
        for (var j = end; j > start; j--)
        {
            if (CanBreakBefore(text[j - 1], text[j]))
            {
                return j;
            }
        }
        return -1;
    }

    private static void AddLine(IReadOnlyList<int> text, int start, int end, IGlyphMetrics metrics, List<TextLine> into)
    {
        // Spaces at the end of a line take no room: alignment ignores them.
        var trimmed = end;
        while (trimmed > start && text[trimmed - 1] == ' ')
        {
            trimmed--;
        }
        into.Add(new TextLine(start, trimmed - start, Measure(text, start, trimmed, metrics)));
    }

    private static float Measure(IReadOnlyList<int> text, int start, int end, IGlyphMetrics metrics)
    {
        var sum = 0f;
        for (var i = start; i < end; i++)
        {
            sum += metrics.Advance(text[i]);
        }
        return sum;
    }

    private static bool CanBreakBefore(int previous, int next)
    {
        if (next == ' ')
        {
            return false;
        }
        if (previous == ' ')
        {
            return true;
        }
        if (!IsWide(previous) && !IsWide(next))
        {
            return false;
        }
        return !Contains(NoLineStart, next) && !Contains(NoLineEnd, previous);
    }

    private static bool Contains(string set, int codepoint) =>
        codepoint <= char.MaxValue && set.Contains((char)codepoint, StringComparison.Ordinal);

    /// <summary>Kana, kanji and full-width forms: scripts written without spaces between words.</summary>
    private static bool IsWide(int c) =>
        c is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);
}
