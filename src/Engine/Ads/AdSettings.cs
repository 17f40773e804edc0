namespace TenRooms.Engine.Ads;

/// <summary>How the local ad service behaves: its unit identifiers, how long a load takes, how often it fills, how it fails.</summary>
public sealed record AdSettings
{
    public AdUnitIds Units { get; init; } = new();

    /// <summary>Seconds of game time from a load request to its loaded or failed event.</summary>
    public float LoadLatencySeconds { get; init; } = 1f;

    /// <summary>The share of loads that find an ad, from 0 (never) to 1 (always); the others fail with "No fill".</summary>
    public float FillRate { get; init; } = 1f;

    public AdFailureMode FailureMode { get; init; } = AdFailureMode.None;

    /// <summary>Seconds an interstitial stays on screen before it can be closed.</summary>
    public float InterstitialCloseDelaySeconds { get; init; } = 5f;

    /// <summary>Seconds a rewarded ad must be watched for its reward.</summary>
    public float RewardedLengthSeconds { get; init; } = 15f;

    /// <summary>Where the action button and a tapped banner lead (the maker's store page); none when null.</summary>
    public string? ClickThroughUrl { get; init; }
}
