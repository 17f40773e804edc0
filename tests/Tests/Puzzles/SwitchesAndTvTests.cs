/*
 * Tests a row of four toggle switches and the television it controls. Living builds both, joined
 * to a stage door, and returns a Rig that can set the row and describe the screen as text. When a
 * flip ends, the row's state is compared with the list of patterns, and the position of the match
 * chooses a digit, the secret screen or noise. SetTo ends each flip by calling AnimationEnd
 * itself, so no animation has to run. Host steps matter only for the delayed dance sound, at 60
 * frames a second.
 */
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Game.Puzzles;

namespace TenRooms.Tests.Puzzles;

public sealed class SwitchesAndTvTests
{
    private sealed record Rig(HeadlessHost Host, Toggles Row, TV Tv, StageParts Stage)
    {
        public AudioSource Sound => Tv.Object.Require<AudioSource>();

        /// <summary>Every screen showing, and the digit if it shows: "number 4" when all is well.</summary>
        public string Screen
        {
            get
            {
                // The number panel and its digit are reported separately, so either one left on
                // shows up in the text, as in "number 4 secret".
                var shown = new List<string>();
                if (Tv.display_0.ActiveSelf)
                {
                    shown.Add("noise");
                }
                if (Tv.display_1.ActiveSelf)
                {
                    shown.Add("number");
                }
                if (Tv.text_TMP.Object.ActiveSelf)
                {
                    shown.Add(Tv.text_TMP.Text);
                }
                if (Tv.display_2.ActiveSelf)
                {
                    shown.Add("secret");
                }
                return shown.Count == 0 ? "none" : string.Join(" ", shown);
            }
        }

        /// <summary>Flips the switches to the positions of a state string, each flip ending as its animation would.</summary>
        public void SetTo(string state)
        {
            // Works from left to right and ends each flip before the next, so the television also
            // reacts to the states between. From "1010" to "0100" the row passes "0010" (digit 9)
            // and "0110" (noise) before reaching digit 1. Switches already in place are not
            // touched, so asking for the current state causes no check at all. The string may not
            // be longer than the row.
            for (var i = 0; i < state.Length; i++)
            {
                var button = Row.toggleButtons[i];
                if (button.b != (state[i] == '1'))
                {
                    button.Touch();
                    button.AnimationEnd();
                }
            }
        }
    }

    private static Rig Living(params string[] patterns)
    {
        Toggles row = null!;
        TV tv = null!;
        StageParts stage = null!;
        var host = PuzzleFixtures.Host(world =>
        {
            stage = StageParts.Build(world);
            var set = world.CreateObject("TV");
            set.AddComponent<AudioSource>();
            var digit = world.CreateObject("Digit", set).AddComponent<TextLabel3D>();
            tv = set.AddComponent(new TV
            {
                door = stage.Door,
                display_0 = world.CreateObject("Noise", set),
                display_1 = world.CreateObject("Number", set),
                display_2 = world.CreateObject("Secret", set),
                text_TMP = digit,
                noise = PuzzleFixtures.Clip("noise"),
                se_ornoise01 = PuzzleFixtures.Clip("sting"),
                dollDance = PuzzleFixtures.Clip("dance"),
                secretVoice = PuzzleFixtures.Clip("voice"),
            });
            // The row exists before its switches because each switch is given a reference to it;
            // the switches are then added in the order in which the pattern characters are read.
            row = world.CreateObject("Switches").AddComponent(new Toggles { tV = tv, pattern = [.. patterns] });
            for (var i = 0; i < 4; i++)
            {
                var obj = world.CreateObject($"Switch{i}");
                obj.AddComponent<Animator>();
                obj.AddComponent(new AudioSource { Clip = PuzzleFixtures.Clip("click") });
                row.toggleButtons.Add(obj.AddComponent(new ToggleButton { toggles = row }));
            }
        });
        return new Rig(host, row, tv, stage);
    }

    /// <summary>
    /// Positions 0 to 2 show the digits 4, 1 and 9, position 3 shows the secret screen and position
    /// 4 noise. A state that matches none of them shows noise too.
    /// </summary>
    private static readonly string[] Pictures = ["1000", "0100", "0010", "1111", "0001"];

    [Theory]
    [InlineData("1000", "number 4")]
    [InlineData("0100", "number 1")]
    [InlineData("0010", "number 9")]
    [InlineData("1111", "secret")]
    [InlineData("0001", "noise")]
    [InlineData("0110", "noise")]
    public void TheRowsStateAgainstThePatternsPicksTheScreen(string state, string screen)
    {
        var rig = Living(Pictures);
        using var _ = rig.Host;
        // Starting from "1010" makes each case arrive by at least one flip. The noise cases pass
        // through digit 9 on the way, so noise has to be shown again rather than simply left from
        // the start.
        rig.SetTo("1010");
        rig.SetTo(state);
        Assert.Equal(screen, rig.Screen);
    }

    // Every screen is entered from each of the others, so a screen left showing under the next one shows.
    // The television is driven directly: no single flip of the row leads from a digit to the secret screen.
    [Fact]
    public void EachScreenHidesTheOneBeforeIt()
    {
        var rig = Living(Pictures);
        using var _ = rig.Host;
        var tv = rig.Tv;
        (Action Show, string Screen)[] steps =
        [
            (tv.SecretDisplay, "secret"),
            (() => tv.NumberDisplay("4"), "number 4"),
            (tv.SecretDisplay, "secret"),
            (tv.NoiseDisplay, "noise"),
            (() => tv.NumberDisplay("1"), "number 1"),
            (tv.NoiseDisplay, "noise"),
        ];

        foreach (var (show, screen) in steps)
        {
            show();
            Assert.Equal(screen, rig.Screen);
        }
    }

    // Each screen's sound: the noise and the secret voice at once, a digit silent until its dance starts;
    // a second digit silences the first one's dance.
    [Fact]
    public void EachScreenPlaysItsOwnSound()
    {
        var rig = Living(Pictures);
        using var _ = rig.Host;
        var tv = rig.Tv;
        var sound = rig.Sound;

        tv.SecretDisplay();
        Assert.Equal((tv.secretVoice, true, 0.5f, 0.5f), (sound.Clip, sound.IsPlaying, sound.Pitch, sound.Volume));
        tv.NoiseDisplay();
        Assert.Equal((tv.noise, true, 1f, 0.5f), (sound.Clip, sound.IsPlaying, sound.Pitch, sound.Volume));
        tv.NumberDisplay("4");
        Assert.Equal((tv.dollDance, false, 1f, 1f), (sound.Clip, sound.IsPlaying, sound.Pitch, sound.Volume));
        // Ninety steps are 1.5 s, the wait between a digit appearing and its dance.
        rig.Host.Step(90);
        Assert.Equal((tv.dollDance, true, 0.5f), (sound.Clip, sound.IsPlaying, sound.Pitch));
        // A new digit stops the dance and puts the pitch back to 1, ready for its own wait.
        tv.NumberDisplay("1");
        Assert.Equal((tv.dollDance, false, 1f), (sound.Clip, sound.IsPlaying, sound.Pitch));
    }

    [Fact]
    public void OfTwoEqualPatternsTheLowerPositionWinsAndAnEmptyListNeverChangesTheTelevision()
    {
        // Positions 1 and 2 hold the same pattern. Position 1 gives digit 1 and position 2 would
        // give 9, so the screen tells which one was chosen.
        var twice = Living("0000", "1100", "1100");
        using (twice.Host)
        {
            twice.SetTo("1100");
            Assert.Equal("number 1", twice.Screen);
        }

        var none = Living();
        using (none.Host)
        {
            // Shows a digit first, because a row with patterns would replace it with noise on an
            // unmatched state; with an empty list the digit has to survive three flips.
            none.Tv.NumberDisplay("9");
            none.SetTo("1011");
            Assert.Equal("number 9", none.Screen);
        }
    }

    [Fact]
    public void ASecondTouchDuringTheFlipIsIgnoredAndTheRowIsCheckedOnlyAtTheFlipsEnd()
    {
        var rig = Living(Pictures);
        using var _ = rig.Host;
        var first = rig.Row.toggleButtons[0];
        Assert.Equal("noise", rig.Screen);

        first.Touch();
        Assert.True(first.Object.Require<AudioSource>().IsPlaying, "a flip clicks");
        first.Touch();
        // Still true, so the second touch was ignored; had it counted, the switch would be back to
        // false.
        Assert.True(first.b);
        Assert.True(first.Object.Require<Animator>().GetBool("switch"));
        Assert.Equal("noise", rig.Screen);

        first.AnimationEnd();
        Assert.Equal("number 4", rig.Screen);
    }

    [Fact]
    public void ADigitShowsAtOnceWithItsStingAndTheDanceStartsAtHalfPitchOneAndAHalfSecondsLater()
    {
        var rig = Living(Pictures);
        using var _ = rig.Host;
        rig.SetTo("0010");
        Assert.Equal("number 9", rig.Screen);
        Assert.Equal(1, rig.Sound.OneShotsOf(rig.Tv.se_ornoise01!));
        // The sting is a one-shot and does not count as the source playing, which leaves IsPlaying
        // free to report the dance alone.
        Assert.False(rig.Sound.IsPlaying);

        // After 89 frames the source is still silent; the ninetieth completes the 1.5 s.
        rig.Host.Step(89);
        Assert.False(rig.Sound.IsPlaying);
        rig.Host.Step();
        Assert.True(rig.Sound.IsPlaying);
        Assert.Same(rig.Tv.dollDance, rig.Sound.Clip);
        Assert.Equal(0.5f, rig.Sound.Pitch);
    }

    [Fact]
    public void NoiseChosenDuringTheWaitIsRestartedAtHalfPitchWhenTheWaitEnds()
    {
        var rig = Living(Pictures);
        using var _ = rig.Host;
        rig.SetTo("0010");
        rig.Host.Step(30);
        // One flip of the last switch gives a state that is in no pattern, so noise replaces digit
        // 9 after 30 of the 90 frames.
        rig.SetTo("0011");
        Assert.Equal("noise", rig.Screen);
        Assert.Equal(1f, rig.Sound.Pitch);

        // Leaving the digit does not cancel its wait. When the remaining 60 frames have passed,
        // the source is played at half pitch with whatever clip it then holds, here the noise.
        rig.Host.Step(60);
        Assert.Same(rig.Tv.noise, rig.Sound.Clip);
        Assert.Equal(0.5f, rig.Sound.Pitch);
        Assert.True(rig.Sound.IsPlaying);
    }

    [Fact]
    public void TheTelevisionTakesTheDoorsEndMethodAndTheUnlockSilencesItForGood()
    {
        var rig = Living(Pictures);
        using var _ = rig.Host;
        Assert.True(rig.Sound.IsPlaying);

        rig.Stage.Door.Unlock();
        // Checked without a step, so the source is disabled within the Unlock call.
        Assert.False(rig.Sound.Enabled);
        // The pictures still follow the row after the unlock; only the sound is gone, since a
        // disabled source does not play the secret voice.
        rig.SetTo("1111");
        Assert.Equal("secret", rig.Screen);
        Assert.False(rig.Sound.IsPlaying);
    }
}
