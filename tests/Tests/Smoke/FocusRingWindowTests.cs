using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Input;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Smoke;

/// <summary>The focus ring as the player sees it, in the real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class FocusRingWindowTests
{
    [WindowedFact]
    public void TheRingShowsYellowBetweenDarkRimsRoundWhatItRings_OnALightRoomAndADarkOne_AndNotBeforeAKey()
    {
        using var temp = new TempDirectory();
        foreach (var (name, background) in new[] { ("light", new ColorRgba(0.95f, 0.93f, 0.88f, 1f)), ("dark", new ColorRgba(0.03f, 0.03f, 0.05f, 1f)) })
        {
            var ringed = temp.File(name + ".png");
            var plain = temp.File(name + "-plain.png");
            RunFrames(ringed, background, pressAt: 2);
            RunFrames(plain, background, pressAt: null);

            using var picture = new Screenshot(ringed);
            // Along the row through the box's middle, right of its edge (at x = 353): yellow, with a dark rim beside it.
            var row = Enumerable.Range(354, 60).Select(x => picture[x, 480]).ToList();
            Assert.Contains(row, IsRingYellow);
            Assert.Contains(row, p => p.R + p.G + p.B < 160);
            using var before = new Screenshot(plain);
            Assert.DoesNotContain(Enumerable.Range(354, 60).Select(x => before[x, 480]), IsRingYellow);
        }
    }

    private static bool IsRingYellow((byte R, byte G, byte B) p) => p.R > 220 && p.G > 180 && p.B < 90;

    private static void RunFrames(string screenshot, ColorRgba background, int? pressAt)
    {
        using var host = new HeadlessHost(new SceneRegistry().Register("fixture", world => Room(world, background)));
        using var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, host.Log);
        using var font = new FontAtlas(null, host.Log);
        using var ui = new UiRenderer(font);
        using var view = new Scene3DRenderer();
        host.Start("fixture");
        if (pressAt is { } frame)
        {
            host.Runtime.AddInputOverlay(new KeyOnFrame(Key.S, frame));
        }
        using var loop = new WindowLoop(window, host.Runtime, ui) { View = view };
        loop.Run(new LoopOptions { MaxFrames = 8, ScreenshotPath = screenshot, Measure = true });
    }

    /// <summary>A red box straight ahead, 1 m wide at 5 m (about 166 px in the middle of a 540 x 960 window), that a tap can touch.</summary>
    private static void Room(World world, ColorRgba background)
    {
        var camera = world.CreateObject("Main");
        camera.AddComponent(new Camera { Background = background });
        camera.AddComponent<PhysicsRaycaster>();
        var box = world.CreateObject("Box");
        box.Transform.Position = new Vector3(0, 0, -5);
        box.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(1, 1, 0.1f)), Material = new Material { Color = new ColorRgba(1, 0, 0, 1), Unlit = true } });
        box.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 0.1f) });
        box.AddComponent(new TenRooms.Tests.Engine.TouchCounter());
    }

    /// <summary>Presses a key in one frame, through the same input path the keyboard takes.</summary>
    private sealed class KeyOnFrame(Key key, int frame) : IInputOverlay
    {
        private int seen;

        public void Capture(ref InputFrame input, ScreenLayout layout)
        {
            if (++seen == frame)
            {
                input.KeysPressed |= InputFrame.Bit(key);
            }
        }
    }
}
