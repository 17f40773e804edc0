using System.Text;

namespace TenRooms.Content.Text;

/// <summary>
/// Reads the localised text table: UTF-8, tab-separated, a header line "key, jp, en",
/// "#" lines as comments, blank lines ignored, and "\n", "\t", "\\" as escapes inside cells.
/// </summary>
public static class TextTableFile
{
    /// <summary>Logical name of the table shipped inside this assembly.</summary>
    public const string ResourceName = "TenRooms.Content.Text.texts.tsv";

    private const string Header = "key\tjp\ten";
    private const int CellCount = 3;

    /// <summary>Reads the table shipped with the game.</summary>
    public static IReadOnlyList<TextRow> ReadEmbedded()
    {
        using var stream = typeof(TextTableFile).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The text table resource '{ResourceName}' is missing from the build.");
        using var reader = new StreamReader(stream, new UTF8Encoding(false, true), detectEncodingFromByteOrderMarks: true);
        return Read(reader);
    }

    /// <summary>
    /// Reads every row in file order. Duplicate keys are kept; the lookup takes the first.
    /// Throws <see cref="FormatException"/> naming the line of the first fault.
    /// </summary>
    public static IReadOnlyList<TextRow> Read(TextReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);

        var rows = new List<TextRow>();
        var headerSeen = false;
        var lineNumber = 0;
        string? line;
        while ((line = reader.ReadLine()) is not null)
        {
            lineNumber++;
            if (lineNumber == 1 && line.Length > 0 && line[0] == '\uFEFF')
            {
                // A reader over a plain string leaves the byte-order mark in place.
                line = line[1..];
            }

            if (line.StartsWith('#') || string.IsNullOrWhiteSpace(line))
            {
                continue;
            }

            if (!headerSeen)
            {
                if (line != Header)
                {
                    throw new FormatException($"Text table line {lineNumber}: expected the header \"key<TAB>jp<TAB>en\".");
                }

                headerSeen = true;
                continue;
            }

            var cells = line.Split('\t');
            if (cells.Length != CellCount)
            {
                throw new FormatException(
                    $"Text table line {lineNumber}: expected {CellCount} tab-separated cells (key, jp, en), found {cells.Length}.");
            }

            if (cells[0].Length == 0)
            {
                throw new FormatException($"Text table line {lineNumber}: the key is empty.");
            }

            rows.Add(new TextRow(
                cells[0],
                Unescape(cells[1], lineNumber),
                Unescape(cells[2], lineNumber)));
        }

        if (!headerSeen)
        {
            throw new FormatException("Text table: the header \"key<TAB>jp<TAB>en\" is missing.");
        }

        return rows;
    }

    private static string Unescape(string cell, int lineNumber)
    {
        if (!cell.Contains('\\'))
        {
            return cell;
        }

        var text = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            var c = cell[i];
            if (c != '\\')
            {
                text.Append(c);
                continue;
            }

            // An unknown escape is almost always a typo; failing shows it before it reaches the screen.
            var next = i + 1 < cell.Length ? cell[i + 1] : '\0';
            text.Append(next switch
            {
                'n' => '\n',
                't' => '\t',
                '\\' => '\\',
                _ => throw new FormatException(
                    $"Text table line {lineNumber}: unknown escape \"\\{(next == '\0' ? string.Empty : next.ToString())}\" (use \\n, \\t or \\\\)."),
            });
            i++;
        }

        return text.ToString();
    }
}
