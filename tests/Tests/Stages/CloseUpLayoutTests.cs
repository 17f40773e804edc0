using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Stages.Stage03;
using TenRooms.Engine;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Puzzles;

namespace TenRooms.Tests.Stages;

/// <summary>A close-up shows its whole puzzle clear of the way back and of the banner, in a portrait window and on landscape screens.</summary>
public sealed class CloseUpLayoutTests
{
    private static readonly string[] Stages = ["01", "02", "03", "04", "05", "06", "07", "08", "09", "10"];

    public static TheoryData<int, int> Windows() => new() { { 540, 960 }, { 1280, 800 }, { 1280, 720 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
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
        var corners = new List<Vector3>();
        foreach (var x in new[] { -KeypadBuilder.Width / 2f, KeypadBuilder.Width / 2f })
        {
            foreach (var y in new[] { -KeypadBuilder.Height / 2f, KeypadBuilder.Height / 2f })
            {
                corners.Add(keypad.TransformPoint(new Vector3(x, y, KeypadBuilder.Depth)));
            }
        }
        AssertClear("the keypad", Shown(player.Host.World, player.Host.Layout, corners), player.Get("Canvas_Focus Keypad"), player.Host.Layout);
    }

    /// <summary>
    /// Every close-up of every stage, the dial locks', the keypads' and the close looks': what can be touched
    /// or read there (the thing itself and the controls over it) lies inside the window, off the way back
    /// and above the banner.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryStagesCloseUps_ShowTheirPuzzleClearOfTheWayBackAndTheBanner(int width, int height)
    {
        var seen = 0;
        foreach (var stage in Stages)
        {
            using var player = new StagePlayer();
            player.Host.Width = width;
            player.Host.Height = height;
            player.Host.Start(stage);
            player.Host.Step(2);
            var closeUps = CloseUps(player.Host.World).ToList();
            foreach (var (name, subject, canvas, whole, open, leave) in closeUps)
            {
                open();
                player.Host.Step(2);
                Assert.True(canvas.ActiveInHierarchy, $"{stage} {name}: the close-up did not open");
                var layout = player.Host.Layout;
                AssertClear($"{stage} {name}", PuzzleOnScreen(player.Host.World, layout, subject, canvas, whole), canvas, layout);
                leave();
                player.Host.Step(2);
                seen++;
            }
        }
        Assert.True(seen >= 10, $"only {seen} close-ups were found");
    }

    /// <summary>
    /// Where a close-up's puzzle shows, in window pixels: its thing's collider seen through the view camera and
    /// the controls over it (all but the way back). A part, <paramref name="whole"/> false, is cut to the window.
    /// </summary>
    internal static (float Left, float Top, float Right, float Bottom) PuzzleOnScreen(World world, ScreenLayout layout, SceneObject subject, SceneObject canvas, bool whole)
    {
        var bounds = Colliders(subject).Select(c => c.WorldBounds()).SelectMany(b => BoxCorners(b.Min, b.Max)).ToList();
        var shown = Shown(world, layout, bounds);
        foreach (var control in Descendants(canvas).Where(o => o.ActiveInHierarchy && o.Name != "BackButton").Select(o => o.GetComponent<Button>()).OfType<Button>())
        {
            shown = Union(shown, WindowRect(layout, control.Object.Require<UiRect>().ScreenRect));
        }
        return whole ? shown : (MathF.Max(0f, shown.Left), MathF.Max(0f, shown.Top), MathF.Min(layout.WindowWidth, shown.Right), MathF.Min(layout.WindowHeight, shown.Bottom));
    }

    internal static IEnumerable<(string Name, SceneObject Subject, SceneObject Canvas, bool Whole, Action Open, Action Leave)> CloseUps(World world)
    {
        foreach (var dial in world.Index.All<DialLockBase>())
        {
            yield return (dial.Object.Name, dial.Object, dial.canvas_Focus, true, dial.Focus, dial.Leave);
        }
        foreach (var keypad in world.Index.All<NumericKeypad>())
        {
            yield return (keypad.Object.Name, keypad.Object, keypad.canvas_Focus, true, keypad.Focus, keypad.Leave);
        }
        foreach (var look in world.Index.All<LookCloser>())
        {
            // A close look offered only later in the stage is looked at all the same. Its thing's collider may
            // be larger than the part looked at (the cheese on its trap's plate), so only what shows must be clear.
            yield return (look.Object.Name, look.Object, look.canvas_Focus, false, () =>
            {
                look.When?.SetActive(true);
                look.Focus();
            }, look.Leave);
        }
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var below in Descendants(child))
            {
                yield return below;
            }
        }
    }

    /// <summary>The subject's own collider: what a touch opens the close-up on, its size that of the thing.</summary>
    private static IEnumerable<Collider> Colliders(SceneObject subject) => subject.GetComponent<Collider>() is { } own ? [own] : [];

    private static void AssertClear(string what, (float Left, float Top, float Right, float Bottom) shown, SceneObject canvas, ScreenLayout layout)
    {
        var back = WindowRect(layout, canvas.FindRequired("Back Plate").Require<Widget>().ScreenRect);
        var banner = WindowRect(layout, AdLayout.Banner(AdPosition.Bottom));
        var window = $"{layout.WindowWidth}x{layout.WindowHeight}";
        Assert.True(shown.Top >= 0 && shown.Bottom <= layout.WindowHeight && shown.Left >= 0 && shown.Right <= layout.WindowWidth, $"{what} runs off the {window} screen: {shown}");
        Assert.True(shown.Top >= back.Bottom || shown.Left >= back.Right || shown.Right <= back.Left, $"{window}: the way back {back} covers {what} {shown}");
        Assert.True(shown.Bottom <= banner.Top, $"{window}: the banner {banner} covers {what} {shown}");
    }

    private static (float Left, float Top, float Right, float Bottom) Shown(World world, ScreenLayout layout, List<Vector3> points)
    {
        var camera = Camera.ViewCamera(world)!;
        var pixels = new List<Vector2>();
        foreach (var point in points)
        {
            Assert.True(camera.WorldToScreenPoint(point, layout, out var pixel), $"{point} is behind the close-up's camera");
            pixels.Add(pixel);
        }
        return (pixels.Min(p => p.X), pixels.Min(p => p.Y), pixels.Max(p => p.X), pixels.Max(p => p.Y));
    }

    private static IEnumerable<Vector3> BoxCorners(Vector3 min, Vector3 max)
    {
        foreach (var x in new[] { min.X, max.X })
        {
            foreach (var y in new[] { min.Y, max.Y })
            {
                foreach (var z in new[] { min.Z, max.Z })
                {
                    yield return new Vector3(x, y, z);
                }
            }
        }
    }

    private static (float Left, float Top, float Right, float Bottom) Union((float Left, float Top, float Right, float Bottom) a, (float Left, float Top, float Right, float Bottom) b) =>
        (MathF.Min(a.Left, b.Left), MathF.Min(a.Top, b.Top), MathF.Max(a.Right, b.Right), MathF.Max(a.Bottom, b.Bottom));

    private static (float Left, float Top, float Right, float Bottom) WindowRect(ScreenLayout layout, Rect reference)
    {
        var min = layout.ToWindow(new Vector2(reference.X, reference.Y));
        var max = layout.ToWindow(new Vector2(reference.X + reference.Width, reference.Y + reference.Height));
        return (min.X, min.Y, max.X, max.Y);
    }
}
