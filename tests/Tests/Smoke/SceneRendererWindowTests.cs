/*
 * Builds small worlds in code, draws them with Scene3DRenderer in a real window and compares
 * pixels at places worked out from the geometry. Each test passes a build function to Render,
 * which runs three frames, saves the last picture and returns it as a Screenshot for the caller to
 * dispose. The worlds cover layer masks with a camera texture, several point lights at once, and
 * lights that are switched off. The cameras stand at the origin and look along -Z.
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

/// <summary>Draws fixture rooms through the real 3D renderer and reads the pixels back.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneRendererWindowTests
{
    /// <summary>
    /// The layer number has to be the same on the player object and in the main camera's mask, or
    /// the mask would hide nothing.
    /// </summary>
    private const int PlayerModel = 8;

    [WindowedFact]
    public void TheMainCameraSkipsTheMaskedLayerThatTheMirrorCameraShowsOnTheInterface()
    {
        using var picture = Render(world =>
        {
            world.CreateObject("Main").AddComponent(new Camera { Background = ColorRgba.Black, CullingMask = RenderLayers.AllBut(PlayerModel) });
            var mirror = new RenderTexture(64, 64);
            world.CreateObject("Mirror").AddComponent(new Camera { Background = ColorRgba.Black, TargetTexture = mirror });
            var player = world.CreateObject("Player");
            player.Transform.Position = new Vector3(0, 0, -3);
            player.Layer = PlayerModel;
            // At 3 units the view reaches about 0.97 to either side and 1.73 up and down. A box of
            // 4 x 6 more than fills it, so a main camera that ignored its mask would show red
            // everywhere.
            player.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(4, 6, 0.1f)), Material = new Material { Color = new ColorRgba(1, 0, 0, 1), Unlit = true } });
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var shown = world.CreateObject("Mirror Image", canvas);
            // Anchor and pivot at (0.5, 1) put the picture at the bottom centre. The canvas is
            // shown at half size, so 400 x 400 covers x 170 to 370 and y 760 to 960, with (270,
            // 860) in its middle.
            shown.AddComponent(new UiRect { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Size = new Vector2(400, 400) });
            shown.AddComponent(new RawImage { Texture = mirror });
        });

        // The view above the picture is the main camera's: black, without the player.
        Assert.Equal(((byte)0, (byte)0, (byte)0), picture[270, 300]);
        // The picture at the bottom is the mirror camera's, which draws the player.
        var (r, g, b) = picture[270, 860];
        Assert.True(r > 200 && g < 40 && b < 40, $"the mirror shows {(r, g, b)}");
    }

    [WindowedFact]
    public void EveryOneOfSixPointLightsLightsItsPatchOfTheWall()
    {
        using var picture = Render(world =>
        {
            world.CreateObject("Settings").AddComponent(new RenderSettings { AmbientColor = new ColorRgba(0.1f, 0.1f, 0.1f, 1f) });
            world.CreateObject("Camera").AddComponent(new Camera { Background = ColorRgba.Black });
            var wall = world.CreateObject("Wall");
            // The wall is 0.1 thick, so its front face stands at exactly z = -5.
            wall.Transform.Position = new Vector3(0, 0, -5.05f);
            wall.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(8, 8, 0.1f)), Material = new Material { Color = ColorRgba.White, Specular = 0f } });
            var i = 0;
            foreach (var y in new[] { 1.8f, 0f, -1.8f })
            {
                foreach (var x in new[] { -0.8f, 0.8f })
                {
                    var bulb = world.CreateObject($"Bulb {i++}");
                    bulb.Transform.Position = new Vector3(x, y, -4.5f);
                    // With a range of 0.9 and 0.5 to the wall, a bulb reaches a circle of radius
                    // 0.75 (the root of 0.81 - 0.25). Bulbs are at least 1.6 apart, so no circle
                    // touches another and a light left out darkens its own sample.
                    bulb.AddComponent(new Light { Type = LightType.Point, Range = 0.9f, Intensity = 1.2f });
                }
            }
        });

        // Each bulb sits 0.5 m before the wall; at 5 m the view spans 1.62 m either side and 2.89 m up and down.
        foreach (var (x, y) in new[] { (137, 181), (403, 181), (137, 480), (403, 480), (137, 779), (403, 779) })
        {
            // One unit on the wall is about 166 pixels: the bulb at (-0.8, 1.8) is seen at x = 270
            // - 133 = 137 and y = 480 - 299 = 181.
            Assert.True(picture[x, y].R > 150, $"the wall at {x},{y} is {picture[x, y]}");
        }
        // This point is about 1.3 from the nearest bulbs, beyond their range of 0.9, so only the
        // ambient light reaches it.
        Assert.True(picture[270, 330].R < 90, $"between the bulbs the wall is {picture[270, 330]}");
    }

    [WindowedFact]
    public void LightsSwitchedOffLightNothing_AndLeaveTheLitWallAsItWasWithoutThem()
    {
        static void Wall(World world)
        {
            world.CreateObject("Camera").AddComponent(new Camera { Background = ColorRgba.Black });
            var wall = world.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0, 0, -5.05f);
            wall.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(8, 8, 0.1f)), Material = new Material { Color = ColorRgba.White } });
            var bulb = world.CreateObject("Bulb");
            bulb.Transform.Position = new Vector3(0, 0, -4f);
            bulb.AddComponent(new Light { Type = LightType.Point, Range = 3f });
        }
        using var alone = Render(Wall);
        using var withDark = Render(world =>
        {
            Wall(world);
            // Three ways of being dark are covered: an active light with intensity 0, and two on
            // inactive objects, one of them with a range of 0.
            world.CreateObject("Off Spot").AddComponent(new Light { Type = LightType.Spot, Intensity = 0f });
            world.CreateObject("Hidden Sun").AddComponent(new Light { Type = LightType.Directional }).Object.SetActive(false);
            world.CreateObject("Hidden Bulb").AddComponent(new Light { Type = LightType.Point, Range = 0f }).Object.SetActive(false);
        });

        foreach (var (x, y) in new[] { (270, 480), (100, 200), (450, 850) })
        {
            var (r1, g1, b1) = alone[x, y];
            var (r2, g2, b2) = withDark[x, y];
            Assert.True(Math.Abs(r1 - r2) <= 2 && Math.Abs(g1 - g2) <= 2 && Math.Abs(b1 - b2) <= 2, $"at {x},{y}: {(r1, g1, b1)} alone, {(r2, g2, b2)} with dark lights");
        }
        // Without this check two equally black pictures would pass the comparison above.
        Assert.True(alone[270, 480].R > 100, "the bulb lights the wall");
    }

    private static Screenshot Render(Action<World> build)
    {
        using var temp = new TempDirectory();
        var shot = temp.File("view.png");
        var host = new HeadlessHost(new SceneRegistry().Register("fixture", build));
        // The block closes the loop, renderers and window before the picture is read back, which
        // needs no window.
        using (var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, host.Log))
        {
            using var font = new FontAtlas(null, host.Log);
            using var ui = new UiRenderer(font);
            using var view = new Scene3DRenderer();
            host.Start("fixture");
            using var loop = new WindowLoop(window, host.Runtime, ui) { View = view };
            loop.Run(new LoopOptions { MaxFrames = 3, ScreenshotPath = shot });
        }
        // The constructor loads the picture into memory before the temporary folder is disposed,
        // so the caller can go on reading pixels.
        return new Screenshot(shot);
    }
}
