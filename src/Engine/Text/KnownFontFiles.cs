/*
 * Turns fixed tables of font files into candidates for one platform, either Japanese or Latin. The
 * Windows and macOS tables hold bare file names that are joined with the given folders, while the
 * Unix tables hold full paths and ignore the folders. Table order is order of preference, because
 * FontLocator takes the first candidate that loads. Nothing here touches the disk: the caller
 * checks whether a file exists.
 */
namespace TenRooms.Engine.Text;

/// <summary>
/// Font files that ship with each system (or its common font packages), for when there is no
/// fontconfig to ask. Collections name the face we want.
/// </summary>
internal static class KnownFontFiles
{
    /// <summary>
    /// Moving a row changes which font is picked: with both meiryo.ttc and msgothic.ttc installed,
    /// Meiryo wins because it stands first.
    /// </summary>
    private static readonly (string File, int Face, string Family)[] WindowsJapanese =
    [
        ("meiryo.ttc", 0, "Meiryo"),
        ("YuGothM.ttc", 0, "Yu Gothic Medium"),
        ("YuGothR.ttc", 0, "Yu Gothic Regular"),
        ("msgothic.ttc", 0, "MS Gothic"),
    ];

    private static readonly (string File, int Face, string Family)[] WindowsLatin =
    [
        ("segoeui.ttf", 0, "Segoe UI"),
        ("arial.ttf", 0, "Arial"),
    ];

    /// <summary>
    /// The file text must match the name on disk, Japanese characters included. The family is only
    /// passed along as a description and is not compared with the font's contents.
    /// </summary>
    private static readonly (string File, int Face, string Family)[] MacJapanese =
    [
        ("ヒラギノ角ゴシック W3.ttc", 0, "Hiragino Sans W3"),
        ("ヒラギノ角ゴシック W4.ttc", 0, "Hiragino Sans W4"),
        ("ヒラギノ角ゴ ProN W3.otf", 0, "Hiragino Kaku Gothic ProN W3"),
        ("ヒラギノ角ゴ Pro W3.otf", 0, "Hiragino Kaku Gothic Pro W3"),
        ("Osaka.ttf", 0, "Osaka"),
    ];

    /// <summary>
    /// With four folders these three names make twelve candidates, Geneva's four first.
    /// </summary>
    private static readonly (string File, int Face, string Family)[] MacLatin =
    [
        ("Geneva.ttf", 0, "Geneva"),
        ("Arial.ttf", 0, "Arial"),
        ("Helvetica.ttc", 0, "Helvetica"),
    ];

    // Where Debian, Arch and Fedora put the packaged fonts; face 0 of the Noto collection is JP.
    private static readonly (string File, int Face, string Family)[] UnixJapanese =
    [
        ("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 0, "Noto Sans CJK JP"),
        ("/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc", 0, "Noto Sans CJK JP"),
        ("/usr/share/fonts/google-noto-sans-cjk-fonts/NotoSansCJK-Regular.ttc", 0, "Noto Sans CJK JP"),
        ("/usr/share/fonts/opentype/ipafont-gothic/ipagp.ttf", 0, "IPAPGothic"),
        ("/usr/share/fonts/opentype/ipafont-gothic/ipag.ttf", 0, "IPAGothic"),
        ("/usr/share/fonts/truetype/vlgothic/VL-PGothic-Regular.ttf", 0, "VL PGothic"),
    ];

    /// <summary>
    /// One font at the paths different distributions use, so a missing path is the normal case.
    /// </summary>
    private static readonly (string File, int Face, string Family)[] UnixLatin =
    [
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 0, "DejaVu Sans"),
        ("/usr/share/fonts/TTF/DejaVuSans.ttf", 0, "DejaVu Sans"),
        ("/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf", 0, "DejaVu Sans"),
    ];

    /// <summary>
    /// The last arm serves Unix, where LocalFontSystem gives no folders and the paths are already
    /// complete.
    /// </summary>
    public static IEnumerable<FontCandidate> Japanese(FontPlatform platform, IReadOnlyList<string> folders) =>
        platform switch
        {
            FontPlatform.Windows => InFolders(WindowsJapanese, folders),
            FontPlatform.MacOS => InFolders(MacJapanese, folders),
            _ => AsCandidates(UnixJapanese),
        };

    public static IEnumerable<FontCandidate> Latin(FontPlatform platform, IReadOnlyList<string> folders) =>
        platform switch
        {
            FontPlatform.Windows => InFolders(WindowsLatin, folders),
            FontPlatform.MacOS => InFolders(MacLatin, folders),
            _ => AsCandidates(UnixLatin),
        };

    /// <summary>
    /// Files form the outer loop, so a preferred font in the last folder beats a lesser one in the
    /// first: folders A and B give A/meiryo.ttc, B/meiryo.ttc, then A/YuGothM.ttc. No folders means
    /// no candidates.
    /// </summary>
    private static IEnumerable<FontCandidate> InFolders((string File, int Face, string Family)[] known, IReadOnlyList<string> folders) =>
        from k in known
        from folder in folders
        select new FontCandidate(Path.Combine(folder, k.File), k.Face, [k.Family], "", "system font folder");

    /// <summary>
    /// The empty style counts as a plain one should these ever be ranked by FontPreference.
    /// </summary>
    private static IEnumerable<FontCandidate> AsCandidates((string File, int Face, string Family)[] known) =>
        known.Select(k => new FontCandidate(k.File, k.Face, [k.Family], "", "usual install place"));
}
