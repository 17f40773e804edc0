/*
 * Checks the font the game would pick on this machine against the Japanese and English columns of
 * the text table, and lists the characters it cannot draw.
 */
using System.Text;
using TenRooms.Content.Text;
using TenRooms.Engine.Text;

namespace TenRooms.Tests.PlayerSees;

public sealed class GlyphCoverageTests
{
    [Fact]
    public void PlayerSees_TheFontTheGameChooses_DrawsEveryCharacterOfTheTextTable()
    {
        // The same search the game makes at start, with no font given on the command line.
        var location = new FontLocator(new LocalFontSystem()).Locate(null);
        Assert.True(location.Face is not null, location.Reason);
        var font = location.Face.Data;

        // Read as runes, so a character stored as a surrogate pair is looked up as one code point.
        var used = LocalisedTexts.Table.param
            .SelectMany(row => new[] { row.jp, row.en })
            .SelectMany(text => text.EnumerateRunes())
            .Where(rune => !Rune.IsControl(rune))
            .Select(rune => rune.Value)
            .Distinct()
            .Order()
            .ToArray();
        // Anything but a plain true counts as missing.
        var missing = used.Where(codepoint => CmapCoverage.MapsAll(font.Span, [codepoint]) != true).Select(c => char.ConvertFromUtf32(c)).ToList();

        // Keeps an empty or barely read table from passing.
        Assert.True(used.Length > 300, $"only {used.Length} characters read from the table");
        Assert.True(missing.Count == 0, $"{location.Face.Origin} has no glyph for: {string.Join(" ", missing)}");
    }
}
