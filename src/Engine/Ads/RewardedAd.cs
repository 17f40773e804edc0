namespace TenRooms.Engine.Ads;

/// <summary>
/// A full-screen ad that grants a reward when watched to its end. It can be closed at any time; closed early
/// it grants nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>What every house rewarded unit grants.</summary>
    public static readonly AdReward HouseReward = new("hint", 1);

    internal RewardedAd(AdService service, string unitId, World scene)
        : base(service, unitId, scene)
    {
    }

    public event EventHandler<AdReward>? RewardEarned;

    public override bool CanClose => true;

    public bool RewardGranted { get; private set; }

    public float SecondsUntilReward => MathF.Max(0f, Service.Settings.RewardedLengthSeconds - ShownSeconds);

    internal override void Advance(float seconds)
    {
        base.Advance(seconds);
        if (!RewardGranted && SecondsUntilReward <= 0f)
        {
            RewardGranted = true;
            Service.Post(this, () => RewardEarned?.Invoke(this, HouseReward));
        }
    }
}
