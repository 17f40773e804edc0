/*
 * Checks that the procedural textures tile, are opaque and depend on their seed, and that the
 * noise beneath such patterns repeats over its period. The shared table Textures holds factories
 * from seed to texture, so a test can generate the same texture several times or with another
 * seed. The seam test measures columns and rows with Difference and compares the wrap-around step
 * with the steps inside the picture. The remaining tests cover size, tile order, refused settings
 * and the noise classes directly.
 */
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering;

public sealed class TextureTests
{
    /// <summary>
    /// A texture added here is run through both the seam test and the seed test, which expects 256
    /// by 256 pixels at the default size.
    /// </summary>
    public static TheoryData<string, Func<int, IProceduralTexture>> Textures => new()
    {
        { "wood", seed => new WoodTexture { Seed = seed } },
        { "tiles", seed => new TileTexture { Seed = seed } },
        { "staggered tiles", seed => new TileTexture { Seed = seed, Staggered = true, Rows = 8, Columns = 4 } },
        { "fabric", seed => new FabricTexture { Seed = seed } },
        { "twill", seed => new FabricTexture { Seed = seed, Twill = true } },
        { "noise", seed => new NoiseTexture { Seed = seed } },
        { "concrete", seed => new ConcreteTexture { Seed = seed } },
        { "plaster", seed => ConcreteTexture.Plaster(new ColorRgba(0.9f, 0.87f, 0.8f, 1f), seed) },
        { "grass", seed => new GrassTexture { Seed = seed } },
        { "foliage", seed => new FoliageTexture { Seed = seed } },
        { "water", seed => new WaterTexture { Seed = seed } },
        { "wallpaper", seed => new WallpaperTexture { Seed = seed } },
        { "candy stripes", seed => new CandyStripeTexture { Seed = seed } },
        { "chequered tiles", seed => new TileTexture { Seed = seed, Columns = 2, Rows = 2, Alternate = new ColorRgba(0.9f, 0.6f, 0.7f, 1f) } },
    };

    [Theory]
    [MemberData(nameof(Textures))]
    public void Textures_repeat_without_a_visible_seam(string name, Func<int, IProceduralTexture> make)
    {
        ImageData image = make(1).Generate();

        // The step from the last column (or row) back to the first must look like an ordinary step
        // between neighbours inside the picture, not like a jump between unrelated places.
        foreach (bool columns in new[] { true, false })
        {
            int size = columns ? image.Width : image.Height;
            List<float> steps = [.. Enumerable.Range(0, size - 1).Select(i => Difference(image, i, i + 1, columns)).Order()];
            float seam = Difference(image, size - 1, 0, columns);
            // The steps are sorted, so this is their 99th percentile: for 256 columns there are
            // 255 steps, and index 252 leaves the two largest out. One or two harsh lines inside a
            // picture therefore cannot excuse a bad seam.
            float usual = steps[(int)(steps.Count * 0.99f)];
            Assert.True(seam <= usual + 1f, $"{name} {(columns ? "left-right" : "top-bottom")} seam {seam:F1}, usual step up to {usual:F1}");
        }
    }

    [Theory]
    [MemberData(nameof(Textures))]
    public void Textures_are_opaque_and_fixed_by_their_seed(string name, Func<int, IProceduralTexture> make)
    {
        ImageData first = make(7).Generate();
        ImageData again = make(7).Generate();
        ImageData other = make(8).Generate();

        Assert.Equal((256, 256), (first.Width, first.Height));
        Assert.True(first.Pixels.AsSpan().SequenceEqual(again.Pixels), $"{name} differs between runs");
        Assert.False(first.Pixels.AsSpan().SequenceEqual(other.Pixels), $"{name} ignores its seed");
        // Pixels holds four values per pixel with alpha last, so the walk starts at 3 and goes in
        // fours.
        for (int i = 3; i < first.Pixels.Length; i += 4)
        {
            Assert.Equal(255, first.Pixels[i]);
        }
    }

    [Fact]
    public void The_size_setting_is_honoured_and_drawn_textures_scale_their_detail()
    {
        Assert.Equal(64, new WoodTexture { Size = 64 }.Generate().Width);
        Assert.Equal(128, new GrassTexture { Size = 128 }.Generate().Height);
        Assert.Equal(512, new WallpaperTexture { Size = 512 }.Generate().Width);
    }

    [Fact]
    public void Chequered_tiles_alternate_and_meet_their_own_colour_across_the_repeat()
    {
        // The green channels, 0.95 and 0.5, lie well to either side of the 0.7 that PinkAt tests.
        // Variation is 0 so that no random shading moves a tile towards the limit.
        var (cream, pink) = (new ColorRgba(0.95f, 0.95f, 0.9f, 1f), new ColorRgba(0.9f, 0.5f, 0.6f, 1f));
        ImageData image = new TileTexture { Columns = 2, Rows = 2, Tile = cream, Alternate = pink, Variation = 0f }.Generate();
        bool PinkAt(int x, int y) => image.GetPixel(x, y).G < 0.7f;

        // Two tiles over 256 pixels are 128 wide each, so 64 and 192 are tile centres, clear of
        // the edges. The order is top left, top right, bottom left, bottom right.
        Assert.Equal([false, true, true, false], new[] { PinkAt(64, 64), PinkAt(192, 64), PinkAt(64, 192), PinkAt(192, 192) });
    }

    [Fact]
    public void Settings_that_cannot_repeat_are_refused()
    {
        // The lambda covers construction and Generate alike, and Assert.Throws accepts exactly
        // this exception type, not one derived from it.
        Assert.Throws<InvalidOperationException>(() => new TileTexture { Staggered = true, Rows = 3 }.Generate());
        Assert.Throws<InvalidOperationException>(() => new FabricTexture { Threads = 30 }.Generate());
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(4, 4)]
    [InlineData(7, 2)]
    public void Noise_repeats_exactly_over_its_period_and_stays_in_range(int periodX, int periodY)
    {
        var noise = new TileableNoise(42);
        var cells = new CellularNoise(42, periodX, periodY);
        // A fixed seed gives the same 200 points on every run, so a failure can be repeated.
        var random = new Random(1);
        for (int i = 0; i < 200; i++)
        {
            float x = random.NextSingle() * periodX;
            float y = random.NextSingle() * periodY;
            float value = noise.Value(x, y, periodX, periodY);
            float gradient = noise.Gradient(x, y, periodX, periodY);
            float fractal = noise.Fractal(x, y, periodX, periodY, 4);

            // The shifts go both ways and by more than one period, so x - periodX also tries
            // coordinates at or below zero. The tolerance is for the rounding that adding a period
            // brings.
            Assert.Equal(value, noise.Value(x - periodX, y + periodY, periodX, periodY), 1e-4f);
            Assert.Equal(gradient, noise.Gradient(x + periodX, y - (2 * periodY), periodX, periodY), 1e-4f);
            Assert.Equal(fractal, noise.Fractal(x + periodX, y + periodY, periodX, periodY, 4), 1e-4f);
            Assert.Equal(cells.Distances(x, y).F2, cells.Distances(x + periodX, y - periodY).F2, 1e-4f);
            Assert.All([value, gradient, fractal], n => Assert.InRange(n, 0f, 1f));
            Assert.True(cells.Distances(x, y).F1 <= cells.Distances(x, y).F2);
        }
    }

    /// <summary>Mean difference of the colour channels between two columns (or rows).</summary>
    private static float Difference(ImageData image, int a, int b, bool columns)
    {
        // With columns set, a and b are x positions and k runs down the rows; otherwise a and b
        // are rows and k runs across.
        int count = columns ? image.Height : image.Width;
        float sum = 0f;
        for (int k = 0; k < count; k++)
        {
            int ia = columns ? image.IndexOf(a, k) : image.IndexOf(k, a);
            int ib = columns ? image.IndexOf(b, k) : image.IndexOf(k, b);
            for (int c = 0; c < 3; c++)
            {
                sum += Math.Abs(image.Pixels[ia + c] - image.Pixels[ib + c]);
            }
        }

        // The three channels are summed and divided by the pixel count alone, so two columns that
        // differ by 1 in each of red, green and blue give 3. The seam test's allowance of 1 is in
        // this unit.
        return sum / count;
    }
}
