/*
 * Checks when the mouse cursor should turn into a hand, by asking the policy about the screen
 * points of objects in a purpose-built scene. The scene pairs cases that differ in one thing: a
 * usable and a disabled button, a touchable and an inert box, an open and a covered box. The
 * helpers build the host, the boxes and the widgets, and the host is stepped once before any point
 * is asked about.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.App;

public sealed class CursorPolicyTests
{
    [Fact]
    public void TheHandShowsOverUsableControlsAndTouchableObjectsButNotThroughThePanelsInFront()
    {
        var host = Host(world =>
        {
            var camera = world.CreateObject("Main Camera");
            camera.AddComponent<Camera>();
            // The boxes are reached through this raycaster on the camera, while the widgets are
            // found through the canvas.
            camera.AddComponent<PhysicsRaycaster>();
            // This box and the inert one mirror each other at x -1.5 and 1.5 and have the same
            // collider; only the touchable component tells them apart.
            Box(world, "Touchable", new Vector3(-1.5f, 0f, -5f)).AddComponent<Touchable>();
            Box(world, "Inert", new Vector3(1.5f, 0f, -5f));
            var hidden = Box(world, "Covered", new Vector3(0f, -2.5f, -5f));
            // The covered box is touchable too, so a refusal over it can only come from the panel
            // in front.
            hidden.AddComponent<Touchable>();

            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            Widget(world, canvas, "Button", new Vector2(100f, 100f)).AddComponent<Button>();
            // It has the same image and size as the working button, so only the interactable flag
            // can make the answer differ.
            Widget(world, canvas, "Disabled", new Vector2(400f, 100f)).AddComponent(new Button { Interactable = false });
            Widget(world, canvas, "Slider", new Vector2(700f, 100f)).AddComponent<Slider>();
            // A plain panel over the lower box: it takes the press, so the box behind it is out of reach.
            var panel = world.CreateObject("Panel", canvas);
            panel.AddComponent(new UiRect { Anchor = new Vector2(0.5f, 0.5f), Position = new Vector2(0f, 640f), Size = new Vector2(1080f, 500f) });
            panel.AddComponent<Image>();
        });
        var policy = new CursorPolicy();
        bool HandAt(Vector2 p) => policy.WantsHand(host.Runtime, p);

        Assert.True(HandAt(host.ScreenPointOf(host.Find("Button").GetComponent<Image>()!)));
        Assert.True(HandAt(host.ScreenPointOf(host.Find("Slider").GetComponent<Image>()!)));
        Assert.False(HandAt(host.ScreenPointOf(host.Find("Disabled").GetComponent<Image>()!)));
        Assert.True(HandAt(host.ScreenPointOf(host.Find("Touchable").GetComponent<Collider>()!)));
        Assert.False(HandAt(host.ScreenPointOf(host.Find("Inert").GetComponent<Collider>()!)));
        Assert.False(HandAt(host.ScreenPointOf(host.Find("Covered").GetComponent<Collider>()!)));

        // Disabling the component leaves the collider in place, so the same point must now be
        // refused because the behaviour is off.
        host.Find("Touchable").GetComponent<Touchable>()!.Enabled = false;
        Assert.False(HandAt(host.ScreenPointOf(host.Find("Touchable").GetComponent<Collider>()!)));
    }

    private static HeadlessHost Host(Action<World> build)
    {
        var host = new HeadlessHost(new SceneRegistry().Register("s", build));
        host.Start("s");
        // One frame runs before the tests read screen points, so the scene is not queried in the
        // state it had straight after the build.
        host.Step();
        return host;
    }

    private static SceneObject Box(World world, string name, Vector3 at)
    {
        var box = world.CreateObject(name);
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>();
        return box;
    }

    /// <summary>
    /// Zero anchor and pivot make the position the widget's top left corner, so the three widgets
    /// at x 100, 400 and 700, each 200 wide, never overlap.
    /// </summary>
    private static SceneObject Widget(World world, SceneObject canvas, string name, Vector2 topLeft)
    {
        var obj = world.CreateObject(name, canvas);
        obj.AddComponent(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Position = topLeft, Size = new Vector2(200f, 100f) });
        obj.AddComponent<Image>();
        return obj;
    }

    /// <summary>
    /// The policy is asked only whether the object could be touched, so the handler has nothing to
    /// do.
    /// </summary>
    private sealed class Touchable : Behaviour, ITouchable
    {
        public void OnTouch()
        {
        }
    }
}
