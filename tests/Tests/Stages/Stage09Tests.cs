/*
 * Covers a stage where five buttons must each be cycled to the colour of the matching paint tin.
 * The first test works out the presses from the scene's own tables and plays from home to the next
 * unlock. The second checks those tables alone, without starting a scene.
 */
using TenRooms.Content.Stages.Stage09;
using TenRooms.Game;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

public sealed class Stage09Tests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Stage09_PlayThrough_ByPointerAlone_FromHomeToStage10Unlocked()
    {
        player.Host.Store.Save(SaveKeys.UnlockStage_09, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage09Scene.Name);

        // A close look at a paint tin's label, and back.
        player.LookAtAndTap("Paint Tin 3");
        Assert.True(player.Shown("Canvas_Focus Paint Tin 3"));
        player.Tap("Canvas_Focus Paint Tin 3/BackButton");
        Assert.False(player.Shown("Canvas_Focus Paint Tin 3"));

        // Button n pressed on round the cycle until it shows the colour of tin n.
        var door = player.Get("ExitDoor").Require<Door>();
        for (var b = 0; b < Stage09Scene.TinColours.Length; b++)
        {
            // Presses go one way round, so a target behind the start wraps. With five colours,
            // from 3 to 1 is (1 - 3 + 5) % 5 = 3; without the added count, C#'s % would give -2
            // and the loop would not run.
            var presses = (Stage09Scene.TinColours[b] - Stage09Scene.Starts[b] + ColorButton.ColorCount) % ColorButton.ColorCount;
            for (var press = 0; press < presses; press++)
            {
                // Checked before each press, so an early unlock fails here, even with one press
                // left.
                Assert.False(door.unlock, "The door opened before every tin was matched.");
                player.LookAtAndTap($"ColorButton{b}");
                player.Host.StepSeconds(0.45f);
            }
        }
        Assert.True(door.unlock);
        player.Host.StepUntil(() => !door.IsAnimating);

        player.EscapeThroughTheDoor(SaveKeys.UnlockStage_10, "10");
    }

    [Fact]
    public void Stage09_EveryLabelIsOnOneTinAndNoButtonStartsSolved()
    {
        // Sorted, the shelf must be exactly 1 to 5, which rules out a missing or repeated label;
        // the next line rules out plain counting order.
        Assert.Equal([1, 2, 3, 4, 5], Stage09Scene.ShelfOrder.Order());
        Assert.NotEqual([1, 2, 3, 4, 5], Stage09Scene.ShelfOrder);
        Assert.All(Stage09Scene.TinColours.Zip(Stage09Scene.Starts), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(Stage09Scene.TinColours.Length, Stage09Scene.TinColours.Distinct().Count());
    }
}
