using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Ads;

/// <summary>
/// Paints the pictures of the games the house ads show: the game registers one as an engine service and the
/// window draws what it paints. Sizes are in the reference pixels of the game's screen; the canvas's scale
/// maps them to the picture's pixels. The seconds the ad has shown make things move.
/// </summary>
public interface IHouseAdPainter
{
    /// <summary>The game's scene for a full-screen ad, filling <paramref name="width"/> by <paramref name="height"/>.</summary>
    void PaintScene(ImageCanvas canvas, HouseAdCreative creative, float width, float height, float seconds);

    /// <summary>The game's app icon, a square of <paramref name="size"/>.</summary>
    void PaintEmblem(ImageCanvas canvas, HouseAdCreative creative, float size, float seconds);
}
