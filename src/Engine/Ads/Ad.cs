namespace TenRooms.Engine.Ads;

/// <summary>
/// An ad of the local service: made for a unit identifier, loaded with a request, and reporting what happens
/// to it through events. Every event reaches its handlers on the main thread between two frames, never inside
/// the call that caused it. An ad belongs to the scene it was made in and is destroyed when that scene is left.
/// </summary>
public abstract class Ad
{
    private protected Ad(AdService service, string unitId, World scene)
    {
        Service = service;
        UnitId = unitId;
        Scene = scene;
    }

    public string UnitId { get; }

    public AdState State { get; internal set; } = AdState.Created;

    /// <summary>The game this ad advertises, chosen when it loads.</summary>
    public HouseAdCreative? Creative { get; internal set; }

    public event EventHandler<EventArgs>? Loaded;

    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    public event EventHandler<EventArgs>? Opened;

    public event EventHandler<EventArgs>? Closed;

    /// <summary>The player followed the ad out of the game (its action button, or a tap on a banner).</summary>
    public event EventHandler<EventArgs>? LeftApplication;

    internal AdService Service { get; }

    internal World Scene { get; }

    /// <summary>Seconds left until a load in progress resolves.</summary>
    internal float LoadTimeLeft { get; set; }

    /// <summary>Asks for an ad; the answer comes as a loaded or a failed-to-load event after the load latency.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Service.BeginLoad(this);
    }

    /// <summary>Takes the ad off the screen for good; no event of it is delivered afterwards.</summary>
    public void Destroy() => Service.Destroy(this);

    internal void RaiseLoaded() => Loaded?.Invoke(this, EventArgs.Empty);

    internal void RaiseFailedToLoad(AdErrorEventArgs error) => FailedToLoad?.Invoke(this, error);

    internal void RaiseOpened() => Opened?.Invoke(this, EventArgs.Empty);

    internal void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);

    internal void RaiseLeftApplication() => LeftApplication?.Invoke(this, EventArgs.Empty);
}
