/*
 * Checks how a set of codepoints grows from text and when it asks for another bake. A new set
 * starts with ASCII 32 to 126 already pending. TakeForBake returns the whole set and clears
 * HasNewCodepoints, so the asserts around it depend on call order.
 */
using TenRooms.Engine.Text;

namespace TenRooms.Tests.Text;

public sealed class GlyphSetTests
{
    private static readonly int[] Ascii = Enumerable.Range(32, 95).ToArray();

    [Fact]
    public void New_set_holds_printable_ascii_and_wants_a_bake()
    {
        var set = new GlyphSet();

        Assert.True(set.HasNewCodepoints);
        Assert.Equal(Ascii, set.TakeForBake());
        Assert.False(set.HasNewCodepoints);
    }

    [Fact]
    public void Text_adds_whole_codepoints_once_in_order()
    {
        var set = new GlyphSet();

        // 😀 is a surrogate pair; the line break and the broken halves are not drawable.
        set.Add("日本語😀あ\n日\t");
        set.Add("\uD83Dx\uDE00\uD83D");

        // The result is in ascending codepoint order, not order of arrival: あ (0x3042) comes
        // before 日 (0x65E5).
        Assert.Equal([.. Ascii, 0x3042, 0x65E5, 0x672C, 0x8A9E, 0x1F600], set.ToArray());
        Assert.False(set.Contains(0xFFFD));
        Assert.False(set.Contains('\n'));
    }

    [Fact]
    public void Only_new_characters_call_for_another_bake()
    {
        var set = new GlyphSet();
        set.Add("決定");
        set.TakeForBake();

        Assert.False(set.Add("Continue 決定"));
        Assert.False(set.HasNewCodepoints);
        Assert.True(set.Add("決定する"));
        Assert.True(set.HasNewCodepoints);
        Assert.Contains(0x3059, set.TakeForBake());
        Assert.False(set.HasNewCodepoints);
    }
}
