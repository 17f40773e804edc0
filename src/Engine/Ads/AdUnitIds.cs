namespace TenRooms.Engine.Ads;

/// <summary>
/// The ad unit identifiers the game uses, one per placement. The local service serves units named
/// "house/...": anything else fails to load, as a mistyped unit of a real network would.
/// </summary>
public sealed record AdUnitIds
{
    public const string HousePrefix = "house/";

    public string Rewarded { get; init; } = HousePrefix + "rewarded";

    public string Interstitial { get; init; } = HousePrefix + "interstitial";

    public string TopBanner { get; init; } = HousePrefix + "banner-top";

    public string BottomBanner { get; init; } = HousePrefix + "banner-bottom";

    public static bool IsServed(string unitId) =>
        unitId.StartsWith(HousePrefix, StringComparison.Ordinal) && unitId.Length > HousePrefix.Length;
}
