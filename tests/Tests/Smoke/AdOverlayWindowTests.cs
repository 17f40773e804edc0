using TenRooms.Content.Showcase;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Smoke;

[Collection(WindowCollection.Name)]
public sealed class AdOverlayWindowTests
{
    [WindowedFact]
    public void LoadedBannersAreDrawnOverTheSceneAtBothEdges()
    {
        using var temp = new TempDirectory();
        var shot = temp.File("ads.png");

        var (code, output, error) = AppProcess.Run(
            ["--scene", AdShowcaseScene.Name, "--frames", "90", "--window", "540x960", "--fixed-dt", "0.0166667", "--screenshot", shot, "--save-dir", temp.File("save")]);

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        using var picture = new Screenshot(shot);
        // The showcase's backdrop is deep navy; a banner is a light strip 84 pixels high with a picture and a button.
        foreach (var y in new[] { 42, 960 - 6 })
        {
            var (r, g, b) = picture[200, y];
            Assert.True(r > 200 && g > 200 && b > 200, $"no banner at y {y}: {(r, g, b)}");
        }
        var (nr, ng, nb) = picture[200, 480];
        Assert.True(nr < 80 && ng < 80 && nb < 100, $"the scene between the banners: {(nr, ng, nb)}");

        // Each banner's app icon is the game's painted emblem, not a plain square of its colour.
        foreach (var top in new[] { 0, 960 - 84 })
        {
            var colours = new List<(byte R, byte G, byte B)>();
            for (var y = top + 22; y < top + 62; y += 4)
            {
                for (var x = 22; x < 62; x += 4)
                {
                    colours.Add(picture[x, y]);
                }
            }
            var spread = colours.Max(a => colours.Max(b => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)));
            Assert.True(spread > 120, $"the banner at y {top} shows a flat icon (colours differ by {spread} at most)");
        }
    }
}
