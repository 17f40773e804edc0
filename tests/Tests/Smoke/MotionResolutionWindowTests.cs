/*
 * Checks that a view drawn at reduced resolution while the camera turns still shows the same room,
 * and that it is back at full resolution in the first still frame. Shot builds a striped scene,
 * runs it for a given number of frames and returns the last picture with the render scale and the
 * count of frames laid under the interface. Differences then compares two such pictures, pixel by
 * pixel or by block averages. The tests depend on TurnFrames: the camera turns in exactly that
 * many updates, so a run of that length ends in motion and a run one frame longer ends at rest. A
 * last test drives the loop's own turning bench.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Smoke;

/// <summary>A moving view drawn at fewer pixels under software rendering, and drawn whole the moment it stops.</summary>
[Collection(WindowCollection.Name)]
public sealed class MotionResolutionWindowTests
{
    /// <summary>
    /// Shared by the Turn behaviour and the run lengths, so changing it moves both together.
    /// </summary>
    private const int TurnFrames = 6;

    /// <summary>
    /// Each reduced picture has a reference taken at the same frame with no resolution set, so both
    /// show the same camera angle and only the resolution differs.
    /// </summary>
    [WindowedFact]
    public void ATurningViewIsSofterButTheSameRoom_AndTheFirstStillFrameIsExactlyTheFullView()
    {
        var software = new ViewResolution(RenderQuality.Auto, softwareRendering: true);
        using var temp = new TempDirectory();

        var (turningScale, turning, _) = Shot(temp.File("turning.png"), TurnFrames, software);
        var (_, turningFull, _) = Shot(temp.File("turning-full.png"), TurnFrames, null);
        var (stoppedScale, stopped, _) = Shot(temp.File("stopped.png"), TurnFrames + 1, software);
        var (_, stoppedFull, _) = Shot(temp.File("stopped-full.png"), TurnFrames + 1, null);
        using (turning)
        using (turningFull)
        using (stopped)
        using (stoppedFull)
        {
            // The scale applies along each side, so the square root of 1/12, about 0.289, leaves a
            // twelfth of the pixels: roughly 156 x 277 instead of 540 x 960.
            Assert.Equal(MathF.Sqrt(1f / 12f), turningScale, 3);
            Assert.Equal(1f, stoppedScale);
            // Compared pixel by pixel, the stripe edges must differ, which proves the view really
            // was reduced.
            var softer = Differences(turning, turningFull, 1);
            Assert.True(softer.Count > 100, $"the turning view was drawn at every pixel ({softer.Count} pixels differ)");
            // Averaged over 24 x 24 pixels, softened edges largely cancel out, so a big difference
            // here would mean a shifted or wrong picture and not just a softer one.
            var blocks = Differences(turning, turningFull, 24);
            Assert.True(blocks.Largest < 40, $"the turning view shows something else (a 24-pixel block {blocks.Largest} away)");
            // No pixel may differ by even one level once the camera rests.
            Assert.Equal((0, 0), Differences(stopped, stoppedFull, 1));
        }
    }

    /// <summary>
    /// Compares two ways of showing the interface over a turning view, with the same scene, frame
    /// and resolution. The scrim case adds a tint over the whole window to what has to match.
    /// </summary>
    [WindowedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhileTheViewTurns_TheInterfaceLaidOverItInTheSamePassLooksAsIfDrawnOverIt(bool underAScrim)
    {
        var software = new ViewResolution(RenderQuality.Auto, softwareRendering: true);
        using var temp = new TempDirectory();

        // A menu's scrim is in the interface's picture with the rest, where drawn over the view it is a tint.
        var (_, layered, laid) = Shot(temp.File("layered.png"), TurnFrames, software, layered: true, panel: true, scrim: underAScrim);
        var (_, drawn, _) = Shot(temp.File("drawn.png"), TurnFrames, software, layered: false, panel: true, scrim: underAScrim);
        // A control without panel and vignette, used below to show that the comparison had
        // something to compare.
        var (_, bare, _) = Shot(temp.File("bare.png"), TurnFrames, software, layered: true, panel: false, scrim: underAScrim);
        // Two of the six frames may go without the laid-over picture; fewer than four would mean
        // the layered path was hardly tested.
        Assert.True(laid >= TurnFrames - 2, $"the interface was laid over the turning view as its picture in {laid} of {TurnFrames} frames");
        using (layered)
        using (drawn)
        using (bare)
        {
            // Premultiplied in eight bits, the panel and the vignette may round a level or two apart; nowhere more.
            Assert.True(Differences(layered, drawn, 1).Largest <= 2, $"the laid-over interface is {Differences(layered, drawn, 1).Largest} levels off");
            // Without this, the check above would also pass if the panel were missing from both
            // pictures.
            Assert.True(Differences(layered, bare, 24).Largest > 40, "the panel is in the picture");
        }
    }

    /// <summary>
    /// ArrowKeyWatch counts held frames from inside the scene, so the test sees the key as game
    /// code would and not only what the bench reports.
    /// </summary>
    [WindowedFact]
    public void TheBenchTurnsTheViewByTheHeldArrowKeysOwnPath_AndLetsGoAfterwards()
    {
        var host = new HeadlessHost(new SceneRegistry().Register("fixture", world =>
        {
            Stripes(world);
            world.CreateObject("Keys").AddComponent<ArrowKeyWatch>();
        }));
        using (var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, host.Log))
        {
            using var font = new FontAtlas(null, host.Log);
            using var ui = new UiRenderer(font);
            using var view = new Scene3DRenderer();
            host.Start("fixture");
            using var loop = new WindowLoop(window, host.Runtime, ui) { View = view };
            // These two frames must add nothing to the count, since the total after the bench is
            // expected to be exactly five.
            loop.Run(new LoopOptions { MaxFrames = 2 });
            var turning = loop.RunTurning(5);
            var watch = host.World.Index.All<ArrowKeyWatch>()[0];
            Assert.Equal((5, 5), (turning.Times.Count, watch.Held));
            Assert.True(turning.CoresAt60 > 0);
            loop.Run(new LoopOptions { MaxFrames = 3 });
            // Three more frames leave the count at five, so the key was released when the bench
            // ended.
            Assert.Equal(5, watch.Held);
        }
        host.Dispose();
    }

    /// <summary>Blocks of the given size whose mean colours differ, and the largest difference of one channel's mean.</summary>
    private static (int Count, int Largest) Differences(Screenshot a, Screenshot b, int block)
    {
        var (count, largest) = (0, 0);
        // Only whole blocks are compared. At 24 pixels the width holds 22 blocks, or 528 pixels,
        // so the last 12 columns are left out; the height divides evenly into 40.
        for (var top = 0; top + block <= a.Height; top += block)
        {
            for (var left = 0; left + block <= a.Width; left += block)
            {
                var sum = Vector3.Zero;
                for (var y = top; y < top + block; y++)
                {
                    for (var x = left; x < left + block; x++)
                    {
                        var (p, q) = (a[x, y], b[x, y]);
                        // The differences keep their sign, so a pixel 100 lighter and a neighbour
                        // 100 darker cancel out. The absolute value is taken only of the block's
                        // mean.
                        sum += new Vector3(p.R - q.R, p.G - q.G, p.B - q.B);
                    }
                }
                var mean = Vector3.Abs(sum / (block * block));
                var most = (int)MathF.Round(MathF.Max(mean.X, MathF.Max(mean.Y, mean.Z)));
                // A block counts only if its mean rounds to at least one level. With a block of 1
                // that is any difference at all.
                count += most > 0 ? 1 : 0;
                largest = Math.Max(largest, most);
            }
        }
        return (count, largest);
    }

    /// <summary>
    /// Runs the scene in its own window and reads the last frame back. The caller owns the returned
    /// screenshot and must dispose it.
    /// </summary>
    private static (float Scale, Screenshot Shot, int LaidUnder) Shot(string path, int frames, ViewResolution? resolution, bool layered = false, bool panel = false, bool scrim = false)
    {
        var host = new HeadlessHost(new SceneRegistry().Register("fixture", world =>
        {
            Stripes(world);
            if (scrim)
            {
                TextPanel.Scrim(world);
            }
            if (panel)
            {
                Panel(world);
            }
        }));
        float scale;
        int laid;
        using (var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, host.Log))
        {
            using var font = new FontAtlas(null, host.Log);
            using var ui = new UiRenderer(font);
            using var view = new Scene3DRenderer { Resolution = resolution };
            host.Start("fixture");
            using var loop = new WindowLoop(window, host.Runtime, ui) { View = view, LayersInterfaceInMotion = layered };
            loop.Run(new LoopOptions { MaxFrames = frames, ScreenshotPath = path });
            // Both values are read inside the block, before the view and loop are disposed.
            scale = view.RenderScale;
            laid = loop.FramesUnderInterface;
        }
        host.Dispose();
        return (scale, new Screenshot(path), laid);
    }

    /// <summary>A camera that turns a little for its first frames, facing a wall of red and white stripes.</summary>
    private static void Stripes(World world)
    {
        // Going back through Object puts Turn on the camera itself, so the view turns and the
        // stripes stay put.
        world.CreateObject("Main").AddComponent(new Camera { Background = new ColorRgba(0, 0, 0.3f, 1) }).Object.AddComponent<Turn>();
        // Seventeen stripes from x = -2.4 to 2.4, each 0.15 wide at a spacing of 0.3, so
        // background shows between them. These many hard edges are what makes a lower resolution
        // measurable.
        for (var i = -8; i <= 8; i++)
        {
            var stripe = world.CreateObject($"Stripe {i}");
            stripe.Transform.Position = new Vector3(i * 0.3f, 0, -5);
            // Testing for zero also works left of the middle, where an odd index gives a remainder
            // of -1.
            var colour = i % 2 == 0 ? new ColorRgba(1, 0, 0, 1) : new ColorRgba(1, 1, 1, 1);
            stripe.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(0.15f, 4, 0.1f)), Material = new Material { Color = colour, Unlit = true } });
        }
    }

    /// <summary>A translucent dark panel with a line of text on it, across the middle of the window, and a vignette.</summary>
    private static void Panel(World world)
    {
        world.CreateObject("Settings").AddComponent(new RenderSettings { Vignette = 0.5f });
        TextPanel.Place(world);
    }

    /// <summary>Counts the frames in which the right arrow key is held, as the view's arrow-key turn reads it.</summary>
    private sealed class ArrowKeyWatch : Behaviour
    {
        public int Held { get; private set; }

        protected override void OnUpdate() => Held += Input.GetKey(Key.Right) ? 1 : 0;
    }

    /// <summary>Turns its object a degree a frame for the first frames (counted from the first update), then holds still.</summary>
    private sealed class Turn : Behaviour
    {
        private int turned;

        protected override void OnUpdate()
        {
            // The counter is compared before it grows: updates one to six see 0 to 5 and turn, the
            // seventh sees 6 and leaves the camera alone.
            if (turned++ < TurnFrames)
            {
                Transform.Rotate(Vector3.UnitY, 1f, Space.Self);
            }
        }
    }
}
