/*
 * Parses the directory at the head of a font face and refuses one that does not fit its file. Read
 * is the only way to get an instance: it checks the header, the format, the record block and then
 * each record, and throws FontLoadException at the first failure. Code holding an instance can
 * therefore slice the same bytes by a record's offset and length without checking again. Numbers
 * in the file are big-endian.
 */
using System.Buffers.Binary;

namespace TenRooms.Engine.Text;

/// <summary>
/// The offset table and table records of one font face, checked so that every table lies inside the file.
/// </summary>
internal sealed class SfntDirectory
{
    /// <summary>
    /// Four bytes of version, then four 16-bit fields at offsets 4, 6, 8 and 10.
    /// </summary>
    public const int HeaderSize = 12;
    /// <summary>
    /// Four 32-bit fields: tag, checksum, offset and length.
    /// </summary>
    public const int RecordSize = 16;

    private SfntDirectory(long start, uint version, ushort searchRange, ushort entrySelector, ushort rangeShift, SfntTableRecord[] tables)
    {
        Start = start;
        Version = version;
        SearchRange = searchRange;
        EntrySelector = entrySelector;
        RangeShift = rangeShift;
        Tables = tables;
    }

    /// <summary>Where in the file the directory starts.</summary>
    public long Start { get; }

    public uint Version { get; }

    /// <summary>
    /// This and the next two are kept as the file states them, without a check against the number
    /// of tables.
    /// </summary>
    public ushort SearchRange { get; }

    public ushort EntrySelector { get; }

    public ushort RangeShift { get; }

    /// <summary>
    /// In the order of the file's records.
    /// </summary>
    public IReadOnlyList<SfntTableRecord> Tables { get; }

    /// <summary>The extension the font loader wants: CFF outlines ('OTTO') are ".otf", glyf outlines ".ttf".</summary>
    public string FileType => Version == SfntTag.Cff ? ".otf" : ".ttf";

    /// <summary>Reads the directory that starts at <paramref name="start"/>.</summary>
    public static SfntDirectory Read(ReadOnlySpan<byte> file, long start)
    {
        // In a file of 100 bytes the last start accepted is 88, as 88 + 12 = 100. This check also
        // makes the cast to int below fit.
        if (start < 0 || start + HeaderSize > file.Length)
        {
            throw new FontLoadException(
                $"The font is cut off: its header at byte {start} lies beyond the end of the file ({file.Length} bytes).");
        }

        int at = (int)start;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
        if (version != SfntTag.TrueType && version != SfntTag.AppleTrueType && version != SfntTag.Cff)
        {
            throw new FontLoadException(
                $"This is not a TrueType or OpenType font (it starts with {SfntTag.ToText(version)}).");
        }

        int count = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 4)..]);
        if (count == 0)
        {
            throw new FontLoadException("The font has no tables.");
        }

        // Ten tables at start 0 need 12 + 10 * 16 = 172 bytes. Checking the whole block here keeps
        // each Slice in the loop within range.
        long recordsEnd = start + HeaderSize + ((long)count * RecordSize);
        if (recordsEnd > file.Length)
        {
            throw new FontLoadException(
                $"The font is cut off: its {count} table records end at byte {recordsEnd}, the file has {file.Length} bytes.");
        }

        var tables = new SfntTableRecord[count];
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> r = file.Slice(at + HeaderSize + (i * RecordSize), RecordSize);
            var record = new SfntTableRecord(
                BinaryPrimitives.ReadUInt32BigEndian(r),
                BinaryPrimitives.ReadUInt32BigEndian(r[4..]),
                BinaryPrimitives.ReadUInt32BigEndian(r[8..]),
                BinaryPrimitives.ReadUInt32BigEndian(r[12..]));
            // Added as 64-bit numbers because a 32-bit sum can wrap: offset 0xFFFFFFF0 with length
            // 0x20 would come out as 0x10 and pass. The start is not added, since offsets count
            // from the beginning of the file even for a face inside a collection.
            if ((ulong)record.Offset + record.Length > (ulong)file.Length)
            {
                throw new FontLoadException(
                    $"The font is cut off or damaged: table {SfntTag.ToText(record.Tag)} at byte {record.Offset} "
                    + $"with {record.Length} bytes lies outside the file ({file.Length} bytes).");
            }

            tables[i] = record;
        }

        return new SfntDirectory(
            start,
            version,
            BinaryPrimitives.ReadUInt16BigEndian(file[(at + 6)..]),
            BinaryPrimitives.ReadUInt16BigEndian(file[(at + 8)..]),
            BinaryPrimitives.ReadUInt16BigEndian(file[(at + 10)..]),
            tables);
    }

    /// <summary>
    /// Scans in file order without relying on sorted tags, so the first of two equal tags wins. On
    /// false the record is all zeros, so check the result before using it.
    /// </summary>
    public bool TryFind(uint tag, out SfntTableRecord record)
    {
        foreach (SfntTableRecord table in Tables)
        {
            if (table.Tag == tag)
            {
                record = table;
                return true;
            }
        }

        record = default;
        return false;
    }
}
