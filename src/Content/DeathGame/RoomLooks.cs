using TenRooms.Content.Rooms;
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// The death game's surfaces, from the room kit's looks: grimy tiles in the room's colour, stained
/// concrete, painted steel doors. Each call makes a material for the one load that asks.
/// </summary>
internal static class RoomLooks
{
    private static readonly Look Tiles = Look.Textured("Cell Tile", () => new TileTexture
    {
        Seed = 21,
        Tile = new(0.86f, 0.86f, 0.84f, 1f),
        Grout = new(0.42f, 0.41f, 0.39f, 1f),
        Columns = 6,
        Rows = 6,
        GroutWidth = 3f,
        Variation = 0.09f,
    }.Generate(), 1f / 1.5f, 0.35f, 40f);

    private static readonly Look Stained = Look.Textured("Stained Concrete", () => new ConcreteTexture
    {
        Seed = 31,
        Base = new(0.42f, 0.41f, 0.40f, 1f),
        Mottle = 0.22f,
        Grain = 0.12f,
        Pits = 0.5f,
    }.Generate(), 0.5f, 0.15f, 20f);

    private static readonly Look BrushedSteel = Look.Textured("Brushed Steel", () => new NoiseTexture
    {
        Seed = 41,
        Low = new(0.72f, 0.72f, 0.72f, 1f),
        High = new(1f, 1f, 1f, 1f),
        Period = 8,
        Octaves = 4,
        Contrast = 1.4f,
    }.Generate(), 0f, 0.5f, 48f);

    /// <summary>The tiling of the wall look, for boxes that keep their tiles' size.</summary>
    public static float WallTilesPerMetre => Tiles.TilesPerMetre;

    public static void Prepare() => Looks.Paint(Tiles, Stained, BrushedSteel);

    /// <summary>The room's colour a little darkened, so the walls read as paint under a weak lamp.</summary>
    public static ColorRgba Paint(RoomColor color) => RoomPalette.Of(color).Shade(0.9f) with { A = 1f };

    public static Material Wall(RoomColor color) => Tiles.Tinted($"{color} tiles", Paint(color)).CreateMaterial();

    public static Material Ceiling(RoomColor color) =>
        (Stained.Tinted($"{color} ceiling", ColorRgba.Lerp(new(0.5f, 0.5f, 0.5f, 1f), Paint(color), 0.35f)) with { Specular = 0.02f, Shininess = 4f }).CreateMaterial();

    public static Material Floor() => Stained.Tinted("Floor", new(0.55f, 0.53f, 0.5f, 1f)).CreateMaterial();

    public static Material DoorLeaf(RoomColor color) => BrushedSteel.Tinted($"{color} door", RoomPalette.Of(color)).CreateMaterial();

    public static Material Metal(string name, ColorRgba color) => Looks.Steel.Tinted(name, color).CreateMaterial();

    public static Material Mark(RoomColor color) => new Look($"{color} mark")
    {
        Picture = new Lazy<ImageData>(() => RoomMarks.Image(color)),
        Transparent = true,
        Unlit = true,
        Color = new(1f, 1f, 1f, 0.95f),
    }.CreateMaterial();

    public static Material Glow(string name, ColorRgba color) => Looks.Emissive(name, color).CreateMaterial();
}
