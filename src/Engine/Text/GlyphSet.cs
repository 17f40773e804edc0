using System.Buffers;
using System.Text;

namespace TenRooms.Engine.Text;

/// <summary>
/// The characters to bake into the font atlas: printable ASCII always (a tiny set gives broken atlas
/// rectangles), plus every character of the texts added. Tells when a new one calls for a re-bake.
/// </summary>
public sealed class GlyphSet
{
    private const int FirstAscii = 32;
    private const int LastAscii = 126;

    private readonly HashSet<int> codepoints = [];

    public GlyphSet()
    {
        for (int c = FirstAscii; c <= LastAscii; c++)
        {
            codepoints.Add(c);
        }

        HasNewCodepoints = true;
    }

    /// <summary>True when characters were added since the last <see cref="TakeForBake"/>.</summary>
    public bool HasNewCodepoints { get; private set; }

    public int Count => codepoints.Count;

    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    /// <summary>Adds the characters of <paramref name="text"/>; true if any was new.</summary>
    /// <remarks>Control characters such as line breaks and broken surrogate halves are not drawn, so not baked.</remarks>
    public bool Add(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        bool added = false;
        ReadOnlySpan<char> rest = text;
        while (!rest.IsEmpty)
        {
            OperationStatus status = Rune.DecodeFromUtf16(rest, out Rune rune, out int used);
            if (status == OperationStatus.Done && !Rune.IsControl(rune) && codepoints.Add(rune.Value))
            {
                added = true;
            }

            rest = rest[Math.Max(used, 1)..];
        }

        HasNewCodepoints |= added;
        return added;
    }

    /// <summary>The codepoints in ascending order, for the font loader; clears <see cref="HasNewCodepoints"/>.</summary>
    public int[] TakeForBake()
    {
        HasNewCodepoints = false;
        return ToArray();
    }

    /// <summary>The codepoints in ascending order.</summary>
    public int[] ToArray()
    {
        int[] sorted = [.. codepoints];
        Array.Sort(sorted);
        return sorted;
    }
}
