namespace TenRooms.Engine.Ads;

/// <summary>
/// An ad that covers the whole screen once shown and owns the pointer until it is closed: no press reaches the
/// interface, the 3D view or a drag below it.
/// </summary>
public abstract class FullScreenAd : Ad
{
    private protected FullScreenAd(AdService service, string unitId, World scene)
        : base(service, unitId, scene)
    {
    }

    public event EventHandler<AdErrorEventArgs>? FailedToShow;

    public bool IsLoaded => State == AdState.Loaded;

    /// <summary>Seconds of game time the ad has been on screen.</summary>
    public float ShownSeconds { get; internal set; }

    /// <summary>True when the close control works.</summary>
    public abstract bool CanClose { get; }

    /// <summary>Puts a loaded ad on screen; otherwise a failed-to-show event follows.</summary>
    public void Show() => Service.Show(this);

    internal virtual void Advance(float seconds) => ShownSeconds += seconds;

    internal void RaiseFailedToShow(AdErrorEventArgs error) => FailedToShow?.Invoke(this, error);
}
