/*
 * Requests a banner as soon as the behaviour is created and logs the events that follow. Derived
 * classes supply only the screen edge and the choice of unit id; the base builds the view,
 * subscribes its handlers and starts the load. Showing the result is left to the ad service.
 */
using System.Globalization;
using TenRooms.Engine;
using TenRooms.Engine.Ads;

namespace TenRooms.Game.Ads;

/// <summary>
/// What the two banner behaviours share: when created, request one full-width adaptive banner at their edge
/// and log what becomes of it. The service shows a loaded banner by itself.
/// </summary>
public abstract class BannerAds : Behaviour
{
    private BannerView? bannerView;

    private protected abstract AdPosition Position { get; }

    private AdService Ads => Runtime.Service<AdService>();

    protected override void OnCreated() => RequestBanner();

    public void RequestBanner()
    {
        var adaptiveSize = AdSize.PortraitAnchoredAdaptive(AdSize.FullWidth);
        // The unit id comes from the service's settings through the derived class, so this class
        // holds no id itself.
        bannerView = Ads.CreateBannerView(UnitId(Ads.Settings.Units), adaptiveSize, Position);
        // Handlers are attached before Load, so an event raised during the call is not missed.
        bannerView.Loaded += HandleAdLoaded;
        bannerView.FailedToLoad += HandleAdFailedToLoad;
        bannerView.Opened += HandleAdOpened;
        bannerView.Closed += HandleAdClosed;
        bannerView.LeftApplication += HandleAdLeftApplication;
        var request = new AdRequest();
        bannerView.Load(request);
    }

    public void HandleAdLoaded(object? sender, EventArgs args)
    {
        Log.Info("HandleAdLoaded event received");
        // Never null when raised by the view, because RequestBanner stores the view before
        // subscribing this handler.
        var banner = bannerView!;
        Log.Info(string.Format(CultureInfo.CurrentCulture, "Ad Height: {0}, width: {1}", banner.HeightInPixels, banner.WidthInPixels));
    }

    public void HandleAdFailedToLoad(object? sender, AdErrorEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Log.Info("HandleFailedToReceiveAd event received with message: " + args.Message);
    }

    public void HandleAdOpened(object? sender, EventArgs args) => Log.Info("HandleAdOpened event received");

    public void HandleAdClosed(object? sender, EventArgs args) => Log.Info("HandleAdClosed event received");

    public void HandleAdLeftApplication(object? sender, EventArgs args) => Log.Info("HandleAdLeftApplication event received");

    /// <summary>
    /// Picks this banner's id out of the configured set.
    /// </summary>
    private protected abstract string UnitId(AdUnitIds units);
}
