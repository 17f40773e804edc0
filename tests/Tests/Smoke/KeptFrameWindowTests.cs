/*
 * Runs small fixture scenes in a real 540x960 window and checks how much of each frame was drawn
 * again, and that the pixels came out right all the same. Most tests hand RunFrames a
 * scene-building callback; it runs the window loop, optionally writes a picture, and returns the
 * loop, whose counters are then compared with what the scene did. Pictures are read back through
 * Screenshot. The mirror and outline tests go round the loop and call the view's Render
 * themselves, because they need to know what one single call drew. The scenes start from Room, so
 * the expected colours are pure blue and pure red, or those under a known overlay.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Smoke;

/// <summary>What is drawn again, and what is left as it is, when little or nothing changes.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeptFrameWindowTests
{
    /// <summary>
    /// The two runs differ only in the ticking label. The still run may present a few frames, so it
    /// is held to at least 25 unchanged of 30. The ticking run writes a new frame number at each
    /// update, so even one unchanged frame would mean a stale label was left on screen.
    /// </summary>
    [WindowedFact]
    public void AStillRoomStaysOnScreenUndrawn_WhileALabelThatChangesIsDrawnEveryFrame()
    {
        var (still, _) = RunFrames(30, world => _ = Room(world));
        var (ticking, _) = RunFrames(30, world =>
        {
            Room(world);
            var label = CanvasLabel(world);
            // The label has to be set here, before the first update, because FrameCounter
            // dereferences it without a null check.
            world.CreateObject("Ticker").AddComponent(new FrameCounter { Label = label });
        });

        Assert.True(still.FramesUnchanged >= 25, $"a still room drew {still.FramesPresented} of 30 frames");
        Assert.Equal(0, ticking.FramesUnchanged);
    }

    /// <summary>
    /// The box takes about 28 steps of 0.05 to get from 0 to 1.4, so 40 frames cover the whole
    /// slide and some still frames after it.
    /// </summary>
    [WindowedFact]
    public void ABoxMovingAcrossAStillRoomIsDrawnOnlyWhereItWasAndIs_AndLeavesNoTrail()
    {
        using var temp = new TempDirectory();
        var shot = temp.File("moved.png");
        var (loop, _) = RunFrames(40, world =>
        {
            var box = Room(world);
            // At this scale the box is 0.4 wide, so at the end of its path its left edge is near
            // 1.2 and the middle of the view is clear for the background check.
            box.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            box.AddComponent(new Slide());
        }, shot);

        var view = (Scene3DRenderer)loop.View!;
        // The first view has no earlier picture to build on and is drawn whole, hence the minus
        // one. The lower bound of 20 stops the equality from passing on a run that hardly drew
        // anything. The counters are read after RunFrames has disposed the view.
        Assert.True(view.ViewsDrawn > 20 && view.RegionsDrawn == view.ViewsDrawn - 1, $"{view.RegionsDrawn} of {view.ViewsDrawn} views were drawn in part");
        using var picture = new Screenshot(shot);
        // Every view but the first was drawn only where the box was and is. It set out from the middle and now
        // stands to the right; where it was is background again.
        Assert.Equal(((byte)0, (byte)0, (byte)255), picture[270, 480]);
        var (r, g, b) = picture[500, 480];
        Assert.True(r > 200 && g < 40 && b < 40, $"the box at the right is {(r, g, b)}");
    }

    /// <summary>
    /// Both cases build the same scene and must give the same picture; only the number of frames
    /// drawn in part may differ. The picture is taken from the back buffer with no further drawing,
    /// so an error left by any partial frame is still there to be found.
    /// </summary>
    [WindowedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhereTheBackBufferKeepsTheLastFrame_OnlyWhatChangedIsDrawn_AndTheWindowShowsWhatAWholeFrameWould(bool keeps)
    {
        using var temp = new TempDirectory();
        var shot = temp.File("kept.png");
        var (loop, _) = RunFrames(40, world =>
        {
            // High in the view, so a part laid upside down on the window would miss it and leave a trail.
            var box = Room(world);
            box.Transform.Position = new Vector3(0f, 1f, -5f);
            box.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            box.AddComponent(new Slide());
            // A half-dark band over the box's path: drawn twice over itself it would turn darker.
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var band = world.CreateObject("Band", canvas);
            band.AddComponent(new UiRect { Size = new Vector2(1080, 1000) });
            band.AddComponent(new Image { Color = new ColorRgba(0f, 0f, 0f, 0.5f) });
        }, keepsLastFrame: keeps, keptFrame: shot);
        // Counted against frames presented rather than the 40 run, because frames after the box
        // stops need not be presented. With a kept back buffer only the first frame is whole;
        // without one no frame may be drawn in part.
        Assert.Equal(keeps ? loop.FramesPresented - 1 : 0, loop.FramesInPart);

        using var picture = new Screenshot(shot);
        // Column 500 is where the box ends up. Under the half-black band its red is about 128
        // rather than 255, so the threshold is 100 here and not 200. The row must be above 480,
        // the middle of the window, which a picture laid upside down would fail.
        var (row, found) = Find(picture, 500, (r, g, b) => r > 100 && g < 40 && b < 40);
        Assert.True(found && row is > 230 and < 480, $"the box stands at the right, high in the view and under the band (row {row})");
        // Where it set out, the background shows again under the band, as dark as where nothing ever moved.
        var (r, g, b) = picture[270, row];
        // Blue 255 under half black is 127.5. Had the band been blended a second time over its own
        // result, blue would be near 64, far outside the tolerance of 3.
        Assert.True(r <= 2 && g <= 2 && Math.Abs(b - 128) <= 3, $"the band over where the box was is {(r, g, b)}");
        // The box starts in the middle and only moves right, so column 40 was never touched by it.
        // Exact equality on the same row catches even a one-level difference left by redrawing.
        Assert.Equal(picture[40, row], picture[270, row]);
    }

    /// <summary>
    /// Draws the same scene twice, once in parts over the kept frame and once whole, and compares
    /// the two pixel by pixel. The label's text comes from the frame number alone, so both runs end
    /// on the same text.
    /// </summary>
    [WindowedFact]
    public void ALabelThatChangesIsDrawnOnlyWhereItsTextIs_EvenPastItsBox_AndTheWindowShowsWhatAWholeFrameWould()
    {
        using var temp = new TempDirectory();
        void Build(World world)
        {
            Room(world);
            // Wider than its box and growing a digit at a time, over a half-dark band and beside a still label.
            var label = CanvasLabel(world);
            // The box is made too narrow on purpose. With shrinking and wrapping off, the text
            // runs out past it, so a redraw limited to the box instead of the text would leave old
            // glyphs behind.
            label.Object.Require<UiRect>().Size = new Vector2(160, 120);
            label.ShrinkToFit = false;
            label.Wrap = false;
            label.FontSize = 70f;
            var band = world.CreateObject("Band", label.Object.Parent);
            band.AddComponent(new UiRect { Size = new Vector2(1080, 300) });
            band.AddComponent(new Image { Color = new ColorRgba(0f, 0f, 0f, 0.5f) });
            var still = world.CreateObject("Still", label.Object.Parent);
            still.AddComponent(new UiRect { Size = new Vector2(800, 100), Position = new Vector2(0, 300) });
            still.AddComponent(new Label { Text = "Ten Rooms", FontSize = 70f });
            world.CreateObject("Ticker").AddComponent(new FrameCounter { Label = label, Prefix = "frame " });
        }
        // Both pictures are taken as keptFrame, not as a screenshot, since a frame drawn afresh
        // for the picture could hide what the partial draws left behind.
        var (inPart, _) = RunFrames(40, Build, keepsLastFrame: true, keptFrame: temp.File("part.png"));
        var (whole, _) = RunFrames(40, Build, keepsLastFrame: false, keptFrame: temp.File("whole.png"));

        // The label changes at each update, so the loop cannot skip its way to a match: each frame
        // after the first has to be drawn in part in one run, and none in the other.
        Assert.Equal(inPart.FramesPresented - 1, inPart.FramesInPart);
        Assert.Equal(0, whole.FramesInPart);
        using var a = new Screenshot(temp.File("part.png"));
        using var b = new Screenshot(temp.File("whole.png"));
        // Counts differing pixels instead of stopping at the first, so a failure shows how far the
        // pictures are apart.
        var off = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                off += a[x, y] == b[x, y] ? 0 : 1;
            }
        }
        Assert.Equal(0, off);
    }

    /// <summary>The first row, from the top, at which the pixel of a column passes the test; 0 when none does.</summary>
    private static (int Row, bool Found) Find(Screenshot picture, int column, Func<byte, byte, byte, bool> test)
    {
        for (var row = 0; row < picture.Height; row++)
        {
            var (r, g, b) = picture[column, row];
            if (test(r, g, b))
            {
                return (row, true);
            }
        }
        // Row 0 is also a valid hit, so callers must look at Found before they trust the row.
        return (0, false);
    }

    /// <summary>
    /// By the last of 20 frames the room has long been still and would be left undrawn, yet the
    /// screenshot must show it. The low quality resolution is there to check that a smaller view is
    /// stretched to the window.
    /// </summary>
    [WindowedFact]
    public void TheLastFrameIsDrawnForItsScreenshot_AndAHalfResolutionViewStillFillsTheWindow()
    {
        using var temp = new TempDirectory();
        var shot = temp.File("view.png");
        RunFrames(20, world => _ = Room(world), shot, new ViewResolution(RenderQuality.Low, softwareRendering: false));

        using var picture = new Screenshot(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        var (r, g, b) = picture[270, 480];
        Assert.True(r > 200 && g < 40 && b < 40, $"the box in the middle is {(r, g, b)}");
        // This corner and the next are opposite ones, each ten pixels in: 539 - 10 = 529 and 959 -
        // 10 = 949. A view left at its smaller size could not reach both.
        Assert.Equal(((byte)0, (byte)0, (byte)255), picture[10, 10]);
        Assert.Equal(((byte)0, (byte)0, (byte)255), picture[529, 949]);
    }

    /// <summary>
    /// A see-through scrim and an opaque panel cover the same room. The first must leave the view
    /// visible at half brightness; the second hides it completely, so drawing it at all would be
    /// wasted.
    /// </summary>
    [WindowedFact]
    public void AScrimOverTheWholeWindowDarkensTheViewAsBlendingWould_AndAnOpaquePanelLeavesTheViewUndrawn()
    {
        using var temp = new TempDirectory();
        var dimmed = temp.File("dimmed.png");
        var hidden = temp.File("hidden.png");
        RunFrames(5, world => Scrimmed(world, new ColorRgba(0f, 0f, 0f, 0.5f)), dimmed);
        var (loop, _) = RunFrames(5, world => Scrimmed(world, new ColorRgba(0.2f, 0.4f, 0.6f, 1f)), hidden);

        using (var picture = new Screenshot(dimmed))
        {
            var (r, g, b) = picture[270, 480];
            // Red 255 under black at alpha 0.5 gives 127.5, so 128 with two levels of slack for
            // rounding. The blue corner below follows the same sum.
            Assert.True(Math.Abs(r - 128) <= 2 && g <= 2 && b <= 2, $"red under half black is {(r, g, b)}");
            var (br, bg, bb) = picture[10, 10];
            Assert.True(br <= 2 && bg <= 2 && Math.Abs(bb - 128) <= 2, $"blue under half black is {(br, bg, bb)}");
        }
        using (var picture = new Screenshot(hidden))
        {
            var (r, g, b) = picture[270, 480];
            // The panel's own colour in bytes: 0.2, 0.4 and 0.6 times 255 are 51, 102 and 153. Any
            // red or blue from the room showing through would shift them.
            Assert.True(Math.Abs(r - 51) <= 2 && Math.Abs(g - 102) <= 2 && Math.Abs(b - 153) <= 2, $"the panel is {(r, g, b)}");
        }
        Assert.Equal(0, ((Scene3DRenderer)loop.View!).ViewsDrawn);
    }

    /// <summary>
    /// Each step changes one thing, so the count tells which change caused a redraw. The order
    /// matters: the box is moved again while the camera looks away, and that is what makes the
    /// mirror's picture stale when the camera turns back.
    /// </summary>
    [WindowedFact]
    public void AMirrorIsRedrawnOnlyWhileItIsInSightAndWhatItSeesChanged()
    {
        var host = new HeadlessHost(new SceneRegistry().Register("fixture", MirrorRoom));
        using var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, host.Log);
        using var view = new Scene3DRenderer();
        host.Start("fixture");
        int Drawn()
        {
            // TargetsDrawn is a running total, so the difference around one Render gives the
            // targets drawn by that call. The world is stepped afterwards, so a change made
            // between two calls is seen by the next Render first.
            var before = view.TargetsDrawn;
            view.Render(host.World, host.Layout);
            host.Step();
            return view.TargetsDrawn - before;
        }

        // The target is empty at first and has to be drawn once; the second call finds nothing
        // changed and reuses it.
        Assert.Equal(1, Drawn());
        Assert.Equal(0, Drawn());
        host.World.Find("Box")!.Transform.Position += new Vector3(0.1f, 0f, 0f);
        Assert.Equal(1, Drawn());
        // Turned away from the glass, the mirror is not drawn, whatever moves in front of it.
        host.World.Find("Main")!.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        host.World.Find("Box")!.Transform.Position += new Vector3(0.1f, 0f, 0f);
        Assert.Equal(0, Drawn());
        host.World.Find("Main")!.Transform.Rotation = Quaternion.Identity;
        // Back in sight, the glass must catch up with the move it missed. Without that move this
        // would be 0, as in the second call.
        Assert.Equal(1, Drawn());
        host.Dispose();
    }

    /// <summary>
    /// Render returns whether it drew anything. The world is not stepped between these calls, so
    /// only the highlight flag can account for a redraw. Letting the flag go must cost exactly one
    /// more draw, or the outlines would stay in the kept picture.
    /// </summary>
    [WindowedFact]
    public void TheOutlinesOfTouchableThings_GoTheFrameTheyAreNoLongerAskedFor()
    {
        var host = new HeadlessHost(new SceneRegistry().Register("fixture", world =>
        {
            var box = Room(world);
            // The collider and the touch binding make the box touchable and so give the view
            // something to outline; the callback is never meant to run.
            box.AddComponent(new TenRooms.Engine.Physics.BoxCollider { Size = new Vector3(1, 1, 0.1f) });
            TouchBinding.Add(box, () => { });
        }));
        using var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, host.Log);
        using var view = new Scene3DRenderer();
        host.Start("fixture");
        host.Step();
        var layout = host.Layout;
        view.Render(host.World, layout);
        Assert.False(view.Render(host.World, layout), "a still room is kept");

        view.HighlightTouchables = true;
        Assert.True(view.Render(host.World, layout), "the outlines are drawn");
        view.HighlightTouchables = false;
        Assert.True(view.Render(host.World, layout), "the picture with the outlines was kept after they were let go");
        Assert.False(view.Render(host.World, layout), "the room without outlines is kept again");
        host.Dispose();
    }

    /// <summary>
    /// Runs the fixture in the real window; <paramref name="keptFrame"/> is written from the back buffer after the
    /// last frame without drawing again: what the next frame would draw over, and what the window shows.
    /// </summary>
    private static (WindowLoop Loop, HeadlessHost Host) RunFrames(int frames, Action<World> build, string? screenshot = null, ViewResolution? resolution = null, bool keepsLastFrame = false, string? keptFrame = null)
    {
        // The build callback becomes the fixture scene, so it runs when the host starts that scene
        // and not at this line.
        var host = new HeadlessHost(new SceneRegistry().Register("fixture", build));
        using var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, host.Log);
        using var font = new FontAtlas(null, host.Log);
        using var ui = new UiRenderer(font);
        using var view = new Scene3DRenderer { Resolution = resolution };
        host.Start("fixture");
        var loop = new WindowLoop(window, host.Runtime, ui) { View = view, KeepsLastFrame = keepsLastFrame };
        loop.Run(new LoopOptions { MaxFrames = frames, ScreenshotPath = screenshot, Measure = true });
        // Has to happen while the window is open and before anything else draws, or the picture
        // would no longer be what the last frame left.
        if (keptFrame is not null)
        {
            window.WriteScreenshot(keptFrame);
        }
        // The loop and host go first; the using declarations then unwind in reverse, so the view,
        // interface and font are released before the window. What callers get back is good for
        // reading counters, not for running on.
        loop.Dispose();
        host.Dispose();
        return (loop, host);
    }

    /// <summary>A blue background and an unlit red box in the middle of the view.</summary>
    private static SceneObject Room(World world)
    {
        // The mirror test looks up "Main" and "Box" by name, so the names are part of the fixture.
        // The box is returned so that a test can move it or add to it.
        world.CreateObject("Main").AddComponent(new Camera { Background = new ColorRgba(0, 0, 1, 1) });
        var box = world.CreateObject("Box");
        box.Transform.Position = new Vector3(0, 0, -5);
        // Unlit keeps the red at its full value whatever the lighting, which the pixel checks rely
        // on.
        box.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(1, 1, 0.1f)), Material = new Material { Color = new ColorRgba(1, 0, 0, 1), Unlit = true } });
        return box;
    }

    /// <summary>A mirror on the wall ahead of the main camera, its own camera looking back at a box.</summary>
    private static void MirrorRoom(World world)
    {
        Room(world);
        // The same texture is the mirror camera's target and the glass's material, which is what
        // ties the two together.
        var glass = new RenderTexture(64, 64) { Mirrored = true };
        var mirror = world.CreateObject("Mirror");
        // Behind the box and one unit up: the glass spans heights 0.5 to 1.5 while the box ends at
        // 0.5, so the main camera sees it over the box.
        mirror.Transform.Position = new Vector3(0, 1, -6);
        mirror.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Quad(1f, 1f), Material = new Material { CameraTexture = glass, Unlit = true } });
        var eye = world.CreateObject("Mirror Camera");
        eye.Transform.Position = new Vector3(0, 1, -6);
        // Half a turn points this camera from z = -6 back along +Z, where the box stands at z =
        // -5.
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        eye.AddComponent(new Camera { TargetTexture = glass });
    }

    /// <summary>The room under a plain colour stretched over the whole window, as a menu's scrim.</summary>
    private static void Scrimmed(World world, ColorRgba scrim)
    {
        Room(world);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var cover = world.CreateObject("Scrim", canvas);
        cover.AddComponent(new UiRect { Stretch = true });
        cover.AddComponent(new Image { Color = scrim });
    }

    /// <summary>
    /// Returns only the label; callers that need the canvas reach it as the label object's parent,
    /// and hang further elements there.
    /// </summary>
    private static Label CanvasLabel(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var text = world.CreateObject("Count", canvas);
        text.AddComponent(new UiRect { Size = new Vector2(600, 120) });
        return text.AddComponent(new Label { Text = "0" });
    }

    /// <summary>Moves its object right, a little every frame, then holds it still.</summary>
    private sealed class Slide : Behaviour
    {
        protected override void OnUpdate()
        {
            // The position is tested before the step, so the box may stop slightly past 1.4, by
            // less than one step.
            if (Transform.Position.X < 1.4f)
            {
                Transform.Position += new Vector3(0.05f, 0f, 0f);
            }
        }
    }

    /// <summary>Shows the frame number: something on screen that differs every frame.</summary>
    private sealed class FrameCounter : Behaviour
    {
        public Label? Label { get; set; }

        public string Prefix { get; set; } = "";

        /// <summary>
        /// With no prefix frame 12 reads "12", and with "frame " it reads "frame 12".
        /// </summary>
        protected override void OnUpdate() => Label!.Text = Prefix + Time.Frame.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
