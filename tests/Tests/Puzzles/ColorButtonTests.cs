/*
 * Checks colour buttons and the puzzle that judges them by calling Push, ChangeColor and
 * AnimationEnd by hand, where in play the animation would make the last two calls. Row builds a
 * headless world with one button per start value, and Shown reads back which colour object is
 * active. Push moves num on, ChangeColor shows it and has the answer judged, and AnimationEnd lets
 * the button take a press again.
 */
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Testing;
using TenRooms.Game.Puzzles;

namespace TenRooms.Tests.Puzzles;

public sealed class ColorButtonTests
{
    private static (HeadlessHost Host, ColorButton_Puzzle Puzzle, StageParts Stage) Row(string answer, params int[] starts)
    {
        ColorButton_Puzzle puzzle = null!;
        StageParts stage = null!;
        var host = PuzzleFixtures.Host(world =>
        {
            // The buttons come before the door and the puzzle, so their start-up judges reach parts not yet woken.
            var buttons = new List<ColorButton>();
            for (var b = 0; b < starts.Length; b++)
            {
                var obj = world.CreateObject($"Button{b}");
                obj.AddComponent<Animator>();
                obj.AddComponent<AudioSource>();
                var button = obj.AddComponent(new ColorButton { num = starts[b], se = PuzzleFixtures.Clip("press") });
                // One child per colour, added in index order, so a position in the list is the
                // colour number that Shown returns.
                for (var c = 0; c < ColorButton.ColorCount; c++)
                {
                    button.buttons.Add(world.CreateObject($"Colour{c}", obj));
                }
                buttons.Add(button);
            }
            stage = StageParts.Build(world);
            puzzle = world.CreateObject("Puzzle").AddComponent(new ColorButton_Puzzle { buttons = buttons, door = stage.Door, answer = answer });
            // The puzzle is created from the finished button list, so the link back to it can only
            // be set afterwards.
            foreach (var button in buttons)
            {
                button.puzzle = puzzle;
            }
        });
        return (host, puzzle, stage);
    }

    /// <summary>
    /// Gives the index of the first active colour object, or -1 when none is active. A second
    /// active one would go unnoticed, so a test that needs exactly one has to check that
    /// separately.
    /// </summary>
    private static int Shown(ColorButton button) => button.buttons.FindIndex(v => v.ActiveSelf);

    [Fact]
    public void APressAdvancesTheColourAtOnceButShowsItOnlyWhenTheAnimationCallsChangeColor()
    {
        // Start 5 is the last colour, so one press also covers the wrap from 5 to 0.
        var (host, puzzle, _) = Row("00", 5, 2);
        using var _ = host;
        var button = puzzle.buttons[0];
        Assert.Equal(5, Shown(button));

        button.Push();
        Assert.Equal(0, button.num);
        Assert.Equal(5, Shown(button));
        Assert.True(button.Object.Require<Animator>().IsTriggerSet("push"));
        Assert.Equal(1, button.Object.Require<AudioSource>().OneShotsOf(button.se!));

        button.ChangeColor();
        Assert.Equal(0, Shown(button));
        Assert.Single(button.buttons, v => v.ActiveSelf);
    }

    [Fact]
    public void APressDuringTheButtonsOwnAnimationIsIgnoredSilentlyWhileOthersStillTakePresses()
    {
        // Neither button gets near 5 here, so no unlock can switch the buttons off halfway through
        // the test.
        var (host, puzzle, _) = Row("55", 0, 0);
        using var _ = host;
        var (first, second) = (puzzle.buttons[0], puzzle.buttons[1]);

        first.Push();
        first.Push();
        second.Push();
        Assert.Equal(1, first.num);
        Assert.Equal(1, first.Object.Require<AudioSource>().OneShotsOf(first.se!));
        Assert.Equal(1, second.num);

        first.AnimationEnd();
        first.Push();
        Assert.Equal(2, first.num);
    }

    [Fact]
    public void ThePressWhoseChangeColorCompletesTheAnswerUnlocksAndStopsEveryButton()
    {
        // One press on the second button turns 1, 1 into 1, 2, which spells the answer.
        var (host, puzzle, stage) = Row("12", 1, 1);
        using var _ = host;
        var second = puzzle.buttons[1];

        second.Push();
        Assert.Equal(0, stage.Unlocks);
        second.ChangeColor();
        Assert.Equal(1, stage.Unlocks);
        Assert.All(puzzle.buttons, b => Assert.False(b.activePush));

        // Ending the animation lifts the button's own lock, so the presses below can only be
        // refused through activePush.
        second.AnimationEnd();
        second.Push();
        puzzle.buttons[0].Push();
        Assert.Equal(2, second.num);
        Assert.Equal(1, puzzle.buttons[0].num);

        // The judge is not guarded: another ChangeColor that still finds the answer unlocks again.
        second.ChangeColor();
        Assert.Equal(2, stage.Unlocks);
    }

    [Fact]
    public void StartingColoursThatSpellTheAnswerUnlockWhileTheStageStartsOncePerButton()
    {
        // The starts 3, 0, 4 already spell the answer, and each of the three buttons has it judged
        // once as it starts, hence three unlocks.
        var (host, puzzle, stage) = Row("304", 3, 0, 4);
        using var _ = host;
        Assert.Equal(3, stage.Unlocks);
        Assert.True(stage.Door.unlock);
        Assert.All(puzzle.buttons, b => Assert.False(b.activePush));
    }
}
