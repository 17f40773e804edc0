using System.Buffers.Binary;

namespace TenRooms.Engine.Text;

/// <summary>
/// Takes one face out of a TrueType/OpenType collection as a standalone font file, because the
/// font loader only reads single fonts and silently gives back its built-in font for a collection.
/// </summary>
public static class CollectionFaceExtractor
{
    private const int CollectionHeaderSize = 12;
    private const uint HeadTag = 0x68656164; // 'head'
    private const uint ChecksumMagic = 0xB1B0AFBA;

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(data) == SfntTag.Collection;

    /// <summary>How many faces the file holds: one for a plain font.</summary>
    public static int CountFaces(ReadOnlySpan<byte> data)
    {
        if (!IsCollection(data))
        {
            SfntDirectory.Read(data, 0);
            return 1;
        }

        return ReadFaceOffsets(data).Length;
    }

    /// <summary>
    /// The standalone font of face <paramref name="faceIndex"/>. A plain font comes back as the same
    /// array, unchanged, once its directory has been checked.
    /// </summary>
    public static byte[] Extract(byte[] data, int faceIndex)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Find(data, faceIndex) is { } face ? Build(data, face) : data;
    }

    /// <summary>
    /// The font of face <paramref name="faceIndex"/> without copying its tables: the face's table directory is
    /// written over the start of the collection, and the tables stay where they are, since a collection counts
    /// their places from the start of the file just as a single font does. A plain font comes back unchanged.
    /// Should a table lie where the directory goes, the face is copied out as <see cref="Extract"/> does.
    /// </summary>
    public static Memory<byte> ExtractInPlace(Memory<byte> file, int faceIndex)
    {
        Span<byte> data = file.Span;
        if (Find(data, faceIndex) is not { } face)
        {
            return file;
        }

        int directorySize = SfntDirectory.HeaderSize + (face.Tables.Count * SfntDirectory.RecordSize);
        if (face.Tables.Any(table => table.Offset < directorySize))
        {
            return Build(data, face);
        }

        data.Slice((int)face.Start, directorySize).CopyTo(data);
        return file;
    }

    /// <summary>The directory of the face in a collection, null for a plain font; both checked.</summary>
    private static SfntDirectory? Find(ReadOnlySpan<byte> data, int faceIndex)
    {
        if (data.Length < 4)
        {
            throw new FontLoadException($"The file is too short to be a font ({data.Length} bytes).");
        }

        if (!IsCollection(data))
        {
            SfntDirectory.Read(data, 0);
            if (faceIndex != 0)
            {
                throw new FontLoadException($"The file is a single font; face {faceIndex} does not exist, only face 0.");
            }

            return null;
        }

        uint[] offsets = ReadFaceOffsets(data);
        if (faceIndex < 0 || faceIndex >= offsets.Length)
        {
            throw new FontLoadException(
                $"Face {faceIndex} does not exist; the collection has {offsets.Length} faces (0 to {offsets.Length - 1}).");
        }

        return SfntDirectory.Read(data, offsets[faceIndex]);
    }

    private static uint[] ReadFaceOffsets(ReadOnlySpan<byte> data)
    {
        if (data.Length < CollectionHeaderSize)
        {
            throw new FontLoadException($"The font collection is cut off: its header needs 12 bytes, the file has {data.Length}.");
        }

        uint count = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (count == 0)
        {
            throw new FontLoadException("The font collection holds no faces.");
        }

        long end = CollectionHeaderSize + (4L * count);
        if (end > data.Length)
        {
            throw new FontLoadException(
                $"The font collection is cut off or damaged: it claims {count} faces, but the file has only {data.Length} bytes.");
        }

        var offsets = new uint[count];
        for (int i = 0; i < offsets.Length; i++)
        {
            offsets[i] = BinaryPrimitives.ReadUInt32BigEndian(data[(CollectionHeaderSize + (4 * i))..]);
        }

        return offsets;
    }

    private static byte[] Build(ReadOnlySpan<byte> data, SfntDirectory face)
    {
        int count = face.Tables.Count;
        long size = SfntDirectory.HeaderSize + ((long)count * SfntDirectory.RecordSize);
        foreach (SfntTableRecord table in face.Tables)
        {
            size += Align4(table.Length);
        }

        if (size > Array.MaxLength)
        {
            throw new FontLoadException($"The face is too large to take out of its collection ({size} bytes).");
        }

        var result = new byte[size];
        Span<byte> output = result;
        BinaryPrimitives.WriteUInt32BigEndian(output, face.Version);
        BinaryPrimitives.WriteUInt16BigEndian(output[4..], (ushort)count);
        BinaryPrimitives.WriteUInt16BigEndian(output[6..], face.SearchRange);
        BinaryPrimitives.WriteUInt16BigEndian(output[8..], face.EntrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(output[10..], face.RangeShift);

        // Tables go after the directory in record order, each on a 4-byte boundary; padding stays zero.
        long at = SfntDirectory.HeaderSize + ((long)count * SfntDirectory.RecordSize);
        long headAt = -1;
        for (int i = 0; i < count; i++)
        {
            SfntTableRecord table = face.Tables[i];
            Span<byte> record = output.Slice(SfntDirectory.HeaderSize + (i * SfntDirectory.RecordSize), SfntDirectory.RecordSize);
            BinaryPrimitives.WriteUInt32BigEndian(record, table.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], table.Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], table.Length);
            data.Slice((int)table.Offset, (int)table.Length).CopyTo(output[(int)at..]);
            if (table.Tag == HeadTag && table.Length >= 12)
            {
                headAt = at;
            }

            at += Align4(table.Length);
        }

        if (headAt >= 0)
        {
            FixFileChecksum(output, (int)headAt);
        }

        return result;
    }

    // The collection's checksum adjustment does not fit the new file; set it as a single font wants it.
    private static void FixFileChecksum(Span<byte> file, int headAt)
    {
        Span<byte> adjustment = file.Slice(headAt + 8, 4);
        adjustment.Clear();
        uint sum = 0;
        for (int i = 0; i < file.Length; i += 4)
        {
            sum += BinaryPrimitives.ReadUInt32BigEndian(file[i..]);
        }

        BinaryPrimitives.WriteUInt32BigEndian(adjustment, ChecksumMagic - sum);
    }

    private static long Align4(uint length) => (length + 3L) & ~3L;
}
