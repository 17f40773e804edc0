/*
 * Tests stage 04 by pointer: the whole play-through from Home, the screen shown with every switch
 * on, and the switch plate's close look. SetSwitches compares a pattern with the switches' present
 * state, so patterns can follow one another without a reset. In the play-through the digits read
 * off the television become the dial presses that unlock the door, so the reading must finish
 * before the lock is touched.
 */
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Stages.Stage04;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;
using TenRooms.Game;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

public sealed class Stage04Tests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Stage04_PlayThrough_ByPointerAlone_FromHomeToStage05Unlocked()
    {
        // The save of a player who has escaped the kitchen.
        player.Host.Store.Save(SaveKeys.UnlockStage_04, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage04Scene.Name);
        var tv = player.Get("TV").Require<TV>();
        var tvSound = player.Get("TV").Require<AudioSource>();
        Assert.True(tv.display_0.ActiveSelf, "The television starts on snow.");

        // Set the switches like each print in turn (all start off) and read the television's digit.
        var code = "";
        // Only the differences are flipped: from all off, 1011 flips switches 1, 3 and 4, then
        // 0110 flips 1, 2 and 4, then 1100 flips 1 and 3.
        foreach (var print in new[] { "1011", "0110", "1100" })
        {
            SetSwitches(print);
            Assert.True(tv.display_1.ActiveSelf);
            Assert.True(tv.text_TMP.Object.ActiveInHierarchy);
            code += tv.text_TMP.Text;
        }
        Assert.Equal(Stage04Scene.Answer, code);
        Assert.True(tvSound.Enabled);

        player.LookAtAndTap("DialLock");
        for (var dial = 0; dial < 3; dial++)
        {
            // Subtracting '0' turns the digit character into a count of taps: the first pattern
            // shows 4, so Dial_0 is tapped four times.
            for (var i = 0; i < code[dial] - '0'; i++)
            {
                player.Tap("Dial_" + dial);
            }
        }
        var door = player.Get("ExitDoor").Require<Door>();
        player.Host.StepSeconds(0.6f);
        Assert.True(door.unlock);
        Assert.False(tvSound.Enabled, "The door's unlocking silences the television.");
        player.Host.StepUntil(() => !door.IsAnimating);

        player.EscapeThroughTheDoor(SaveKeys.UnlockStage_05, "05");
    }

    [Fact]
    public void EverySwitchOn_ShowsTheSecretScreen_AndTheRoomStaysWinnable()
    {
        player.Host.Start(Stage04Scene.Name);
        player.Host.Step(2);
        var tv = player.Get("TV").Require<TV>();
        SetSwitches("1111");
        Assert.True(tv.display_2.ActiveSelf);
        // Only switch 2 differs from 1111, so turning it off must bring the digit back.
        SetSwitches("1011");
        Assert.Equal("4", tv.text_TMP.Text);
    }

    [Fact]
    public void Stage04_ATapOnTheSwitchPlateOpensItsCloseLook_WhereTheSwitchesStillFlip_AndBackLeavesIt()
    {
        player.Host.Start(Stage04Scene.Name);
        player.Host.Step(2);
        // The numbers under the switches are on the plate, clear of the switches' own touch boxes.
        player.LookAt("Switch1");
        // The number's world position becomes a screen point, so the tap lands on the plate and
        // not on a switch.
        Assert.True(Camera.ViewCamera(player.Host.World)!.WorldToScreenPoint(player.Get("Switch1/Number").Transform.Position, player.Host.Layout, out var number));
        player.Host.Tap(number);
        var look = player.Get("Switches").Require<LookCloser>();
        Assert.True(look.IsLooking);
        Assert.False(player.Get("Switches/Look Closer Badge").ActiveSelf);

        var second = player.Get("Switch2").Require<ToggleButton>();
        player.Host.TapObject("Switch2");
        player.Host.StepSeconds(0.5f);
        Assert.True(second.b, "the switch flips in the close look");
        Assert.True(look.IsLooking);

        player.Tap("Canvas_Focus Switches/BackButton");
        Assert.False(look.IsLooking);
        // One frame runs between leaving the close look and expecting the badge back.
        player.Host.Step();
        Assert.True(player.Get("Switches/Look Closer Badge").ActiveSelf);
    }

    /// <summary>Flips, by touch, the switches whose position differs from the pattern, letting each flip end.</summary>
    private void SetSwitches(string pattern)
    {
        for (var i = 0; i < pattern.Length; i++)
        {
            var name = "Switch" + (i + 1);
            // The first character belongs to Switch1, and '1' means its b is true; a switch
            // already in place is left alone, since another tap would flip it away.
            if (player.Get(name).Require<ToggleButton>().b != (pattern[i] == '1'))
            {
                player.LookAtAndTap(name);
                player.Host.StepSeconds(0.5f);
            }
        }
    }
}
