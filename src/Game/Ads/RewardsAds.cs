using System.Globalization;
using TenRooms.Engine;
using TenRooms.Engine.Ads;

namespace TenRooms.Game.Ads;

/// <summary>
/// The hint's rewarded ad: the confirmation window's yes button shows its loading form until an ad has
/// loaded, then its active form; watching the ad to its end opens the hint. A new ad loads after every close.
/// </summary>
public sealed class RewardsAds : Behaviour
{
    private RewardedAd? rewardedAd;

    public SceneObject button_Yes_Loding = null!;
    public SceneObject button_Yes_Active = null!;
    public SceneObject hintConfirmWindow = null!;
    public SceneObject hintWindow = null!;

    /// <summary>Shown in the confirmation window when an ad was closed before its end: the hint comes with the whole ad.</summary>
    public SceneObject? earlyCloseNote;

    private bool rewardedSinceShow;

    /// <summary>True once an ad of this visit was watched to its end.</summary>
    public bool HasRewarded { get; private set; }

    private AdService Ads => Runtime.Service<AdService>();

    protected override void OnCreated()
    {
        button_Yes_Loding.SetActive(true);
        button_Yes_Active.SetActive(false);
        Ads.Initialize(() => { });
        CreateAndLoadRewardedAd();
    }

    /// <summary>Makes, subscribes and loads a new ad; the previous one is simply dropped.</summary>
    public void CreateAndLoadRewardedAd()
    {
        rewardedAd = Ads.CreateRewardedAd(Ads.Settings.Units.Rewarded);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.RewardEarned += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        var request = new AdRequest();
        rewardedAd.Load(request);
    }

    /// <summary>Bound to the active yes button.</summary>
    public void UserChoseToWatchAd()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded)
        {
            rewardedSinceShow = false;
            earlyCloseNote?.SetActive(false);
            rewardedAd.Show();
        }
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args)
    {
        Log.Info("HandleRewardedAdLoaded event received");
        button_Yes_Active.SetActive(true);
        button_Yes_Loding.SetActive(false);
    }

    public void HandleUserEarnedReward(object? sender, AdReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        Log.Info("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.CurrentCulture) + " " + reward.Type);
        rewardedSinceShow = true;
        HasRewarded = true;
        hintConfirmWindow.SetActive(false);
        hintWindow.SetActive(true);
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        button_Yes_Active.SetActive(false);
        button_Yes_Loding.SetActive(true);
        Log.Info("HandleRewardedAdClosed event received");
        // Closed early, the player is back at the question: say why no hint came.
        earlyCloseNote?.SetActive(!rewardedSinceShow);
        rewardedSinceShow = false;
        CreateAndLoadRewardedAd();
    }
}
