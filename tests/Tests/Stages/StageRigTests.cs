using System.Numerics;
using TenRooms.Content.Stages.Stage01;
using TenRooms.Content.Text;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

/// <summary>What every stage gets from the rig, tried in stage 01: the menu, the settings, the hint, the keys.</summary>
public sealed class StageRigTests : IDisposable
{
    private readonly StagePlayer player = new();

    public StageRigTests()
    {
        // The home scene writes the first-run settings, as on a player's first start.
        player.Host.Start(SceneNames.Home);
        // The order matters: the settings written by the home scene stay in the host's store, and
        // the stage starts with them in place.
        player.Host.Start(Stage01Scene.Name);
        player.Host.Step(2);
    }

    public void Dispose() => player.Dispose();

    private CameraControl View => player.Get("Main Camera").Require<CameraControl>();

    [Fact]
    public void Escape_StepsBackFromTheInspection_TheCloseUp_AndTheMenu()
    {
        player.LookAtAndTap("Memo");
        player.Tap("Item_0");
        player.Tap("Item_0");
        Assert.True(player.Shown("ItemSearch"));
        player.Host.PressKey(Key.Escape);
        Assert.False(player.Shown("ItemSearch"));
        Assert.True(View.activeControl);

        player.LookAtAndTap("DialLock");
        Assert.True(player.Shown("Canvas_Focus_DialLock"));
        player.Host.PressKey(Key.Escape);
        Assert.False(player.Shown("Canvas_Focus_DialLock"));
        Assert.True(player.Shown("Canvas_Main"));

        player.Tap("Icon_Menu");
        player.Tap("Button_Settings");
        player.Host.PressKey(Key.Escape);
        Assert.False(player.Shown("SettingsPanel"));
        Assert.True(player.Shown("Menu"));
        player.Host.PressKey(Key.Escape);
        Assert.False(player.Shown("Menu"));

        // With nothing to step back from, Esc pauses: the menu opens, and Esc closes it again.
        player.Host.PressKey(Key.Escape);
        Assert.True(player.Shown("Menu"));
        player.Host.PressKey(Key.Escape);
        Assert.False(player.Shown("Menu"));
    }

    [Fact]
    public void InADialCloseUp_UpAndDownTurnTheDialUnderFocus_LeftAndRightMoveIt()
    {
        var dials = player.Get("DialLock").Require<TenRooms.Game.Puzzles.DialLockBase>();
        var start = dials.dialNum.ToArray();
        player.LookAtAndTap("DialLock");
        Assert.False(player.Shown("Canvas_Focus_DialLock/DialRing"));

        player.Host.PressKey(Key.Up);
        // The keys bring up the focus ring, which marks the dial under focus: one ring, not two.
        Assert.True(player.Host.Runtime.Focus.IsOn(player.Get("Canvas_Focus_DialLock/Dial_0")));
        Assert.False(player.Shown("Canvas_Focus_DialLock/DialRing"));
        player.Host.PressKey(Key.Right);
        player.Host.PressKey(Key.Down);
        player.Host.PressKey(Key.Right);
        player.Host.PressKey(Key.Right);
        Assert.True(player.Host.Runtime.Focus.IsOn(player.Get("Canvas_Focus_DialLock/Dial_2")));
        player.Host.PressKey(Key.Up);

        Assert.Equal(new[] { (start[0] + 1) % 10, (start[1] + 9) % 10, (start[2] + 1) % 10 }, dials.dialNum);
        Assert.Equal(dials.dialNum.Select(d => d.ToString(System.Globalization.CultureInfo.InvariantCulture)), dials.displayNum.Select(l => l.Text));

        // A touch on a dial turns it and puts the focus there: Down takes that turn back.
        player.Tap("Canvas_Focus_DialLock/Dial_0");
        player.Host.PressKey(Key.Down);
        Assert.Equal((start[0] + 1) % 10, dials.dialNum[0]);
        Assert.Equal((start[2] + 1) % 10, dials.dialNum[2]);
    }

    [Theory]
    [InlineData(PlayerAction.Menu, PlayerAction.Menu)]
    [InlineData(PlayerAction.Back, PlayerAction.Back)]
    [InlineData(PlayerAction.Menu, PlayerAction.Back)]
    public void AnotherDevicesActions_OpenAndCloseTheMenuAsTheKeysDo(PlayerAction open, PlayerAction close)
    {
        player.Host.Ask(open);
        Assert.True(player.Shown("Menu"));
        player.Tap("Button_Home");
        Assert.True(player.Shown("HomeConfirm"));
        // One step back closes the top window only, not the menu under it.
        player.Host.Ask(PlayerAction.Back);
        Assert.False(player.Shown("HomeConfirm"));
        Assert.True(player.Shown("Menu"));
        player.Host.Ask(close);
        Assert.False(player.Shown("Menu"));
    }

    [Fact]
    public void LockedDoor_RattlesOnATouch_RefusesTouchesUntilItsAnimationEnds_ThenRattlesAgain()
    {
        var door = player.Get("ExitDoor").Require<Door>();
        // The pixel is kept so that the second tap follows at once; searching for the door again
        // could drag the view while the animation runs.
        var pixel = player.LookAt("ExitDoor/Leaf");
        player.Host.Tap(pixel);
        Assert.True(door.IsAnimating);
        player.Host.Tap(pixel);
        // A refused touch is recognised by its line in the log, since the door is animating either
        // way.
        Assert.Contains(Door.BusyLine, player.Host.Log.Lines);

        player.Host.StepUntil(() => !door.IsAnimating, maxFrames: 60);
        Assert.False(door.unlock);
        player.Host.Tap(pixel);
        Assert.True(door.IsAnimating);
    }

    [Fact]
    public void ArrowKeys_TurnTheView_OnlyWhileItsControlIsOn()
    {
        var heading = () => View.Transform.Forward;
        var before = heading();
        player.Host.HoldKey(Key.Right, true);
        player.Host.Step(30);
        player.Host.HoldKey(Key.Right, false);
        var turned = heading();
        // For level unit directions this Y is minus the sine of the turn to the right. Facing (0,
        // 0, -1) and turning to (1, 0, 0) gives -1; below -0.5 means between 30 and 150 degrees.
        Assert.True(Vector3.Cross(before, turned).Y < -0.5f, "Half a second of the right arrow looks well to the right.");

        player.LookAtAndTap("DialLock");
        // Taken after the tap, because bringing the lock into view may itself turn the camera.
        var focused = heading();
        player.Host.HoldKey(Key.Left, true);
        player.Host.Step(30);
        player.Host.HoldKey(Key.Left, false);
        Assert.Equal(focused, heading());
    }

    [Fact]
    public void Settings_AreHeardAndFeltAtOnce()
    {
        var mixer = AudioSystem.Ensure(player.Host.Runtime).Mixer;
        player.Tap("Icon_Menu");
        player.Tap("Button_Settings");
        Assert.Equal("100%", Label("BGM/Num"));

        // Music slider dragged to its left end: silence; the turn inverted: both drags turn the other way.
        var track = player.Get("BGM/Slider").Require<Widget>();
        var right = player.Host.ScreenPointOf(track);
        // ScreenRect is in the interface's reference units, while Drag takes window pixels, so the
        // point is converted.
        var left = player.Host.Layout.ToWindow(new Vector2(track.ScreenRect.X, track.ScreenRect.Center.Y));
        // Ends 20 pixels beyond the track's left edge, so the value must stop at its minimum.
        player.Host.Drag(right, left - new Vector2(20f, 0f));
        Assert.Equal("00%", Label("BGM/Num"));
        Assert.True(mixer.GetFloat(AudioMixer.Bgm, out var bgm));
        Assert.Equal(-80f, bgm);
        // One drag has to reach three places: the label, the running mixer and the saved setting.
        Assert.Equal(-80, player.Host.Store.LoadInt(SaveKeys.BGM_Volume));

        player.Tap("CameraRoteDir/Toggle");
        Assert.Equal(-1, View.roteDir);
        Assert.Equal(-1, player.Get("ItemSearch").Require<ItemSearch>().roteDir);
    }

    [Fact]
    public void Hint_AfterTheRewardedAdWatchedToItsEnd_ShowsTheFirstStep_AndLaterHintsOpenAtOnceInPlainWords()
    {
        player.Tap("Icon_Hint");
        Assert.True(player.Shown("Button_Yes_Loding"));
        Assert.False(player.Get("Button_Yes_Loding").Require<Button>().Interactable);
        player.Host.StepUntil(() => player.Shown("Button_Yes_Active"));

        player.Tap("Button_Yes_Active");
        Assert.NotNull(player.Host.Ads.OnScreen);
        player.Host.StepSeconds(player.Host.Ads.Settings.RewardedLengthSeconds + 0.2f);
        player.Host.TapAdClose();
        player.Host.Step(2);

        Assert.True(player.Shown("HintWindow"));
        Assert.False(player.Shown("HintConfirmWindow"));
        Assert.Equal(LocalisedTexts.English("hint.01.memo"), Label("HintWindow/Card/HintText"));
        player.Tap("HintWindow/Card/Button_Close");
        Assert.False(player.Shown("HintWindow"));

        // The ad of this visit was watched whole: the next hint comes at once, in plain words.
        player.Tap("Icon_Hint");
        Assert.False(player.Shown("HintConfirmWindow"));
        Assert.True(player.Shown("HintWindow"));
        Assert.Equal(LocalisedTexts.English("hint.01.memo.plain"), Label("HintWindow/Card/HintText"));
    }

    [Fact]
    public void Hint_AdClosedBeforeItsEnd_SaysTheHintComesWithTheWholeAd_UntilTheNextTry()
    {
        player.Tap("Icon_Hint");
        Assert.False(player.Shown("HintConfirmWindow/Card/EarlyCloseNote"));
        player.Host.StepUntil(() => player.Shown("Button_Yes_Active"));
        player.Tap("Button_Yes_Active");
        player.Host.StepSeconds(5f);
        player.Host.TapAdClose();
        player.Host.Step(2);

        Assert.False(player.Shown("HintWindow"));
        Assert.True(player.Shown("HintConfirmWindow/Card/EarlyCloseNote"));
        Assert.Equal(LocalisedTexts.English("hint.early_close"), Label("HintConfirmWindow/Card/EarlyCloseNote"));

        player.Host.StepUntil(() => player.Shown("Button_Yes_Active"));
        player.Tap("Button_Yes_Active");
        Assert.False(player.Shown("HintConfirmWindow/Card/EarlyCloseNote"));
        player.Host.StepSeconds(player.Host.Ads.Settings.RewardedLengthSeconds + 0.2f);
        player.Host.TapAdClose();
        player.Host.Step(2);
        Assert.True(player.Shown("HintWindow"));
    }

    [Fact]
    public void BackToHome_AsksFirst_ThenLeavesThroughTheInterstitial()
    {
        player.Host.StepSeconds(1.5f);
        player.Tap("Icon_Menu");
        player.Tap("Button_Home");
        player.Tap("HomeConfirm/Card/Button_No");
        Assert.False(player.Shown("HomeConfirm"));

        // Tap fails on a hidden widget, so this also proves that answering No left the menu open.
        player.Tap("Button_Home");
        player.Tap("HomeConfirm/Card/Button_Yes");
        Assert.True(player.Shown("Back"));
        Assert.NotNull(player.Host.Ads.OnScreen);
        // The stage stays loaded beneath the ad; home comes only after the ad is closed.
        Assert.Equal(Stage01Scene.Name, player.Scene);
        player.Host.StepSeconds(player.Host.Ads.Settings.InterstitialCloseDelaySeconds + 0.2f);
        player.Host.TapAdClose();
        player.StepUntilScene(SceneNames.Home);
        // A missing key and a saved false both count as locked; Exists is asked first so that a
        // missing key is never loaded.
        Assert.False(player.Host.Store.Exists(SaveKeys.UnlockStage_02) && player.Host.Store.LoadBool(SaveKeys.UnlockStage_02));
    }

    private string Label(string path) => player.Get(path).Require<Label>().Text;
}
