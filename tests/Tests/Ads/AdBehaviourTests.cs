/*
 * Plays the game's ad behaviours against the engine's ad service: the rewarded ad that opens the
 * hint, the interstitial on the way home, and the banner. Each test fixes the load latency,
 * failure mode or platform first, then moves game time by steps and taps or calls what a player
 * would set off. Results are read from which scene objects are active, which scene is loaded and
 * which lines were logged. Apart from the banner test, which builds a bare host with one object,
 * the tests share the AdsFixture scene and dispose it at their end.
 */
using TenRooms.Engine.Ads;
using TenRooms.Engine.Platform;
using TenRooms.Game;
using TenRooms.Game.Ads;
using TenRooms.Tests.Engine;

namespace TenRooms.Tests.Ads;

public sealed class AdBehaviourTests
{
    [Fact]
    public void HintPlayThrough_ByPointer_WatchedToTheEnd_OpensTheHint_AndTheCloseLoadsTheNextAd()
    {
        using var ads = new AdsFixture();
        Assert.True(ads.Loading.ActiveSelf);
        Assert.False(ads.Active.ActiveSelf);
        ads.Host.StepUntil(() => ads.Active.ActiveSelf);
        Assert.False(ads.Loading.ActiveSelf);

        ads.Host.TapObject(ads.Active.Name);
        Assert.IsType<RewardedAd>(ads.Host.Ads.OnScreen);
        // The reward comes while the ad is still up: the hint is open and the confirmation gone
        // before the close is tapped. The close only swaps the active button back for the loading
        // one.
        ads.Host.StepSeconds(15.1f);
        Assert.True(ads.Hint.ActiveSelf);
        Assert.False(ads.Confirm.ActiveSelf);
        ads.Host.TapAdClose();
        ads.Host.Step();

        Assert.True(ads.Loading.ActiveSelf);
        Assert.False(ads.Active.ActiveSelf);
        Assert.True(ads.Hint.ActiveSelf);
        ads.Host.StepUntil(() => ads.Active.ActiveSelf);
        // The order matters as much as the lines: the reward is logged before the close, and the
        // second load line only after it, which shows that the close asked for the next ad.
        Assert.Equal(
            [
                "HandleRewardedAdLoaded event received",
                "HandleRewardedAdRewarded event received for 1 hint",
                "HandleRewardedAdClosed event received",
                "HandleRewardedAdLoaded event received",
            ],
            ads.GameLines.Where(l => l.Contains("Rewarded", StringComparison.Ordinal)));
        // Both behaviours initialised the service; the second call changed nothing.
        Assert.Single(ads.Host.Log.Lines, l => l.Contains("house-ad service is ready", StringComparison.Ordinal));
    }

    [Fact]
    public void Rewarded_ClosedEarly_GrantsNothing_LeavesTheConfirmationOpen_AndReloads()
    {
        using var ads = new AdsFixture();
        ads.Host.StepUntil(() => ads.Active.ActiveSelf);

        ads.Host.TapObject(ads.Active.Name);
        // Five seconds fall short of the watch that earns the reward; the play-through above steps
        // 15.1.
        ads.Host.StepSeconds(5f);
        ads.Host.TapAdClose();
        ads.Host.Step();

        Assert.False(ads.Hint.ActiveSelf);
        Assert.True(ads.Confirm.ActiveSelf);
        Assert.True(ads.Loading.ActiveSelf);
        Assert.False(ads.Active.ActiveSelf);
        // "Rewarded event" matches only the reward's own line. The load and close lines also
        // contain "Rewarded", but followed by "AdLoaded" or "AdClosed".
        Assert.DoesNotContain(ads.GameLines, l => l.Contains("Rewarded event", StringComparison.Ordinal));
        ads.Host.StepUntil(() => ads.Active.ActiveSelf);
    }

    [Fact]
    public void Rewarded_NotReady_TheYesButtonDoesNothing()
    {
        using var ads = new AdsFixture(new AdSettings { LoadLatencySeconds = 5f });

        // Called directly because the button to tap is not shown until an ad has loaded, and with
        // a latency of 5 seconds a single step leaves it loading.
        ads.Host.Find("Ads").Require<RewardsAds>().UserChoseToWatchAd();
        ads.Host.Step();

        Assert.Null(ads.Host.Ads.OnScreen);
        Assert.True(ads.Loading.ActiveSelf);
    }

    [Theory]
    [InlineData(AdFailureMode.FailToLoad)]
    [InlineData(AdFailureMode.FailToShow)]
    public void Rewarded_FailuresAreNotHandled_NothingChangesAndNoReloadIsTried(AdFailureMode mode)
    {
        using var ads = new AdsFixture(new AdSettings { FailureMode = mode });
        ads.Host.StepSeconds(2f);
        if (mode == AdFailureMode.FailToShow)
        {
            Assert.True(ads.Active.ActiveSelf);
            ads.Host.TapObject(ads.Active.Name);
        }

        // Ten more seconds give a retry time to show itself, as a changed button or a further log
        // line.
        ads.Host.StepSeconds(10f);

        Assert.Null(ads.Host.Ads.OnScreen);
        Assert.Equal(mode == AdFailureMode.FailToLoad, ads.Loading.ActiveSelf);
        Assert.Equal(mode == AdFailureMode.FailToShow, ads.Active.ActiveSelf);
        Assert.False(ads.Hint.ActiveSelf);
        // The one line under FailToShow is that of the load, which succeeded; a reload would make
        // it two. Under FailToLoad no handler logs at all.
        var expected = mode == AdFailureMode.FailToShow ? 1 : 0;
        Assert.Equal(expected, ads.GameLines.Count(l => l.StartsWith("HandleRewarded", StringComparison.Ordinal)));
    }

    [Fact]
    public void ReturnHome_BeforeTheAdHasLoaded_ShowsBackAndGoesHomeAtOnce()
    {
        using var ads = new AdsFixture(new AdSettings { LoadLatencySeconds = 3f });

        ads.Interstitial.ReturnHome();
        Assert.True(ads.Back.ActiveSelf);
        ads.Host.Step();

        Assert.Equal(SceneNames.Home, ads.Scene);
    }

    [Fact]
    public void ReturnHome_WithALoadedAd_ShowsIt_AndGoesHomeOnlyWhenItCloses()
    {
        using var ads = new AdsFixture();
        ads.Host.StepSeconds(1.1f);
        Assert.Contains("HandleAdLoaded event received", ads.GameLines);

        ads.Interstitial.ReturnHome();
        Assert.True(ads.Back.ActiveSelf);
        // The stage must still be loaded while the ad is on screen; only the close may change the
        // scene.
        ads.Host.StepSeconds(4f);
        Assert.IsType<InterstitialAd>(ads.Host.Ads.OnScreen);
        Assert.Equal(AdsFixture.Stage, ads.Scene);
        ads.Host.StepSeconds(1f);
        ads.Host.TapAdClose();
        ads.Host.Step();

        Assert.Equal(SceneNames.Home, ads.Scene);
        // Rewarded lines drop out because they start with "HandleRewarded", not "HandleAd".
        // Distinct keeps the first of each repeated line, so this checks the order of the events
        // and not how often each came.
        Assert.Equal(
            ["HandleAdLoaded event received", "HandleAdOpened event received", "HandleAdClosed event received"],
            ads.GameLines.Where(l => l.StartsWith("HandleAd", StringComparison.Ordinal) && !l.Contains("Height", StringComparison.Ordinal)).Distinct());
    }

    [Fact]
    public void ReturnHome_InTheEditorOnWindows_GoesHomeAtOnceThoughAnAdIsLoaded()
    {
        using var ads = new AdsFixture(prepare: runtime => runtime.AddService(new RuntimePlatform(RuntimePlatform.Editor, RuntimePlatform.Windows)));
        // The same wait after which the test above finds the interstitial loaded, so going home
        // here without a close is due to the platform.
        ads.Host.StepSeconds(1.1f);

        ads.Interstitial.ReturnHome();
        ads.Host.Step();

        Assert.Equal(SceneNames.Home, ads.Scene);
    }

    [Theory]
    [InlineData(AdFailureMode.FailToLoad, "HandleFailedToReceiveAd event received with message: Network error: the ad server could not be reached.")]
    [InlineData(AdFailureMode.FailToShow, "HandleAdFailedToShow event received with message: The ad could not be presented.")]
    public void ReturnHome_AfterAFailedLoadOrShow_StillEndsAtHome(AdFailureMode mode, string line)
    {
        using var ads = new AdsFixture(new AdSettings { FailureMode = mode });
        ads.Host.StepSeconds(1.1f);

        // No close is tapped in either case: the failure itself must not leave the player stuck in
        // the stage.
        ads.Interstitial.ReturnHome();
        ads.Host.Step(2);

        Assert.Equal(SceneNames.Home, ads.Scene);
        Assert.Contains(line, ads.GameLines);
    }

    [Theory]
    [InlineData(AdFailureMode.None, new[] { "HandleAdLoaded event received", "Ad Height: 84, width: 540" })]
    [InlineData(AdFailureMode.FailToLoad, new[] { "HandleFailedToReceiveAd event received with message: Network error: the ad server could not be reached." })]
    public void Banner_LogsItsSizeHeightFirst_OrTheFailureOnce(AdFailureMode mode, string[] lines)
    {
        // Created inactive so that the failure mode is set before the banner starts and asks for
        // its ad.
        using var host = EngineFixtures.Host("Banner", world => world.CreateObject("Banner", active: false).AddComponent<UpperBannerAds>());
        host.Ads.Settings = new AdSettings { FailureMode = mode };
        host.Find("Banner").SetActive(true);

        // A long run, so that a repeated load or failure line would break the exact match below.
        host.StepSeconds(30f);

        Assert.Equal(lines, host.Log.Lines.Where(l => l.StartsWith("HandleAd", StringComparison.Ordinal) || l.StartsWith("Ad ", StringComparison.Ordinal) || l.StartsWith("HandleFailed", StringComparison.Ordinal)));
        Assert.Equal(mode == AdFailureMode.None ? 1 : 0, host.Ads.VisibleBanners.Count);
        // The banner shows without initialising the service, which the rewarded and interstitial
        // behaviours do themselves.
        Assert.False(host.Ads.IsInitialized);
    }
}
