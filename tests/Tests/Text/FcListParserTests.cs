/*
 * Checks how fc-list output becomes an ordered choice of font faces. FcListParser.Parse turns the
 * text into candidates, in either a tab-separated form or fc-list's own colon form, and
 * FontPreference.Order ranks them. The theory runs both steps and looks at the winner alone, so
 * its rows pin down the ranking as well as the parsing; the two facts look at the parser by
 * itself.
 */
using TenRooms.Engine.Text;

namespace TenRooms.Tests.Text;

public sealed class FcListParserTests
{
    private const string Noto = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    private const string NotoBold = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    // Lines as fc-list prints them for our format: file, index, families, style.
    private static string Tabbed(params string[] lines) => string.Join("\n", lines) + "\n";

    /// <summary>
    /// Expected values read "path#face", or null when no line yields a candidate. The rows show
    /// Japanese before Korean, regular before bold, proportional before fixed width, and a Korean
    /// sans before a Japanese serif. An index that is left out counts as 0, but one that cannot be
    /// read drops the line. An index such as 131072 is 2 * 65536, so its low 16 bits give face 0.
    /// </summary>
    public static TheoryData<string, string?> Listings() => new()
    {
        {
            Tabbed(
                $"{NotoBold}\t0\tNoto Sans CJK JP\tBold",
                $"{Noto}\t1\tNoto Sans CJK KR\tRegular",
                "/usr/share/fonts/opentype/noto/NotoSerifCJK-Regular.ttc\t0\tNoto Serif CJK JP\tRegular",
                $"{Noto}\t5\tNoto Sans Mono CJK JP\tRegular",
                $"{Noto}\t0\tNoto Sans CJK JP\tRegular",
                "/usr/share/fonts/opentype/ipafont-gothic/ipagp.ttf\t0\tIPAPGothic,IPA Pゴシック\tRegular"),
            Noto + "#0"
        },
        { Tabbed($"{NotoBold}\t0\tNoto Sans CJK JP\tBold", $"{Noto}\t1\tNoto Sans CJK KR\tRegular"), NotoBold + "#0" },
        {
            Tabbed(
                "/f/ipam.ttf\t0\tIPAMincho,IPA明朝\tRegular",
                "/f/ipag.ttf\t0\tIPAGothic,IPAゴシック\tRegular",
                "/f/ipagp.ttf\t0\tIPAPGothic,IPA Pゴシック\tRegular"),
            "/f/ipagp.ttf#0"
        },
        { Tabbed("/f/VL-Gothic.ttf\t0\tVL Gothic\tregular", "/f/VL-PGothic.ttf\t0\tVL PGothic\tregular"), "/f/VL-PGothic.ttf#0" },
        { Tabbed("/f/serif.ttc\t0\tNoto Serif CJK JP\tRegular", "/f/sans.ttc\t1\tNoto Sans CJK KR\tRegular"), "/f/sans.ttc#1" },
        { Tabbed("/f/odd.ttf\t0\tSome Font\tRegular", "/f/jp.ttf\t0\tFooGothic\tRegular"), "/f/jp.ttf#0" },

        // Windows line ends, blank lines, junk and unreadable indexes are passed over.
        { "\r\n/f/x.ttf\tnope\tNoto Sans CJK JP\tRegular\r\nwarning text\r\n/f/y.ttf\t0\tIPAGothic\tRegular\r\n", "/f/y.ttf#0" },

        // A variable font's named instances carry the instance in the upper bits; they are face 0.
        { Tabbed("/f/vf.ttc\t131072\tNoto Sans CJK JP\tBold", "/f/vf.ttc\t65536\tNoto Sans CJK JP\tRegular"), "/f/vf.ttc#0" },
        { Tabbed("/f/a b: c.ttc\t2\tNoto Sans CJK JP\tRegular"), "/f/a b: c.ttc#2" },
        { Tabbed("C:\\Windows\\Fonts\\msgothic.ttc\t2\tMS PGothic\tRegular"), "C:\\Windows\\Fonts\\msgothic.ttc#2" },
        { Tabbed("/f/missing-index.ttf"), null },
        { Tabbed("/f/no-family.ttf\t"), "/f/no-family.ttf#0" },

        // fc-list's own "file: family:style=...:index=N" form.
        { $"{Noto}: :index=3\n{Noto}: :index=0\n", Noto + "#0" },
        {
            $"{Noto}: Noto Sans CJK KR:style=Regular:index=1\n{Noto}: Noto Sans CJK JP,Noto Sans CJK JP Regular:style=Regular:index=0\n",
            Noto + "#0"
        },
        { "/f/esc.ttf: Odd\\:Name\\,Inc,IPAGothic:style=Regular:index=4\n", "/f/esc.ttf#4" },
        { "/f/noindex.ttf: IPAGothic:style=Regular\n", "/f/noindex.ttf#0" },
        { "/f/bad.ttf: IPAGothic:index=x\n", null },
        { "", null },
        { "Fontconfig error: cannot load default config file\n", null },
    };

    [Theory]
    [MemberData(nameof(Listings))]
    public void Listing_gives_the_preferred_face(string output, string? expected)
    {
        // Parse may return an empty list, as for an error message or empty output; FirstOrDefault
        // then gives null, which the assertion compares with a null expectation.
        FontCandidate? best = FontPreference.Order(FcListParser.Parse(output, "test")).FirstOrDefault();

        Assert.Equal(expected, best is null ? null : $"{best.Path}#{best.FaceIndex}");
    }

    [Fact]
    public void Families_and_style_are_unescaped_and_split()
    {
        // After C# escaping the family part reads Odd\:Name\,Inc,IPAGothic. The escaped colon does
        // not end the part and the escaped comma does not split it, which leaves two families. Of
        // the two comma-separated styles the first is kept.
        FontCandidate only = Assert.Single(FcListParser.Parse("/f/a.ttf: Odd\\:Name\\,Inc,IPAGothic:style=Regular,標準:index=4", "test"));

        Assert.Equal(["Odd:Name,Inc", "IPAGothic"], only.Families);
        Assert.Equal("Regular", only.Style);
        Assert.Equal(4, only.FaceIndex);
    }

    [Fact]
    public void Same_face_listed_twice_is_kept_once()
    {
        // Path and face index together identify a face, so the second line is dropped although its
        // style differs. The result keeps the order of first appearance, 1 before 0; sorting would
        // fail here.
        IReadOnlyList<FontCandidate> found = FcListParser.Parse(Tabbed("/f/a.ttc\t1\tA\tRegular", "/f/a.ttc\t1\tA\tBold", "/f/a.ttc\t0\tA\tRegular"), "test");

        Assert.Equal([1, 0], found.Select(c => c.FaceIndex));
    }
}
