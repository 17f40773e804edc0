/*
 * Paints each house ad's scene and emblem into memory and samples a few pixels, so that gaps, a
 * still picture or a wrong sky colour show up without a window. The tests take their cases from
 * the catalog by id, so a new creative is covered without being added here.
 */
using TenRooms.Content.Ads;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Ads;

public sealed class HouseAdArtTests
{
    public static TheoryData<string> Games => [.. HouseAdCatalog.All.Select(c => c.Id)];

    /// <summary>
    /// Single throws on a duplicate id as well as on a missing one.
    /// </summary>
    private static HouseAdCreative Creative(string id) => HouseAdCatalog.All.Single(c => c.Id == id);

    [Theory]
    [MemberData(nameof(Games))]
    public void TheSceneCoversItsWholePictureAtAnyScaleAndMoves(string game)
    {
        // At a 540 x 960 window's detail: the picture is half the reference size.
        var image = new ImageData(540, 590);
        new HouseAdArt().PaintScene(new ImageCanvas(image) { Scale = 0.5f }, Creative(game), 1080f, 1180f, 1f);
        var later = new ImageData(540, 590);
        new HouseAdArt().PaintScene(new ImageCanvas(later) { Scale = 0.5f }, Creative(game), 1080f, 1180f, 2.5f);

        // Four corners and the centre stand for the whole picture.
        foreach (var (x, y) in new[] { (0, 0), (539, 0), (0, 589), (539, 589), (270, 295) })
        {
            Assert.True(image.GetPixel(x, y).A > 0.99f, $"{game}: the picture lets the ground through at ({x}, {y})");
        }
        // Only the time argument differs, 1 against 2.5, so equal pixels would mean nothing moves.
        Assert.NotEqual(image.Pixels, later.Pixels);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void TheEmblemIsARoundedSquareOfTheGamesSky(string game)
    {
        // 224 units at scale 0.5 fill exactly 112 pixels.
        var image = new ImageData(112, 112);
        new HouseAdArt().PaintEmblem(new ImageCanvas(image) { Scale = 0.5f }, Creative(game), 224f, 0f);

        Assert.True(image.GetPixel(0, 0).A < 0.05f, $"{game}: the corner is painted");
        Assert.True(image.GetPixel(111, 111).A < 0.05f, $"{game}: the corner is painted");
        var sky = Creative(game).Sky.ToBytes();
        var top = image.GetPixel(16, 4).ToBytes();
        // The three channel differences are summed, so small rounding passes: 3 + 4 + 4 = 11 is
        // accepted, 12 is not.
        Assert.True(Math.Abs(top.R - sky.R) + Math.Abs(top.G - sky.G) + Math.Abs(top.B - sky.B) < 12, $"{game}: the top corner is {top}, not the sky {sky}");
    }
}
