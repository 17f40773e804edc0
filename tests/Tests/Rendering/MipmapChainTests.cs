/*
 * Checks the mipmap chain, which holds every level of an image one after another in a single
 * buffer. The caller sizes the buffer with Size, copies the base image to its start, and Build
 * fills in the smaller levels behind it.
 */
using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.Tests.Rendering;

public sealed class MipmapChainTests
{
    /// <summary>
    /// The longer side decides: 5 halves to 2 and then 1, giving three levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1024, 1024, 11)]
    [InlineData(1024, 256, 11)]
    [InlineData(3, 5, 3)]
    public void Levels_run_down_to_one_texel(int width, int height, int levels) =>
        Assert.Equal(levels, MipmapChain.LevelCount(width, height));

    [Fact]
    public void Each_texel_is_the_rounded_mean_of_the_four_above_it_per_channel()
    {
        // A 4x2 image of two channels: grey and alpha.
        byte[] image =
        [
            10, 0, 20, 255, 0, 1, 0, 1,
            30, 255, 41, 255, 0, 2, 0, 2,
        ];
        var chain = new byte[MipmapChain.Size(4, 2, 2)];
        image.CopyTo(chain, 0);

        MipmapChain.Build(chain, 4, 2, 2);

        // 4x2, then 2x1 and 1x1: the one-texel height stays while the width halves.
        Assert.Equal(16 + 4 + 2, chain.Length);
        Assert.Equal(image, chain[..16]);
        // Left grey is 101 / 4 = 25.25, so 25; right alpha is 6 / 4 = 1.5, so 2.
        Assert.Equal(new byte[] { 25, 191, 0, 2 }, chain[16..20]);
        // Averaged from the rounded level above: 12.5 becomes 13 and 96.5 becomes 97.
        Assert.Equal(new byte[] { 13, 97 }, chain[20..]);
    }

    [Fact]
    public void A_buffer_too_small_for_the_chain_is_refused() =>
        Assert.Throws<ArgumentException>(() => MipmapChain.Build(new byte[16], 4, 2, 2));
}
