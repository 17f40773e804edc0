/*
 * Checks the drawn interface icons by reading their pixels, four bytes each with alpha last. The
 * drawing functions are passed as data, so one test judges the whole set at one size, and two more
 * look at the mirrored arrows and at the holes.
 */
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering;

public sealed class IconTests
{
    public static TheoryData<string, Func<int, ImageData>> All => new()
    {
        { "padlock", Icons.Padlock },
        { "arrow right", Icons.ArrowRight },
        { "arrow left", Icons.ArrowLeft },
        { "back", Icons.Back },
        { "gear", Icons.Gear },
        { "bulb", Icons.Bulb },
        { "menu", Icons.Menu },
        { "home", Icons.Home },
        { "close", Icons.Close },
        { "check", Icons.Check },
        { "dot", Icons.Dot },
        { "hourglass", Icons.Hourglass },
        { "skull", Icons.Skull },
        { "star", Icons.Star },
    };

    [Theory]
    [MemberData(nameof(All))]
    public void Icons_are_soft_edged_white_shapes_on_transparency(string name, Func<int, ImageData> draw)
    {
        ImageData icon = draw(96);

        Assert.Equal((96, 96), (icon.Width, icon.Height));
        // Solid counts fully opaque pixels and soft the partly transparent ones, which only
        // smoothed edges produce.
        int solid = 0;
        int soft = 0;
        for (int i = 0; i < icon.Pixels.Length; i += 4)
        {
            byte alpha = icon.Pixels[i + 3];
            if (alpha > 0)
            {
                // White everywhere it shows, so the interface's tint is the colour.
                Assert.True(icon.Pixels[i] == 255 && icon.Pixels[i + 1] == 255 && icon.Pixels[i + 2] == 255, name);
            }

            solid += alpha == 255 ? 1 : 0;
            soft += alpha is > 0 and < 255 ? 1 : 0;
        }

        // Of 9216 pixels between 768 and 6912 must be solid, which rules out both an almost empty
        // icon and a filled square.
        Assert.InRange(solid, 96 * 96 / 12, 96 * 96 * 3 / 4);
        Assert.True(soft > 40, $"{name} has hard edges");
        Assert.Equal(0, icon.Pixels[icon.IndexOf(0, 0) + 3]);
    }

    [Fact]
    public void The_page_arrows_mirror_each_other()
    {
        ImageData right = Icons.ArrowRight(64);
        ImageData left = Icons.ArrowLeft(64);

        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                // Column x on the right arrow meets column 63 - x on the left one. The bytes
                // subtract as integers, so the difference may be negative, and 3 steps of alpha
                // are allowed for rounding.
                Assert.InRange(right.Pixels[right.IndexOf(x, y) + 3] - left.Pixels[left.IndexOf(63 - x, y) + 3], -3, 3);
            }
        }
    }

    /// <summary>
    /// The coordinates are pixels of a 128-pixel icon and move with its design.
    /// </summary>
    public static TheoryData<string, Func<int, ImageData>, int, int> Holes => new()
    {
        { "padlock keyhole", Icons.Padlock, 64, 80 },
        { "gear axle", Icons.Gear, 64, 64 },
        { "house door", Icons.Home, 64, 100 },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void Holes_are_cut_through(string name, Func<int, ImageData> draw, int x, int y)
    {
        ImageData icon = draw(128);

        Assert.True(icon.Pixels[icon.IndexOf(x, y) + 3] == 0, $"{name} is filled in");
        // The point 20 pixels to the left must be opaque. This proves that the clear pixel is a
        // hole inside the shape and not the empty space around it.
        Assert.Equal(255, icon.Pixels[icon.IndexOf(x - 20, y) + 3]);
    }
}
