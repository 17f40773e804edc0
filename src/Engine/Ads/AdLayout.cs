using TenRooms.Engine.Platform;
using TenRooms.Engine.Ui;

namespace TenRooms.Engine.Ads;

/// <summary>
/// Where the ad service puts things, in the 1080 x 1920 reference space of the game's screen: the full-screen
/// ad's close and action buttons, and the banners. Drawing, pointer hits and tests all read these.
/// </summary>
public static class AdLayout
{
    /// <summary>The close control of a full-screen ad, at the top right, a thumb's size.</summary>
    public static readonly Rect CloseButton = new(924f, 56f, 120f, 120f);

    /// <summary>The action ("install") button near the bottom of a full-screen ad.</summary>
    public static readonly Rect ActionButton = new(140f, 1610f, 800f, 170f);

    /// <summary>The height a full-width banner takes at the top or bottom edge; layouts leave this much room.</summary>
    public static float BannerHeight => AdSize.PortraitAnchoredAdaptive(AdSize.FullWidth).Height * AdSize.ReferenceDensity;

    public static Rect Banner(AdPosition position) => position == AdPosition.Top
        ? new Rect(0f, 0f, ScreenLayout.ReferenceWidth, BannerHeight)
        : new Rect(0f, ScreenLayout.ReferenceHeight - BannerHeight, ScreenLayout.ReferenceWidth, BannerHeight);

    /// <summary>A size in dp as window pixels of this layout.</summary>
    public static float ToWindowPixels(float dp, ScreenLayout layout) => dp * AdSize.ReferenceDensity * layout.Scale;
}
