/*
 * Checks a keypad with a four-place display, from single keys to the unlocking of the stage door.
 * Keypad builds it with a chosen answer on a headless host, and Rig.Keys types by calling
 * InputKey, where "C" clears and "E" enters. An entered code starts a timed phase, so tests step
 * the host frame by frame at 60 frames a second to catch the last frame before a change and the
 * first after it. Door unlocks are counted by StageParts.
 */
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Game.Puzzles;

namespace TenRooms.Tests.Puzzles;

public sealed class NumericKeypadTests
{
    private sealed record Rig(HeadlessHost Host, NumericKeypad Keypad, StageParts Stage)
    {
        /// <summary>
        /// Joins the labels in list order, which is the order from left to right; an unfilled place
        /// reads as "*".
        /// </summary>
        public string Display => string.Concat(Keypad.displayNum.Select(l => l.Text));

        /// <summary>
        /// True only when all labels are active, so a false value proves no more than one hidden
        /// label.
        /// </summary>
        public bool LabelsShown => Keypad.displayNum.All(l => l.Object.ActiveSelf);

        public int Clicks => Keypad.Object.Require<AudioSource>().OneShotsOf(Keypad.se_Input!);

        public int Errors => Keypad.Object.Require<AudioSource>().OneShotsOf(Keypad.se_Error!);

        public void Keys(params string[] keys)
        {
            foreach (var key in keys)
            {
                Keypad.InputKey(key);
            }
        }
    }

    /// <summary>
    /// The labels and screens belong to the scene, so they are made inside the build callback,
    /// before the host starts it. The answer may be shorter than the display.
    /// </summary>
    private static Rig Keypad(string answer)
    {
        NumericKeypad keypad = null!;
        StageParts stage = null!;
        var host = PuzzleFixtures.Host(world =>
        {
            stage = StageParts.Build(world);
            var obj = world.CreateObject("Keypad");
            obj.AddComponent<BoxCollider>();
            obj.AddComponent<AudioSource>();
            keypad = obj.AddComponent(new NumericKeypad
            {
                answer = answer,
                focusCamera = world.CreateObject("FocusCamera"),
                cameraControl = stage.CameraControl,
                canvas_Main = stage.CanvasMain,
                canvas_Focus = world.CreateObject("Canvas_Focus"),
                textObj = world.CreateObject("TextObj"),
                correct = world.CreateObject("Correct", active: false),
                error = world.CreateObject("Error", active: false),
                door = stage.Door,
                se_Input = PuzzleFixtures.Clip("key"),
                se_Error = PuzzleFixtures.Clip("error"),
            });
            for (var i = 0; i < 4; i++)
            {
                keypad.displayNum.Add(world.CreateObject($"Digit{i}", obj).AddComponent(new TextLabel3D { Text = "*" }));
            }
        });
        return new Rig(host, keypad, stage);
    }

    /// <summary>
    /// Columns are the keys, the expected display and the expected clicks. In the second row the
    /// fifth key finds the display full: it is dropped but still clicks, giving "1234" and 5. The
    /// last row shows that characters other than digits are taken too.
    /// </summary>
    public static TheoryData<string[], string, int> Typing => new()
    {
        { ["1", "2"], "12**", 2 },
        { ["1", "2", "3", "4", "5"], "1234", 5 },
        { ["1", "2", "C"], "****", 3 },
        { ["C"], "****", 1 },
        { ["A", "#", "9"], "A#9*", 3 },
    };

    [Theory]
    [MemberData(nameof(Typing))]
    public void KeysFillTheDisplayFromTheLeftUpToFourAndEveryKeyClicks(string[] keys, string display, int clicks)
    {
        // No row types this answer or presses "E", so no code is judged and only the typing is
        // tested.
        var rig = Keypad("9999");
        using var _ = rig.Host;
        rig.Keys(keys);
        Assert.Equal(display, rig.Display);
        // Stripping the blanks turns the expected display into the expected input, "12**" into
        // "12". This holds because no row types a "*" itself.
        Assert.Equal(display.Replace("*", ""), rig.Keypad.InputNum);
        Assert.Equal(clicks, rig.Clicks);
    }

    [Fact]
    public void AWrongCodeBlanksTheDisplayWithTheErrorForOneSecondThenStartsAfresh()
    {
        var rig = Keypad("314");
        using var _ = rig.Host;
        rig.Keys("1", "2", "E");

        Assert.Equal(1, rig.Errors);
        Assert.False(rig.LabelsShown);
        Assert.True(rig.Keypad.error.ActiveSelf);
        rig.Keys("7", "C");
        // Three clicks came from "1", "2" and "E", and two from the keys pressed during the error.
        // Those two sound but change nothing, so the input is still "12".
        Assert.Equal(5, rig.Clicks);
        Assert.Equal("12", rig.Keypad.InputNum);

        // Frame 59 is the last with the error showing; the step after it completes 60 frames, one
        // second.
        rig.Host.Step(59);
        Assert.True(rig.Keypad.error.ActiveSelf);
        rig.Host.Step();
        Assert.True(rig.LabelsShown);
        Assert.Equal("****", rig.Display);
        Assert.False(rig.Keypad.error.ActiveSelf);
        rig.Keys("3");
        // Had the old input survived the error, this would read "123*".
        Assert.Equal("3***", rig.Display);
        Assert.Equal(0, rig.Stage.Unlocks);
    }

    [Fact]
    public void TheRightCodeLightsCorrectAndStaysShownHalfASecondThenLeavesTheCloseUpShowsCorrectAndUnlocksForGood()
    {
        var rig = Keypad("314");
        using var _ = rig.Host;
        // Focusing first gives the later checks something to see, as solving the code must close
        // this view and return control to the room.
        rig.Keypad.Focus();
        rig.Keys("3", "1", "4", "E");

        Assert.True(rig.Keypad.correct.ActiveSelf);
        // Half a second is 30 frames, so the display must still be complete after 29.
        rig.Host.Step(29);
        Assert.Equal("314*", rig.Display);
        Assert.True(rig.LabelsShown);
        Assert.True(rig.Keypad.correct.ActiveSelf);
        Assert.True(rig.Keypad.canvas_Focus.ActiveSelf);
        rig.Host.Step();
        // Checks each label, which a false LabelsShown would not do.
        Assert.DoesNotContain(rig.Keypad.displayNum, l => l.Object.ActiveSelf);
        Assert.False(rig.Keypad.canvas_Focus.ActiveSelf);
        Assert.True(rig.Stage.CameraControl.activeControl);
        Assert.True(rig.Keypad.correct.ActiveSelf);
        Assert.Equal(1, rig.Stage.Unlocks);

        // Long after the unlock, clearing and entering again must neither alter the input nor
        // unlock a second time.
        rig.Host.Step(120);
        rig.Keys("C", "1", "E");
        Assert.Equal("314", rig.Keypad.InputNum);
        Assert.Equal(1, rig.Stage.Unlocks);
        Assert.False(rig.Keypad.inputActive);
    }

    [Fact]
    public void AShortAnswerOpensWithExactlyItsCharactersNotWithAFourthTyped()
    {
        var rig = Keypad("314");
        using var _ = rig.Host;
        // "3141" begins with the answer but is longer, so it counts as wrong. The 60 frames that
        // follow let the error run out, because keys typed before that are ignored.
        rig.Keys("3", "1", "4", "1", "E");
        Assert.True(rig.Keypad.error.ActiveSelf);
        rig.Host.Step(60);
        rig.Keys("3", "1", "4", "E");
        rig.Host.Step(30);
        Assert.Equal(1, rig.Stage.Unlocks);
    }

    [Fact]
    public void FocusTakesTheScreenFromTheRoomLeaveGivesItBackAndTheInputSurvives()
    {
        var rig = Keypad("314");
        using var _ = rig.Host;
        var keypad = rig.Keypad;
        var raycaster = rig.Stage.CameraControl.Object.Require<PhysicsRaycaster>();
        // The rig creates the focus camera and canvas active, so finding them off shows that the
        // keypad switched them off at start.
        Assert.False(keypad.focusCamera.ActiveSelf);
        Assert.False(keypad.canvas_Focus.ActiveSelf);

        keypad.Focus();
        Assert.False(keypad.Object.Require<Collider>().Enabled);
        Assert.True(keypad.focusCamera.ActiveSelf);
        Assert.False(rig.Stage.CameraControl.activeControl);
        Assert.False(raycaster.Enabled);
        Assert.False(keypad.canvas_Main.ActiveSelf);
        Assert.True(keypad.canvas_Focus.ActiveSelf);
        Assert.True(keypad.textObj.ActiveSelf);

        rig.Keys("3", "1");
        keypad.Leave();
        Assert.True(keypad.Object.Require<Collider>().Enabled);
        Assert.True(rig.Stage.CameraControl.activeControl);
        Assert.True(raycaster.Enabled);
        Assert.True(keypad.canvas_Main.ActiveSelf);
        Assert.False(keypad.textObj.ActiveSelf);
        // Leaving does not clear a half-typed code, so coming back shows the same two characters.
        keypad.Focus();
        Assert.Equal("31**", rig.Display);
    }
}
