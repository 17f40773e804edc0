/*
 * Plays stage 02 by pointer from Home until stage 03 is unlocked, and separately watches the toy
 * robot's path. The play-through works out its button presses from the scene's own Balloons and
 * Starts tables, so it follows changes to those colours. The robot test starts the stage directly,
 * without going through Home, and only steps time.
 */
using TenRooms.Content.Stages.Stage02;
using TenRooms.Game;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

public sealed class Stage02Tests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Stage02_PlayThrough_ByPointerAlone_FromHomeToStage03Unlocked()
    {
        player.Host.Store.Save(SaveKeys.UnlockStage_02, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage02Scene.Name);

        // The drawing on the easel goes into the first slot; its close-up shows the balloons.
        player.LookAtAndTap("Drawing");
        var manager = player.Get("GameManager").Require<GameManager>();
        Assert.Equal(Item.StateItem.Have, manager.items[0].stateItem);
        player.Tap("Item_0");
        player.Tap("Item_0");
        Assert.True(player.Shown("ItemSearch"));
        player.Tap("Canvas_ItemSearch/Button_Close");

        // Each button pressed on round the cycle until it shows its balloon's colour.
        var door = player.Get("ExitDoor").Require<Door>();
        for (var b = 0; b < Stage02Scene.Balloons.Length; b++)
        {
            // The distance forward round the colour cycle. Adding ColorCount keeps the remainder
            // from going negative: with a count of 5, a start of 3 and a balloon of 1, (1 - 3 + 5)
            // % 5 gives 3 presses.
            var presses = (Stage02Scene.Balloons[b] - Stage02Scene.Starts[b] + ColorButton.ColorCount) % ColorButton.ColorCount;
            for (var press = 0; press < presses; press++)
            {
                Assert.False(door.unlock, "The door opened before every balloon was matched.");
                player.LookAtAndTap($"ColorButton{b}");
                player.Host.StepSeconds(0.45f);
            }
        }
        Assert.True(door.unlock);
        player.Host.StepUntil(() => !door.IsAnimating);

        player.EscapeThroughTheDoor(SaveKeys.UnlockStage_03, "03");
    }

    [Fact]
    public void Stage02_TheRobotKeepsToThePlayTablesRoad()
    {
        player.Host.Start(Stage02Scene.Name);
        var robot = player.Get("Toy Robot").Transform;
        var road = robot.Position.Y;
        for (var second = 0; second < 12; second++)
        {
            player.Host.StepSeconds(1f);
            var flat = robot.Position with { Y = 0f };
            // With the height zeroed, the length is the distance from the world's vertical axis,
            // so the robot must stay on a ring 0.3 to 0.34 from the centre.
            Assert.InRange(flat.Length(), 0.3f, 0.34f);
            Assert.InRange(robot.Position.Y, road - 0.01f, road + 0.01f);
        }
    }
}
