/*
 * Builds sfnt fonts, font collections and character maps in memory for the tests. Callers make
 * tables with T, often with data from Cmap12 or Cmap4, and hand them to Sfnt or Collection. Both
 * first work out where each table will lie, then let WriteDirectory record those offsets, and
 * finally copy the data there. Numbers are written big-endian, as the font format requires, and
 * the tables hold only what the builders write, so these fonts are not meant for drawing.
 */
using System.Buffers.Binary;
using System.Text;

namespace TenRooms.Tests.Text;

/// <summary>Builds tiny fonts and collections byte by byte, independently of the code under test.</summary>
internal static class TestFonts
{
    public const uint TrueType = 0x00010000;
    /// <summary>
    /// The ASCII letters "OTTO" read as a big-endian number.
    /// </summary>
    public const uint Cff = 0x4F54544F;

    public static readonly int[] Japanese = [0x3042, 0x30A2, 0x65E5, 0x672C];

    public sealed record Table(string Tag, byte[] Data);

    public static Table T(string tag, params byte[] data) => new(tag, data);

    /// <summary>A font whose character map covers the given codepoints.</summary>
    public static byte[] FontWith(params int[] codepoints) =>
        Sfnt(TrueType, T("cmap", Cmap12(codepoints.Select(c => (c, c)).ToArray())), T("glyf", 1, 2, 3));

    public static byte[] JapaneseFont() => FontWith([.. Japanese, 'A']);

    public static byte[] LatinFont() => FontWith('A', 'B');

    /// <summary>
    /// Lays out a 12-byte header, 16 bytes per table record, then the data in argument order. For
    /// JapaneseFont, the two tables put cmap at 44; its 88 bytes place glyf at 132, and the file
    /// ends at 136.
    /// </summary>
    public static byte[] Sfnt(uint version, params Table[] tables)
    {
        var offsets = new uint[tables.Length];
        uint at = (uint)(12 + (16 * tables.Length));
        for (int i = 0; i < tables.Length; i++)
        {
            offsets[i] = at;
            // Rounds up to a multiple of four, so 3 bytes take 4 and 5 take 8. The record keeps
            // the unpadded length.
            at += (uint)((tables[i].Data.Length + 3) & ~3);
        }

        var file = new byte[at];
        WriteDirectory(file, 0, version, tables, offsets);
        for (int i = 0; i < tables.Length; i++)
        {
            tables[i].Data.CopyTo(file, (int)offsets[i]);
        }

        return file;
    }

    /// <summary>A collection; tables with the same data array are stored once and shared between faces.</summary>
    public static byte[] Collection(params (uint Version, Table[] Tables)[] faces)
    {
        // Keys compare by reference, so faces share a table only when they are given the same
        // array. Two arrays with equal contents are stored twice.
        var shared = new Dictionary<byte[], uint>(ReferenceEqualityComparer.Instance);
        int directories = faces.Sum(f => 12 + (16 * f.Tables.Length));
        // Data starts after the 12-byte header, one 4-byte offset per face and the directories of
        // all faces. Two faces with two tables each give 12 + 8 + 88 = 108.
        uint at = (uint)(12 + (4 * faces.Length) + directories);
        foreach (Table table in faces.SelectMany(f => f.Tables))
        {
            if (shared.TryAdd(table.Data, at))
            {
                at += (uint)((table.Data.Length + 3) & ~3);
            }
        }

        var file = new byte[at];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x74746366);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), (uint)faces.Length);
        int directory = 12 + (4 * faces.Length);
        for (int f = 0; f < faces.Length; f++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + (4 * f)), (uint)directory);
            Table[] tables = faces[f].Tables;
            // Table offsets count from the start of the collection, not from the face's directory,
            // which is why an extractor has to rewrite them.
            WriteDirectory(file, directory, faces[f].Version, tables, tables.Select(t => shared[t.Data]).ToArray());
            directory += 12 + (16 * tables.Length);
        }

        foreach ((byte[] data, uint offset) in shared)
        {
            data.CopyTo(file, (int)offset);
        }

        return file;
    }

    /// <summary>A format-12 character map; each range maps to consecutive glyphs from 1.</summary>
    public static byte[] Cmap12(params (int First, int Last)[] ranges)
    {
        // Four bytes of cmap header and an 8-byte encoding record put the subtable at 12; its own
        // header is 16 bytes and each group 12.
        var cmap = new byte[12 + 16 + (12 * ranges.Length)];
        Span<byte> s = cmap;
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], 10);
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], 12);
        Span<byte> sub = s[12..];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub[4..], (uint)sub.Length);
        BinaryPrimitives.WriteUInt32BigEndian(sub[12..], (uint)ranges.Length);
        uint glyph = 1;
        for (int i = 0; i < ranges.Length; i++)
        {
            Span<byte> group = sub[(16 + (12 * i))..];
            BinaryPrimitives.WriteUInt32BigEndian(group, (uint)ranges[i].First);
            BinaryPrimitives.WriteUInt32BigEndian(group[4..], (uint)ranges[i].Last);
            BinaryPrimitives.WriteUInt32BigEndian(group[8..], glyph);
            // Glyph numbers run on across ranges: after 0x41 to 0x43 take glyphs 1 to 3, the next
            // range starts at 4.
            glyph += (uint)(ranges[i].Last - ranges[i].First + 1);
        }

        return cmap;
    }

    /// <summary>
    /// A format-4 character map. Segments marked <c>ViaArray</c> find their glyphs through the glyph id
    /// array (<paramref name="arrayGlyph"/> for every character), the others by delta.
    /// </summary>
    public static byte[] Cmap4(ushort arrayGlyph, params (int First, int Last, bool ViaArray)[] segments)
    {
        // Format 4 must end with a segment for 0xFFFF, so one is added here and callers leave it
        // out.
        var all = segments.Append((0xFFFF, 0xFFFF, false)).ToArray();
        int n = all.Length;
        int arrayLength = segments.Where(s => s.ViaArray).Sum(s => s.Last - s.First + 1);
        int subLength = 16 + (8 * n) + (2 * arrayLength);
        var cmap = new byte[12 + subLength];
        Span<byte> s = cmap;
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], 12);
        Span<byte> sub = s[12..];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub[2..], (ushort)subLength);
        BinaryPrimitives.WriteUInt16BigEndian(sub[6..], (ushort)(2 * n));
        // Four parallel arrays of n 16-bit values, with two reserved bytes after the first. For n
        // = 2 they start at 14, 20, 24 and 28, and the glyph id array at 32.
        int ends = 14, starts = 16 + (2 * n), deltas = starts + (2 * n), ranges = deltas + (2 * n), array = ranges + (2 * n);
        int arrayUsed = 0;
        for (int i = 0; i < n; i++)
        {
            (int first, int last, bool viaArray) = all[i];
            BinaryPrimitives.WriteUInt16BigEndian(sub[(ends + (2 * i))..], (ushort)last);
            BinaryPrimitives.WriteUInt16BigEndian(sub[(starts + (2 * i))..], (ushort)first);
            if (viaArray)
            {
                // The format counts this offset from the range entry's own position. With n = 2,
                // segment 0 gets 32 - 28 = 4. Its delta stays zero, so arrayGlyph is used
                // unchanged.
                int rangeOffset = array + (2 * arrayUsed) - (ranges + (2 * i));
                BinaryPrimitives.WriteUInt16BigEndian(sub[(ranges + (2 * i))..], (ushort)rangeOffset);
                for (int c = first; c <= last; c++)
                {
                    BinaryPrimitives.WriteUInt16BigEndian(sub[(array + (2 * arrayUsed++))..], arrayGlyph);
                }
            }
            else
            {
                // The end marker maps to glyph 0 as fonts do; real segments start at glyph 1.
                int delta = first == 0xFFFF ? 1 : 1 - first;
                // Deltas add modulo 65536: for first = 0x41 the value is -64, stored as 0xFFC0,
                // and 0x41 + 0xFFC0 wraps to glyph 1. Each delta segment starts again at glyph 1.
                BinaryPrimitives.WriteUInt16BigEndian(sub[(deltas + (2 * i))..], (ushort)delta);
            }
        }

        return cmap;
    }

    /// <summary>
    /// Needs at least four characters, hence the trailing space in "CFF "; fewer make the read
    /// throw. "cmap" becomes 0x636D6170.
    /// </summary>
    public static uint Tag(string tag) => BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(tag));

    /// <summary>
    /// Writes one face's header and records at the given position; offsets must run parallel to
    /// tables and count from the start of the file.
    /// </summary>
    private static void WriteDirectory(byte[] file, int at, uint version, Table[] tables, uint[] offsets)
    {
        Span<byte> s = file.AsSpan(at);
        BinaryPrimitives.WriteUInt32BigEndian(s, version);
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], (ushort)tables.Length);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], 0x20);
        BinaryPrimitives.WriteUInt16BigEndian(s[8..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(s[10..], 0x10);
        for (int i = 0; i < tables.Length; i++)
        {
            Span<byte> r = s[(12 + (16 * i))..];
            BinaryPrimitives.WriteUInt32BigEndian(r, Tag(tables[i].Tag));
            // The checksum slot holds a number made from the table's index, not a sum over its
            // data: table 1 gets 0xC0DE0001.
            BinaryPrimitives.WriteUInt32BigEndian(r[4..], 0xC0DE0000u + (uint)i);
            BinaryPrimitives.WriteUInt32BigEndian(r[8..], offsets[i]);
            BinaryPrimitives.WriteUInt32BigEndian(r[12..], (uint)tables[i].Data.Length);
        }
    }
}
