using System.Collections.Concurrent;
using System.Numerics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Ui;

namespace TenRooms.Engine.Ads;

/// <summary>
/// The local ad service: house ads of the maker's games in the interstitial, rewarded and banner formats,
/// with a configurable load latency, fill rate and failure mode.
/// <para>
/// Every event and every completion callback is queued and delivered on the main thread at the start of the
/// next frame, before its input: handlers may change the scene as any other hook does. Time is game time, so
/// a fixed frame time gives reproducible loads and countdowns.
/// </para>
/// <para>
/// While a full-screen ad is shown it owns the pointer and the keys (Esc closes it when it can be closed);
/// a press on a banner belongs to the banner. Ads are destroyed when the scene they were made in is left.
/// </para>
/// </summary>
public sealed class AdService : IFrameSystem
{
    private readonly EngineRuntime runtime;
    private readonly ConcurrentQueue<(Ad? Ad, Action Deliver)> events = new();
    private readonly List<Ad> live = [];
    private readonly List<BannerView> visibleBanners = [];
    private readonly List<Action> pendingInitCallbacks = [];
    private bool initialising;
    private int nextCreative = -1;

    private AdService(EngineRuntime runtime) => this.runtime = runtime;

    public AdSettings Settings { get; set; } = new();

    /// <summary>Draws the fill rate's chances; separate from the game's random source so ads never shift it.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The language house ads are drawn in, asked each time one is drawn.</summary>
    public Func<AdLanguage> Language { get; set; } = () => AdLanguage.English;

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAd? OnScreen { get; private set; }

    /// <summary>The banners showing now, in the order they were made.</summary>
    public IReadOnlyList<BannerView> VisibleBanners
    {
        get
        {
            visibleBanners.Clear();
            foreach (var ad in live)
            {
                if (ad is BannerView { IsVisible: true } banner)
                {
                    visibleBanners.Add(banner);
                }
            }
            return visibleBanners;
        }
    }

    internal ScreenLayout Layout => runtime.Layout;

    /// <summary>Puts the service into the runtime: a frame system, an input overlay and a service by type.</summary>
    public static AdService Install(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.TryService<AdService>() is { } existing)
        {
            return existing;
        }
        var service = new AdService(runtime);
        runtime.AddService(service);
        runtime.AddSystem(FramePhase.BetweenFrames, service);
        runtime.AddInputOverlay(new AdPointer(service));
        runtime.SceneStarted += service.DestroyAdsNotOf;
        return service;
    }

    /// <summary>
    /// Starts the service; harmless to call again. Each call's callback runs once, between frames, after the
    /// service is ready (at the next frame when it already is).
    /// </summary>
    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (IsInitialized)
        {
            Post(null, onComplete);
            return;
        }
        pendingInitCallbacks.Add(onComplete);
        initialising = true;
    }

    public RewardedAd CreateRewardedAd(string unitId) => Track(new RewardedAd(this, unitId, runtime.World));

    public InterstitialAd CreateInterstitialAd(string unitId) => Track(new InterstitialAd(this, unitId, runtime.World));

    public BannerView CreateBannerView(string unitId, AdSize size, AdPosition position) =>
        Track(new BannerView(this, unitId, size, position, runtime.World));

    /// <summary>The window-pixel place of a banner in this layout: full width (or its own, centred) at its edge.</summary>
    public static Rect BannerRect(BannerView banner, ScreenLayout layout)
    {
        ArgumentNullException.ThrowIfNull(banner);
        var edge = AdLayout.Banner(banner.Position);
        var width = banner.Size.Width == AdSize.FullWidth ? edge.Width : banner.Size.Width * AdSize.ReferenceDensity;
        var height = banner.Size.Height * AdSize.ReferenceDensity;
        var y = banner.Position == AdPosition.Top ? edge.Y : ScreenLayout.ReferenceHeight - height;
        var topLeft = layout.ToWindow(new Vector2((edge.Width - width) / 2f, y));
        return new Rect(topLeft.X, topLeft.Y, width * layout.Scale, height * layout.Scale);
    }

    /// <summary>
    /// Whether an ad is under a window pixel, taking the pointer there; <paramref name="actionable"/> tells whether
    /// a click would do something (a close control that works, an action button, a banner).
    /// </summary>
    public bool CoversPointer(Vector2 windowPixel, ScreenLayout layout, out bool actionable)
    {
        if (OnScreen is { } ad)
        {
            var at = layout.ToReference(windowPixel);
            actionable = (ad.CanClose && AdLayout.CloseButton.Contains(at)) || AdLayout.ActionButton.Contains(at);
            return true;
        }
        actionable = BannerAt(windowPixel, layout) is not null;
        return actionable;
    }

    void IFrameSystem.Step(World world, in FrameTime time)
    {
        if (initialising)
        {
            initialising = false;
            IsInitialized = true;
            runtime.Log.Info("Ads: the local house-ad service is ready");
            foreach (var callback in pendingInitCallbacks)
            {
                Post(null, callback);
            }
            pendingInitCallbacks.Clear();
        }
        for (var i = 0; i < live.Count; i++)
        {
            var ad = live[i];
            if (ad.State == AdState.Loading)
            {
                ad.LoadTimeLeft -= time.Delta;
                if (ad.LoadTimeLeft <= 0f)
                {
                    Resolve(ad);
                }
            }
        }
        OnScreen?.Advance(time.Delta);
        // Handlers may post further events (a reload after a close): those wait for the next frame.
        var count = events.Count;
        for (var i = 0; i < count && events.TryDequeue(out var item); i++)
        {
            if (item.Ad is null || item.Ad.State != AdState.Destroyed)
            {
                item.Deliver();
            }
        }
        live.RemoveAll(ad => ad.State is AdState.Destroyed or AdState.Closed);
    }

    internal void Post(Ad? ad, Action deliver) => events.Enqueue((ad, deliver));

    internal void BeginLoad(Ad ad)
    {
        if (ad.State is AdState.Loading or AdState.Showing or AdState.Destroyed)
        {
            runtime.Log.Warn($"Ads: a load of unit '{ad.UnitId}' was asked while it is {ad.State}; ignored");
            return;
        }
        ad.State = AdState.Loading;
        ad.LoadTimeLeft = MathF.Max(0f, Settings.LoadLatencySeconds);
        if (!live.Contains(ad))
        {
            live.Add(ad);
        }
    }

    internal void Show(FullScreenAd ad)
    {
        var refusal = ad.State != AdState.Loaded ? "The ad is not loaded."
            : OnScreen is not null ? "Another ad is on screen."
            : Settings.FailureMode == AdFailureMode.FailToShow ? "The ad could not be presented."
            : null;
        if (refusal is not null)
        {
            Post(ad, () => ad.RaiseFailedToShow(new AdErrorEventArgs(refusal)));
            return;
        }
        ad.State = AdState.Showing;
        ad.ShownSeconds = 0f;
        OnScreen = ad;
        Post(ad, ad.RaiseOpened);
    }

    internal void Destroy(Ad ad)
    {
        ad.State = AdState.Destroyed;
        if (ReferenceEquals(OnScreen, ad))
        {
            OnScreen = null;
        }
    }

    /// <summary>Closes the full-screen ad on screen, as its close control does; false when it cannot be closed yet.</summary>
    public bool CloseOnScreen()
    {
        if (OnScreen is not { CanClose: true } ad)
        {
            return false;
        }
        OnScreen = null;
        ad.State = AdState.Closed;
        Post(ad, ad.RaiseClosed);
        return true;
    }

    private T Track<T>(T ad)
        where T : Ad
    {
        live.Add(ad);
        return ad;
    }

    private void Resolve(Ad ad)
    {
        var failure = !AdUnitIds.IsServed(ad.UnitId)
            ? $"Invalid ad unit identifier '{ad.UnitId}': the local service serves units named {AdUnitIds.HousePrefix}..."
            : Settings.FailureMode == AdFailureMode.FailToLoad ? "Network error: the ad server could not be reached."
            : Random.NextDouble() >= Settings.FillRate ? "No fill: there is no ad to show for this request."
            : null;
        if (failure is not null)
        {
            ad.State = AdState.FailedToLoad;
            var error = new AdErrorEventArgs(failure);
            Post(ad, () => ad.RaiseFailedToLoad(error));
            return;
        }
        var all = HouseAdCatalog.All;
        // The first ad of a run starts anywhere in the catalogue; the next ones take turns.
        nextCreative = nextCreative < 0 ? Random.Next(all.Count) : (nextCreative + 1) % all.Count;
        ad.Creative = all[nextCreative];
        ad.State = AdState.Loaded;
        Post(ad, ad.RaiseLoaded);
    }

    internal BannerView? BannerAt(Vector2 pixel, ScreenLayout layout)
    {
        foreach (var banner in VisibleBanners)
        {
            if (BannerRect(banner, layout).Contains(pixel))
            {
                return banner;
            }
        }
        return null;
    }

    /// <summary>The player followed an ad: to the store page, out of the game.</summary>
    internal void Follow(Ad ad, bool opens)
    {
        if (opens)
        {
            Post(ad, ad.RaiseOpened);
        }
        Post(ad, ad.RaiseLeftApplication);
        if (Settings.ClickThroughUrl is { } address)
        {
            runtime.Platform.OpenUrl(address);
        }
        if (opens)
        {
            Post(ad, ad.RaiseClosed);
        }
    }

    private void DestroyAdsNotOf(World world)
    {
        foreach (var ad in live)
        {
            if (!ReferenceEquals(ad.Scene, world))
            {
                Destroy(ad);
            }
        }
        live.RemoveAll(ad => ad.State == AdState.Destroyed);
    }
}
