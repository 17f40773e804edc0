using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Ads;

/// <summary>
/// One game the house ads advertise: its name, line and genre in both languages, its rating and its colours.
/// Its features are three short tags shown on the ad. Its pictures are the game's <see cref="IHouseAdPainter"/>'s,
/// which tells the games apart by <see cref="Id"/>.
/// </summary>
public sealed record HouseAdCreative(
    string Id,
    AdText Title,
    AdText Tagline,
    AdText Genre,
    float Rating,
    ColorRgba Sky,
    ColorRgba Ground,
    ColorRgba Accent,
    IReadOnlyList<AdText> Features);
