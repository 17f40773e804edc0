using TenRooms.Engine.Ads;

namespace TenRooms.Game.Ads;

/// <summary>A banner along the bottom edge, from the bottom banner unit.</summary>
public sealed class UnderBannerAds : BannerAds
{
    private protected override AdPosition Position => AdPosition.Bottom;

    private protected override string UnitId(AdUnitIds units) => units.BottomBanner;
}
