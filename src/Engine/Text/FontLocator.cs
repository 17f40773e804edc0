namespace TenRooms.Engine.Text;

/// <summary>
/// Decides which font file to draw with: the one the player chose, else the font shipped with the game,
/// else a Japanese font of the system, else a Latin one, else none (the built-in font).
/// </summary>
public sealed class FontLocator
{
    /// <summary>The one line to log when <see cref="FontLocation.CoversJapanese"/> is false.</summary>
    public const string NoJapaneseFontMessage =
        "No Japanese font found; Japanese text will not show. Install fonts-noto-cjk or pass --font FILE";

    private readonly IFontSystem system;
    private readonly FontFileLoader loader;

    public FontLocator(IFontSystem system)
    {
        this.system = system;
        loader = new FontFileLoader(system);
    }

    /// <param name="shipped">The font that comes with the game, tried before the system's; null when there is none.</param>
    public FontLocation Locate(FontChoice? chosen = null, string? shipped = null)
    {
        string prefix = "";
        if (chosen is not null)
        {
            try
            {
                FontFace face = loader.Load(chosen.Path, chosen.FaceIndex, assumeJapanese: false);
                string note = face.CoversJapanese ? "chosen" : "chosen; it has no Japanese characters";
                return new FontLocation(face, $"Font: {face.Origin} ({note}).");
            }
            catch (FontLoadException e)
            {
                prefix = $"{e.Message} Looking for a system font instead. ";
            }
        }

        var problems = new List<string>();
        if (shipped is not null)
        {
            var candidate = new FontCandidate(shipped, 0, [], "", "shipped with the game");
            if (FirstLoadable([candidate], japanese: true, problems) is { } own)
            {
                return new FontLocation(own.Face, $"{prefix}Font: {own.Face.Origin} ({Describe(own.Candidate)}).");
            }
        }

        if (FirstLoadable(JapaneseCandidates(problems), japanese: true, problems) is { } found)
        {
            return new FontLocation(found.Face, $"{prefix}Font: {found.Face.Origin} ({Describe(found.Candidate)}).");
        }

        string missing = problems.Count > 0 ? $"No Japanese font ({string.Join("; ", problems)}). " : "No Japanese font. ";
        if (FirstLoadable(LatinCandidates(), japanese: false, problems) is { } latin)
        {
            return new FontLocation(latin.Face, $"{prefix}{missing}Font: {latin.Face.Origin} ({Describe(latin.Candidate)}).");
        }

        return new FontLocation(null, $"{prefix}{missing}No font file found; using the built-in font.");
    }

    private static string Describe(FontCandidate candidate) =>
        candidate.Family.Length > 0 ? $"{candidate.Family}, {candidate.Source}" : candidate.Source;

    /// <summary>
    /// Returns null when no candidate fits. With japanese set, a font that loads but lacks Japanese
    /// is noted and passed over; otherwise the first that loads wins.
    /// </summary>
    private (FontFace Face, FontCandidate Candidate)? FirstLoadable(
        IEnumerable<FontCandidate> candidates, bool japanese, List<string> problems)
    {
        var tried = new HashSet<(string, int)>();
        foreach (FontCandidate candidate in candidates)
        {
            // The key includes the face, so two faces of one collection are both tried, while a
            // file named by both fontconfig and the fixed list is tried once. A missing file is
            // skipped without a problem entry, since most listed paths belong to other setups.
            if (!tried.Add((candidate.Path, candidate.FaceIndex)) || !system.FileExists(candidate.Path))
            {
                continue;
            }

            try
            {
                // If the character map cannot be read, the candidate's list is believed: a
                // Japanese candidate counts as Japanese.
                FontFace face = loader.Load(candidate.Path, candidate.FaceIndex, assumeJapanese: japanese);
                if (face.CoversJapanese || !japanese)
                {
                    return (face, candidate);
                }

                problems.Add($"\"{face.Origin}\" has no Japanese characters");
            }
            catch (FontLoadException e)
            {
                // The messages are joined with "; " inside parentheses, so a closing full stop
                // would land mid-sentence.
                problems.Add(e.Message.TrimEnd('.'));
            }
        }

        return null;
    }

    // Lazy, so that fontconfig is only asked once the folders before it have come up empty.
    private IEnumerable<FontCandidate> JapaneseCandidates(List<string> problems)
    {
        IEnumerable<FontCandidate> known = KnownFontFiles.Japanese(system.Platform, system.FontFolders);
        if (system.Platform != FontPlatform.Unix)
        {
            foreach (FontCandidate candidate in known)
            {
                yield return candidate;
            }
        }

        // fontconfig lists only fonts that cover Japanese; on macOS it is there only if installed by hand.
        if (system.Platform != FontPlatform.Windows)
        {
            if (system.TryRun("fc-list", [":lang=ja", FcListParser.Format], out string output, out string problem))
            {
                // Sorting needs the whole output, so it is parsed completely before the first
                // candidate is yielded.
                foreach (FontCandidate candidate in FontPreference.Order(FcListParser.Parse(output, "found by fontconfig")))
                {
                    yield return candidate;
                }
            }
            else if (system.Platform == FontPlatform.Unix)
            {
                // Only Unix reports this, as fontconfig is expected there and optional on macOS.
                problems.Add(problem);
            }
        }

        if (system.Platform == FontPlatform.Unix)
        {
            // The fixed paths come last on Unix and still serve when fc-list is missing or yields
            // nothing usable.
            foreach (FontCandidate candidate in known)
            {
                yield return candidate;
            }
        }
    }

    /// <summary>
    /// Not an iterator, so fc-match runs as soon as this is called. Its failure is dropped, leaving
    /// the fixed paths alone.
    /// </summary>
    private IEnumerable<FontCandidate> LatinCandidates()
    {
        IEnumerable<FontCandidate> known = KnownFontFiles.Latin(system.Platform, system.FontFolders);
        if (system.Platform != FontPlatform.Unix)
        {
            return known;
        }

        // fc-match always answers with its best sans face, whatever it covers.
        return system.TryRun("fc-match", [FcListParser.Format, "sans-serif"], out string output, out _)
            ? FcListParser.Parse(output, "fontconfig's sans-serif").Concat(known)
            : known;
    }
}
