/*
 * Builds one small scene with UiFactory, holding a slider, a check box and a modal with its open
 * and close buttons, and works it by pointer on a headless host. The constructor registers and
 * starts the scene, so each test begins with the controls untouched and the window closed.
 */
using System.Numerics;
using TenRooms.Content.Ui;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Shell;

/// <summary>The factory's controls work by pointer as built, so that every screen made with them does.</summary>
public sealed class UiFactoryTests : IDisposable
{
    private readonly HeadlessHost host;

    public UiFactoryTests()
    {
        var registry = new SceneRegistry().Register("Controls", world =>
        {
            // The text lookup only prefixes the key, so a label reading "scene:common.close"
            // proves that its text came through this function.
            var ui = new UiFactory(world, key => "scene:" + key);
            var canvas = ui.Canvas("Canvas");
            ui.ValueSlider(canvas, "Volume", UiPlace.Top(200f, 800f, 40f), -80f, 0f, wholeNumbers: true);
            ui.CheckBox(canvas, "Invert", UiPlace.Top(500f, 100f, 100f));
            var open = ui.Button(canvas, "Open", "common.yes", UiPlace.Top(800f, 400f, 140f));
            var modal = ui.Modal(canvas, "Window", 600f, 400f);
            // The click passes the bound value to SetActive: true here to open the window, false
            // on the Close button.
            open.OnClick.Add(modal.Root.SetActive, true);
            ui.Button(modal.Card, "Close", "common.close", UiPlace.Bottom(40f, 300f, 120f)).OnClick.Add(modal.Root.SetActive, false);
        });
        host = new HeadlessHost(registry, Path.Combine(Path.GetTempPath(), "tenrooms-ui-" + Guid.NewGuid().ToString("N")));
        host.Start("Controls");
    }

    public void Dispose() => Directory.Delete(host.SaveDirectory, recursive: true);

    [Fact]
    public void ValueSlider_FollowsADrag_InWholeNumbers()
    {
        var slider = host.Find("Volume").Require<Slider>();
        var track = host.Find("Volume").Require<Image>().ScreenRect;

        // The rectangle is in layout units and the pointer in window units, hence ToWindow. The
        // drag ends three quarters along the track: -80 + 0.75 * 80 = -20.
        host.Drag(host.Layout.ToWindow(new Vector2(track.X + 10f, track.Y + 20f)), host.Layout.ToWindow(new Vector2(track.X + (track.Width * 0.75f), track.Y + 20f)));

        Assert.Equal(-20f, slider.Value);
        // The handle's anchor is the share of the range, not the value: 0.75, to two decimals.
        Assert.Equal(0.75f, host.Find("Handle").Require<UiRect>().Anchor.X, 2);
    }

    [Fact]
    public void CheckBox_ShowsItsTickWhileOn()
    {
        var box = host.Find("Invert");
        Assert.False(host.Find("Checkmark").ActiveInHierarchy);

        host.TapObject("Invert");

        Assert.True(box.Require<Toggle>().IsOn);
        Assert.True(host.Find("Checkmark").ActiveInHierarchy);
    }

    [Fact]
    public void Modal_TakesThePointerFromWhatIsBehindIt()
    {
        host.TapObject("Open");
        Assert.True(host.Find("Window").ActiveInHierarchy);
        var openButton = host.Find("Open").Require<Button>();
        var clicks = 0;
        // Added after the window was opened, so that the opening tap is not counted.
        openButton.OnClick.Add(() => clicks++);

        // Taps the point where the covered button lies, so the press goes to whatever is on top
        // there.
        host.Tap(host.ScreenPointOf(openButton.Object.Require<Image>()));
        host.TapObject("Close");

        Assert.Equal(0, clicks);
        Assert.False(host.Find("Window").ActiveInHierarchy);
        Assert.Equal("scene:common.close", host.Find("Close").FindRequired(UiFactory.TextChild).Require<Label>().Text);
    }
}
