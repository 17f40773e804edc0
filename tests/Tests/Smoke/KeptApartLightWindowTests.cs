/*
 * Renders one small room in a real window under different renderer settings and compares the final
 * screenshots pixel by pixel. Each test calls Shot two or three times with one thing changed, such
 * as the lamp's pulse, the light keys, the scrim or the interface layering. Shot builds the room,
 * runs the loop for a fixed number of frames and returns the picture with the renderer's counters.
 * The counters show that the intended path was taken, and Differences shows that it looks the
 * same. Comparison works only because the compared lamps end on the same brightness.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Smoke;

/// <summary>A still room whose lamp pulses: the lamp's light is laid over the kept view, and looks as the room drawn does, to rounding (half floats, the haze found from the depth, the blend between pictures of it).</summary>
[Collection(WindowCollection.Name)]
public sealed class KeptApartLightWindowTests
{
    /// <summary>
    /// Room also uses the frame count to choose the brightness of a lamp that does not pulse, so
    /// both runs of the first test must be given the same number.
    /// </summary>
    private const int Frames = 12;

    [WindowedFact]
    public void APulsingLampIsLaidOverTheKeptViewAndLooksAsTheRoomDrawnWithThatLampDoes()
    {
        using var temp = new TempDirectory();
        // After 12 updates the pulsing lamp stands at Jumping(12), about 1.88, which is the value
        // the still lamp holds throughout. The last frames therefore show the same light reached
        // in two ways.
        var pulsing = Shot(temp.File("pulsing.png"), Jumping, Frames, keys: true);
        var drawn = Shot(temp.File("drawn.png"), null, Frames, keys: true);
        using (pulsing.Shot)
        using (drawn.Shot)
        {
            // Twelve frames with at most three drawings of the room prove that the view was kept
            // while the lamp changed.
            Assert.True(pulsing.ViewsDrawn <= 3, $"the room was drawn {pulsing.ViewsDrawn} times for a lamp that only pulses");
            Assert.True(pulsing.Blended > 0, "the lamp was never laid over from pictures of it made before");
            var (off, largest) = Differences(pulsing.Shot, drawn.Shot, 6);
            Assert.True(off == 0, $"{off} pixels differ by more than 6 (at most {largest})");
            // Two equally dark pictures would also match, so the wall's centre must be visibly
            // lit.
            Assert.True(drawn.Shot[270, 480].R > 150, "the lamp lights the wall");
        }
    }

    [WindowedFact]
    public void ALampSwellingPastTheToneCurvesKneeIsBlendedFromAFewPicturesOfItToWithinALevelOrTwo()
    {
        using var temp = new TempDirectory();
        // 150 frames at 0.05 radians each make 7.5 radians, more than a full turn, so the lamp
        // passes through its whole range from 0.5 to 1.9.
        const int frames = 150;
        var blended = Shot(temp.File("blended.png"), Swelling, frames, keys: true);
        // With keys off nothing may be blended, which makes this run the reference for the blended
        // one; both end at Swelling(150).
        var composed = Shot(temp.File("composed.png"), Swelling, frames, keys: false);
        using (blended.Shot)
        using (composed.Shot)
        {
            // The lamp swings over a brightness of 1.4 and back: 8 keys, each made once.
            Assert.InRange(blended.KeysMade, 2, LightKeys.MaxKeys);
            // The first two colours find the line the lamp's colour moves along.
            Assert.True(blended.Blended >= blended.LaidOver - 3, $"only {blended.Blended} of {blended.LaidOver} frames laying the lamp over were blended");
            Assert.Equal(0, composed.Blended);
            var (off, largest) = Differences(blended.Shot, composed.Shot, 1);
            // About 57,600 pixels are sampled (180 by 320), so fewer than 50 may be two levels
            // apart and none may be further.
            Assert.True(off < 50 && largest <= 2, $"{off} pixels differ by more than a level (at most {largest})");
        }
    }

    [WindowedFact]
    public void ABlendedLampUnderAMenusScrimIsTintedAsTheComposedOneIs()
    {
        using var temp = new TempDirectory();
        // 90 frames end at 4.5 radians, where the lamp is near its dimmest, about 0.52.
        const int frames = 90;
        var blended = Shot(temp.File("blended.png"), Swelling, frames, keys: true, scrim: true);
        var composed = Shot(temp.File("composed.png"), Swelling, frames, keys: false, scrim: true);
        var bare = Shot(temp.File("bare.png"), Swelling, frames, keys: true);
        using (blended.Shot)
        using (composed.Shot)
        using (bare.Shot)
        {
            Assert.True(blended.Blended >= blended.LaidOver - 3, $"only {blended.Blended} of {blended.LaidOver} frames were blended");
            var (off, largest) = Differences(blended.Shot, composed.Shot, 1);
            Assert.True(off < 50 && largest <= 2, $"{off} pixels differ by more than a level (at most {largest})");
            // Without this check the test would also pass if the scrim were missing from both
            // pictures; the bare run has the same lamp and no scrim.
            Assert.True(blended.Shot[270, 480].R + 40 < bare.Shot[270, 480].R, "the scrim darkens the lit wall");
        }
    }

    [WindowedFact]
    public void TheInterfaceOverABlendedLampIsLaidFromItsOwnPictureAsItIsDrawnOverTheView()
    {
        using var temp = new TempDirectory();
        const int frames = 90;
        // Both runs blend the lamp and show the panel; only the layering of the interface differs.
        var layered = Shot(temp.File("layered.png"), Swelling, frames, keys: true, layered: true, panel: true);
        var drawn = Shot(temp.File("drawn.png"), Swelling, frames, keys: true, layered: false, panel: true);
        using (layered.Shot)
        using (drawn.Shot)
        {
            Assert.True(layered.Blended >= layered.LaidOver - 3, $"only {layered.Blended} of {layered.LaidOver} frames were blended");
            // The panel lies across the middle (rows 330 to 630 at half the canvas's scale): the picture is read there,
            // and the rows above and below it are the view's alone.
            Assert.Equal([false, true, false], layered.Ink.Select(span => span.Inked));
            // The inked span may reach up to 8 rows beyond the panel's edge but cut at most 2 rows
            // into it, here and at the bottom.
            Assert.InRange(layered.Ink[1].Top, 322, 332);
            Assert.InRange(layered.Ink[1].Bottom, 628, 638);
            var (off, largest) = Differences(layered.Shot, drawn.Shot, 2);
            Assert.True(off == 0, $"{off} pixels differ by more than 2 (at most {largest})");
            // Row 400 lies behind the panel and row 150 above it, so the panel is known to be in
            // the picture that serves as reference.
            Assert.True(drawn.Shot[100, 400].R + 20 < drawn.Shot[270, 150].R, "the panel darkens the wall behind it");
        }
    }

    /// <summary>The lamp's brightness on a frame: past the tone curve's knee at its brightest, jumping from frame to frame.</summary>
    private static float Jumping(int frame) => 1.2f + (0.8f * MathF.Sin(frame * 0.7f));

    /// <summary>A slow swell over nearly the same brightnesses, as a beacon's.</summary>
    private static float Swelling(int frame) => 1.2f + (0.7f * MathF.Sin(frame * 0.05f));

    /// <summary>
    /// Compares every third pixel of every third row by its largest channel difference. For (200,
    /// 100, 50) against (203, 92, 50) that is 8, which counts as off when 6 is allowed. The largest
    /// difference is kept even when it is within the allowance. The bounds come from the first
    /// picture, so the second must be at least as large.
    /// </summary>
    private static (int Off, int Largest) Differences(Screenshot a, Screenshot b, int allowed)
    {
        var (off, largest) = (0, 0);
        for (var y = 0; y < a.Height; y += 3)
        {
            for (var x = 0; x < a.Width; x += 3)
            {
                var (p, q) = (a[x, y], b[x, y]);
                var most = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                off += most > allowed ? 1 : 0;
                largest = Math.Max(largest, most);
            }
        }
        return (off, largest);
    }

    /// <summary>The room after <paramref name="frames"/> frames, its lamp pulsing by <paramref name="pulse"/> (or held at the last frame's brightness without one).</summary>
    private static (int ViewsDrawn, int LaidOver, int Blended, int KeysMade, Screenshot Shot, List<RowSpan> Ink) Shot(string path, Func<int, float>? pulse, int frames, bool keys, bool layered = false, bool panel = false, bool scrim = false)
    {
        // The host supplies the log and runtime that the window and loop use, so it is disposed by
        // hand only after the block that owns them has closed.
        var host = new HeadlessHost(new SceneRegistry().Register("fixture", world =>
        {
            Room(world, pulse, frames);
            if (scrim)
            {
                TextPanel.Scrim(world);
            }
            if (panel)
            {
                TextPanel.Place(world);
            }
        }));
        (int, int, int, int) counts;
        // Spans and counters are copied out while the loop and view are alive, since both are
        // disposed at the end of the block.
        var ink = new List<RowSpan>();
        using (var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, host.Log))
        {
            using var font = new FontAtlas(null, host.Log);
            using var ui = new UiRenderer(font);
            using var view = new Scene3DRenderer { BlendsLightKeys = keys };
            host.Start("fixture");
            using var loop = new WindowLoop(window, host.Runtime, ui) { View = view, LayersInterfaceInMotion = layered };
            loop.Run(new LoopOptions { MaxFrames = frames, ScreenshotPath = path });
            counts = (view.ViewsDrawn, view.LightsLaidOver, view.LightsBlended, view.LightKeysMade);
            foreach (var span in loop.LayerInk.Rows)
            {
                ink.Add(span);
            }
        }
        host.Dispose();
        // The caller owns the returned screenshot and must dispose it.
        return (counts.Item1, counts.Item2, counts.Item3, counts.Item4, new Screenshot(path), ink);
    }

    /// <summary>A hazy lit wall, a glowing sign and an unlit box before it, and an orange lamp that pulses (or holds its last frame's brightness).</summary>
    private static void Room(World world, Func<int, float>? pulse, int frames)
    {
        world.CreateObject("Main").AddComponent(new Camera { Background = new ColorRgba(0.1f, 0.1f, 0.2f, 1) });
        world.CreateObject("Look").AddComponent(new RenderSettings { AmbientColor = new ColorRgba(0.2f, 0.2f, 0.25f, 1), FogColor = new ColorRgba(0.3f, 0.3f, 0.35f, 1), FogDensity = 0.05f });
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, -4);
        wall.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(3, 5, 0.1f)), Material = new Material { Color = new ColorRgba(0.8f, 0.7f, 0.6f, 1) } });
        var sign = world.CreateObject("Sign");
        // The sign's back is at -3.925 and the wall's front at -3.95, so the sign stands just
        // clear of the wall and their faces do not coincide.
        sign.Transform.Position = new Vector3(-0.8f, 1.2f, -3.9f);
        sign.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(0.8f, 0.3f, 0.05f)), Material = new Material { Color = new ColorRgba(0.2f, 0.2f, 0.2f, 1), Emission = new ColorRgba(0f, 0.6f, 0.2f, 1) } });
        var box = world.CreateObject("Box");
        box.Transform.Position = new Vector3(0.8f, -1.2f, -3.5f);
        box.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.5f)), Material = new Material { Color = new ColorRgba(0.1f, 0.3f, 0.9f, 1), Unlit = true } });
        var lamp = world.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(0, 0, -2.5f);
        // This brightness lasts only for a lamp without a pulse; otherwise the first update
        // replaces it.
        var light = lamp.AddComponent(new Light { Type = LightType.Point, Color = new ColorRgba(1f, 0.6f, 0.3f, 1), Range = 6f, Intensity = Jumping(frames) });
        if (pulse is not null)
        {
            lamp.AddComponent(new Pulse { Light = light, Brightness = pulse });
        }
    }

    /// <summary>
    /// Sets the lamp's brightness from a count of its own updates rather than from time, so a run
    /// of a given length ends on the same value however fast the frames pass.
    /// </summary>
    private sealed class Pulse : Behaviour
    {
        private int frame;

        public Light? Light { get; set; }

        public Func<int, float> Brightness { get; set; } = _ => 1f;

        /// <summary>
        /// The count is raised before use, so the first update asks for frame 1 and the twelfth for
        /// frame 12. Light must be set before the first update, or this throws.
        /// </summary>
        protected override void OnUpdate() => Light!.Intensity = Brightness(++frame);
    }
}
