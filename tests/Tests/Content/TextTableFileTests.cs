/*
 * Tests the text table on two levels. The embedded table is read once into Shipped and checked for
 * its content: key form, both texts, unique keys, keys that are built from numbers, and line
 * width. Small tables written as strings go through the Read helper and pin down the parser:
 * escapes, skipped lines, and the errors for bad input. The content checks collect the offending
 * rows and expect none, so a failure names them.
 */
using System.Text.RegularExpressions;
using TenRooms.Content.Text;

namespace TenRooms.Tests.Content;

public sealed partial class TextTableFileTests
{
    /// <summary>
    /// Static, so the tests share one reading of the table. If that reading throws, the type fails
    /// to initialise and the parser tests fail with it.
    /// </summary>
    private static readonly IReadOnlyList<TextRow> Shipped = TextTableFile.ReadEmbedded();

    [Fact]
    public void ShippedTable_EveryRowHasAWellFormedKeyAndBothTexts()
    {
        // Without this an empty table would pass the check below, as there would be no row to find
        // fault with.
        Assert.NotEmpty(Shipped);
        var faults = Shipped
            .Where(r => !KeyPattern().IsMatch(r.Key) || string.IsNullOrWhiteSpace(r.Jp) || string.IsNullOrWhiteSpace(r.En))
            .Select(r => r.Key)
            .ToList();
        Assert.Empty(faults);
    }

    [Fact]
    public void ShippedTable_HasNoDuplicateKeys()
    {
        // The lookup takes the first row, so a second row with the same key would never be shown.
        var duplicates = Shipped.GroupBy(r => r.Key, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
    }

    [Fact]
    public void ShippedTable_HoldsTheKeysBuiltFromStageAndPageNumbers()
    {
        var keys = Shipped.Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        // Stage numbers are padded to two digits (stage.01.name to stage.10.name), page and line
        // numbers are not (guide.page1.title). That makes 10 + 10 + 4 = 24 keys.
        var expected = Enumerable.Range(1, 10)
            .Select(n => $"stage.{n:00}.name")
            .Concat(Enumerable.Range(1, 5).SelectMany(n => new[] { $"guide.page{n}.title", $"guide.page{n}.body" }))
            .Concat(Enumerable.Range(1, 4).Select(n => $"result.line{n}"));
        var missing = expected.Where(k => !keys.Contains(k)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void ShippedTable_EveryLineFitsThePortraitLayout()
    {
        // 36 half-width columns: 18 Japanese or 36 Latin characters at the body text size.
        const int MaxColumns = 36;
        // A text may hold several lines, so it is split first and each line is measured alone.
        var tooWide = Shipped
            .SelectMany(r => new[] { (r.Key, Text: r.Jp), (r.Key, Text: r.En) })
            .SelectMany(c => c.Text.Split('\n').Select(line => (c.Key, Line: line)))
            .Where(c => Columns(c.Line) > MaxColumns)
            .Select(c => $"{c.Key}: {c.Line}")
            .ToList();
        Assert.Empty(tooWide);
    }

    [Theory]
    [InlineData(@"two\nlines", "two\nlines")]
    [InlineData(@"a\tb", "a\tb")]
    [InlineData(@"back\\slash", @"back\slash")]
    [InlineData(@"not\\nbreak", @"not\nbreak")]
    [InlineData(@"ends\\", @"ends\")]
    [InlineData("plain", "plain")]
    public void Read_UnescapesCells(string cell, string expected)
    {
        // The cell stands in both text columns, so both must be unescaped alike. A doubled
        // backslash is used up as a pair, which is why the n after it stays a letter and makes no
        // line break.
        var rows = Read($"key\tjp\ten\nk\t{cell}\t{cell}\n");

        var row = Assert.Single(rows);
        Assert.Equal(expected, row.Jp);
        Assert.Equal(expected, row.En);
    }

    [Fact]
    public void Read_SkipsCommentsAndBlankLinesAndKeepsDuplicatesInFileOrder()
    {
        // The byte order mark must go before the first line can be seen as a comment, and the
        // carriage returns must not end up in the last cell. Row b shows that empty texts are
        // accepted.
        const string File = "\uFEFF# about the table\r\n\r\nkey\tjp\ten\r\n# a group\r\na\t一\tone\r\n   \r\na\t二\ttwo\r\nb\t\t\r\n";

        var rows = Read(File);

        Assert.Equal(
            [new TextRow("a", "一", "one"), new TextRow("a", "二", "two"), new TextRow("b", "", "")],
            rows);
    }

    [Theory]
    [InlineData("# c\n\nkey\tjp\ten\na\tx\ty\nb\tonly two\n", 5)]
    [InlineData("key\tjp\ten\na\tx\ty\tz\n", 2)]
    [InlineData("key\tjp\ten\na x y\n", 2)]
    [InlineData("key\tjp\ten\n\tx\ty\n", 2)]
    [InlineData("key\tjp\ten\na\tx\\qy\ty\n", 2)]
    [InlineData("key\tjp\ten\na\tx\ty\\\n", 2)]
    [InlineData("# c\nkey\ten\tjp\n", 2)]
    public void Read_MalformedLine_ReportsItsLineNumber(string file, int line)
    {
        var error = Assert.Throws<FormatException>(() => Read(file));

        Assert.Contains($"line {line}:", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("# only a comment\n\n")]
    public void Read_WithoutHeader_Throws(string file)
    {
        var error = Assert.Throws<FormatException>(() => Read(file));

        Assert.Contains("header", error.Message, StringComparison.Ordinal);
    }

    private static IReadOnlyList<TextRow> Read(string file)
    {
        using var reader = new StringReader(file);
        return TextTableFile.Read(reader);
    }

    /// <summary>
    /// Counts UTF-16 units, so one kana and one Latin letter make 2 + 1 = 3 columns.
    /// </summary>
    private static int Columns(string line) =>
        line.Sum(c => IsWide(c) ? 2 : 1);

    // Kana, kanji and full-width forms take two columns; everything else one.
    private static bool IsWide(char c) =>
        c is >= '\u3000' and <= '\u9FFF' or >= '\uFF00' and <= '\uFF60';

    /// <summary>
    /// At least one dot is required: stage.01.name matches, a bare stage does not.
    /// </summary>
    [GeneratedRegex(@"^[a-z][a-z0-9_]*(\.[a-z0-9_]+)+$")]
    private static partial Regex KeyPattern();
}
