/*
 * Drives simulated pointer and key input through a headless host and checks who receives it: a
 * world object, a button, a slider or nobody. The build callbacks store the interesting components
 * in captured variables, and the tests then press, release, tap or drag and read the results. Host
 * input takes window coordinates, so slider positions go through Layout.ToWindow first. The
 * letterbox test stands apart and works on ScreenLayout alone.
 */
using System.Numerics;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Engine;

public sealed class PointerTests
{
    private static readonly Vector2 Centre = new(270, 480);

    [Fact]
    public void ATapTouchesTheObjectUnderThePointerButADragNever()
    {
        TouchCounter? box = null;
        var host = EngineFixtures.Host("s", world => box = EngineFixtures.CameraAndBox(world));

        host.Tap(Centre);
        Assert.Equal(1, box!.Touches);

        // Moves of 120 and 60 units count as drags and leave the count at 1. The last move, about
        // 3.6 units over three frames, still counts as a tap and makes it 2.
        host.Drag(Centre, Centre + new Vector2(120, 0));
        host.Drag(Centre, Centre + new Vector2(60, 0));
        Assert.Equal(1, box.Touches);

        host.Drag(Centre, Centre + new Vector2(3, 2), frames: 3);
        Assert.Equal(2, box.Touches);
    }

    [Fact]
    public void TheNearestColliderGetsTheTouchAndDisabledOnesAreNotHit()
    {
        TouchCounter? near = null, far = null;
        var host = EngineFixtures.Host("s", world =>
        {
            // The box at -8 is created first, so choosing by creation order would give it the
            // touch; the one at -4 is nearer to the camera at the origin.
            far = EngineFixtures.CameraAndBox(world, new Vector3(0, 0, -8));
            var nearObj = world.CreateObject("Near");
            nearObj.Transform.Position = new Vector3(0, 0, -4);
            nearObj.AddComponent<TenRooms.Engine.Physics.BoxCollider>();
            near = nearObj.AddComponent<TouchCounter>();
        });

        host.Tap(Centre);
        Assert.Equal((1, 0), (near!.Touches, far!.Touches));

        near.Object.GetComponent<TenRooms.Engine.Physics.BoxCollider>()!.Enabled = false;
        host.Tap(Centre);
        Assert.Equal((1, 1), (near.Touches, far.Touches));

        // Without the raycaster a tap finds no object, so both counts stay as they were.
        host.Find("Main Camera").GetComponent<TenRooms.Engine.Physics.PhysicsRaycaster>()!.Enabled = false;
        host.Tap(Centre);
        Assert.Equal((1, 1), (near.Touches, far.Touches));
    }

    [Fact]
    public void AButtonInFrontOfAnObjectTakesThePressAndDragControlsDoNotSeeIt()
    {
        TouchCounter? box = null;
        Button? button = null;
        var clicks = 0;
        var host = EngineFixtures.Host("s", world =>
        {
            box = EngineFixtures.CameraAndBox(world);
            button = EngineFixtures.FullScreenButton(world);
            button.OnClick.Add(() => clicks++);
        });

        host.Press(Centre);
        // The button took the press, so it does not count as a drag in the world. Once the button
        // is hidden the same press does, and its release touches the box.
        Assert.False(host.Runtime.Input.IsWorldDrag);
        host.Release(Centre);

        Assert.Equal(1, clicks);
        Assert.Equal(0, box!.Touches);

        button!.Object.SetActive(false);
        host.Press(Centre);
        Assert.True(host.Runtime.Input.IsWorldDrag);
        host.Release(Centre);
        Assert.Equal(1, box.Touches);
    }

    [Fact]
    public void AButtonClicksOnlyWhenReleasedOverItAndNotWhenNotInteractable()
    {
        Button? button = null;
        var clicks = 0;
        var host = EngineFixtures.Host("s", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = world.CreateObject("Small", canvas);
            obj.AddComponent(new UiRect { Size = new Vector2(200, 100) });
            obj.AddComponent<Image>();
            button = obj.AddComponent<Button>();
            button.OnClick.Add(() => clicks++);
        });
        var centre = host.ScreenPointOf(button!.Object.GetComponent<Image>()!);

        host.Press(centre);
        // The press starts on the button, but the release lands outside its 200 by 100 rectangle,
        // so there is no click.
        host.Release(new Vector2(10, 10));
        Assert.Equal(0, clicks);

        host.Tap(centre);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        host.Tap(centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheLetterboxMapsTheReferenceScreenIntoAnyWindow()
    {
        var wide = new TenRooms.Engine.Platform.ScreenLayout(1920, 1080);

        // A 1080 by 1920 reference screen fits the window's height at scale 0.5625, which makes it
        // 607.5 wide and centred at x 960. Its left edge is therefore 960 - 303.75 = 656.25, which
        // maps to reference x 0, and x 100 falls in the bar beside it.
        Assert.Equal(1080f / 1920f, wide.Scale, 4);
        Assert.Equal(new Vector2(960, 540), wide.ToWindow(new Vector2(540, 960)));
        Assert.Equal(new Vector2(0, 1920), wide.ToReference(new Vector2(960 - 303.75f, 1080)));
        Assert.False(wide.Contains(new Vector2(100, 540)));
    }

    [Fact]
    public void SlidersFollowThePointerAndRoundToWholeNumbers()
    {
        Slider? slider = null;
        var values = new List<float>();
        var host = EngineFixtures.Host("s", world =>
        {
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = world.CreateObject("Slider", canvas);
            obj.AddComponent(new UiRect { Size = new Vector2(1000, 80) });
            obj.AddComponent<Image>();
            slider = obj.AddComponent(new Slider { MinValue = -80, MaxValue = 0, WholeNumbers = true });
            slider.OnValueChanged.Add(values.Add);
        });
        var rect = slider!.Object.GetComponent<Image>()!.ScreenRect;
        // One unit inside the left edge, so that the press lands on the slider.
        var left = host.Layout.ToWindow(new Vector2(rect.X + 1, rect.Center.Y));
        // 25.5% of the way along gives -80 + 0.255 * 80 = -59.6, which rounds to -60.
        var quarter = host.Layout.ToWindow(new Vector2(rect.X + (rect.Width * 0.255f), rect.Center.Y));

        host.Press(left);
        host.Release(quarter);

        Assert.Equal(-60f, slider.Value);
        Assert.All(values, v => Assert.Equal(MathF.Round(v), v));
    }

    [Fact]
    public void EscapeClicksTheTopmostShownBackButton()
    {
        var clicked = new List<string>();
        var host = EngineFixtures.Host("s", world =>
        {
            var under = EngineFixtures.FullScreenButton(world, "Under");
            under.Hotkey = TenRooms.Engine.Input.Key.Escape;
            under.OnClick.Add(() => clicked.Add("under"));
            var over = EngineFixtures.FullScreenButton(world, "Over");
            over.Hotkey = TenRooms.Engine.Input.Key.Escape;
            over.OnClick.Add(() => clicked.Add("over"));
        });

        // Over is created second and lies on top, so the first press clicks it alone; with it
        // hidden, Escape goes to Under.
        host.PressKey(TenRooms.Engine.Input.Key.Escape);
        host.Find("Over").SetActive(false);
        host.PressKey(TenRooms.Engine.Input.Key.Escape);

        Assert.Equal(["over", "under"], clicked);
    }
}
