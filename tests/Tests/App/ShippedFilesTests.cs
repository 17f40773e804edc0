/*
 * Guards two files shipped with the program. The font must map every character the text table can
 * show, and the icon's PNG header is read byte by byte, so no image library is needed.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using TenRooms.App;
using TenRooms.Content.Text;
using TenRooms.Engine.Text;

namespace TenRooms.Tests.App;

/// <summary>What travels beside the program: a font subset (text that gains a character it lacks would show boxes) and the icon.</summary>
public sealed class ShippedFilesTests
{
    [Fact]
    public void Shipped_font_draws_every_character_of_the_text_table_and_the_digits()
    {
        byte[] font = File.ReadAllBytes(ShippedFiles.JapaneseFont);
        var wanted = new SortedSet<int>();
        foreach (TextRow row in TextTableFile.ReadEmbedded())
        {
            // Runes, not chars, so a character stored as a surrogate pair counts as one code
            // point.
            foreach (Rune rune in (row.Jp + row.En).EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                {
                    wanted.Add(rune.Value);
                }
            }
        }
        // Printable ASCII, from the space to the tilde at 0x7E, is needed even where the table
        // does not use it.
        for (int c = 0x20; c < 0x7F; c++)
        {
            wanted.Add(c);
        }

        // MapsAll can also return null, and comparing with true counts that as missing instead of
        // letting it pass.
        var missing = wanted.Where(c => CmapCoverage.MapsAll(font, [c]) != true)
            .Select(c => $"U+{c.ToString("X4", CultureInfo.InvariantCulture)} '{char.ConvertFromUtf32(c)}'")
            .ToList();

        Assert.True(missing.Count == 0, $"Run assets/fonts/make-subset.sh: the shipped font lacks {string.Join(", ", missing)}");
    }

    [Fact]
    public void Window_icon_is_a_square_colour_png_beside_the_program()
    {
        byte[] png = File.ReadAllBytes(ShippedFiles.Icon);

        Assert.True(png.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }), "not a PNG");
        // After the 8-byte signature come the chunk's length and type, 4 bytes each, so the width
        // starts at 16 and the height at 20, both big-endian. Bit depth follows at 24 and colour
        // type at 25.
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        int height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        Assert.Equal(width, height);
        Assert.InRange(width, 256, 1024);
        Assert.Equal(6, png[25]); // colour with alpha, so the rounded corners stay clear
    }
}
