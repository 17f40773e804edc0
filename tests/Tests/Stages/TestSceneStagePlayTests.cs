using System.Numerics;
using TenRooms.Content;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Showcase;
using TenRooms.Engine.Input;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

/// <summary>The test scene's stage-play corner in a bare room of the test scene's size, played by pointer.</summary>
public sealed class TestSceneStagePlayTests : IDisposable
{
    private const string Corner = "StagePlayCorner";

    private readonly StagePlayer player;

    public TestSceneStagePlayTests()
    {
        // The corner must be registered before the player is made, since the player is given the
        // finished scene list.
        var scenes = GameScenes.Create().Register(Corner, world =>
        {
            var room = Room.Shell(world, width: 5f, depth: 5f, height: 2.8f, walls: Looks.Plaster, floor: Looks.Oak)
                .DoorIn(Wall.North, from: 2.05f, width: 0.9f, height: 2.1f);
            var stage = StageRig.Build(world, room, "01", SaveKeys.UnlockStage_01);
            stage.ExitDoor();
            TestSceneStagePlay.Build(stage);
        });
        player = new StagePlayer(scenes);
        player.Host.Start(SceneNames.Home);
        player.Host.Start(Corner);
        player.Host.Step(2);
    }

    public void Dispose() => player.Dispose();

    private CameraControl View => player.Get("Main Camera").Require<CameraControl>();

    [Fact]
    public void HandMirror_HeldUp_TurnsItsOwnCameraNotTheView_AndPutDownRestoresEverything()
    {
        player.LookAtAndTap("Hand Mirror");
        Assert.True(player.Shown("Canvas_HandMirror"));
        Assert.True(player.Shown("Mirror Camera"));
        Assert.False(View.activeControl);
        var camera = player.Get("Mirror Camera").Transform;
        Assert.Equal(new Vector3(0f, 0f, -1.5f), camera.LocalPosition);

        // Both rotations are taken before the drag: the view's must come out exactly equal, the
        // mirror camera's must differ.
        var view = View.Transform.Rotation;
        var before = camera.Rotation;
        player.Host.Drag(new(150f, 480f), new(390f, 480f));
        Assert.Equal(view, View.Transform.Rotation);
        Assert.NotEqual(before, camera.Rotation);

        player.Host.PressKey(Key.Escape);
        Assert.False(player.Shown("Canvas_HandMirror"));
        Assert.True(View.activeControl);
        Assert.Equal(new Vector3(0f, 0f, -1f), camera.LocalPosition);
        // Angles read back from a rotation carry rounding errors, so the distance to the expected
        // angles is compared to two decimals.
        Assert.Equal(0f, Vector3.Distance(new Vector3(0f, 180f, 10f), camera.LocalEulerAngles), 2);
    }

    [Fact]
    public void MirrorCabinet_RattlesWhileLocked_AndSwingsOpenFromItsButton()
    {
        var cabinet = player.Get("Mirror_Door").Require<Mirror_Door>();
        player.LookAtAndTap("Mirror_Door/Leaf");
        Assert.True(cabinet.IsAnimating);
        // The rattle has to end first, or the wait after the button could be watching the wrong
        // animation.
        player.Host.StepUntil(() => !cabinet.IsAnimating);

        player.LookAtAndTap("Cabinet Button");
        Assert.True(cabinet.unlock);
        player.Host.StepUntil(() => !cabinet.IsAnimating);
        Assert.True(player.Get("Mirror_Door/Leaf").Transform.LocalEulerAngles.Y > 80f);
    }

    [Fact]
    public void LockPair_OpensTheDoorOnlyWhenTheSecondBecomesRightWhileTheFirstIs()
    {
        Dial("PairLock_A", TestSceneStagePlay.PairAnswerA);
        var door = player.Get("ExitDoor").Require<Door>();
        player.Host.StepSeconds(1f);
        Assert.False(door.unlock);
        player.Tap("Canvas_Focus_PairLock_A/BackButton");

        Dial("PairLock_B", TestSceneStagePlay.PairAnswerB);
        player.Host.StepSeconds(0.6f);
        Assert.True(door.unlock);
        // Both locks of the pair look open once it opens, not only the one that completed it.
        Assert.False(player.Get("PairLock_B/Digit_0").ActiveSelf);
        Assert.False(player.Get("PairLock_A/Digit_0").ActiveSelf);
    }

    [Fact]
    public void LastDoor_UnlockedByItsLock_OpensOntoTheSky_ThenTheEndingAndTheResultLines_AndGoesHomeWithoutAnAd()
    {
        Dial("LastDoorLock", TestSceneStagePlay.LastDoorAnswer);
        player.Host.StepSeconds(0.6f);
        Assert.False(player.Shown("Closed Door"));
        Assert.True(player.Shown("Open Sky"));

        player.LookAtAndTap("Open Sky");
        Assert.False(player.Shown("Canvas_Main"));
        Assert.False(player.Shown("Water4Advanced"));
        player.Host.StepUntil(() => player.Shown("Canvas_Result"));
        Assert.True(player.Shown("Canvas_Movie"));
        Assert.False(player.Shown("Text_1"));
        // The result lines come one after another: at 3.05 seconds the second is there but not the
        // third, and at 7.05 the fourth is.
        player.Host.StepSeconds(3.05f);
        Assert.True(player.Shown("Text_1") && player.Shown("Text_2") && !player.Shown("Text_3"));
        player.Host.StepSeconds(4f);
        Assert.True(player.Shown("Text_4"));

        player.Tap("Canvas_Result/Card/Button_Home");
        // Checked straight after the tap, before the frames that lead to Home are stepped.
        Assert.Null(player.Host.Ads.OnScreen);
        player.StepUntilScene(SceneNames.Home, maxFrames: 5);
    }

    /// <summary>
    /// Taps are counted, not compared with the digit shown, so the dials must be untouched: "305"
    /// gives 3, 0 and 5 taps. Only the first three characters are used, and the lock's close-up
    /// stays open afterwards.
    /// </summary>
    private void Dial(string lockName, string answer)
    {
        player.LookAtAndTap(lockName);
        for (var d = 0; d < 3; d++)
        {
            for (var i = 0; i < answer[d] - '0'; i++)
            {
                player.Tap($"Canvas_Focus_{lockName}/Dial_{d}");
            }
        }
    }
}
