namespace TenRooms.Engine.Text;

/// <summary>
/// Orders Japanese-capable fonts for on-screen labels: a gothic (sans) face with Japanese glyph forms
/// and proportional Latin first, Chinese and Korean forms of the same families next, mincho last.
/// </summary>
internal static class FontPreference
{
    private static readonly string[] Preferred =
    [
        "Noto Sans CJK JP",
        "Noto Sans JP",
        "Source Han Sans JP",
        "Source Han Sans",
        "Hiragino Sans",
        "Yu Gothic",
        "Meiryo",
        "IPAexGothic",
        "IPAPGothic",
        "VL PGothic",
        "TakaoPGothic",
        "IPAGothic",
        "VL Gothic",
        "TakaoGothic",
        "Droid Sans Japanese",
    ];

    private static readonly string[] SerifWords = ["Serif", "Mincho", "明朝", "Ming", "Song"];
    private static readonly string[] GothicWords = ["Gothic", "ゴシック"];
    private static readonly string[] PlainStyles = ["Regular", "Book", "Normal", "Roman", "Medium", "W3", "W4", "標準"];

    /// <summary>Best first; equal fonts in path order so the pick does not change between runs.</summary>
    public static IReadOnlyList<FontCandidate> Order(IEnumerable<FontCandidate> candidates) =>
        candidates
            .OrderBy(Rank)
            .ThenBy(c => c.Path, StringComparer.Ordinal)
            .ThenBy(c => c.FaceIndex)
            .ToList();

    public static int Rank(FontCandidate candidate)
    {
        int family = candidate.Families.Count == 0 ? FamilyRank("") : candidate.Families.Min(FamilyRank);
        return (family * 2) + (IsPlainStyle(candidate.Style) ? 0 : 1);
    }

    private static int FamilyRank(string family)
    {
        int exact = Array.FindIndex(Preferred, p => string.Equals(p, family, StringComparison.OrdinalIgnoreCase));
        if (exact >= 0)
        {
            return exact;
        }

        int next = Preferred.Length;
        if (ContainsAny(family, SerifWords))
        {
            return next + 3;
        }

        if (family.EndsWith(" JP", StringComparison.OrdinalIgnoreCase) || ContainsAny(family, GothicWords))
        {
            return next;
        }

        return family.Contains("Sans", StringComparison.OrdinalIgnoreCase) ? next + 1 : next + 2;
    }

    private static bool IsPlainStyle(string style) => style.Length == 0 || ContainsAny(style, PlainStyles);

    private static bool ContainsAny(string text, string[] words) =>
        words.Any(w => text.Contains(w, StringComparison.OrdinalIgnoreCase));
}
