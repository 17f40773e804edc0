using TenRooms.Engine;

namespace TenRooms.Game.Ads;

/// <summary>
/// The hint icon's touch: the first hint of a visit is offered for a rewarded ad; once one ad has been watched
/// to its end, every further hint of the visit opens at once.
/// </summary>
public sealed class HintIcon : Behaviour
{
    public RewardsAds ads = null!;

    public void Open()
    {
        if (ads.HasRewarded)
        {
            ads.hintWindow.SetActive(true);
            return;
        }
        ads.earlyCloseNote?.SetActive(false);
        ads.hintConfirmWindow.SetActive(true);
    }
}
