using TenRooms.Content.Textures;

namespace TenRooms.Content.Rooms;

/// <summary>Walls of particular rooms' worlds: a kitchen's glazed brick tiles, a toy room's broad stripes, a sitting room's paint.</summary>
public static class ThemeWalls
{
    /// <summary>Cream glazed tiles laid like bricks, as over a kitchen's worktops.</summary>
    public static readonly Look KitchenTile = Look.Textured("Kitchen Tile", () => new TileTexture
    {
        Seed = 31,
        Tile = new(0.94f, 0.91f, 0.80f, 1f),
        Grout = new(0.72f, 0.70f, 0.64f, 1f),
        Columns = 2,
        Rows = 8,
        Staggered = true,
        GroutWidth = 3f,
        Variation = 0.04f,
    }.Generate(), 1.5f, 0.55f, 60f);

    /// <summary>Broad sea-green and white stripes, as painted round a child's room.</summary>
    public static readonly Look ToyRoomStripes = Look.Textured("Toy Room Stripes", () => new TileTexture
    {
        Seed = 33,
        Tile = new(0.60f, 0.82f, 0.86f, 1f),
        Grout = new(0.98f, 0.97f, 0.92f, 1f),
        Columns = 3,
        Rows = 1,
        GroutWidth = 36f,
        Variation = 0f,
    }.Generate(), 0.55f, 0.05f, 8f);

    /// <summary>A deep, warm terracotta paint on plaster for the sitting room's evening.</summary>
    public static readonly Look SittingRoomPaint = Looks.Plaster.Tinted("Sitting Room Paint", new(0.76f, 0.56f, 0.46f, 1f));
}
