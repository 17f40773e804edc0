/*
 * Tests the chain of ever smaller images that TextureCache builds from one picture, packed one
 * after another into a single array. Sizes halve, rounding down but not below 1, until a single
 * pixel is left.
 */
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering3D;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(256, 256, 9)]
    [InlineData(256, 64, 9)]
    [InlineData(5, 3, 3)] // 5x3, 2x1, 1x1
    [InlineData(1, 1, 1)]
    public void Every_level_down_to_one_pixel_is_there(int width, int height, int levels)
    {
        var (pixels, count) = TextureCache.MipChain(new ImageData(width, height));
        Assert.Equal(levels, count);
        var expected = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            // For 5x3 this adds 15, 2 and 1 pixels at four bytes each, 72 in all. At 256x64 the
            // height reaches 1 first and waits there while the width goes on.
            expected += w * h * 4;
        }
        Assert.Equal(expected, pixels.Length);
    }

    [Fact]
    public void A_level_averages_the_four_pixels_above_it()
    {
        // A black and white checker fades to grey one level down; the base level is kept as it was.
        var image = new ImageData(4, 4);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                image.SetPixel(x, y, (x + y) % 2 == 0 ? ColorRgba.White : ColorRgba.Black);
            }
        }
        var (pixels, _) = TextureCache.MipChain(image);

        Assert.Equal(image.Pixels, pixels[..64]);
        // The 4x4 base takes 64 bytes. Two white and two black pixels average 127.5, which must
        // round up to 128, and the last level averages four 128s.
        for (var i = 64; i < pixels.Length; i += 4)
        {
            Assert.Equal(128, pixels[i]);
            Assert.Equal(255, pixels[i + 3]);
        }
    }
}
