using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Stages.Stage03;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game;

namespace TenRooms.Tests.Stages;

/// <summary>A close-up shows its whole puzzle clear of the way back and of the banner, in a portrait window and on a handheld's landscape screen.</summary>
public sealed class CloseUpLayoutTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void TheKeypadsCloseUp_ShowsTheWholeKeypadClearOfTheWayBackAndTheBanner(int width, int height)
    {
        using var player = new StagePlayer();
        player.Host.Width = width;
        player.Host.Height = height;
        player.Host.Start(SceneNames.Home);
        player.Host.Start(Stage03Scene.Name);
        player.Host.Step(2);
        player.LookAtAndTap("Keypad");
        Assert.True(player.Shown("Canvas_Focus Keypad"));

        var keypad = player.Get("Keypad").Transform;
        var camera = Camera.ViewCamera(player.Host.World)!;
        var layout = player.Host.Layout;
        var corners = new List<Vector2>();
        foreach (var x in new[] { -KeypadBuilder.Width / 2f, KeypadBuilder.Width / 2f })
        {
            foreach (var y in new[] { -KeypadBuilder.Height / 2f, KeypadBuilder.Height / 2f })
            {
                Assert.True(camera.WorldToScreenPoint(keypad.TransformPoint(new Vector3(x, y, KeypadBuilder.Depth)), layout, out var pixel));
                corners.Add(pixel);
            }
        }
        var shown = Bounds(corners);
        var back = WindowRect(layout, player.Get("Canvas_Focus Keypad/Back Plate").Require<Widget>().ScreenRect);
        var banner = WindowRect(layout, AdLayout.Banner(AdPosition.Bottom));

        Assert.True(shown.Top >= 0 && shown.Bottom <= height, $"the keypad runs off the {width}x{height} screen: {shown}");
        Assert.True(shown.Top > back.Bottom || shown.Left > back.Right, $"the way back {back} covers the keypad {shown}");
        Assert.True(shown.Bottom < banner.Top, $"the banner {banner} covers the keypad {shown}");
    }

    private static (float Left, float Top, float Right, float Bottom) Bounds(List<Vector2> points) =>
        (points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));

    private static (float Left, float Top, float Right, float Bottom) WindowRect(TenRooms.Engine.Platform.ScreenLayout layout, Rect reference)
    {
        var min = layout.ToWindow(new Vector2(reference.X, reference.Y));
        var max = layout.ToWindow(new Vector2(reference.X + reference.Width, reference.Y + reference.Height));
        return (min.X, min.Y, max.X, max.Y);
    }
}
