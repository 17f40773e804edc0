using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Smoke;

/// <summary>A still room whose lamp pulses: the lamp's light is laid over the kept view, and looks as the room drawn does, to rounding (half floats, the haze found from the depth).</summary>
[Collection(WindowCollection.Name)]
public sealed class KeptApartLightWindowTests
{
    private const int Frames = 12;

    [WindowedFact]
    public void APulsingLampIsLaidOverTheKeptViewAndLooksAsTheRoomDrawnWithThatLampDoes()
    {
        using var temp = new TempDirectory();
        var (pulsingDraws, pulsing) = Shot(temp.File("pulsing.png"), frozen: false);
        var (_, drawn) = Shot(temp.File("drawn.png"), frozen: true);
        using (pulsing)
        using (drawn)
        {
            Assert.True(pulsingDraws <= 3, $"the room was drawn {pulsingDraws} times for a lamp that only pulses");
            var (off, largest) = (0, 0);
            for (var y = 0; y < drawn.Height; y += 3)
            {
                for (var x = 0; x < drawn.Width; x += 3)
                {
                    var (p, q) = (pulsing[x, y], drawn[x, y]);
                    var most = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                    off += most > 6 ? 1 : 0;
                    largest = Math.Max(largest, most);
                }
            }
            Assert.True(off == 0, $"{off} pixels differ by more than 6 (at most {largest})");
            Assert.True(drawn[270, 480].R > 150, "the lamp lights the wall");
        }
    }

    /// <summary>The lamp's brightness on a frame: past the tone curve's knee at its brightest.</summary>
    private static float Brightness(int frame) => 1.2f + (0.8f * MathF.Sin(frame * 0.7f));

    private static (int ViewsDrawn, Screenshot Shot) Shot(string path, bool frozen)
    {
        var host = new HeadlessHost(new SceneRegistry().Register("fixture", world => Room(world, frozen)));
        int drawn;
        using (var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, host.Log))
        {
            using var font = new FontAtlas(null, host.Log);
            using var ui = new UiRenderer(font);
            using var view = new Scene3DRenderer();
            host.Start("fixture");
            using var loop = new WindowLoop(window, host.Runtime, ui) { View = view };
            loop.Run(new LoopOptions { MaxFrames = Frames, ScreenshotPath = path });
            drawn = view.ViewsDrawn;
        }
        host.Dispose();
        return (drawn, new Screenshot(path));
    }

    /// <summary>A hazy lit wall, a glowing sign and an unlit box before it, and an orange lamp that pulses (or holds its last frame's brightness).</summary>
    private static void Room(World world, bool frozen)
    {
        world.CreateObject("Main").AddComponent(new Camera { Background = new ColorRgba(0.1f, 0.1f, 0.2f, 1) });
        world.CreateObject("Look").AddComponent(new RenderSettings { AmbientColor = new ColorRgba(0.2f, 0.2f, 0.25f, 1), FogColor = new ColorRgba(0.3f, 0.3f, 0.35f, 1), FogDensity = 0.05f });
        var wall = world.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, -4);
        wall.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(3, 5, 0.1f)), Material = new Material { Color = new ColorRgba(0.8f, 0.7f, 0.6f, 1) } });
        var sign = world.CreateObject("Sign");
        sign.Transform.Position = new Vector3(-0.8f, 1.2f, -3.9f);
        sign.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(0.8f, 0.3f, 0.05f)), Material = new Material { Color = new ColorRgba(0.2f, 0.2f, 0.2f, 1), Emission = new ColorRgba(0f, 0.6f, 0.2f, 1) } });
        var box = world.CreateObject("Box");
        box.Transform.Position = new Vector3(0.8f, -1.2f, -3.5f);
        box.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(0.5f, 0.5f, 0.5f)), Material = new Material { Color = new ColorRgba(0.1f, 0.3f, 0.9f, 1), Unlit = true } });
        var lamp = world.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(0, 0, -2.5f);
        var light = lamp.AddComponent(new Light { Type = LightType.Point, Color = new ColorRgba(1f, 0.6f, 0.3f, 1), Range = 6f, Intensity = Brightness(Frames) });
        if (!frozen)
        {
            lamp.AddComponent(new Pulse { Light = light });
        }
    }

    private sealed class Pulse : Behaviour
    {
        private int frame;

        public Light? Light { get; set; }

        protected override void OnUpdate() => Light!.Intensity = Brightness(++frame);
    }
}
