/*
 * Writes a small image as PNG, then takes the bytes apart without the writer's help to prove they
 * are valid. ReadChunks splits the stream into chunks, the header is compared byte for byte, and
 * the inflated image data must match the pixels row by row.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering;

public sealed class PngWriterTests
{
    [Fact]
    public void Writes_a_png_whose_image_data_inflates_back_to_the_pixels()
    {
        var image = new ImageData(3, 2);
        for (int i = 0; i < image.Pixels.Length; i++)
        {
            // The 24 bytes run from 0 to 253 without wrapping, so each is different and a swapped
            // channel or row shows up.
            image.Pixels[i] = (byte)(i * 11);
        }

        using var stream = new MemoryStream();
        PngWriter.Write(image, stream);
        byte[] png = stream.ToArray();

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        Dictionary<string, byte[]> chunks = ReadChunks(png, out byte[] iendCrc);
        // Width 3 and height 2 in big-endian order, then 8 bits per channel and colour type 6,
        // which is RGBA.
        Assert.Equal(new byte[] { 0, 0, 0, 3, 0, 0, 0, 2, 8, 6, 0, 0, 0 }, chunks["IHDR"]);

        // Every IEND chunk has the same checksum, which pins the CRC down.
        Assert.Equal(new byte[] { 0xAE, 0x42, 0x60, 0x82 }, iendCrc);

        using var inflate = new ZLibStream(new MemoryStream(chunks["IDAT"]), CompressionMode.Decompress);
        using var rows = new MemoryStream();
        inflate.CopyTo(rows);
        byte[] raw = rows.ToArray();
        // Each of the two rows is one filter byte followed by 3 × 4 pixel bytes.
        Assert.Equal(2 * (1 + 12), raw.Length);
        Assert.Equal(0, raw[0]);
        Assert.Equal(image.Pixels[..12], raw[1..13]);
        // The second row's filter byte is at 13, so its pixels start at 14.
        Assert.Equal(image.Pixels[12..], raw[14..]);
    }

    /// <summary>
    /// Maps each chunk type to its data; if a type occurs twice the later chunk replaces the
    /// earlier.
    /// </summary>
    private static Dictionary<string, byte[]> ReadChunks(byte[] png, out byte[] iendCrc)
    {
        var chunks = new Dictionary<string, byte[]>();
        iendCrc = [];
        // Skips the 8-byte signature.
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            chunks[type] = png[(at + 8)..(at + 8 + length)];
            if (type == "IEND")
            {
                // IEND carries no data, so its checksum directly follows the type.
                iendCrc = png[(at + 8)..(at + 12)];
            }

            // 12 covers the length, type and checksum, four bytes each, around the data.
            at += 12 + length;
        }

        return chunks;
    }
}
