using TenRooms.Engine.Ads;

namespace TenRooms.Game.Ads;

/// <summary>A banner along the top edge, from the top banner unit.</summary>
public sealed class UpperBannerAds : BannerAds
{
    private protected override AdPosition Position => AdPosition.Top;

    private protected override string UnitId(AdUnitIds units) => units.TopBanner;
}
