namespace TenRooms.Engine.Ads;

/// <summary>A full-screen ad shown between two parts of the game, closable after a countdown.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdService service, string unitId, World scene)
        : base(service, unitId, scene)
    {
    }

    public override bool CanClose => SecondsUntilClose <= 0f;

    public float SecondsUntilClose => MathF.Max(0f, Service.Settings.InterstitialCloseDelaySeconds - ShownSeconds);
}
