/*
 * Looks characters up in the raw bytes of a font's cmap table and answers yes, no or unreadable.
 * MapsAll finds the table through SfntDirectory, lets FindSubtable pick one map, then runs the
 * lookup for that map's format on the characters in turn. The U16 and U32 readers give -1 for a
 * read outside the table, and the lookups pass that up as damage, which becomes null.
 */
using System.Buffers.Binary;

namespace TenRooms.Engine.Text;

/// <summary>
/// Asks a font's character map whether it draws given characters, so a font file chosen by hand can be
/// told apart from one that would show Japanese as boxes.
/// </summary>
internal static class CmapCoverage
{
    private const uint CmapTag = 0x636D6170; // 'cmap'

    // Kana tell Japanese fonts from Chinese ones; the kanji catch fonts that have kana only.
    private static readonly int[] JapaneseProbe = [0x3042, 0x30A2, 0x65E5, 0x672C];

    /// <summary>Null when the font has no character map we can read.</summary>
    public static bool? CoversJapanese(ReadOnlySpan<byte> sfnt) => MapsAll(sfnt, JapaneseProbe);

    /// <summary>
    /// True needs a nonzero glyph for every codepoint, so an empty list gives true once a usable
    /// map is found. The first missing or unreadable character decides the answer, and later ones
    /// are not looked at.
    /// </summary>
    public static bool? MapsAll(ReadOnlySpan<byte> sfnt, ReadOnlySpan<int> codepoints)
    {
        SfntDirectory face = SfntDirectory.Read(sfnt, 0);
        if (!face.TryFind(CmapTag, out SfntTableRecord record))
        {
            return null;
        }

        ReadOnlySpan<byte> cmap = sfnt.Slice((int)record.Offset, (int)record.Length);
        int sub = FindSubtable(cmap);
        if (sub < 0)
        {
            return null;
        }

        foreach (int codepoint in codepoints)
        {
            // FindSubtable returns only format 12 or format 4 maps, so whatever is not 12 here is
            // 4.
            int glyph = U16(cmap, sub) == 12 ? LookupFormat12(cmap, sub, codepoint) : LookupFormat4(cmap, sub, codepoint);
            if (glyph < 0)
            {
                return null;
            }

            if (glyph == 0)
            {
                return false;
            }
        }

        return true;
    }

    // Prefers the full-Unicode map (format 12) over the BMP-only one (format 4).
    private static int FindSubtable(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        int best = -1;
        int bestScore = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int at = 4 + (i * 8);
            int platform = U16(cmap, at);
            int encoding = U16(cmap, at + 2);
            long offset = U32(cmap, at + 4);
            // The last test leaves room for the two format bytes and keeps the offset below the
            // table length, so the cast to int below loses nothing.
            if (platform < 0 || encoding < 0 || offset < 0 || offset + 2 > cmap.Length)
            {
                continue;
            }

            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            int format = U16(cmap, (int)offset);
            int score = (unicode, format) switch
            {
                (true, 12) => 0,
                (true, 4) => 1,
                _ => int.MaxValue,
            };
            // Unsupported maps score int.MaxValue and can never win; on a tie the earlier record
            // stays.
            if (score < bestScore)
            {
                bestScore = score;
                best = (int)offset;
            }
        }

        return best;
    }

    // Returns the glyph id, 0 when the character is missing, -1 when the table is damaged.
    private static int LookupFormat4(ReadOnlySpan<byte> cmap, int sub, int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        int segX2 = U16(cmap, sub + 6);
        // segX2 is twice the segment count, the byte length of each of the four arrays. With segX2
        // = 4 they start at sub + 14, 20, 24 and 28 and end at sub + 32.
        if (segX2 < 0 || sub + 16 + (4L * segX2) > cmap.Length)
        {
            return -1;
        }

        int ends = sub + 14;
        int starts = ends + segX2 + 2;
        int deltas = starts + segX2;
        int ranges = deltas + segX2;
        for (int i = 0; i < segX2; i += 2)
        {
            // Segments are sorted by end code, so the first end not below the codepoint marks the
            // only segment that can hold it.
            if (U16(cmap, ends + i) < codepoint)
            {
                continue;
            }

            int start = U16(cmap, starts + i);
            if (start > codepoint)
            {
                return 0;
            }

            int delta = U16(cmap, deltas + i);
            int rangeOffset = U16(cmap, ranges + i);
            if (rangeOffset == 0)
            {
                // The delta wraps at 16 bits: 0x3042 with delta 0xD000 gives glyph 0x42.
                return (codepoint + delta) & 0xFFFF;
            }

            // The range offset counts from its own position in the array, hence ranges + i.
            // Missing (0) and damaged (-1) must return before the delta is added.
            int glyph = U16(cmap, ranges + i + rangeOffset + (2 * (codepoint - start)));
            return glyph <= 0 ? glyph : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    private static int LookupFormat12(ReadOnlySpan<byte> cmap, int sub, int codepoint)
    {
        long groups = U32(cmap, sub + 12);
        if (groups < 0 || sub + 16 + (12 * groups) > cmap.Length)
        {
            return -1;
        }

        for (int i = 0; i < groups; i++)
        {
            int at = sub + 16 + (12 * i);
            long first = U32(cmap, at);
            long last = U32(cmap, at + 4);
            if (codepoint >= first && codepoint <= last)
            {
                // Capped so that a huge glyph number cannot turn negative in the cast and pass for
                // damage.
                return (int)Math.Min(int.MaxValue, U32(cmap, at + 8) + (codepoint - first));
            }
        }

        return 0;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) =>
        at >= 0 && at + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data[at..]) : -1;

    /// <summary>
    /// Returns long so that -1 stays distinct from all 32-bit values.
    /// </summary>
    private static long U32(ReadOnlySpan<byte> data, int at) =>
        at >= 0 && at + 4 <= data.Length ? BinaryPrimitives.ReadUInt32BigEndian(data[at..]) : -1;
}
