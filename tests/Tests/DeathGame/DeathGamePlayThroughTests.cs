/*
 * Plays whole runs through the doors, from the first room to an ending. One follows the answer
 * route and wins, the other opens a door to an unlinked room and loses. Both then compare the
 * manager's state with the ending's texts and the stored score. The fixed seeds matter, above all
 * for the losing run, which needs a forbidden door to turn up on its way.
 */
using TenRooms.Game;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Save;

namespace TenRooms.Tests.DeathGame;

public sealed class DeathGamePlayThroughTests
{
    [Fact]
    public void PlayThrough_FollowingTheAnswerRoute_WinsAfterTwentyFourDoors()
    {
        using var run = new DeathGameRun(seed: 77);
        var manager = run.Manager;

        for (var step = 0; step < 24; step++)
        {
            // Index 0 of the route is the start room, so step + 1 is the room to enter and the
            // label falls from 24 to 1.
            Assert.Equal($"{24 - step}Room Left", run.TextOf("GoalNum"));
            run.AssertRoomShows(manager.currentRoom);
            var next = manager.answerRoute[step + 1];
            run.GoThrough(run.OpenableDoors().Single(d => d.nextRoom == next));
        }

        Assert.True(manager.IsOver);
        // The last door ends the run without adding to progressNum, so it stays at 23 while the
        // stored score says 25 rooms.
        Assert.Equal(23, manager.progressNum);
        Assert.True(manager.canvas_GameAccomplished.ActiveInHierarchy);
        Assert.False(manager.canvas_Main.ActiveInHierarchy);
        Assert.False(manager.room_Base.Owner.ActiveInHierarchy);
        var music = manager.Object.Require<TenRooms.Engine.Audio.AudioSource>();
        Assert.Same(manager.bgm_GameClear, music.Clip);
        Assert.True(music.IsPlaying);
        var elapsed = 600f - manager.timeLeft;
        Assert.Equal(TimeText.Format(elapsed), run.TextOf("ClearTime"));
        var score = Assert.Single(run.Host.Store.LoadRecords<GameScore>(SaveKeys.GameScores));
        Assert.Equal((25, elapsed), (score.clearRoom, score.clearTime));

        run.Host.Tap(run.Host.ScreenPointOf(run.Host.Find("Canvas_GameAccomplished").FindRequired("HomeButton").Require<TenRooms.Engine.Ui.Widget>()));
        // The scene has changed only after a further step, so the name is read after it.
        run.Host.Step();
        Assert.Equal(SceneNames.Home, run.Host.World.SceneName);
    }

    [Fact]
    public void PlayThrough_OpeningAForbiddenDoor_LosesWithTheRoomsPassed()
    {
        using var run = new DeathGameRun(seed: 5);
        var manager = run.Manager;
        var moves = 0;
        while (true)
        {
            var room = manager.currentRoom;
            var forbidden = run.OpenableDoors().FirstOrDefault(d => !d.nextRoom!.IsLinkedTo(room));
            // The first room is always passed by a right door, so that the count of rooms passed
            // is above zero at the loss.
            if (forbidden is not null && moves > 0)
            {
                run.GoThrough(forbidden);
                break;
            }
            run.GoThrough(run.OpenableDoors().Single(d => d.nextRoom == manager.answerRoute[manager.answerStep + 1]));
            moves++;
        }

        Assert.True(manager.IsOver);
        Assert.Equal(moves, manager.progressNum);
        Assert.Equal($"{moves}Room", run.TextOf("Score"));
        var score = Assert.Single(run.Host.Store.LoadRecords<GameScore>(SaveKeys.GameScores));
        // A lost run's time is not the time played but 600 less one for each room passed: three
        // moves store 597.
        Assert.Equal((moves, 600f - moves), (score.clearRoom, score.clearTime));
    }
}
