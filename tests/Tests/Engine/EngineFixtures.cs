/*
 * Builds headless hosts and small scenes for the engine tests, plus two behaviours that record
 * what the engine does to them. A test passes a build callback to Host, which registers it as a
 * scene, starts it and returns the running host. Inside that callback the scene helpers add
 * objects and hand back the component to assert on. TouchCounter counts touches, while Recorder
 * writes hook names to a list the test supplies.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Engine;

/// <summary>Small scenes built in code for the engine's own tests.</summary>
internal static class EngineFixtures
{
    public static HeadlessHost Host(string scene, Action<World> build)
    {
        var registry = new SceneRegistry().Register(scene, build);
        var host = new HeadlessHost(registry);
        host.Start(scene);
        return host;
    }

    public static HeadlessHost Host(SceneRegistry registry, string start)
    {
        var host = new HeadlessHost(registry);
        host.Start(start);
        return host;
    }

    /// <summary>A camera at the origin looking down -Z with a raycaster, and a touchable box 5 m ahead.</summary>
    public static TouchCounter CameraAndBox(World world, Vector3? boxAt = null)
    {
        var camera = world.CreateObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<PhysicsRaycaster>();
        var box = world.CreateObject("Box");
        box.Transform.Position = boxAt ?? new Vector3(0, 0, -5);
        box.AddComponent<BoxCollider>();
        return box.AddComponent<TouchCounter>();
    }

    /// <summary>
    /// Each call makes its own canvas, so two calls in one scene give two overlapping full-screen
    /// buttons rather than two buttons on one canvas.
    /// </summary>
    public static Button FullScreenButton(World world, string name = "Button")
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var obj = world.CreateObject(name, canvas);
        obj.AddComponent(new UiRect { Stretch = true });
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }
}

internal sealed class TouchCounter : Behaviour, ITouchable
{
    public int Touches { get; private set; }

    public void OnTouch() => Touches++;
}

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = [];

    /// <summary>
    /// Runs inside the created hook, after the journal entry, so whatever it triggers is logged
    /// between this object's created and enabled entries.
    /// </summary>
    public Action<Recorder>? WhenCreated { get; set; }

    protected override void OnCreated()
    {
        Journal.Add($"{Object.Name}.created");
        WhenCreated?.Invoke(this);
    }

    protected override void OnEnabled() => Journal.Add($"{Object.Name}.enabled");

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Journal.Add($"{Object.Name}.disabled");
    }

    protected override void OnUpdate() => Journal.Add($"{Object.Name}.update");
}
