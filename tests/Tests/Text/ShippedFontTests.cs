/*
 * Gathers the characters of the embedded text table and printable ASCII, then checks each against
 * the shipped font's character map and lists those missing.
 */
using System.Globalization;
using System.Text;
using TenRooms.App;
using TenRooms.Content.Text;
using TenRooms.Engine.Text;

namespace TenRooms.Tests.Text;

/// <summary>The font that travels with the game is a subset: text that gains a character it lacks would show boxes.</summary>
public sealed class ShippedFontTests
{
    [Fact]
    public void Shipped_font_draws_every_character_of_the_text_table_and_the_digits()
    {
        byte[] font = File.ReadAllBytes(ShippedFiles.JapaneseFont);
        var wanted = new SortedSet<int>();
        foreach (TextRow row in TextTableFile.ReadEmbedded())
        {
            // Runes keep a character outside the basic plane whole, where chars would split it
            // into two surrogates.
            foreach (Rune rune in (row.Jp + row.En).EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                {
                    wanted.Add(rune.Value);
                }
            }
        }
        for (int c = 0x20; c < 0x7F; c++)
        {
            wanted.Add(c);
        }

        // Asking for one character at a time lets the failure name each missing one; any answer
        // but true counts as missing.
        var missing = wanted.Where(c => CmapCoverage.MapsAll(font, [c]) != true)
            .Select(c => $"U+{c.ToString("X4", CultureInfo.InvariantCulture)} '{char.ConvertFromUtf32(c)}'")
            .ToList();

        Assert.True(missing.Count == 0, $"Run assets/fonts/make-subset.sh: the shipped font lacks {string.Join(", ", missing)}");
    }
}
