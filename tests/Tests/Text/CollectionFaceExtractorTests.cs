/*
 * Checks how CollectionFaceExtractor turns one face of a font collection into a font of its own,
 * either as a new array (Extract) or by rewriting the start of the given bytes (ExtractInPlace).
 * Most tests start from TwoFaces, a fresh collection with a CFF face of two tables and a TrueType
 * face of three. The first ones read the resulting directory and tables back byte by byte. The
 * later ones damage the collection by hand, by cutting and by seeded random overwrites, and accept
 * FontLoadException as the one kind of failure.
 */
using System.Buffers.Binary;
using TenRooms.Engine.Text;
using static TenRooms.Tests.Text.TestFonts;

namespace TenRooms.Tests.Text;

public sealed class CollectionFaceExtractorTests
{
    // Odd lengths so that alignment and padding show; 'name' is shared by both faces.
    private static readonly byte[] Name = [0x6E, 0x61, 0x6D, 0x65, 0x21];
    /// <summary>
    /// Table order matters here: the tests expect the extracted directory to list the tables in
    /// this same order, matched by index.
    /// </summary>
    private static readonly Table[] FaceCff = [T("CFF ", 1, 2, 3, 4, 5, 6, 7), T("name", Name)];
    private static readonly Table[] FaceTrueType = [T("glyf", 9, 8, 7), T("loca", 0, 1), T("name", Name)];

    private static byte[] TwoFaces() => Collection((Cff, FaceCff), (TrueType, FaceTrueType));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Face_comes_out_with_its_own_directory_and_tables(int index)
    {
        (uint version, Table[] tables) = index == 0 ? (Cff, FaceCff) : (TrueType, FaceTrueType);
        // Worked layout for face 0: the directory takes 12 + 2 * 16 = 44 bytes, 'CFF ' (7 bytes)
        // sits at 44 and 'name' (5 bytes) at 52, and the font ends at 60. For face 1 the tables
        // start at 60 and the font ends at 76.
        byte[] collection = TwoFaces();

        byte[] font = CollectionFaceExtractor.Extract(collection, index);

        Assert.Equal(version, BinaryPrimitives.ReadUInt32BigEndian(font));
        Assert.Equal(tables.Length, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
        // The sfnt search range is 16 times the largest power of two that is not above the table
        // count, so two and three tables both give 32.
        Assert.Equal(0x20, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(6)));
        int expectedEnd = 12 + (16 * tables.Length);
        for (int i = 0; i < tables.Length; i++)
        {
            ReadOnlySpan<byte> record = font.AsSpan(12 + (16 * i), 16);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Assert.Equal(Tag(tables[i].Tag), BinaryPrimitives.ReadUInt32BigEndian(record));
            // The checksum field must hold this marker, with the table's place within its face in
            // the low bits. Sums worked out afresh from these few bytes would not match it, so the
            // field has to be carried over from the collection.
            Assert.Equal(0xC0DE0000u + (uint)i, BinaryPrimitives.ReadUInt32BigEndian(record[4..]));
            Assert.Equal(tables[i].Data.Length, length);
            Assert.Equal(0u, offset % 4);
            Assert.Equal(expectedEnd, (int)offset);
            Assert.Equal(tables[i].Data, font.AsSpan((int)offset, length).ToArray());
            // Rounds up to the next multiple of 4: 7 and 5 become 8, 3 and 2 become 4. The bytes
            // added must be zero, and the next table must start right after them.
            int padded = (length + 3) & ~3;
            Assert.All(font.AsSpan((int)offset + length, padded - length).ToArray(), b => Assert.Equal(0, b));
            expectedEnd += padded;
        }

        // With the padded end of the last table equal to the length, nothing may trail behind the
        // tables.
        Assert.Equal(expectedEnd, font.Length);
        Assert.Equal(2, CollectionFaceExtractor.CountFaces(collection));
        Assert.Equal(1, CollectionFaceExtractor.CountFaces(font));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Face_shown_in_place_reads_as_the_same_font_without_a_copy(int index)
    {
        byte[] collection = TwoFaces();
        // Must run before ExtractInPlace, which overwrites the start of the same array; afterwards
        // the collection could no longer serve as the source for the expected font.
        byte[] copied = CollectionFaceExtractor.Extract(collection, index);

        Memory<byte> inPlace = CollectionFaceExtractor.ExtractInPlace(collection, index);

        // Comparing spans with == asks whether both cover the same memory at the same length, not
        // whether their contents match, so a copy with equal bytes would fail here.
        Assert.True(inPlace.Span == collection.AsSpan(), "the collection itself, its start rewritten");
        SfntDirectory expected = SfntDirectory.Read(copied, 0);
        SfntDirectory actual = SfntDirectory.Read(inPlace.Span, 0);
        Assert.Equal(expected.Version, actual.Version);
        Assert.Equal(expected.Tables.Select(t => t.Tag), actual.Tables.Select(t => t.Tag));
        // Offsets are left out of the comparison, because the tables may lie elsewhere in the
        // collection than in the compact copy. Each side's bytes are looked up through its own
        // directory instead.
        for (int i = 0; i < expected.Tables.Count; i++)
        {
            Assert.Equal(
                copied.AsSpan((int)expected.Tables[i].Offset, (int)expected.Tables[i].Length).ToArray(),
                inPlace.Span.Slice((int)actual.Tables[i].Offset, (int)actual.Tables[i].Length).ToArray());
        }
    }

    [Fact]
    public void Plain_font_passes_through_unchanged()
    {
        byte[] font = Sfnt(TrueType, T("glyf", 1, 2, 3));

        Assert.Same(font, CollectionFaceExtractor.Extract(font, 0));
        // A copy is handed over, so that a change made in place would show against the untouched
        // font.
        Assert.Equal(font, CollectionFaceExtractor.ExtractInPlace(font.ToArray(), 0).ToArray());
    }

    [Fact]
    public void Extracted_face_with_head_table_gets_a_whole_file_checksum()
    {
        var head = new byte[54];
        // Bytes 8 to 11 of 'head' hold the whole-file checksum adjustment. A stale value is put
        // there, so the final sum comes out right only if the extractor replaces it.
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(8), 0xDEADBEEF);
        byte[] collection = Collection((TrueType, [T("glyf", 1, 2, 3), T("head", head)]));

        byte[] font = CollectionFaceExtractor.Extract(collection, 0);

        uint sum = 0;
        // Reads the font as big-endian 32-bit words and lets the sum wrap around. The length has
        // to be a multiple of 4, or the last read would throw; padding the tables ensures that.
        for (int i = 0; i < font.Length; i += 4)
        {
            sum += BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(i));
        }

        // The sfnt format defines the adjustment so that the words of a finished font add up to
        // this constant.
        Assert.Equal(0xB1B0AFBAu, sum);
    }

    public static TheoryData<string, byte[], int, string> BadFiles()
    {
        // Each damaged variant starts from its own clone, since good itself is also used undamaged
        // in the rows about wrong face indexes.
        byte[] good = TwoFaces();
        byte[] hugeCount = (byte[])good.Clone();
        BinaryPrimitives.WriteUInt32BigEndian(hugeCount.AsSpan(8), uint.MaxValue);
        byte[] faceBeyondEnd = (byte[])good.Clone();
        BinaryPrimitives.WriteUInt32BigEndian(faceBeyondEnd.AsSpan(12), 0x7FFFFFF0);
        byte[] tableBeyondEnd = (byte[])good.Clone();
        // Collection header (12), two face offsets of 4 bytes (8) and the fixed part of the first
        // face's directory (12) put its first table record at byte 32. Within a record the offset
        // is at +8 and the length at +12.
        int firstRecord = 12 + 8 + 12;
        BinaryPrimitives.WriteUInt32BigEndian(tableBeyondEnd.AsSpan(firstRecord + 8), uint.MaxValue - 2);
        byte[] tableTooLong = (byte[])good.Clone();
        // A length equal to the whole file must overrun it, because the table starts well after
        // byte 0.
        BinaryPrimitives.WriteUInt32BigEndian(tableTooLong.AsSpan(firstRecord + 12), (uint)good.Length);
        byte[] typeOne = Sfnt(0x74797031, T("glyf", 1));

        return new()
        {
            { "empty", [], 0, "too short" },
            { "three bytes", [0x74, 0x74, 0x63], 0, "too short" },
            { "text", "hello, this is no font"u8.ToArray(), 0, "not a TrueType or OpenType font" },
            { "collection header cut", good[..10], 0, "cut off" },
            { "face count beyond file", hugeCount, 0, "claims 4294967295 faces" },
            { "face index too large", good, 2, "Face 2 does not exist; the collection has 2 faces (0 to 1)" },
            { "face index negative", good, -1, "Face -1 does not exist" },
            { "face directory beyond file", faceBeyondEnd, 0, "cut off" },
            { "table offset beyond file", tableBeyondEnd, 0, "table 'CFF ' at byte 4294967293" },
            { "table runs past the end", tableTooLong, 0, "lies outside the file" },
            { "other face of a single font", Sfnt(TrueType, T("glyf", 1)), 1, "single font" },
            { "Type 1 wrapped as sfnt", typeOne, 0, "starts with 'typ1'" },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_input_is_refused_with_a_reason(string what, byte[] data, int face, string reason)
    {
        var e = Assert.Throws<FontLoadException>(() => CollectionFaceExtractor.Extract(data, face));

        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.False(string.IsNullOrWhiteSpace(what));
    }

    [Fact]
    public void Collection_cut_off_anywhere_fails_cleanly_or_gives_the_whole_face()
    {
        byte[] good = TwoFaces();
        byte[][] whole = [CollectionFaceExtractor.Extract(good, 0), CollectionFaceExtractor.Extract(good, 1)];
        for (int length = 0; length < good.Length; length++)
        {
            byte[] cut = good[..length];
            for (int face = 0; face < 2; face++)
            {
                // A cut that only loses the other face's tables, or trailing padding, leaves this face intact.
                try
                {
                    // A wrong result still fails the test: the assertion throws its own exception
                    // type, which the catch below does not take.
                    Assert.Equal(whole[face], CollectionFaceExtractor.Extract(cut, face));
                }
                catch (FontLoadException)
                {
                }
            }
        }
    }

    [Fact]
    public void Random_bytes_never_break_out_as_anything_but_a_font_error()
    {
        // The fixed seed repeats the same sequence on each run, so a failure can be reproduced.
        var random = new Random(1234);
        byte[] good = TwoFaces();
        for (int round = 0; round < 2000; round++)
        {
            byte[] data = (byte[])good.Clone();
            // The upper bound is exclusive, so one to three bytes are overwritten. A new value may
            // equal the old one, which is why success is accepted as well as a font error.
            for (int flips = random.Next(1, 4); flips > 0; flips--)
            {
                data[random.Next(data.Length)] = (byte)random.Next(256);
            }

            try
            {
                CollectionFaceExtractor.Extract(data, random.Next(2));
            }
            catch (FontLoadException)
            {
            }
        }
    }
}
