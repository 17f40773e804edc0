/*
 * Checks how escape times are stored and shown, using stage 01 as the example room. The tests
 * drive the game through StagePlayer and compare the store with the labels on the home scene and
 * the stage list. EscapeStage01 is the shared route: it plays the room once, ends back at home and
 * returns the whole seconds the escape screen showed. Expected label texts are built from the
 * English strings, so they follow changes in wording.
 */
using TenRooms.Content.Text;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stages;

/// <summary>What the stage list and the home show of rooms already escaped: a cleared mark, the best time, a count.</summary>
public sealed class StageRecordTests : IDisposable
{
    private readonly StagePlayer player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void TwoEscapes_TheSecondSlower_ShowEachTime_KeepTheBest_AndMarkTheCardCleared()
    {
        player.Host.Start(SceneNames.Home);
        Assert.False(player.Shown("ClearedCount"), "No count before the first room is escaped.");
        player.Tap("StartButton");
        Assert.False(player.Get("Stage_01").FindRequired("Cleared").ActiveSelf);
        // Back to the title, because EnterStageFromHome begins by tapping StartButton itself.
        player.Tap("StageSelectMenu/BackButton");

        var first = EscapeStage01(waitFirst: 0f);
        var second = EscapeStage01(waitFirst: 30f);
        // Both visits take the same steps apart from the wait, so 30 more seconds on the clock
        // remain 30 after rounding down.
        Assert.True(second >= first + 30, $"The second visit ({second} s) took longer than the first ({first} s).");
        // The slower second time must not overwrite the first.
        Assert.Equal(first, player.Host.Store.LoadInt("ClearTime_01"));

        player.Tap("StartButton");
        Assert.True(player.Shown("Stage_01/Cleared"));
        Assert.Equal(StageRecords.FormatTime(LocalisedTexts.English("select.best_time"), first), Text("Stage_01/Cleared/BestTime"));
        Assert.False(player.Get("Stage_02").FindRequired("Cleared").ActiveSelf, "Stage 2 is unlocked, not cleared.");
        player.Tap("StageSelectMenu/BackButton");
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalisedTexts.English("home.cleared"), 1, 10), Text("ClearedCount"));
    }

    [Fact]
    public void AnOldSave_WithoutTimes_ShowsItsClearedStagesWithoutATime()
    {
        // A stage counts as cleared when the next one is unlocked: keys 02, 03 and 04 mean that
        // 01, 02 and 03 were escaped, hence the count of 3, while 04 is open but not cleared.
        foreach (var key in new[] { SaveKeys.UnlockStage_02, SaveKeys.UnlockStage_03, SaveKeys.UnlockStage_04 })
        {
            player.Host.Store.Save(key, true);
        }
        player.Host.Start(SceneNames.Home);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalisedTexts.English("home.cleared"), 3, 10), Text("ClearedCount"));
        player.Tap("StartButton");
        foreach (var stage in new[] { "01", "02", "03" })
        {
            Assert.True(player.Shown($"Stage_{stage}/Cleared"));
            // ActiveSelf reads the time line's own switch, so a hidden parent cannot make this
            // pass.
            Assert.False(player.Get($"Stage_{stage}").FindRequired("Cleared/BestTime").ActiveSelf);
        }
        Assert.False(player.Get("Stage_04").FindRequired("Cleared").ActiveSelf);
        // Showing the old save must not write made-up times into it.
        Assert.All(SaveKeys.ClearTimeKeys, key => Assert.False(player.Host.Store.Exists(key)));
    }

    [Fact]
    public void AVisitLeftThroughTheMenu_StoresNoTime()
    {
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome("01");
        player.Host.StepSeconds(2f);
        player.Tap("Icon_Menu");
        player.Tap("Button_Home");
        player.Tap("HomeConfirm/Card/Button_Yes");
        // Leaving by the menu also brings up an ad. It is closed only after its countdown, with
        // 0.2 seconds to spare, and home loads after that.
        player.Host.StepUntil(() => player.Host.Ads.OnScreen is not null, maxFrames: 400);
        player.Host.StepSeconds(player.Host.Ads.Settings.InterstitialCloseDelaySeconds + 0.2f);
        player.Host.TapAdClose();
        player.StepUntilScene(SceneNames.Home);
        Assert.False(player.Host.Store.Exists("ClearTime_01"));
    }

    /// <summary>From the home, into stage 01, straight to its lock and out; the time the escape screen showed, in seconds.</summary>
    private int EscapeStage01(float waitFirst)
    {
        player.EnterStageFromHome("01");
        player.Host.StepSeconds(waitFirst);
        player.LookAtAndTap("DialLock");
        // Pairs of dial and taps: three on dial 0, one on dial 1 and four on dial 2, which sets
        // 3-1-4 from dials at 0.
        foreach (var (dial, turns) in new[] { (0, 3), (1, 1), (2, 4) })
        {
            for (var i = 0; i < turns; i++)
            {
                player.Tap("Dial_" + dial);
            }
        }
        var door = player.Get("ExitDoor").Require<Door>();
        player.Host.StepSeconds(0.6f);
        player.Host.StepUntil(() => !door.IsAnimating);
        // Fetch the clock while the room is still loaded; the reading is taken after the tap on
        // the door.
        var clock = player.Get(StageClock.ObjectName).Require<StageClock>();
        player.LookAtAndTap("ExitDoor/Leaf");
        // Rounded down to match the escape screen: 12.9 seconds counts as 12. The comparison below
        // would fail if the clock ran on into another second after this reading.
        var seconds = (int)MathF.Floor(clock.Seconds);
        player.Host.StepUntil(() => player.Host.Ads.OnScreen is not null, maxFrames: 400);
        Assert.Equal(StageRecords.FormatTime(LocalisedTexts.English(StageClock.TimeKey), seconds), Text("Canvas_Escape/Band/EscapeTime"));
        player.Host.StepSeconds(player.Host.Ads.Settings.InterstitialCloseDelaySeconds + 0.2f);
        player.Host.TapAdClose();
        player.StepUntilScene(SceneNames.Home);
        return seconds;
    }

    /// <summary>
    /// Reads the label whether or not it is shown, so visibility needs its own check.
    /// </summary>
    private string Text(string path) => player.Get(path).Require<Label>().Text;
}
