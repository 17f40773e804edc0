/*
 * Tests that ViewFingerprint reports a change when something drawn differs from the last look, and
 * stays quiet when nothing does. Asking Changed also stores the new state, so the order of calls
 * matters: a first call sets the baseline, and later calls compare with the one before. The theory
 * applies one change per row to a small room and steps the host before asking again.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Tests.Engine;

namespace TenRooms.Tests.Rendering;

public sealed class ViewFingerprintTests
{
    /// <summary>
    /// Rows look objects up by the names that Room gives them, so renaming one there breaks its row
    /// with a null reference.
    /// </summary>
    public static TheoryData<string, Action<World>> Changes => new()
    {
        { "an object moved", w => w.Find("Box")!.Transform.Position += new Vector3(0.01f, 0, 0) },
        { "its parent turned", w => w.Find("Stand")!.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0, 0) },
        { "a material's colour", w => w.Find("Box")!.Require<MeshRenderer>().SharedMaterial!.Color = new ColorRgba(1, 0, 0, 1) },
        { "a texture offset", w => w.Find("Box")!.Require<MeshRenderer>().SharedMaterial!.TextureOffset = new Vector2(0.5f, 0) },
        { "a renderer switched off", w => w.Find("Box")!.Require<MeshRenderer>().Enabled = false },
        { "an object hidden", w => w.Find("Box")!.SetActive(false) },
        { "a light toggled", w => w.Find("Lamp")!.SetActive(false) },
        { "a light dimmed", w => w.Find("Lamp")!.Require<Light>().Intensity = 0.5f },
        { "the camera turned", w => w.Find("Main Camera")!.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.01f, 0, 0) },
        { "the camera's field of view", w => w.Find("Main Camera")!.Require<Camera>().FieldOfView = 50f },
        { "a 3D text", w => w.Find("Dial")!.Require<TextLabel3D>().Text = "8" },
        { "a mesh edited in place", w => w.Find("Box")!.Require<MeshRenderer>().Mesh!.MarkChanged() },
        { "a texture's pixels", w => w.Find("Box")!.Require<MeshRenderer>().SharedMaterial!.Texture!.MarkChanged() },
        { "the fog", w => w.Find("Look")!.Require<RenderSettings>().FogDensity = 0.2f },
        { "an object added", w => w.CreateObject("New").AddComponent<MeshRenderer>() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeToWhatIsDrawnMarksThePictureAndAStillFrameDoesNot(string change, Action<World> apply)
    {
        using var host = EngineFixtures.Host("s", Room);
        var picture = new ViewFingerprint();
        // The first look has nothing to compare with and counts as changed. The one after a plain
        // step must not, or the later true would prove nothing.
        Assert.True(picture.Changed(host.World, [540, 960]));
        host.Step();
        Assert.False(picture.Changed(host.World, [540, 960]));

        apply(host.World);
        host.Step();

        Assert.True(picture.Changed(host.World, [540, 960]), change);
        // A change is reported once: with nothing further altered, the next look matches the state
        // just stored.
        host.Step();
        Assert.False(picture.Changed(host.World, [540, 960]), change);
    }

    [Fact]
    public void TheDrawingsOwnInputsAndAResetMarkThePicture()
    {
        using var host = EngineFixtures.Host("s", Room);
        var picture = new ViewFingerprint();
        // The result is dropped because this call just uses up the first-look answer, leaving the
        // new size as the cause of the next true.
        picture.Changed(host.World, [540, 960]);

        Assert.True(picture.Changed(host.World, [1080, 1920]));
        Assert.False(picture.Changed(host.World, [1080, 1920]));
        picture.Reset();
        // The same size was reported unchanged a moment ago, so the reset alone can explain this
        // answer.
        Assert.True(picture.Changed(host.World, [1080, 1920]));
    }

    private static void Room(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.AddComponent<Camera>();
        world.CreateObject("Look").AddComponent<RenderSettings>();
        world.CreateObject("Lamp").AddComponent<Light>();
        var stand = world.CreateObject("Stand");
        // The box hangs under the stand and sits 3 units from its pivot, so turning the stand by
        // 0.1 radians shifts the box by about 0.3 without touching its own transform.
        var box = world.CreateObject("Box", stand);
        box.Transform.Position = new Vector3(0, 0, -3);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(Vector3.One);
        // The texture is there for the row that marks pixels as changed, which would otherwise
        // meet a null.
        renderer.SharedMaterial = new Material { Texture = new ImageData(2, 2) };
        world.CreateObject("Dial").AddComponent<TextLabel3D>().Text = "0";
    }
}
