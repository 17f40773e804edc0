/*
 * Plays the ad showcase scene headlessly in one run, since each tap depends on the state the
 * previous one left: the rewarded ad opens the hint, and the interstitial leads to the home scene.
 */
using TenRooms.Content;
using TenRooms.Content.Showcase;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Testing;
using TenRooms.Game;

namespace TenRooms.Tests.Ads;

public sealed class AdShowcasePlayThroughTests
{
    [Fact]
    public void AdShowcasePlayThrough_HintAfterTheRewardedAd_ThenHomeThroughTheInterstitial()
    {
        using var host = new HeadlessHost(GameScenes.Create());
        host.Start(AdShowcaseScene.Name);
        host.StepSeconds(1.5f);
        Assert.Equal(2, host.Ads.VisibleBanners.Count);

        host.TapObject("HintButton");
        host.TapObject("Button_Yes_Active");
        Assert.IsType<RewardedAd>(host.Ads.OnScreen);
        // Simulated time, which lets the ad run before its close is tapped.
        host.StepSeconds(15.5f);
        host.TapAdClose();
        // The hint window is checked only after another step has followed the close.
        host.Step();
        Assert.True(host.Find("HintWindow").ActiveSelf);
        host.TapObject("Button_Close");

        host.TapObject("HomeButton");
        Assert.IsType<InterstitialAd>(host.Ads.OnScreen);
        host.StepSeconds(5.1f);
        host.TapAdClose();
        host.Step(2);

        Assert.Equal(SceneNames.Home, host.World.SceneName);
    }
}
