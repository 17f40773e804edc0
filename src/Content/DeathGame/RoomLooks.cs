using System.Numerics;
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// The death game's surfaces: grimy tiled walls in the room's colour, stained concrete, painted steel doors.
/// Pictures are made once; materials are shared by the clones of one load.
/// </summary>
internal static class RoomLooks
{
    private static readonly Lazy<ImageData> Tiles = new(() => new TileTexture
    {
        Seed = 21,
        Tile = new(0.86f, 0.86f, 0.84f, 1f),
        Grout = new(0.42f, 0.41f, 0.39f, 1f),
        Columns = 6,
        Rows = 6,
        GroutWidth = 3f,
        Variation = 0.09f,
    }.Generate());

    private static readonly Lazy<ImageData> Concrete = new(() => new ConcreteTexture
    {
        Seed = 31,
        Base = new(0.42f, 0.41f, 0.40f, 1f),
        Mottle = 0.22f,
        Grain = 0.12f,
        Pits = 0.5f,
    }.Generate());

    private static readonly Lazy<ImageData> Steel = new(() => new NoiseTexture
    {
        Seed = 41,
        Low = new(0.72f, 0.72f, 0.72f, 1f),
        High = new(1f, 1f, 1f, 1f),
        Period = 8,
        Octaves = 4,
        Contrast = 1.4f,
    }.Generate());

    public static void Prepare() => Parallel.ForEach([Tiles, Concrete, Steel], picture => _ = picture.Value);

    /// <summary>The room's colour a little darkened, so the walls read as paint under a weak lamp.</summary>
    public static ColorRgba Paint(RoomColor color) => RoomPalette.Of(color).Shade(0.9f) with { A = 1f };

    public static Material Wall(RoomColor color) => new($"{color} tiles")
    {
        Texture = Tiles.Value,
        TextureScale = new Vector2(1f),
        Color = Paint(color),
        Specular = 0.35f,
        Shininess = 40f,
    };

    public static Material Ceiling(RoomColor color) => new($"{color} ceiling")
    {
        Texture = Concrete.Value,
        TextureScale = new Vector2(2f),
        Color = ColorRgba.Lerp(new(0.5f, 0.5f, 0.5f, 1f), Paint(color), 0.35f),
        Specular = 0.02f,
        Shininess = 4f,
    };

    public static Material Floor() => new("Floor")
    {
        Texture = Concrete.Value,
        TextureScale = new Vector2(2f),
        Color = new(0.55f, 0.53f, 0.5f, 1f),
        Specular = 0.15f,
        Shininess = 20f,
    };

    public static Material DoorLeaf(RoomColor color) => new($"{color} door")
    {
        Texture = Steel.Value,
        Color = RoomPalette.Of(color),
        Specular = 0.5f,
        Shininess = 48f,
    };

    public static Material Metal(string name, ColorRgba color) => new(name) { Color = color, Specular = 0.7f, Shininess = 64f };

    public static Material Mark(RoomColor color) => new($"{color} mark")
    {
        Texture = RoomMarks.Image(color),
        Transparent = true,
        Unlit = true,
        Color = new(1f, 1f, 1f, 0.95f),
    };

    public static Material Glow(string name, ColorRgba color) => new(name) { Color = color, Emission = color, Specular = 0f };
}
