/*
 * Checks which font FontLocator settles on and the reason it reports. Each test builds a
 * FakeFontSystem from in-memory files and canned program answers, calls Locate, and inspects the
 * face, the Japanese coverage flag and the reason text. The expected order is the chosen font,
 * then a shipped font that covers Japanese, then the system's Japanese fonts, then a Latin
 * fallback, and finally no face at all. A program without a canned answer behaves as not
 * installed.
 */
using TenRooms.Engine.Text;
using static TenRooms.Tests.Text.TestFonts;

namespace TenRooms.Tests.Text;

public sealed class FontLocatorTests
{
    private const string Listed = "/fonts/jp.ttc";
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// Face 0 maps only printable ASCII, while face 1 adds kana and kanji ranges. A result of "#1"
    /// therefore shows that the right face of the collection was picked, not merely the right file.
    /// </summary>
    private static readonly byte[] JpCollection = Collection(
        (TrueType, [T("cmap", Cmap12((0x20, 0x7E))), T("glyf", 1)]),
        (Cff, [T("cmap", Cmap12((0x20, 0x7E), (0x3040, 0x30FF), (0x4E00, 0x9FFF))), T("CFF ", 2)]));

    /// <summary>
    /// Each fc-list line holds path, face index, family and style, separated by tabs. Both lines
    /// name the same file: index 1 is the JP family and index 0 the KR one, so the expected
    /// discovery result is "/fonts/jp.ttc#1". Every call builds a new system, so a test can add
    /// files to its own.
    /// </summary>
    private static FakeFontSystem UnixWithFontconfig() =>
        new FakeFontSystem()
            .With(Listed, JpCollection)
            .Answers("fc-list", $"{Listed}\t1\tNoto Sans CJK JP\tRegular\n{Listed}\t0\tNoto Sans CJK KR\tRegular\n");

    [Fact]
    public void Chosen_font_comes_first()
    {
        FakeFontSystem system = UnixWithFontconfig().With("/home/me/mine.ttf", JapaneseFont());

        FontLocation found = new FontLocator(system).Locate(new FontChoice("/home/me/mine.ttf"));

        Assert.Equal("/home/me/mine.ttf", found.Face!.Origin);
        Assert.True(found.CoversJapanese);
        Assert.Equal("Font: /home/me/mine.ttf (chosen).", found.Reason);
        // The fake records a program before looking up its answer, so an empty list means that
        // none was even attempted.
        Assert.Empty(system.Ran);
    }

    [Fact]
    public void Chosen_font_without_japanese_is_used_but_says_so()
    {
        FakeFontSystem system = UnixWithFontconfig().With("/home/me/latin.ttf", LatinFont());

        FontLocation found = new FontLocator(system).Locate(new FontChoice("/home/me/latin.ttf"));

        // Lack of Japanese does not disqualify a font the player chose, though a Japanese one is
        // available through fontconfig; it only changes the flag and the reason.
        Assert.Equal("/home/me/latin.ttf", found.Face!.SourcePath);
        Assert.False(found.CoversJapanese);
        Assert.Contains("no Japanese characters", found.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// A shipped font that loads but lacks Japanese is passed over just like a missing one, and in
    /// both cases the reason names only the font that was found.
    /// </summary>
    [Theory]
    [InlineData("jp", "/game/fonts/own.otf", "Font: /game/fonts/own.otf (shipped with the game).")]
    [InlineData("latin", "/fonts/jp.ttc#1", "Font: /fonts/jp.ttc#1 (Noto Sans CJK JP, found by fontconfig).")]
    [InlineData("missing", "/fonts/jp.ttc#1", "Font: /fonts/jp.ttc#1 (Noto Sans CJK JP, found by fontconfig).")]
    public void Shipped_font_comes_before_the_systems_while_it_covers_japanese(string shipped, string origin, string reason)
    {
        FakeFontSystem system = UnixWithFontconfig();
        if (shipped != "missing")
        {
            system = system.With("/game/fonts/own.otf", shipped == "jp" ? JapaneseFont() : LatinFont());
        }

        FontLocation found = new FontLocator(system).Locate(shipped: "/game/fonts/own.otf");

        Assert.Equal(origin, found.Face!.Origin);
        Assert.True(found.CoversJapanese);
        Assert.Equal(reason, found.Reason);
    }

    [Fact]
    public void Chosen_font_still_comes_before_the_shipped_one()
    {
        FakeFontSystem system = UnixWithFontconfig()
            .With("/home/me/mine.ttf", JapaneseFont())
            .With("/game/fonts/own.otf", JapaneseFont());

        FontLocation found = new FontLocator(system).Locate(new FontChoice("/home/me/mine.ttf"), "/game/fonts/own.otf");

        Assert.Equal("/home/me/mine.ttf", found.Face!.Origin);
    }

    /// <summary>
    /// The three cases fail at different points: no such file, a face index beyond the collection's
    /// two faces, and contents that are not a font. Each failure must end in discovery, not in an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("/home/me/missing.ttf", 0, "Cannot use the font \"/home/me/missing.ttf\": The file does not exist.")]
    [InlineData(Listed, 5, "Cannot use the font \"/fonts/jp.ttc#5\": Face 5 does not exist; the collection has 2 faces (0 to 1).")]
    [InlineData("/home/me/notes.txt", 0, "Cannot use the font \"/home/me/notes.txt\": This is not a TrueType or OpenType font")]
    public void Bad_chosen_font_falls_back_to_discovery_and_says_why(string path, int face, string why)
    {
        FakeFontSystem system = UnixWithFontconfig().With("/home/me/notes.txt", "just some notes"u8.ToArray());

        FontLocation found = new FontLocator(system).Locate(new FontChoice(path, face));

        Assert.Equal("/fonts/jp.ttc#1", found.Face!.Origin);
        // The reason is checked from both ends: it opens with the failure and closes with the font
        // used instead. The text between is left free, since the message for a file that is no
        // font goes on after the part given here.
        Assert.StartsWith(why, found.Reason, StringComparison.Ordinal);
        Assert.EndsWith(
            "Looking for a system font instead. Font: /fonts/jp.ttc#1 (Noto Sans CJK JP, found by fontconfig).",
            found.Reason,
            StringComparison.Ordinal);
    }

    [Fact]
    public void Fontconfig_faces_are_tried_best_first_until_one_loads_with_japanese()
    {
        // Only the last of the four listed fonts can win. The first has unusable bytes, the second
        // is listed but has no file, and the third loads without Japanese although its family name
        // suggests it.
        FakeFontSystem system = new FakeFontSystem()
            .With("/fonts/broken.ttf", [1, 2, 3, 4, 5])
            .With("/fonts/latin.ttf", LatinFont())
            .With("/fonts/ipagp.ttf", JapaneseFont())
            .Answers(
                "fc-list",
                "/fonts/broken.ttf\t0\tNoto Sans CJK JP\tRegular\n"
                + "/fonts/gone.ttf\t0\tNoto Sans CJK JP\tRegular\n"
                + "/fonts/latin.ttf\t0\tIPAexGothic\tRegular\n"
                + "/fonts/ipagp.ttf\t0\tIPAPGothic\tRegular\n");

        FontLocation found = new FontLocator(system).Locate();

        Assert.Equal("/fonts/ipagp.ttf", found.Face!.Origin);
        Assert.True(found.CoversJapanese);
        Assert.Equal(".ttf", found.Face.FileType);
    }

    [Fact]
    public void Without_fontconfig_the_usual_install_places_are_tried()
    {
        const string Debian = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
        // With no canned answers fc-list fails, so the font has to be found by its path alone. Its
        // only face is built as CFF, which is why the file type below is ".otf" although the path
        // ends in ".ttc".
        FakeFontSystem system = new FakeFontSystem().With(Debian, Collection((Cff, [T("cmap", Cmap12((0x3000, 0x9FFF)))])));

        FontLocation found = new FontLocator(system).Locate();

        Assert.Equal(Debian, found.Face!.SourcePath);
        Assert.Equal(".otf", found.Face.FileType);
        Assert.True(found.CoversJapanese);
    }

    [Fact]
    public void No_japanese_font_falls_back_to_latin_and_keeps_the_reason()
    {
        // Only fc-match has an answer. The failed fc-list call supplies the bracketed part of the
        // reason, and the Latin font comes from the second program.
        FakeFontSystem system = new FakeFontSystem()
            .With("/fonts/sans.ttf", LatinFont())
            .Answers("fc-match", "/fonts/sans.ttf\t0\tDejaVu Sans\tBook\n");

        FontLocation found = new FontLocator(system).Locate();

        Assert.Equal("/fonts/sans.ttf", found.Face!.Origin);
        Assert.False(found.CoversJapanese);
        Assert.Equal(
            "No Japanese font (fc-list is not installed). Font: /fonts/sans.ttf (DejaVu Sans, fontconfig's sans-serif).",
            found.Reason);
    }

    [Fact]
    public void Latin_fallback_skips_what_fc_match_offers_if_it_is_no_font()
    {
        // Here fc-list succeeds with empty output, so the reason reads "No Japanese font." with no
        // bracketed cause. The file fc-match offers exists but is not a usable font, which leaves
        // the usual DejaVu path.
        FakeFontSystem system = new FakeFontSystem()
            .With("/fonts/fixed.pcf", [0x01, 0x66, 0x63, 0x70])
            .With(DejaVu, LatinFont())
            .Answers("fc-list", "")
            .Answers("fc-match", "/fonts/fixed.pcf\t0\tFixed\tRegular\n");

        FontLocation found = new FontLocator(system).Locate();

        Assert.Equal(DejaVu, found.Face!.Origin);
        Assert.StartsWith("No Japanese font. ", found.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void Nothing_at_all_leaves_the_built_in_font()
    {
        FontLocation found = new FontLocator(new FakeFontSystem()).Locate();

        // Face is null when nothing loads, so callers must handle that; the reason is still filled
        // in.
        Assert.Null(found.Face);
        Assert.False(found.CoversJapanese);
        Assert.Equal("No Japanese font (fc-list is not installed). No font file found; using the built-in font.", found.Reason);
    }

    [Fact]
    public void Windows_looks_in_its_font_folders_without_fontconfig()
    {
        // The Japanese font sits in the second folder and a Latin one in the first, so coverage
        // must outweigh folder order. Path.Combine gives the fake's keys the separator of the
        // machine running the tests, and the fake matches paths exactly.
        FakeFontSystem system = new FakeFontSystem(FontPlatform.Windows, @"C:\Windows\Fonts", @"C:\Users\me\Fonts")
            .With(Path.Combine(@"C:\Users\me\Fonts", "msgothic.ttc"), Collection((TrueType, [T("cmap", Cmap12((0x3000, 0x9FFF)))])))
            .With(Path.Combine(@"C:\Windows\Fonts", "arial.ttf"), LatinFont());

        FontLocation found = new FontLocator(system).Locate();

        Assert.Equal(Path.Combine(@"C:\Users\me\Fonts", "msgothic.ttc"), found.Face!.SourcePath);
        Assert.True(found.CoversJapanese);
        Assert.Empty(system.Ran);
    }

    [Fact]
    public void Mac_prefers_hiragino_in_its_system_folder()
    {
        string hiragino = Path.Combine("/System/Library/Fonts", "ヒラギノ角ゴシック W3.ttc");
        // The fc-list answer is a decoy: it would lead to a font that also covers Japanese, so the
        // empty Ran list below shows that the system folder was enough.
        FakeFontSystem system = new FakeFontSystem(FontPlatform.MacOS, "/System/Library/Fonts")
            .With(hiragino, Collection((Cff, [T("cmap", Cmap12((0x3000, 0x9FFF)))])))
            .With("/opt/fonts/ipag.ttf", JapaneseFont())
            .Answers("fc-list", "/opt/fonts/ipag.ttf\t0\tIPAGothic\tRegular\n");

        FontLocation found = new FontLocator(system).Locate();

        Assert.Equal(hiragino, found.Face!.SourcePath);
        // The reason gives the family's English name, although the file name is Japanese.
        Assert.Contains("Hiragino Sans W3", found.Reason, StringComparison.Ordinal);
        Assert.Empty(system.Ran);
    }
}
