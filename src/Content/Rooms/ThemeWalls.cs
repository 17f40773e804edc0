using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;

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

    /// <summary>Broad sea-green stripes on cream with a yellow pinstripe between, as painted round a child's room.</summary>
    public static readonly Look ToyRoomStripes = Look.Textured("Toy Room Stripes", Stripes, 1.25f, 0.05f, 8f);

    /// <summary>A deep, warm terracotta paint on plaster for the sitting room's evening.</summary>
    public static readonly Look SittingRoomPaint = Looks.Plaster.Tinted("Sitting Room Paint", new(0.76f, 0.56f, 0.46f, 1f));

    private static ImageData Stripes()
    {
        var image = new ImageData(64, 64);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0f, 0f, 64f, 64f, new(0.96f, 0.93f, 0.84f, 1f));
        canvas.FillRect(0f, 0f, 26f, 64f, new(0.56f, 0.80f, 0.84f, 1f));
        canvas.FillRect(43f, 0f, 4f, 64f, new(0.96f, 0.80f, 0.36f, 1f));
        return image;
    }
}
