namespace TenRooms.Engine.Ads;

/// <summary>
/// A banner anchored to the top or bottom edge. Once loaded it appears at its place by itself, over the game,
/// until hidden or destroyed; presses on it belong to it.
/// </summary>
public sealed class BannerView : Ad
{
    private bool hidden;

    internal BannerView(AdService service, string unitId, AdSize size, AdPosition position, World scene)
        : base(service, unitId, scene)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsVisible => State == AdState.Loaded && !hidden;

    public float HeightInPixels => AdLayout.ToWindowPixels(Size.Height, Service.Layout);

    public float WidthInPixels => Size.Width == AdSize.FullWidth
        ? Service.Layout.Viewport.Z
        : AdLayout.ToWindowPixels(Size.Width, Service.Layout);

    public void Show() => hidden = false;

    public void Hide() => hidden = true;
}
