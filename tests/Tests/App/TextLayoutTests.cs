/*
 * Tests how TextLayout breaks text into lines, picks a size and reuses its last result. Monospace
 * replaces the real font: every character advances 10 at size 10, so expected breaks and sizes can
 * be worked out by counting characters. Arrange does the work, after which the tests read Lines,
 * Size and BlockHeight from the same object; LinesOf turns the line ranges back into strings.
 */
using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.Tests.App;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Width 75 holds seven characters, so "one two" (70) fits and "three" moves down. Width 45
    /// holds four, but ようこそ would leave 、 to open the next line, so そ moves down with it. In the
    /// same way い accompanies 」 at width 35.
    /// </summary>
    [Theory]
    [InlineData("one two three", 75f, new[] { "one two", "three" })]
    [InlineData("one   two", 45f, new[] { "one", "two" })]
    [InlineData("abcdefghij", 45f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("a\nb\r\nc", 1000f, new[] { "a", "b", "c" })]
    [InlineData("a\n\nb", 1000f, new[] { "a", "", "b" })]
    [InlineData("ようこそ、テンルームズへ", 45f, new[] { "ようこ", "そ、テン", "ルームズ", "へ" })]
    [InlineData("「はい」と言った", 35f, new[] { "「は", "い」と", "言った" })]
    [InlineData("Ten Roomsへようこそ", 75f, new[] { "Ten", "Roomsへよ", "うこそ" })]
    public void LinesBreakAtSpacesOrBetweenJapaneseCharactersAndNeverBeforeClosingMarks(string text, float width, string[] expected)
    {
        var layout = new TextLayout();
        layout.Arrange(text, 10f, width, 1000f, wrapLines: true, shrink: false, spacing: 1f, Monospace.Instance);

        Assert.Equal(expected, LinesOf(layout));
        // A single character wider than the box cannot be broken further, so it alone may exceed
        // the width.
        Assert.All(layout.Lines, line => Assert.True(line.Width <= width || line.Length == 1, $"a line of {line.Width} in {width}"));
    }

    [Fact]
    public void SpacesAtTheEndOfALineTakeNoWidthSoAlignmentIgnoresThem()
    {
        var layout = new TextLayout();
        layout.Arrange("ab   ", 10f, 1000f, 1000f, wrapLines: true, shrink: false, spacing: 1f, Monospace.Instance);

        Assert.Equal(20f, Assert.Single(layout.Lines).Width);
    }

    [Fact]
    public void ShrinkToFitKeepsASizeThatFitsAndGoesNoSmallerThanTheFloor()
    {
        var layout = new TextLayout();
        // Four characters at size 20 take 80 of 100, so the size must stay as asked even though
        // shrinking is allowed.
        layout.Arrange("fits", 20f, 100f, 30f, wrapLines: true, shrink: true, spacing: 1.25f, Monospace.Instance);
        Assert.Equal(20f, layout.Size);

        // At size 40 a line holds ten characters, which gives "one two", "three four" and "five
        // six": three lines of 40 or more in a height of 100, so the size has to drop.
        layout.Arrange("one two three four five six", 40f, 400f, 100f, wrapLines: true, shrink: true, spacing: 1.25f, Monospace.Instance);
        Assert.InRange(layout.Size, TextLayout.MinShrinkSize, 39f);
        Assert.True(layout.BlockHeight <= 100.5f);
        // Line widths are in units of the font's base size of 10, so they are scaled to the chosen
        // size before being compared with the box. The extra half allows for rounding.
        Assert.All(layout.Lines, line => Assert.True(line.Width * layout.Size / 10f <= 400.5f));

        // Nothing legible fits a box of 10, so the size stops at the floor and the text is allowed
        // to overflow.
        layout.Arrange("no room at all for this", 48f, 10f, 10f, wrapLines: false, shrink: true, spacing: 1f, Monospace.Instance);
        Assert.Equal(TextLayout.MinShrinkSize, layout.Size);
    }

    /// <summary>
    /// The sixteen characters take 768 at size 48, which fits a box of 1000 and stays at 48. In a
    /// box of 10 the same text shrinks, but only to 30. A legible size of 0 raises nothing, so 20
    /// stays 20.
    /// </summary>
    [Theory]
    // A text set smaller than the legible size is drawn at it; shrinking stops there; a larger text is untouched.
    [InlineData(20f, 1000f, false, 30f, 30f)]
    [InlineData(48f, 10f, true, 30f, 30f)]
    [InlineData(48f, 1000f, true, 30f, 48f)]
    [InlineData(20f, 1000f, false, 0f, 20f)]
    public void TheLegibleSizeIsTheLeastSizeTheTextIsDrawnAt(float size, float box, bool shrink, float legible, float drawn)
    {
        var layout = new TextLayout();
        layout.Arrange("a few words here", size, box, box, wrapLines: true, shrink, spacing: 1f, Monospace.Instance, legible);
        Assert.Equal(drawn, layout.Size);

        // Wrapped at the size drawn, not the one asked for.
        layout.Arrange("abcdefghij", 10f, 150f, 1000f, wrapLines: true, shrink: false, spacing: 1f, Monospace.Instance, legible: 30f);
        Assert.Equal(["abcde", "fghij"], LinesOf(layout));
    }

    [Fact]
    public void WithoutWrappingTheTextStaysOnOneLineAndShrinksToTheWidth()
    {
        var layout = new TextLayout();
        // Ten characters in a width of 150 leave 15 for each, so 15 is the largest size that fits.
        layout.Arrange("abcdefghij", 20f, 150f, 100f, wrapLines: false, shrink: true, spacing: 1f, Monospace.Instance);

        Assert.Single(layout.Lines);
        Assert.InRange(layout.Size, TextLayout.MinShrinkSize, 15f);
    }

    [Fact]
    public void ALayoutIsRedoneWhenTheTextBoxOrFontChangesAndOnlyThen()
    {
        var layout = new TextLayout();
        // An instance of its own, because the shared one also counts the calls made by other
        // tests.
        var metrics = new Monospace();
        layout.Arrange("one two", 10f, 1000f, 100f, wrapLines: true, shrink: false, spacing: 1f, metrics);
        var measured = metrics.Calls;

        // A new string with equal content, so the layout has to compare the text itself and not
        // the reference. An unchanged call count shows that nothing was measured again.
        layout.Arrange(new string("one two".AsSpan()), 10f, 1000f, 100f, wrapLines: true, shrink: false, spacing: 1f, metrics);
        Assert.Equal(measured, metrics.Calls);
        Assert.False(layout.IsNewText("one two"));

        layout.Arrange("one two", 10f, 45f, 100f, wrapLines: true, shrink: false, spacing: 1f, metrics);
        Assert.Equal(2, layout.Lines.Count);

        // Stands for a change of font: all the other arguments stay the same, so only the version
        // can trigger the new measuring.
        metrics.Version++;
        var before = metrics.Calls;
        layout.Arrange("one two", 10f, 45f, 100f, wrapLines: true, shrink: false, spacing: 1f, metrics);
        Assert.True(metrics.Calls > before);
    }

    /// <summary>
    /// Start and Length index the layout's code points, not the chars of the input, so each code
    /// point is converted back separately.
    /// </summary>
    private static string[] LinesOf(TextLayout layout) =>
        [.. layout.Lines.Select(line => string.Concat(Enumerable.Range(line.Start, line.Length).Select(i => char.ConvertFromUtf32(layout.Codepoints[i]))))];

    /// <summary>Every character 10 wide at size 10, so widths read as character counts.</summary>
    private sealed class Monospace : IGlyphMetrics
    {
        public static readonly Monospace Instance = new();

        public float BaseSize => 10f;

        public int Version { get; set; }

        /// <summary>
        /// Lets a test see whether a layout was measured anew or reused.
        /// </summary>
        public int Calls { get; private set; }

        public float Advance(int codepoint)
        {
            Calls++;
            return 10f;
        }
    }
}
