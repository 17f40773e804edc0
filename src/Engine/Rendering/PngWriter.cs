/*
 * Encodes an image as a PNG stream: the signature, then an IHDR, one IDAT and an IEND chunk, in
 * the order the format demands. Save creates or overwrites the file and hands its stream to Write,
 * which does the encoding. Write sends each chunk through WriteChunk, which frames it with a
 * length and a checksum taken from a table built once per process.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace TenRooms.Engine.Rendering;

/// <summary>Writes an <see cref="ImageData"/> as an 8-bit RGBA PNG, for screenshots taken without a window.</summary>
public static class PngWriter
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Save(ImageData image, string path)
    {
        using FileStream file = File.Create(path);
        Write(image, file);
    }

    public static void Write(ImageData image, Stream output)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(output);
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR", header);

        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last block and trailer, so this scope must end
        // before the buffer is read; leaveOpen keeps the memory stream usable.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Rows are read tightly packed: a 2 by 2 image has stride 8 and feeds 2 * (1 + 8) = 18
            // bytes to the compressor.
            int stride = image.Width * 4;
            for (int y = 0; y < image.Height; y++)
            {
                // Filter type 0 on every row: simple, and screenshots are not kept for long.
                zlib.WriteByte(0);
                zlib.Write(image.Pixels, y * stride, stride);
            }
        }

        // The backing array can be longer than the data, hence the slice.
        WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND", []);
    }

    private static readonly uint[] CrcTable = BuildCrcTable();

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }

    /// <summary>
    /// Takes and returns the uninverted running state, so one checksum can span several buffers.
    /// </summary>
    private static uint UpdateCrc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);

        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }

        output.Write(typeBytes);
        output.Write(data);

        // The checksum covers type and data but not the length, as PNG requires.
        uint crc = UpdateCrc(UpdateCrc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
