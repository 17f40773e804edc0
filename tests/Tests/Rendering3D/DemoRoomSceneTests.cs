/*
 * Plays the demo room scene in a headless host and checks what a player would see and touch. The
 * constructor registers the scene, starts it and runs one frame, and each test then finds objects
 * by name, sends taps, drags or keys, steps time on and reads the world or the log. xUnit builds a
 * new instance for each test case, so no test sees the state another left behind.
 */
using System.Numerics;
using TenRooms.Content.Showcase;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game;

namespace TenRooms.Tests.Rendering3D;

public sealed class DemoRoomSceneTests : IDisposable
{
    private readonly HeadlessHost host;

    public DemoRoomSceneTests()
    {
        var registry = new SceneRegistry();
        DemoRoomScene.Register(registry);
        registry.Register(SceneNames.Home, world => world.CreateObject("Home"));
        host = new HeadlessHost(registry);
        host.Start(DemoRoomScene.Name);
        // One frame runs before any test begins, so time counted in a test starts a frame late.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_view_stands_at_eye_height_and_sees_the_desk_the_door_and_the_mirror()
    {
        var camera = Camera.ViewCamera(host.World)!;
        Assert.Equal("Main Camera", camera.Object.Name);
        Assert.Equal(1.6f, camera.Transform.Position.Y, 3);
        // The renderer may sit on a child, so the named object itself need not have one.
        foreach (var name in new[] { "Gift Box", "Digits", "Glass", "Canvas", "Sky", "Cushion" })
        {
            Assert.True(host.Find(name).GetComponentInChildren<Renderer>()!.IsVisibleFrom(camera), name);
        }
    }

    [Fact]
    public void Touching_the_gift_box_logs_it()
    {
        host.TapObject("Gift Box");
        Assert.Contains("Touched: gift box", host.Log.Lines);
    }

    [Fact]
    public void The_hand_mirror_shows_its_own_camera_flipped()
    {
        var glass = host.Find("Glass").Require<MeshRenderer>().Material!;
        var camera = host.Find("Mirror Camera").Require<Camera>();
        Assert.NotNull(glass.CameraTexture);
        // Glass and camera must share one texture object: the camera draws into it and the glass
        // shows it.
        Assert.Same(glass.CameraTexture, camera.TargetTexture);
        Assert.True(glass.CameraTexture.Mirrored);
        // It looks back into the room, away from the wall behind the desk.
        Assert.True(camera.Transform.Forward.Z > 0.9f);
        // If the camera saw its own glass, the texture would be read while it is being drawn into.
        Assert.False(host.Find("Glass").Require<MeshRenderer>().IsVisibleFrom(camera));
    }

    [Fact]
    public void The_sky_drifts_sideways_only()
    {
        var sky = host.Find("Sky").Require<MeshRenderer>().Material!;
        var before = sky.TextureOffset;
        host.StepSeconds(1f);
        var after = sky.TextureOffset;
        Assert.True(after.X > before.X);
        Assert.Equal(0f, after.Y);
    }

    [Fact]
    public void The_cushion_is_squashed_by_its_two_shapes_and_the_lights_are_on()
    {
        var cushion = host.Find("Cushion").Require<MeshRenderer>();
        Assert.Equal(2, cushion.Mesh!.BlendShapes.Count);
        Assert.True(cushion.GetBlendShapeWeight(0) > 0f && cushion.GetBlendShapeWeight(1) > 0f);

        var lights = host.World.Index.All<Light>();
        Assert.Contains(lights, l => l.Type == LightType.Directional && l.IsActive);
        Assert.Contains(lights, l => l.Type == LightType.Point && l.IsActive);
        // More red than blue means the spot light must be a warm one.
        Assert.Contains(lights, l => l is { Type: LightType.Spot, IsActive: true } && l.Color.R > l.Color.B);
    }

    [Fact]
    public void The_fan_clip_calls_back_once_per_turn()
    {
        var fan = host.Find("Ceiling Fan").Require<DemoRoomFan>();

        // A turn of about 2.4 seconds fits all three readings: none at 2.3, one at 2.5, and the
        // second at 4.8, before the reading at 4.9. Changing the clip's length means changing
        // these times.
        host.StepSeconds(2.3f);
        Assert.Equal(0, fan.turns);
        host.StepSeconds(0.2f);
        Assert.Equal(1, fan.turns);
        host.StepSeconds(2.4f);
        Assert.Equal(2, fan.turns);
    }

    [Fact]
    public void Touching_the_toy_car_rolls_it_across_the_rug_and_it_parks()
    {
        var car = host.Find("Toy Car");
        var start = car.Transform.Position;

        host.TapObject("Toy Car");
        host.StepSeconds(0.8f);
        var halfway = car.Transform.Position;
        // The roll has to be over within 1.8 seconds of the tap, since the car is then expected at
        // its parking place to a tenth of a millimetre, and the log must hold the parking line
        // exactly once.
        host.StepSeconds(1f);

        Assert.True(Vector3.Distance(start, halfway) > 0.1f);
        Assert.True(Vector3.Distance(new Vector3(-0.45f, 0.012f, -0.45f), car.Transform.Position) < 1e-4f);
        Assert.Single(host.Log.Lines, "Toy car parked");
    }

    [Theory]
    [InlineData("Esc")]
    [InlineData("the back control")]
    public void The_study_has_a_way_home(string way)
    {
        if (way == "Esc")
        {
            host.PressKey(Key.Escape);
        }
        else
        {
            host.Tap(host.ScreenPointOf(host.Find("BackButton").Require<Image>()));
        }
        // The key or tap only asks for the change of scene; these frames let it happen before the
        // name is read.
        host.Step(2);

        Assert.Equal(SceneNames.Home, host.World.SceneName);
    }

    [Fact]
    public void A_sideways_drag_and_the_arrow_keys_turn_the_view_and_touch_nothing()
    {
        var view = host.Find("Main Camera").Transform;
        var start = view.Forward;

        host.Drag(new Vector2(150f, 500f), new Vector2(400f, 500f));
        var dragged = view.Forward;
        host.HoldKey(Key.Left, true);
        host.StepSeconds(0.5f);
        // Left is let go before Right goes down, so the two turns are measured apart.
        host.HoldKey(Key.Left, false);
        var left = view.Forward;
        host.HoldKey(Key.Right, true);
        host.StepSeconds(1f);
        host.HoldKey(Key.Right, false);

        // A dot product below 0.99 between unit vectors means a turn of more than about 8 degrees,
        // to either side.
        Assert.True(Vector3.Dot(start, dragged) < 0.99f, "the drag turned nothing");
        Assert.True(Yaw(left) > Yaw(dragged) + 20f, "Left turns the view to the left");
        // Right is held for twice as long as Left and must turn at least twice as far. Yaw jumps
        // between 180 and -180 at +z, so these comparisons hold only while the view stays clear of
        // that heading.
        Assert.True(Yaw(view.Forward) < Yaw(left) - 40f, "Right turns it back to the right");
        Assert.Equal(1.6f, view.Position.Y, 3);
        Assert.DoesNotContain("Touched: gift box", host.Log.Lines);
    }

    /// <summary>Heading in degrees, growing to the left (towards -x from -z).</summary>
    private static float Yaw(Vector3 forward) => MathF.Atan2(-forward.X, -forward.Z) * 180f / MathF.PI;
}
