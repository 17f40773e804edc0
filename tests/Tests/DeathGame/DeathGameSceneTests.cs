/*
 * Checks the rules of the death-game scene on a headless host: what the start room shows, how
 * doors answer touches, how a run ends, what the room list stops, and how the goal text follows
 * the language. A test builds a DeathGameRun, acts through taps, keys and stepped time or calls
 * the manager directly, then compares the manager's state with labels, active objects and stored
 * scores. Doors ignore touches while they move, so the waits between taps are part of each test's
 * meaning.
 */
using TenRooms.Content.DeathGame;
using TenRooms.Game;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Save;

namespace TenRooms.Tests.DeathGame;

public sealed class DeathGameSceneTests
{
    private static List<GameScore> Scores(DeathGameRun run) => run.Host.Store.LoadRecords<GameScore>(SaveKeys.GameScores);

    /// <summary>A seed whose start room has a door into a room sharing neither colour nor number.</summary>
    private static DeathGameRun RunWithForbiddenDoor(out Door_DG forbidden, string language = "en")
    {
        // Seeds are tried in rising order and the first that fits is used, so the search finds the
        // same run again as long as the rooms are laid out the same way.
        for (var seed = 1; seed < 200; seed++)
        {
            var run = new DeathGameRun(seed, language);
            var door = run.OpenableDoors().FirstOrDefault(d => !d.nextRoom!.IsLinkedTo(run.Manager.currentRoom));
            if (door is not null)
            {
                // The run goes to the caller undisposed, because the door belongs to its scene.
                // The caller must dispose of it; runs that do not fit are disposed of here.
                forbidden = door;
                return run;
            }
            run.Dispose();
        }
        throw new InvalidOperationException("No seed gave a forbidden door in the start room.");
    }

    [Fact]
    public void StartRoom_ShowsThreeNumberedDoorsInTheColoursBehindThemAndASealedBlankBackDoor()
    {
        using var run = new DeathGameRun();
        var manager = run.Manager;
        var room = manager.currentRoom;

        // The order counts: left, front, right. OpenableDoors drops a wall without a door, so a
        // match also proves that all three are there.
        Assert.Equal([room.leftRoom, room.frontRoom, room.rightRoom], run.OpenableDoors().Select(d => d.nextRoom));
        foreach (var door in run.OpenableDoors())
        {
            Assert.Equal(door.nextRoom!.roomColor + "_Door", door.Object.Name);
            Assert.Equal(door.nextRoom.roomNum.ToString(), run.NumberOn(door));
            Assert.False(door.isBlockade);
        }
        // The back door leads to the room it stands in and is a blockade. This is why
        // OpenableDoors leaves the back wall out.
        var back = run.DoorOn("Back")!;
        Assert.Same(room, back.nextRoom);
        Assert.Equal(room.roomColor + "_Door", back.Object.Name);
        Assert.Equal("", run.NumberOn(back));
        Assert.True(back.isBlockade);
        Assert.All(new[] { manager.setWallObj_Left, manager.setWallObj_Front, manager.setWallObj_Right, manager.setWallObj_Back },
            wall => Assert.Equal(room.roomColor + "_FrameWall", wall!.Name));
        Assert.Equal(room.roomColor + "_Ceiling", manager.setCeilingObj!.Name);
        Assert.Equal(room.roomNum.ToString(), run.TextOf("Icon_Room/Number"));
        Assert.Equal(RoomPalette.Of(room.roomColor), run.Host.Find("Icon_Room").Require<TenRooms.Engine.Ui.Image>().Color);
        Assert.Equal("24Room Left", run.TextOf("GoalNum"));
    }

    [Fact]
    public void Doors_NeedTwoTouches_IgnoreTouchesWhileMoving_AndTheSealedDoorIgnoresAll()
    {
        using var run = new DeathGameRun();
        var manager = run.Manager;
        var start = manager.currentRoom;
        var door = run.DoorOn("Front")!;

        run.Tap(door);
        run.Tap(door);
        // The wait is long enough for unlocking and opening together, so a second tap that was
        // merely put off would show as an open door.
        run.Host.StepSeconds(DoorMotion.UnlockLength + DoorMotion.OpenLength + 0.2f);

        // The second tap came during the unlocking: ignored, so the door is unlocked, not opened.
        Assert.True(door.isUnlock);
        Assert.False(door.isOpen);
        Assert.Same(start, manager.currentRoom);

        var back = run.DoorOn("Back")!;
        run.TurnTo(back);
        run.Tap(back);
        Assert.True(run.Host.Find("SealedNote").ActiveInHierarchy);
        // The note goes away by itself, so the wait is just longer than its time on screen.
        run.Host.StepSeconds(SealedDoorLook.NoteSeconds + 0.1f);
        Assert.False(run.Host.Find("SealedNote").ActiveInHierarchy);
        Assert.False(back.isUnlock);
        Assert.False(back.IsAnimating);
    }

    [Fact]
    public void ADoor_SoundsItsUnlockingAndThenItsOpening()
    {
        using var run = new DeathGameRun();
        var door = run.DoorOn("Front")!;
        var sound = door.Object.Require<TenRooms.Engine.Audio.AudioSource>();
        // Counts how often the door's source has played a clip as a one-shot, so each sound can be
        // checked apart from the other.
        int Heard(TenRooms.Engine.Audio.AudioClip? clip) => sound.OneShotsOf(clip!);

        run.Tap(door);
        Assert.Equal((1, 0), (Heard(door.se_unlock), Heard(door.se_open)));

        // A touch during the unlocking would be ignored, so the second tap comes a little after
        // its end.
        run.Host.StepSeconds(DoorMotion.UnlockLength + 0.05f);
        run.Tap(door);
        Assert.Equal(1, Heard(door.se_open));
    }

    [Theory]
    [InlineData("en", "0Room")]
    [InlineData("jp", "0部屋")]
    public void ForbiddenDoor_EndsTheRunInGameOverWithoutEnteringAndStoresNoRooms(string language, string shown)
    {
        using var run = RunWithForbiddenDoor(out var door, language);
        var manager = run.Manager;
        var start = manager.currentRoom;

        run.GoThrough(door);

        Assert.True(manager.IsOver);
        // The loss comes before any move: the current room, the progress and the 25 remaining
        // rooms are as they were at the start.
        Assert.Same(start, manager.currentRoom);
        Assert.Equal(0, manager.progressNum);
        Assert.Equal(25, manager.remainingRoom.Count);
        Assert.False(manager.room_Base.Owner.ActiveInHierarchy);
        Assert.False(manager.canvas_Main.ActiveInHierarchy);
        Assert.True(manager.canvas_GameOver.ActiveInHierarchy);
        Assert.Equal(shown, run.TextOf("Score"));
        var score = Assert.Single(Scores(run));
        // The time stored for a lost run does not come from the clock, which has already run while
        // the door was unlocked and opened. With no room passed it is the full 600.
        Assert.Equal((0, 600f), (score.clearRoom, score.clearTime));
    }

    [Fact]
    public void GameOver_ShowsItsEffectOnce_ThenTheResultCameraHandsOverTheDragAndTheMenu()
    {
        using var run = RunWithForbiddenDoor(out var door);
        run.GoThrough(door);
        var effect = run.Host.Find("GameOverEffect");
        var camera = run.Host.Find("ResultCamera");
        var menu = run.Host.Find("GameOver").FindRequired("Canvas_GameOver/Menu");

        Assert.True(effect.ActiveInHierarchy);
        Assert.False(menu.ActiveInHierarchy);
        // The result camera already gives the view while the menu is still hidden; the menu and
        // the drag follow once the camera's move is over.
        Assert.Same(camera.Require<TenRooms.Engine.Rendering.Camera>(), TenRooms.Engine.Rendering.Camera.ViewCamera(run.Host.World));

        run.Host.StepSeconds(ResultScreens.CameraLength + 0.1f);

        Assert.False(effect.ActiveInHierarchy);
        Assert.True(menu.ActiveInHierarchy);
        Assert.True(camera.Require<TenRooms.Game.Stage.CameraControl>().activeControl);
        run.TapWidget("RetryButton");
        run.Host.Step();
        Assert.Equal(SceneNames.DeathGame, run.Host.World.SceneName);
        // Manager looks the object up in the scene on each use, so after the retry this reads the
        // new scene's manager and not the ended one.
        Assert.False(run.Manager.IsOver);
    }

    // Whichever ending comes first stands: a second one shows nothing and stores nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARunEndsOnce_WhicheverEndingComesSecond(bool winFirst)
    {
        using var run = new DeathGameRun();
        var manager = run.Manager;
        // The endings are called directly, without playing, so a win is stored with 25 rooms and a
        // loss with 0 whichever order is tried.
        Action first = winFirst ? manager.GameClear : manager.GameOver;
        Action second = winFirst ? manager.GameOver : manager.GameClear;
        var sound = manager.Object.Require<TenRooms.Engine.Audio.AudioSource>();

        first();
        // The clip is kept after the first ending, since a second one that took effect would
        // change the music.
        var clip = sound.Clip;
        second();

        var score = Assert.Single(Scores(run));
        Assert.Equal(winFirst ? 25 : 0, score.clearRoom);
        Assert.Equal(winFirst, manager.canvas_GameAccomplished.ActiveInHierarchy);
        Assert.Equal(!winFirst, manager.canvas_GameOver.ActiveInHierarchy);
        Assert.Same(clip, sound.Clip);
        Assert.False(manager.room_Base.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void TimeRunningOut_EndsTheRunOnce()
    {
        using var run = new DeathGameRun();
        var manager = run.Manager;
        // The clock must outlast two frames and not four. With frames of 1/60 s, two use 0.033 of
        // the 0.05 s and four use 0.067.
        manager.timeLeft = 0.05f;

        run.Host.Step(2);
        Assert.False(manager.IsOver);
        run.Host.Step(2);

        Assert.True(manager.IsOver);
        var frozen = manager.timeLeft;
        var text = run.TextOf("TimeLeft");
        // If the ending were run again on each frame after zero, these two seconds would store
        // more scores and move the clock on.
        run.Host.StepSeconds(2f);

        Assert.Single(Scores(run));
        Assert.Equal(frozen, manager.timeLeft);
        Assert.Equal(text, run.TextOf("TimeLeft"));
    }

    [Fact]
    public void RoomList_WhileShown_StopsTheDragAndTheDoorsAndHidesTheItems_AndMarksTheRoomsEntered()
    {
        using var run = new DeathGameRun();
        var manager = run.Manager;
        var start = manager.currentRoom;
        var next = manager.answerRoute[1];
        // One right move first, so that two rooms have been entered and the marker is no longer on
        // the start room.
        run.GoThrough(run.OpenableDoors().Single(d => d.nextRoom == next));
        Assert.Equal("23Room Left", run.TextOf("GoalNum"));

        run.TapWidget("RoomListButton");

        Assert.True(manager.roomList.ActiveInHierarchy);
        Assert.True(manager.closeButton.ActiveInHierarchy);
        Assert.False(manager.itemGroup.ActiveInHierarchy);
        Assert.False(manager.cameraControl.activeControl);
        Assert.False(manager.raycaster.Enabled);
        Assert.Equal(25, manager.roomList.Children.Count(c => c.GetComponent<RoomList_Panel>() is not null));
        // The list also holds children that are not room panels, such as Current, so the pattern
        // passes over those without a RoomList_Panel.
        var marked = manager.roomList.Children.Where(c => c.GetComponent<RoomList_Panel>() is { } p && p.image_Close.ActiveSelf).Select(c => c.Name);
        // Both sides are sorted, because the panels need not stand in the order in which the rooms
        // were entered.
        Assert.Equal(new[] { start.ListName, next.ListName }.Order(), marked.Order());
        Assert.Equal(manager.roomList.FindRequired(next.ListName).Require<TenRooms.Engine.Ui.UiRect>().ScreenRect.Center,
            manager.roomList.FindRequired("Current").Require<TenRooms.Engine.Ui.UiRect>().ScreenRect.Center);

        // The same key is held for ten frames with the list open and again after closing. The
        // second turn proves that the first was stopped by the list and not by a key without
        // effect.
        var facing = run.View.Transform.Forward;
        run.Host.HoldKey(TenRooms.Engine.Input.Key.Left, true);
        run.Host.Step(10);
        run.Host.HoldKey(TenRooms.Engine.Input.Key.Left, false);
        Assert.Equal(facing, run.View.Transform.Forward);

        run.TapWidget("CloseButton");

        Assert.False(manager.roomList.ActiveInHierarchy);
        Assert.True(manager.itemGroup.ActiveInHierarchy);
        Assert.True(manager.cameraControl.activeControl);
        Assert.True(manager.raycaster.Enabled);
        run.Host.HoldKey(TenRooms.Engine.Input.Key.Left, true);
        run.Host.Step(10);
        Assert.NotEqual(facing, run.View.Transform.Forward);
    }

    [Fact]
    public void ScoreKey_HoldingSomethingElse_IsReplacedByTheRunsResult()
    {
        // The callback runs before the scene starts, so the run finds a text where a list of
        // scores is expected and must still store its result.
        using var run = new DeathGameRun(before: host => host.Store.Save(SaveKeys.GameScores, "not a list"));
        run.Manager.GameOver();

        Assert.Single(Scores(run));
    }

    [Theory]
    [InlineData("en", "24Room Left")]
    [InlineData("jp", "ゴールまで24部屋")]
    public void Goal_CountsTheDoorsLeftInTheStoredLanguage(string language, string shown)
    {
        // The language is saved before the scene starts, so the goal is already in that language
        // without a call to UpdateGoal.
        using var run = new DeathGameRun(language: language);
        Assert.Equal(shown, run.TextOf("GoalNum"));
    }

    [Fact]
    public void Goal_WithoutALanguageStored_KeepsTheScenesText()
    {
        // A null language leaves the key out of the store. UpdateGoal then has no language to
        // choose by and must leave the label as the scene set it.
        using var run = new DeathGameRun(language: null);
        var before = run.TextOf("GoalNum");
        run.Manager.UpdateGoal();
        Assert.Equal(before, run.TextOf("GoalNum"));
    }
}
