/*
 * Covers the start of the app from two sides. One test calls GameApp.Run with a bad scene name and
 * reads its exit code, error text and effect on the disk. The others skip the app, start the
 * placeholder scene on a headless host, and check its texts, controls and developer items.
 */
using TenRooms.App;
using TenRooms.Content;
using TenRooms.Content.Showcase;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.App;

public sealed class GameAppTests
{
    [Fact]
    public void AnUnknownSceneIsRefusedWithTheListOfScenesBeforeAnythingIsWritten()
    {
        using var temp = new TempDirectory();
        // Only the parent folder exists at this point, so finding this one later would prove that
        // the run had created it.
        var saveDir = Path.Combine(temp.Path, "save");
        var output = new StringWriter();
        var error = new StringWriter();

        var code = GameApp.Run(new AppOptions { Scene = "9_Nowhere", SaveDirectory = saveDir }, output, error);

        Assert.Equal(GameApp.BadInput, code);
        Assert.Contains("Unknown scene '9_Nowhere'", error.ToString(), StringComparison.Ordinal);
        Assert.Contains(GameScenes.StartScene, error.ToString(), StringComparison.Ordinal);
        Assert.False(Directory.Exists(saveDir));
    }

    [Fact]
    public void TheFirstScreenGreetsInBothLanguagesAndEveryControlResponds()
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Start(PlaceholderScene.Name);
        host.Step();
        var texts = host.World.Index.All<Label>().Select(l => l.Text).ToList();
        Assert.Contains("ようこそ、テンルームズへ", texts);
        Assert.Contains("Welcome to Ten Rooms", texts);

        host.TapObject("Start Button");
        Assert.Contains("Placeholder: button clicked (1)", host.Log.Lines);

        var slider = host.Find("Volume Slider").GetComponent<Slider>()!;
        // The slider's own image serves as the track. Its rectangle is in layout coordinates, so
        // the point a quarter of the way along goes through ToWindow before the tap.
        var track = host.Find("Volume Slider").GetComponent<Image>()!.ScreenRect;
        host.Tap(host.Layout.ToWindow(new System.Numerics.Vector2(track.X + (track.Width * 0.25f), track.Center.Y)));
        // The last argument is a tolerance: anything from 0.23 to 0.27 passes, which leaves room
        // for rounding in the coordinates.
        Assert.Equal(0.25f, slider.Value, 0.02f);
        Assert.Contains("25%", host.Find("Volume Label").GetComponent<Label>()!.Text, StringComparison.Ordinal);

        // The tap lands on the caption, not on the box, so this also shows that the text is part
        // of the toggle.
        host.TapObject("Caption");
        Assert.False(host.Find("Checkmark").ActiveSelf);
        Assert.Contains("Placeholder: sound effects off", host.Log.Lines);
    }

    [Fact]
    public void DeveloperItemsShowOnlyWhenAskedFor()
    {
        var plain = new HeadlessHost(GameScenes.Create());
        plain.Start(PlaceholderScene.Name);
        var developer = new HeadlessHost(GameScenes.Create(developerMenu: true));
        developer.Start(PlaceholderScene.Name);

        // The pair of checks matters: without the second, a renamed object would let the first
        // pass for the wrong reason.
        Assert.Null(plain.World.FindAny("Developer"));
        Assert.NotNull(developer.World.FindAny("Developer"));
    }
}
