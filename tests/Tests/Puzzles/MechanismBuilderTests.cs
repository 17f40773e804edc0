/*
 * Builds puzzle mechanisms with their content builders and plays them through taps, key presses
 * and simulated time. Build makes a room and a stage, hands both to the test's own callback and
 * returns what the callback built. A test then taps objects by name and steps the host far enough
 * for the animation to reach the moment under test. Checks placed before and after such a step
 * show which effects come at the touch and which wait for the animation. Results are read from the
 * mechanism's components and from the stage, whose door counts its unlocks.
 */
using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rooms;
using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Puzzles;

/// <summary>The built mechanisms, driven by taps the way a player would: their animations call the behaviours at the right moments.</summary>
public sealed class MechanismBuilderTests
{
    /// <summary>
    /// What a build callback may draw on: the room for wall and floor positions, the stage for the
    /// door and manager, and the close-up for mechanisms viewed through it.
    /// </summary>
    private sealed record Rig(HeadlessHost Host, Room Room, StageParts Stage, CloseUp CloseUp);

    /// <summary>A bare room with the player's eye in its middle, looking at the north wall where the thing is built.</summary>
    private static (HeadlessHost Host, T Built, StageParts Stage) Build<T>(Func<Rig, T> build, int slots = 0)
    {
        T built = default!;
        StageParts stage = null!;
        HeadlessHost host = null!;
        host = PuzzleFixtures.Host(world =>
        {
            var room = Room.Shell(world, 4f, 4f, 2.6f, Looks.Plaster, Looks.Oak);
            // The stage comes before the close-up, which takes the stage's view control and main
            // canvas.
            stage = StageParts.Build(world, slots);
            var closeUp = new CloseUp(new UiFactory(world, LocalisedTexts.English), stage.CameraControl, stage.CanvasMain);
            built = build(new Rig(host, room, stage, closeUp));
        });
        return (host, built, stage);
    }

    [Fact]
    public void AColourButtonsPushShowsTheNextColourOnceMidPressAndTakesTheNextPressOnlyAfterIt()
    {
        // The code is "21", and only the first button is ever pressed. Two presses bring it to 2,
        // which completes the code with the second button left as built.
        var (host, puzzle, stage) = Build(r => ColorButtonBuilder.Build(r.Room, r.Room.North.At(2f, 1.5f), r.Stage.Door, "21", 0, 1));
        using var _ = host;
        var button = puzzle.buttons[0];
        // Index of the first visible face, or -1 if none is visible.
        int Shown() => button.buttons.FindIndex(v => v.ActiveInHierarchy);

        host.TapObject("ColorButton0");
        // This second tap lands during the first press and must be lost; if it counted, the button
        // would move on by two.
        host.TapObject("ColorButton0");
        Assert.Equal(0, Shown());
        // After 0.15 s the new face shows while the press is still running; 0.3 s later the press
        // is over and the next tap is accepted.
        host.StepSeconds(0.15f);
        Assert.Equal(1, Shown());
        Assert.True(button.isAnimation);
        host.StepSeconds(0.3f);
        Assert.False(button.isAnimation);
        Assert.Equal(1, button.num);

        host.TapObject("ColorButton0");
        host.StepSeconds(0.5f);
        Assert.Equal(2, Shown());
        Assert.Equal(1, stage.Unlocks);
        // Once solved, the buttons take no more presses.
        Assert.All(puzzle.buttons, b => Assert.False(b.activePush));
    }

    [Fact]
    public void TappedSwitchesFlipTheirLeversAndTheRowDrivesTheTelevisionAtTheEndOfEachFlip()
    {
        var (host, toggles, stage) = Build(r =>
        {
            // The television is built first because the row of switches takes it as an argument.
            var tv = TvBuilder.Build(r.Room, r.Room.Floor.Against(Wall.North, 1.2f), r.Stage.Door);
            return SwitchBuilder.Build(r.Room, r.Room.North.At(2.6f, 1.45f), tv, ["1000", "0100", "0010", "1111"], false, false, false, false);
        });
        using var _ = host;
        var tv = toggles.tV;
        Assert.True(tv.display_0.ActiveSelf);

        host.TapObject("Switch1");
        // A second tap during the flip is ignored; otherwise the lever would be back where it
        // started and b would be false.
        host.TapObject("Switch1");
        Assert.True(toggles.toggleButtons[0].b);
        // The lever's state has already changed, but the noise stays until the flip ends. Only
        // then is the row, now "1000", matched with the first pattern, which shows the digit 4.
        Assert.True(tv.display_0.ActiveSelf);
        host.StepSeconds(0.3f);
        Assert.True(tv.display_1.ActiveSelf);
        Assert.Equal("4", tv.text_TMP.Text);
        Assert.True(host.Find("Switch1").FindRequired("OnLamp").ActiveSelf);

        stage.Door.Unlock();
        Assert.False(tv.Object.Require<AudioSource>().Enabled);
    }

    [Fact]
    public void TheKeypadOpensClosesUpOnATapAndTakesItsCodeFromTheCloseUpKeys()
    {
        var (host, keypad, stage) = Build(r => KeypadBuilder.Build(r.Room, r.CloseUp, r.Room.North.At(2f, 1.5f), "2580", r.Stage.Door));
        using var _ = host;

        host.TapObject("Keypad");
        Assert.True(keypad.canvas_Focus.ActiveSelf);
        // Opening the close-up also changes the view: the keypad's own camera becomes the one the
        // world is seen through.
        Assert.Same(keypad.focusCamera.Require<Camera>(), Camera.ViewCamera(host.World));
        foreach (var key in new[] { "2", "5", "8", "0", "E" })
        {
            host.TapObject("Key " + key);
        }
        // The verdict, the unlock and the return from the close-up are checked only after this
        // wait.
        host.StepSeconds(0.6f);

        Assert.Equal(1, stage.Unlocks);
        Assert.False(keypad.canvas_Focus.ActiveSelf);
        Assert.True(keypad.correct.ActiveInHierarchy);
    }

    [Fact]
    public void TheKeypadsCloseUp_TakesDigitKeys_BackspaceClears_AndEnterJudges()
    {
        var (host, keypad, stage) = Build(r => KeypadBuilder.Build(r.Room, r.CloseUp, r.Room.North.At(2f, 1.5f), "2580", r.Stage.Door));
        using var _ = host;
        string Display() => string.Concat(keypad.displayNum.Select(l => l.Text));

        // Out of the close-up the keys type nothing.
        host.PressKey(Key.Digit1);
        Assert.Equal("****", Display());

        host.TapObject("Keypad");
        host.PressKey(Key.Digit9);
        host.PressKey(Key.Digit9);
        Assert.Equal("99**", Display());
        // Backspace clears the whole entry, not just the last digit: "99**" becomes "****". The
        // code typed next therefore starts from the first place.
        host.PressKey(Key.Backspace);
        Assert.Equal("****", Display());
        foreach (var key in new[] { Key.Digit2, Key.Digit5, Key.Digit8, Key.Digit0 })
        {
            host.PressKey(key);
        }
        Assert.Equal("2580", Display());
        host.PressKey(Key.Enter);
        host.StepSeconds(0.6f);

        Assert.Equal(1, stage.Unlocks);
        Assert.False(keypad.canvas_Focus.ActiveSelf);
    }

    [Fact]
    public void ThePushButtonReleasesTheNeedleWhichPiercesThePutCheeseAsItRises()
    {
        var (host, trap, stage) = Build(r => NeedleTrapBuilder.Build(r.Room, r.Stage.Manager, r.Room.North.At(1.8f, 1.2f).Offset(outward: 0.4f).Exact(), r.Room.North.At(2.3f, 1.2f).Offset(outward: 0.4f).Exact(), "2580"), slots: 1);
        using var _ = host;
        // Puts the slot into the held and selected state by hand, so that tapping the plate has an
        // item to place.
        var slot = stage.Manager.items[0];
        slot.stateItem = Item.StateItem.Have;
        slot.isSelect = true;
        stage.Manager.selectItemNum = 0;

        host.TapObject("Trap Plate");
        Assert.True(trap.Place.putCheese);
        host.TapObject("Needle Button");
        // The checks follow the needle's rise: the pierced cheese shows by 0.15 s, its sound has
        // played once by 0.45 s, and needle and button are at rest by 1.65 s.
        host.StepSeconds(0.15f);
        Assert.True(trap.Needle.isAnimation);
        Assert.True(trap.Needle.putCheese_Perforated.ActiveSelf);
        host.StepSeconds(0.3f);
        Assert.Equal(1, trap.Needle.Object.Require<AudioSource>().OneShotsOf(trap.Needle.se_Perforated!));
        host.StepSeconds(1.2f);
        Assert.False(trap.Needle.isAnimation);
        Assert.False(trap.Button.isAnimation);
    }

    [Fact]
    public void TheShownJellySlidesIntoTheSinkWhenTouchedAndTheNextAppears()
    {
        var (host, jellies, _) = Build(r => JellyBuilder.Build(r.Room, r.Room.North.At(2f, 1.2f).Offset(outward: 0.5f).Exact(), r.Room.North.At(2.9f, 1.2f).Offset(outward: 0.5f).Exact(),
            (new ColorRgba(1f, 0.2f, 0.3f, 1f), '7'), (new ColorRgba(0.3f, 0.8f, 0.2f, 1f), '3')));
        using var _ = host;
        // Held in a variable because the same object is examined again after it has been
        // destroyed.
        var first = jellies.Group.jellys[0];
        Assert.True(first.ActiveSelf);
        Assert.False(jellies.Group.jellys[1].ActiveSelf);

        host.TapObject(first.Name);
        host.StepSeconds(1f);

        Assert.True(first.IsDestroyed);
        // The second jelly is still at index 1, so destroying the first does not move the list up.
        Assert.True(jellies.Group.jellys[1].ActiveSelf);
    }

    [Fact]
    public void TheDeerWalksOneLegPerTapSwingingItsLegsAndTheDolphinTakesItsButtonsColours()
    {
        // Two waypoints 0.6 apart make a single leg, and the deer starts at index 0.
        var route = new[] { new Vector3(-0.3f, 0.9f, -1.6f), new Vector3(0.3f, 0.9f, -1.6f) };
        var (host, pair, _) = Build(r => (Deer: DeerBuilder.Build(r.Room, route, 0), Dolphin: DolphinBuilder.Build(r.Room, r.Room.Floor.At(0f, -1.2f).Offset(up: 1.1f))));
        using var _ = host;
        var (deer, dolphin) = pair;

        host.TapObject("Deer");
        host.StepSeconds(0.2f);
        Assert.True(deer.onMove);
        Assert.True(deer.animator.IsInState("Walk"), deer.animator.CurrentStateName);
        host.StepSeconds(5f);
        Assert.False(deer.onMove);
        // Exact equality: the walk has to end on the waypoint itself, not merely near it.
        Assert.Equal(route[1], deer.Transform.Position);
        // One more frame gives the animator time to leave the walk after the movement has ended.
        host.Step();
        Assert.True(deer.animator.IsInState("Stand"));

        host.TapObject("Green Paint");
        Assert.Same(dolphin.green, dolphin.body.SharedMaterial);
    }

    [Fact]
    public void TheBeamFollowsTheViewAndItsColourSwitchesShutTheEyesThatReactToIt()
    {
        var (host, eyes, stage) = Build(r =>
        {
            var torch = FlashlightBuilder.Build(r.CloseUp);
            // The third eye reacts to both blue and green, so it must stay shut across the change
            // of colour while the first two swap.
            var reacts = new EyeBuilder.Reacts[]
            {
                new(Blue: true, Green: false, Red: false, Yellow: false),
                new(Blue: false, Green: true, Red: false, Yellow: false),
                new(Blue: true, Green: true, Red: false, Yellow: false),
            };
            return EyeBuilder.Grid(r.Room, r.Stage.Manager, torch, r.Room.North.At(2f, 1.5f), 3, reacts);
        });
        using var _ = host;
        bool[] Closed() => [.. eyes.Select(e => e.IsClosed)];

        host.TapObject("switch_Blue");
        // Several frames let the beam and the eyes catch up with the switch before the eyes are
        // read.
        host.Step(3);
        Assert.Equal([true, false, true], Closed());
        Assert.True(host.Find("light_Blue").ActiveSelf);

        host.TapObject("switch_Green");
        host.Step(3);
        Assert.Equal([false, true, true], Closed());

        // Turned away, the beam leaves the wall and every eye opens.
        stage.CameraControl.Transform.Rotate(new Vector3(0f, 90f, 0f));
        host.Step(3);
        Assert.Equal([false, false, false], Closed());
    }
}
