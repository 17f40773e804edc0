/*
 * Pins down the pixel and colour rules that other rendering code builds on. The colour test
 * converts between floats and bytes, and the image tests write through SetPixel or Fill and read
 * the raw Pixels array back to prove the layout. The last two cover the version counter and the
 * refusal of bad sizes and coordinates.
 */
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering;

public sealed class ImageDataTests
{
    [Fact]
    public void Colours_round_to_the_nearest_byte_and_clamp()
    {
        // 0.5 × 255 is 127.5, which must go up to 128; -0.5 clamps to 0 and 7 to 255.
        Assert.Equal(((byte)0, (byte)128, (byte)255, (byte)255), new ColorRgba(-0.5f, 0.5f, 1f, 7f).ToBytes());
        Assert.Equal(new ColorRgba(1f, 0f, 0.2f, 1f), ColorRgba.FromBytes(255, 0, 51));
        Assert.Equal(new ColorRgba(0.5f, 0.5f, 0.5f, 0.5f), ColorRgba.Lerp(ColorRgba.Black, ColorRgba.White.WithAlpha(0f), 0.5f));
        Assert.Equal(new ColorRgba(0.25f, 0.5f, 0.5f, 0.3f), new ColorRgba(0.5f, 1f, 1f, 0.3f).Shade(0.5f));
    }

    [Fact]
    public void Pixels_are_rgba_bytes_row_by_row_from_the_top()
    {
        var image = new ImageData(3, 2);

        image.SetPixel(2, 1, ColorRgba.FromBytes(10, 20, 30, 40));

        // Offset 20 is (y × width + x) × 4 = (1 × 3 + 2) × 4.
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, image.Pixels[20..24]);
        Assert.Equal(ColorRgba.FromBytes(10, 20, 30, 40), image.GetPixel(2, 1));
    }

    [Fact]
    public void Fill_paints_every_pixel_and_every_change_bumps_the_version()
    {
        var image = new ImageData(4, 4);
        int start = image.Version;

        image.Fill(ColorRgba.FromBytes(1, 2, 3, 4));
        int filled = image.Version;
        image.SetPixel(0, 0, ColorRgba.White);
        image.MarkChanged();

        Assert.All(Enumerable.Range(1, 15), i => Assert.Equal(new byte[] { 1, 2, 3, 4 }, image.Pixels[(i * 4)..((i * 4) + 4)]));
        // The "- 1" demands two further bumps after Fill, one from SetPixel and one from
        // MarkChanged.
        Assert.True(start < filled && filled < image.Version - 1);
    }

    [Fact]
    public void Sizes_and_coordinates_are_checked()
    {
        var image = new ImageData(4, 4);

        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel(4, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => image.SetPixel(0, -1, ColorRgba.White));
        // A 4 by 4 image needs 64 bytes, so 63 is one short.
        Assert.Throws<ArgumentException>(() => new ImageData(4, 4, new byte[63]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new ImageData(0, 4));
    }
}
