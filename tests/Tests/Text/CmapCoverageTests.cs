/*
 * Checks what CmapCoverage.CoversJapanese answers for small fonts built in memory around hand-made
 * character maps. The answer has three values: true, false for a readable map that falls short,
 * and null when there is no usable map to judge by. The theory compares exact answers over the
 * rows of Fonts, while the last test cuts one map at successive lengths and accepts false or null.
 */
using TenRooms.Engine.Text;
using static TenRooms.Tests.Text.TestFonts;

namespace TenRooms.Tests.Text;

public sealed class CmapCoverageTests
{
    private static byte[] With(byte[] cmap) => Sfnt(TrueType, T("cmap", cmap), T("glyf", 1));

    /// <summary>
    /// The two rows that go through the glyph array differ in the first argument of Cmap4, 7
    /// against 0. A character mapped to glyph 0 counts as missing, so the second row expects false
    /// although 0x30A2 is still mapped by delta.
    /// </summary>
    public static TheoryData<string, byte[], bool?> Fonts() => new()
    {
        { "format 12 with kana and kanji", With(Cmap12((0x3042, 0x3042), (0x30A2, 0x30A2), (0x65E5, 0x65E5), (0x672C, 0x672C))), true },
        { "format 12 without kana", With(Cmap12((0x4E00, 0x9FFF))), false },
        { "format 4 by delta", With(Cmap4(0, (0x3040, 0x30FF, false), (0x4E00, 0x9FFF, false))), true },
        { "format 4 through the glyph array", With(Cmap4(7, (0x3042, 0x3042, true), (0x30A2, 0x30A2, false), (0x65E5, 0x672C, true))), true },
        { "format 4 array holding glyph 0", With(Cmap4(0, (0x3042, 0x3042, true), (0x30A2, 0x30A2, false), (0x65E5, 0x672C, true))), false },
        { "format 4 Latin only", With(Cmap4(0, (0x20, 0x7E, false))), false },
        { "no cmap", Sfnt(TrueType, T("glyf", 1)), null },
        { "cmap with no usable subtable", With([0, 0, 0, 1, 0, 1, 0, 0, 0, 0, 0, 12, 0, 0]), null },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Japanese_coverage_is_read_from_the_character_map(string what, byte[] font, bool? expected)
    {
        Assert.True(expected == CmapCoverage.CoversJapanese(font), what);
    }

    [Fact]
    public void Damaged_character_map_is_unknown_not_a_crash()
    {
        byte[] cmap = Cmap12((0x3040, 0x30FF), (0x4E00, 0x9FFF));
        for (int length = 0; length < cmap.Length; length++)
        {
            // The font is whole; only its cmap table is cut, so anything short of a clean answer is a fault.
            bool? covered = CmapCoverage.CoversJapanese(With(cmap[..length]));
            Assert.NotEqual(true, covered);
        }
    }
}
