using TenRooms.Engine;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Platform;

namespace TenRooms.Game.Ads;

/// <summary>
/// The ad between a stage and the home scene: one interstitial is loaded when the stage starts, and
/// <see cref="ReturnHome"/> shows it and goes home when it closes, or goes home at once when none is ready.
/// </summary>
public sealed class InterstitialAds : Behaviour
{
    private InterstitialAd? interstitial;

    /// <summary>Shown as the first step of leaving for home.</summary>
    public SceneObject back = null!;

    private AdService Ads => Runtime.Service<AdService>();

    protected override void OnCreated()
    {
        Ads.Initialize(() => { });
        RequestInterstitial();
    }

    public void RequestInterstitial()
    {
        interstitial = Ads.CreateInterstitialAd(Ads.Settings.Units.Interstitial);
        interstitial.Loaded += HandleOnAdLoaded;
        interstitial.FailedToLoad += HandleOnAdFailedToLoad;
        interstitial.Opened += HandleOnAdOpened;
        interstitial.Closed += HandleOnAdClosed;
        interstitial.LeftApplication += HandleOnAdLeavingApplication;
        // An ad that fails to present itself never closes: without this the stage would never be left.
        interstitial.FailedToShow += HandleOnAdFailedToShow;
        var request = new AdRequest();
        interstitial.Load(request);
    }

    /// <summary>Called at the end of the exit door's escape; may also be bound to a control.</summary>
    public void ReturnHome()
    {
        back.SetActive(true);
        if (!Runtime.Service<RuntimePlatform>().IsWindowsEditor && interstitial is not null && interstitial.IsLoaded)
        {
            interstitial.Show();
        }
        else
        {
            Scenes.Load(SceneNames.Home);
        }
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args) => Log.Info("HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Log.Info("HandleFailedToReceiveAd event received with message: " + args.Message);
    }

    public void HandleOnAdOpened(object? sender, EventArgs args) => Log.Info("HandleAdOpened event received");

    public void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Log.Info("HandleAdClosed event received");
        Scenes.Load(SceneNames.Home);
    }

    public void HandleOnAdLeavingApplication(object? sender, EventArgs args) => Log.Info("HandleAdLeavingApplication event received");

    public void HandleOnAdFailedToShow(object? sender, AdErrorEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Log.Info("HandleAdFailedToShow event received with message: " + args.Message);
        Scenes.Load(SceneNames.Home);
    }
}
