namespace TenRooms.Engine.Ads;

/// <summary>
/// A banner's size in device-independent pixels (dp). The game's portrait screen is a 1080 x 1920 phone at
/// 2.625 pixels per dp, 411 dp wide; an anchored adaptive banner is about a sixth of that width high, between
/// 50 and 90 dp, and at most 15% of the screen's height.
/// </summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>A width that means "the whole width of the screen".</summary>
    public const int FullWidth = -1;

    /// <summary>Reference pixels per dp of the portrait reference screen.</summary>
    public const float ReferenceDensity = 2.625f;

    public static int ScreenWidthDp => (int)(1080f / ReferenceDensity);

    public static int ScreenHeightDp => (int)(1920f / ReferenceDensity);

    /// <summary>The width in dp, with <see cref="FullWidth"/> resolved to the screen's.</summary>
    public int WidthDp => Width == FullWidth ? ScreenWidthDp : Width;

    /// <summary>The size of an anchored adaptive banner in portrait orientation for a width in dp (or <see cref="FullWidth"/>).</summary>
    public static AdSize PortraitAnchoredAdaptive(int width)
    {
        var dp = width == FullWidth ? ScreenWidthDp : Math.Max(1, width);
        var height = Math.Clamp((int)MathF.Round(dp / 6.4f), 50, 90);
        height = Math.Min(height, (int)(ScreenHeightDp * 0.15f));
        return new AdSize(width == FullWidth ? FullWidth : dp, height);
    }
}
