using System.Globalization;

namespace TenRooms.Engine.Text;

/// <summary>A font file picked by the player or a setting, with the face to use if it is a collection.</summary>
public sealed record FontChoice(string Path, int FaceIndex = 0)
{
    /// <summary>
    /// Reads "file", "file.ttc#1" or, with <paramref name="faceIndex"/> given separately, the path as it
    /// stands. Surrounding quotes left over from copying a path are dropped.
    /// </summary>
    /// <exception cref="FormatException">The text names no file or the face index is negative.</exception>
    public static FontChoice Parse(string text, int? faceIndex = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        string path = text.Trim();
        if (path.Length >= 2 && path[0] == '"' && path[^1] == '"')
        {
            path = path[1..^1].Trim();
        }

        if (faceIndex is { } given)
        {
            if (given < 0)
            {
                throw new FormatException($"The font face index must be 0 or more, not {given}.");
            }

            return new FontChoice(RequirePath(path, text), given);
        }

        int hash = path.LastIndexOf('#');
        if (hash >= 0 && hash < path.Length - 1 && path[(hash + 1)..].All(char.IsAsciiDigit))
        {
            if (!int.TryParse(path.AsSpan(hash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            {
                throw new FormatException($"The font face index in \"{text}\" is too large.");
            }

            return new FontChoice(RequirePath(path[..hash], text), index);
        }

        return new FontChoice(RequirePath(path, text), 0);
    }

    public override string ToString() => FaceIndex == 0 ? Path : $"{Path}#{FaceIndex}";

    private static string RequirePath(string path, string text) =>
        path.Length > 0 ? path : throw new FormatException($"\"{text}\" names no font file.");
}
