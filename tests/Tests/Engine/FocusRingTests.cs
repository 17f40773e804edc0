/*
 * Drives the focus ring through a headless host and checks where it stands after keys, pad
 * buttons, sticks, taps and changes to the scene. Each test builds the same room with Room, which
 * can add more objects while the world is still being built, then sends input and reads the ring
 * back through Ring. TouchCounter and ClickCounter record what was acted on, so moving the ring
 * can be told from touching with it. Changes made to the scene by hand need a host.Step before the
 * ring is read, since the ring settles on a new target as frames run.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;

namespace TenRooms.Tests.Engine;

public sealed class FocusRingTests
{
    [Fact]
    public void TheRingComesUpOnTheFirstKeyWithoutTouching_TheTouchKeyTouches_AndThePointerPutsItAwayAndPlacesIt()
    {
        using var host = Room(out var things, out _);
        Assert.False(Ring(host).Visible);

        // S is a move key and Button lies below Middle, yet the ring comes up on Middle: the first
        // key is spent on showing the ring.
        host.PressKey(Key.S);
        Assert.True(Ring(host).Visible);
        Assert.Same(things["Middle"].Object.GetComponent<Collider>(), Ring(host).Current);
        Assert.Equal(0, things["Middle"].Touches);

        host.PressKey(Key.Space);
        Assert.Equal(1, things["Middle"].Touches);

        // The corner is away from the boxes and the button, so this tap touches nothing and only
        // puts the ring away.
        host.Tap(new Vector2(20f, 20f));
        Assert.False(Ring(host).Visible);
        Assert.Null(Ring(host).WindowRect(host.World, host.Layout));
        // With the ring away, Space counts as a first key again and must not touch, so the count
        // stays at 1.
        host.PressKey(Key.Space);
        Assert.Equal(1, things["Middle"].Touches);

        // A control the pointer presses takes the ring: keys go on from there.
        host.Tap(host.ScreenPointOf(host.Find("Button").Require<Widget>()));
        // The tap left the ring on Button at the bottom of the screen, so one step up reaches
        // Middle.
        host.PressKey(Key.W);
        Assert.Equal("Middle", Ring(host).Current!.Object.Name);
    }

    [Theory]
    [InlineData(Key.D, "Right")]
    [InlineData(Key.A, "Left")]
    [InlineData(Key.W, "Up")]
    [InlineData(Key.S, "Button")]
    public void AMoveKeyTakesTheRingToTheNearestThingThatWay(Key key, string expected)
    {
        using var host = Room(out _, out var button);
        // This press only brings the ring up, on Middle, so the key after it makes the first real
        // move.
        host.PressKey(Key.Space);
        host.PressKey(key);
        Assert.Equal(expected, Ring(host).Current!.Object.Name);
        // Past the last thing that way the ring stays where it is.
        for (var i = 0; i < 3; i++)
        {
            host.PressKey(key);
        }
        Assert.Equal(expected, Ring(host).Current!.Object.Name);
        host.PressKey(Key.Space);
        // Space acts where the ring stands. For Key.S that is the button, which gets 1 click; for
        // the other three keys a box is touched and the button stays at 0.
        Assert.Equal(expected == "Button" ? 1 : 0, button.Clicks);
    }

    [Fact]
    public void OnlyWhatATapReachesTakesTheRing_AModalsCardAboveAll_AHiddenThingNever()
    {
        using var host = Room(out _, out _, world =>
        {
            // A box straight behind the middle one, which hides it from every tap.
            var behind = world.CreateObject("Behind");
            behind.Transform.Position = new Vector3(0f, 0f, -9f);
            behind.AddComponent<BoxCollider>();
            // It is as touchable as the other boxes, so only being hidden behind Middle can keep
            // it out of the spots.
            behind.AddComponent<TouchCounter>();
        });
        host.PressKey(Key.Space);
        Assert.DoesNotContain(Ring(host).Spots, s => s.Target.Object.Name == "Behind");
        Assert.Contains(Ring(host).Spots, s => s.Target.Object.Name == "Middle");

        var modal = Modal(host.World, out var cardButton);
        host.Step();
        // The dimmer covers the room and takes its taps, so the boxes and the bottom button drop
        // out. The dimmer is no spot itself, because it has an image but no control.
        Assert.Equal(["CardButton"], Ring(host).Spots.Select(s => s.Target.Object.Name));
        // The ring on the room was lost with it, and landed on what remains.
        Assert.Same(cardButton, Ring(host).Current);

        modal.SetActive(false);
        // Without the raycaster no tap reaches a collider, so with the modal gone the spots may
        // hold widgets but no boxes.
        host.World.FindAny("Main Camera")!.Require<PhysicsRaycaster>().Enabled = false;
        host.Step();
        Assert.All(Ring(host).Spots, s => Assert.IsNotAssignableFrom<Collider>(s.Target));
    }

    [Fact]
    public void ThingsOfTheRoomLostFromViewHandTheRingToAnotherThingOfTheRoom()
    {
        using var host = Room(out var things, out _);
        // A control just above the right box, nearer to it than the middle box is.
        var right = host.Layout.ToReference(host.ScreenPointOf(things["Right"].Object.Require<Collider>()));
        var canvas = host.World.CreateObject("Beside");
        canvas.AddComponent<Canvas>();
        ButtonAt(host.World, canvas, "BesideButton", right + new Vector2(0f, -180f));
        host.PressKey(Key.Space);
        host.PressKey(Key.D);
        Assert.Equal("Right", Ring(host).Current!.Object.Name);
        // The ring loses its target here. By distance alone BesideButton would win, so landing on
        // Middle shows that a room object hands the ring to another room object first.
        things["Right"].Object.SetActive(false);
        host.Step();
        Assert.IsAssignableFrom<Collider>(Ring(host).Current);
        Assert.Equal("Middle", Ring(host).Current!.Object.Name);
    }

    [Fact]
    public void ARingLeftWithNothingToStandOnWaitsAndLandsAgainWhereItWas()
    {
        using var host = Room(out _, out _);
        host.PressKey(Key.Space);
        host.PressKey(Key.D);
        var modal = Modal(host.World, out var cardButton);
        // The dimmer still takes every tap and the card's only button is now asleep, which leaves
        // no spot at all.
        cardButton.Object.SetActive(false);
        host.Step(2);
        Assert.Null(Ring(host).Current);
        modal.SetActive(false);
        host.Step();
        // The ring returns to Right, where it was lost, and not to Middle, where it first comes up
        // in this room.
        Assert.Equal("Right", Ring(host).Current!.Object.Name);
    }

    [Fact]
    public void ThePadMovesAndTouches_ItsStickRepeatsOnlyAfterAPause_BStepsBackAsEscDoes_AndStartAsksForTheMenu()
    {
        using var host = Room(out var things, out _);
        var back = ActionButton(host.World, PlayerAction.Back, 100f);
        var menu = ActionButton(host.World, PlayerAction.Menu, 300f);
        host.Step();
        // The first pad button brings the ring up on Middle without moving it, as a first key
        // does. The next one moves it to Left, and A touches there.
        host.PressPad(PadButton.DpadDown);
        Assert.Equal(InputDevice.Pad, host.Runtime.Input.LastDevice);
        host.PressPad(PadButton.DpadLeft);
        host.PressPad(PadButton.A);
        Assert.Equal(1, things["Left"].Touches);

        // Held right: one step at once, the next only after the repeat delay.
        host.SetSticks(new Vector2(1f, 0f), Vector2.Zero);
        host.Step();
        Assert.Equal("Middle", Ring(host).Current!.Object.Name);
        // The waits add up: after 0.8 of the delay there is no second step, and after 0.8 + 0.4 =
        // 1.2 of it exactly one has been made, from Middle to Right.
        host.StepSeconds(FocusRing.RepeatDelay * 0.8f);
        Assert.Equal("Middle", Ring(host).Current!.Object.Name);
        host.StepSeconds(FocusRing.RepeatDelay * 0.4f);
        Assert.Equal("Right", Ring(host).Current!.Object.Name);
        // The stick is let go so that it makes no more steps during the button checks.
        host.SetSticks(Vector2.Zero, Vector2.Zero);

        host.PressPad(PadButton.B);
        Assert.Equal((1, 0), (back.Clicks, menu.Clicks));
        host.PressPad(PadButton.Start);
        Assert.Equal((1, 1), (back.Clicks, menu.Clicks));
        // Escape asks for the same action as B, so the back button's count goes from 1 to 2.
        host.PressKey(Key.Escape);
        Assert.Equal(2, back.Clicks);
    }

    [Fact]
    public void TheRowKeysStepAlongTheRowsOfferedControlsOnly_RoundAtEitherEnd()
    {
        using var host = Room(out _, out _, world =>
        {
            var canvas = world.CreateObject("RowCanvas");
            canvas.AddComponent<Canvas>();
            var row = world.CreateObject("Row", canvas);
            // The row fills its canvas, so the positions given to its slots are measured from the
            // canvas corner.
            row.AddComponent(new UiRect { Stretch = true });
            // The slot named "Empty" is refused, as an empty inventory slot is.
            row.AddComponent(new FocusRow { Offers = c => c.Object.Name != "Empty" });
            foreach (var (name, x) in new[] { ("S0", 100f), ("Empty", 300f), ("S2", 500f), ("S3", 700f) })
            {
                ButtonAt(world, row, name, new Vector2(x, 200f));
            }
        });
        // The first E only brings the ring up outside the row; the second enters the row at its
        // first slot.
        host.PressKey(Key.E);
        host.PressKey(Key.E);
        Assert.Equal("S0", Ring(host).Current!.Object.Name);
        // From S0 the next slot would be "Empty", but Offers refuses it and the ring goes on to
        // S2.
        host.PressKey(Key.E);
        Assert.Equal("S2", Ring(host).Current!.Object.Name);
        // The right shoulder steps as E does: S2 to S3, then round to S0. Q then goes the other
        // way round, from S0 back to S3.
        host.PressPad(PadButton.RightShoulder);
        host.PressPad(PadButton.RightShoulder);
        Assert.Equal("S0", Ring(host).Current!.Object.Name);
        host.PressKey(Key.Q);
        Assert.Equal("S3", Ring(host).Current!.Object.Name);
    }

    [Fact]
    public void TheTouchKeyFlipsARingedToggleAndStepsASliderUpATenthRoundAgainPastTheTop()
    {
        using var host = Room(out _, out _, world =>
        {
            var canvas = world.CreateObject("FormCanvas");
            canvas.AddComponent<Canvas>();
            Place(world, canvas, "Toggle", new Vector2(200f, 200f)).AddComponent<Toggle>();
            Place(world, canvas, "Slider", new Vector2(700f, 200f)).AddComponent(new Slider { MinValue = 0f, MaxValue = 10f });
        });
        var toggle = host.Find("Toggle").Require<Toggle>();
        var slider = host.Find("Slider").Require<Slider>();
        Ring(host).MoveTo(toggle);
        // The first Space brings the ring up where MoveTo placed it and the second flips the
        // toggle, so two presses make one flip.
        host.PressKey(Key.Space);
        host.PressKey(Key.Space);
        Assert.True(toggle.IsOn);
        Ring(host).MoveTo(slider);
        // A tenth of the range 0 to 10 is 1, so a touch takes 9 to 10. The next one has no room
        // above and starts again at 0. The ring is already up, so each press acts.
        slider.Value = 9f;
        host.PressKey(Key.Space);
        Assert.Equal(10f, slider.Value);
        host.PressKey(Key.Space);
        Assert.Equal(0f, slider.Value);
    }

    private static FocusRing Ring(HeadlessHost host) => host.Runtime.Focus;

    /// <summary>
    /// The camera looking down -Z at three touchable boxes (left, middle, right) and one above the middle, and
    /// a button along the bottom of the screen.
    /// </summary>
    private static HeadlessHost Room(out Dictionary<string, TouchCounter> things, out ClickCounter button, Action<World>? more = null)
    {
        // A lambda cannot capture out parameters, so the build callback fills these locals and
        // they are handed out at the end.
        var touchables = new Dictionary<string, TouchCounter>();
        ClickCounter? bottom = null;
        var host = EngineFixtures.Host("focus", world =>
        {
            var camera = world.CreateObject("Main Camera");
            camera.AddComponent<Camera>();
            camera.AddComponent<PhysicsRaycaster>();
            foreach (var (name, at) in new[] { ("Left", new Vector3(-1.2f, 0f, -5f)), ("Middle", new Vector3(0f, 0f, -5f)), ("Right", new Vector3(1.2f, 0f, -5f)), ("Up", new Vector3(0f, 1.5f, -5f)) })
            {
                var box = world.CreateObject(name);
                box.Transform.Position = at;
                box.Transform.LocalScale = new Vector3(0.6f);
                box.AddComponent<BoxCollider>();
                touchables[name] = box.AddComponent<TouchCounter>();
            }
            var canvas = world.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = world.CreateObject("Button", canvas);
            // Anchor and pivot are both (0.5, 1), which rests the middle of the button's lower
            // edge on the middle of the canvas's lower edge.
            obj.AddComponent(new UiRect { Anchor = new(0.5f, 1f), Pivot = new(0.5f, 1f), Size = new(400f, 200f) });
            obj.AddComponent(new Image { RaycastTarget = true });
            bottom = obj.AddComponent(new ClickCounter());
            obj.AddComponent<Button>().OnClick.Add(bottom.Click);
            // The extra objects are added last but still during the build, so they start together
            // with the room.
            more?.Invoke(world);
        });
        host.Step();
        things = touchables;
        button = bottom!;
        return host;
    }

    private static Button ButtonAt(World world, SceneObject parent, string name, Vector2 at) => Place(world, parent, name, at).AddComponent<Button>();

    /// <summary>A tappable square centred on a reference point.</summary>
    private static SceneObject Place(World world, SceneObject parent, string name, Vector2 at)
    {
        var obj = world.CreateObject(name, parent);
        // A zero anchor measures Position from the parent's top left corner, and the centred pivot
        // puts the middle of the square there. The parent must therefore fill its canvas, or be
        // one, for the point to hold.
        obj.AddComponent(new UiRect { Anchor = Vector2.Zero, Pivot = new(0.5f, 0.5f), Position = at, Size = new(160f, 160f) });
        obj.AddComponent(new Image { RaycastTarget = true });
        return obj;
    }

    /// <summary>A full-screen dimmer that takes every tap, with a card holding one button.</summary>
    private static SceneObject Modal(World world, out Button cardButton)
    {
        var canvas = world.CreateObject("ModalCanvas");
        // The sort order lifts the modal above the room's canvases, which leave theirs unset.
        canvas.AddComponent(new Canvas { SortOrder = 10 });
        var dimmer = world.CreateObject("Dimmer", canvas);
        dimmer.AddComponent(new UiRect { Stretch = true });
        dimmer.AddComponent(new Image { RaycastTarget = true });
        cardButton = ButtonAt(world, dimmer, "CardButton", new Vector2(540f, 960f));
        // The canvas is returned so that a test can put the whole modal away with one SetActive.
        return canvas;
    }

    private static ClickCounter ActionButton(World world, PlayerAction action, float y)
    {
        var canvas = world.CreateObject(action + "Canvas");
        canvas.AddComponent<Canvas>();
        var button = ButtonAt(world, canvas, action.ToString(), new Vector2(980f, y));
        var counter = button.Object.AddComponent(new ClickCounter());
        // Bound to the action, the button is clicked by any key or pad button that asks for it,
        // wherever the ring stands.
        button.Actions = action;
        button.OnClick.Add(counter.Click);
        return counter;
    }

    private sealed class ClickCounter : Behaviour
    {
        public int Clicks { get; private set; }

        public void Click() => Clicks++;
    }
}
