using System.Globalization;
using System.Text;

namespace TenRooms.Engine.Text;

/// <summary>
/// Reads the font list fontconfig prints. We ask for tab-separated "file, index, family, style" lines;
/// the default "file: family:style=...:index=N" lines are read too, in case that is what comes back.
/// </summary>
internal static class FcListParser
{
    /// <summary>The fc-list format argument whose output <see cref="Parse"/> reads best.</summary>
    public const string Format = "--format=%{file}\\t%{index}\\t%{family}\\t%{style}\\n";

    public static IReadOnlyList<FontCandidate> Parse(string output, string source)
    {
        var found = new List<FontCandidate>();
        var seen = new HashSet<(string, int)>();
        foreach (string raw in output.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            FontCandidate? candidate = line.Contains('\t') ? ParseTabbed(line, source) : ParsePlain(line, source);

            // Variable fonts list each named instance as its own entry; they share the face.
            if (candidate is not null && seen.Add((candidate.Path, candidate.FaceIndex)))
            {
                found.Add(candidate);
            }
        }

        return found;
    }

    private static FontCandidate? ParseTabbed(string line, string source)
    {
        string[] fields = line.Split('\t');
        string path = fields[0].Trim();
        int? face = ParseIndex(fields.Length > 1 ? fields[1] : "");
        if (!IsAbsolute(path) || face is null)
        {
            return null;
        }

        IReadOnlyList<string> families = fields.Length > 2 ? SplitValues(fields[2]) : [];
        string style = fields.Length > 3 ? SplitValues(fields[3]).FirstOrDefault("") : "";
        return new FontCandidate(path, face.Value, families, style, source);
    }

    // "/path/font.ttc: Family,Other:style=Regular:index=2"; the family part may be empty.
    private static FontCandidate? ParsePlain(string line, string source)
    {
        int colon = line.IndexOf(": ", StringComparison.Ordinal);
        if (colon < 0 && line.EndsWith(':'))
        {
            colon = line.Length - 1;
        }

        if (colon <= 0)
        {
            return null;
        }

        string path = line[..colon].Trim();
        IReadOnlyList<string> families = [];
        string style = "";
        string index = "";
        string rest = colon + 2 <= line.Length ? line[(colon + 2)..] : "";
        List<string> elements = Split(rest, ':', unescape: false);
        for (int i = 0; i < elements.Count; i++)
        {
            string element = elements[i];
            int eq = IndexOfUnescaped(element, '=');
            if (eq < 0)
            {
                if (i == 0)
                {
                    families = SplitValues(element);
                }

                continue;
            }

            string name = element[..eq];
            string value = element[(eq + 1)..];
            if (name == "style")
            {
                style = SplitValues(value).FirstOrDefault("");
            }
            else if (name == "index")
            {
                index = value;
            }
        }

        int? face = ParseIndex(index);
        return !IsAbsolute(path) || face is null ? null : new FontCandidate(path, face.Value, families, style, source);
    }

    // fontconfig always gives full paths; anything else is a stray message line.
    private static bool IsAbsolute(string path) =>
        path.StartsWith('/')
        || path.StartsWith('\\')
        || (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && (path[2] == '\\' || path[2] == '/'));

    // Missing means face 0. The upper 16 bits number a variable font's named instance, not a face.
    private static int? ParseIndex(string text)
    {
        text = text.Trim();
        if (text.Length == 0)
        {
            return 0;
        }

        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int index) ? index & 0xFFFF : null;
    }

    private static List<string> SplitValues(string text) =>
        Split(text, ',', unescape: true).Select(v => v.Trim()).Where(v => v.Length > 0).ToList();

    // fontconfig puts a backslash before separators that belong to a value.
    private static List<string> Split(string text, char separator, bool unescape)
    {
        var parts = new List<string>();
        var part = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\\' && i + 1 < text.Length)
            {
                if (!unescape)
                {
                    part.Append(c);
                }

                part.Append(text[++i]);
            }
            else if (c == separator)
            {
                parts.Add(part.ToString());
                part.Clear();
            }
            else
            {
                part.Append(c);
            }
        }

        parts.Add(part.ToString());
        return parts;
    }

    private static int IndexOfUnescaped(string text, char wanted)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\')
            {
                i++;
            }
            else if (text[i] == wanted)
            {
                return i;
            }
        }

        return -1;
    }
}
