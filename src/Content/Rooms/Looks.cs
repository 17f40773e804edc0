/*
 * Declares shared Look recipes as static fields and can paint their pictures early, in parallel.
 * Declaring a textured look only stores a painting function in a Lazy; the work runs when
 * Look.CreateMaterial or Paint first reads the value, and later readers get the same picture.
 * PaintAll hands the All list to Paint, which skips looks that have no picture or are already
 * painted. A new textured look has to be added to All to be painted ahead; left out, it still
 * works, but the first room to use it waits. Fields initialise from top to bottom, so a look built
 * from another must stand below it.
 */
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>
/// The kit's surfaces: woods, wallpapers, plaster, tiles, fabrics, metals, glass, skies and lights. Each
/// picture is painted once per process; <see cref="PaintAll"/> paints them all ahead of need (the game does so
/// while its first screen shows, see <see cref="ContentWarmUp"/>), so no room waits for them.
/// </summary>
public static class Looks
{
    // Woods
    public static readonly Look Oak = Look.Textured("Oak", () => new WoodTexture { Planks = 4, Seed = 11 }.Generate(), 0.42f, 0.35f, 40f);
    /// <summary>
    /// The three numbers after the painter are tiles per metre, specular and shininess. At 1.2
    /// tiles per metre one picture covers 1 / 1.2 = about 0.83 m of a box.
    /// </summary>
    public static readonly Look Walnut = Look.Textured("Walnut", () => new WoodTexture
    {
        Seed = 5,
        Planks = 2,
        Light = new(0.50f, 0.32f, 0.20f, 1f),
        Dark = new(0.30f, 0.18f, 0.10f, 1f),
        Seam = new(0.16f, 0.09f, 0.05f, 1f),
    }.Generate(), 1.2f, 0.3f, 32f);
    /// <summary>
    /// With 0 tiles per metre BoxMesh makes a plain box, so the picture is mapped once per face and
    /// stretches with the box's size.
    /// </summary>
    public static readonly Look DarkWood = Look.Textured("Dark Wood", () => new WoodTexture
    {
        Seed = 3,
        Planks = 2,
        Light = new(0.45f, 0.28f, 0.17f, 1f),
        Dark = new(0.28f, 0.16f, 0.09f, 1f),
        Seam = new(0.14f, 0.08f, 0.04f, 1f),
    }.Generate(), 0f, 0.35f, 24f);
    /// <summary>
    /// Sets no colours, as Oak sets none, so both take WoodTexture's defaults and a change to those
    /// recolours both; plank count, seed and scale are what differ.
    /// </summary>
    public static readonly Look FloorBoards = Look.Textured("Floor Boards", () => new WoodTexture { Planks = 5, Seed = 21 }.Generate(), 0.6f, 0.35f, 24f);
    /// <summary>
    /// At 0.8 tiles per metre one picture covers 1 / 0.8 = 1.25 m of a box.
    /// </summary>
    public static readonly Look PaleWood = Look.Textured("Pale Wood", () => new WoodTexture
    {
        Seed = 17,
        Planks = 3,
        Light = new(0.86f, 0.74f, 0.56f, 1f),
        Dark = new(0.70f, 0.56f, 0.38f, 1f),
        Seam = new(0.45f, 0.33f, 0.20f, 1f),
    }.Generate(), 0.8f, 0.25f, 24f);

    // Walls and ceilings
    public static readonly Look SageWallpaper = Look.Textured("Sage Wallpaper", () => new WallpaperTexture
    {
        Ground = new(0.58f, 0.62f, 0.52f, 1f),
        Pattern = new(0.66f, 0.68f, 0.55f, 1f),
        Repeats = 2,
    }.Generate(), 0.8f, 0.05f, 8f);
    /// <summary>
    /// Sets no Repeats on the texture, unlike the sage paper. That property belongs to the
    /// picture's generator and is separate from Look.Repeats, which scales the finished picture on
    /// a material.
    /// </summary>
    public static readonly Look NavyWallpaper = Look.Textured("Navy Wallpaper", () => new WallpaperTexture
    {
        Seed = 9,
        Ground = new(0.36f, 0.42f, 0.52f, 1f),
        Pattern = new(0.44f, 0.5f, 0.6f, 1f),
    }.Generate(), 0.8f, 0.05f, 24f);
    public static readonly Look CreamWallpaper = Look.Textured("Cream Wallpaper", () => new WallpaperTexture { Seed = 4, Stripes = true }.Generate(), 0.8f, 0.05f, 8f);
    /// <summary>
    /// Comes from the same generator class as Concrete, through its Plaster factory with a pale
    /// colour; the low specular and shininess keep it matt.
    /// </summary>
    public static readonly Look Plaster = Look.Textured("Plaster", () => ConcreteTexture.Plaster(new(0.93f, 0.90f, 0.84f, 1f)).Generate(), 0.5f, 0.02f, 4f);
    public static readonly Look Concrete = Look.Textured("Concrete", () => new ConcreteTexture().Generate(), 0.5f, 0.1f, 8f);

    // Tiles
    public static readonly Look WhiteTile = Look.Textured("White Tile", () => new TileTexture().Generate(), 1.25f, 0.6f, 60f);
    /// <summary>
    /// At 1 tile per metre the whole picture, not a single painted tile, spans one metre of a box.
    /// </summary>
    public static readonly Look CheckerTile = Look.Textured("Checker Tile", () => new TileTexture
    {
        Seed = 6,
        Tile = new(0.95f, 0.93f, 0.88f, 1f),
        Grout = new(0.30f, 0.30f, 0.32f, 1f),
        Columns = 2,
        Rows = 2,
        Variation = 0.03f,
    }.Generate(), 1f, 0.5f, 50f);
    public static readonly Look MintTile = Look.Textured("Mint Tile", () => new TileTexture
    {
        Seed = 8,
        Tile = new(0.62f, 0.84f, 0.78f, 1f),
        Grout = new(0.90f, 0.92f, 0.90f, 1f),
        Staggered = true,
        Rows = 8,
    }.Generate(), 1f, 0.6f, 60f);

    /// <summary>
    /// The picture spans 1 m on a box, so 4 columns by 8 rows give bricks of 0.25 by 0.125 m, grout
    /// included.
    /// </summary>
    public static readonly Look Brick = Look.Textured("Brick", () => new TileTexture
    {
        Seed = 14,
        Tile = new(0.62f, 0.30f, 0.22f, 1f),
        Grout = new(0.72f, 0.70f, 0.66f, 1f),
        Columns = 4,
        Rows = 8,
        Staggered = true,
        Variation = 0.12f,
    }.Generate(), 1f, 0.1f, 8f);

    // Fabrics
    public static readonly Look RedRug = Look.Textured("Red Rug", () => new FabricTexture { Twill = true, Threads = 40 }.Generate(), 1.2f, 0f, 1f) with { Repeats = 2f };
    /// <summary>
    /// The with expression copies the look but keeps the same Lazy, so the picture is still painted
    /// once. Textured has no parameter for Repeats, which is why it is set afterwards;
    /// CreateMaterial turns it into a texture scale of 2 in both directions.
    /// </summary>
    public static readonly Look TealCloth = Look.Textured("Teal Cloth", () => new FabricTexture
    {
        Seed = 8,
        Warp = new(0.20f, 0.46f, 0.47f, 1f),
        Weft = new(0.16f, 0.40f, 0.42f, 1f),
        Threads = 64,
    }.Generate(), 2f, 0.05f, 4f) with
    { Repeats = 2f };
    public static readonly Look Linen = Look.Textured("Linen", () => new FabricTexture
    {
        Seed = 12,
        Warp = new(0.90f, 0.88f, 0.82f, 1f),
        Weft = new(0.84f, 0.82f, 0.76f, 1f),
        Threads = 48,
    }.Generate(), 2f, 0.05f, 4f) with
    { Repeats = 2f };

    // Outdoors
    public static readonly Look Grass = Look.Textured("Grass", () => new GrassTexture().Generate(), 0.7f, 0.05f, 4f);
    /// <summary>
    /// Repeats of 1.5 lays the picture one and a half times across a mesh whose UVs run from 0 to
    /// 1.
    /// </summary>
    public static readonly Look Foliage = Look.Textured("Foliage", () => new FoliageTexture().Generate(), 2f, 0.1f, 8f) with { Repeats = 1.5f };
    public static readonly Look Water = Look.Textured("Water", () => new WaterTexture().Generate(), 0.5f, 0.9f, 80f);

    // Painted, metal and glass
    public static readonly Look WhiteTrim = Look.Paint("White Trim", new(0.93f, 0.90f, 0.82f, 1f), 0.3f, 30f);
    public static readonly Look WindowWhite = Look.Paint("Window White", new(0.95f, 0.94f, 0.90f, 1f), 0.35f, 40f);
    public static readonly Look Brass = Look.Paint("Brass", new(0.85f, 0.66f, 0.32f, 1f), 0.9f, 60f);
    public static readonly Look Steel = Look.Paint("Steel", new(0.70f, 0.72f, 0.75f, 1f), 0.9f, 70f);
    public static readonly Look DarkMetal = Look.Paint("Dark Metal", new(0.20f, 0.20f, 0.22f, 1f), 0.6f, 40f);
    public static readonly Look Porcelain = Look.Paint("Porcelain", new(0.96f, 0.96f, 0.95f, 1f), 0.8f, 80f);
    public static readonly Look Rubber = Look.Paint("Rubber", new(0.08f, 0.08f, 0.08f, 1f), 0.1f, 8f);
    public static readonly Look Chalkboard = Look.Paint("Chalkboard", new(0.13f, 0.22f, 0.18f, 1f), 0.05f, 8f);
    /// <summary>
    /// Glow sets the specular to 0, and the faint bluish emission keeps the screen from going fully
    /// black in a dark room.
    /// </summary>
    public static readonly Look BlackScreen = Look.Glow("Screen", new(0.05f, 0.06f, 0.08f, 1f), new(0.02f, 0.03f, 0.05f, 1f));
    /// <summary>
    /// Built directly because Paint does not set Transparent; the alpha of 0.25 takes effect
    /// together with that flag.
    /// </summary>
    public static readonly Look Glass = new Look("Clear Glass") { Color = new(0.75f, 0.88f, 0.95f, 0.25f), Transparent = true, Specular = 1f, Shininess = 90f };

    // Views through windows, and light
    public static readonly Look DaySky = new Look("Day Sky") { Picture = new Lazy<ImageData>(RoomPictures.Sky), Unlit = true };
    /// <summary>
    /// Unlit, so the room's lamps do not brighten or shade the view. TilesPerMetre stays 0, so one
    /// picture fills a box's face whatever its size.
    /// </summary>
    public static readonly Look NightSky = new Look("Night Sky") { Picture = new Lazy<ImageData>(RoomPictures.NightSky), Unlit = true };
    /// <summary>
    /// The colour tints the picture warm, and its alpha of 0.5 with Transparent lets the surface
    /// behind show through.
    /// </summary>
    public static readonly Look Sunlight = new Look("Sunlight")
    {
        Picture = new Lazy<ImageData>(RoomPictures.WindowLight),
        Unlit = true,
        Transparent = true,
        Color = new(1f, 0.93f, 0.78f, 0.5f),
    };
    /// <summary>
    /// Lit like other objects in the room, because it leaves Unlit off, unlike the skies and the
    /// lake view.
    /// </summary>
    public static readonly Look Landscape = new Look("Landscape") { Picture = new Lazy<ImageData>(RoomPictures.Landscape), Specular = 0.15f, Shininess = 30f };
    public static readonly Look LakeView = new Look("Lake View") { Picture = new Lazy<ImageData>(RoomPictures.LakeView), Unlit = true };
    /// <summary>
    /// Shares LakeView's Lazy, so one painting serves both the unlit view and this lit picture, and
    /// All needs only LakeView. It must stay below LakeView: static fields initialise in order, and
    /// reading LakeView earlier would find null.
    /// </summary>
    public static readonly Look LakePainting = new Look("Lake Painting") { Picture = LakeView.Picture, Specular = 0.15f, Shininess = 30f };
    public static readonly Look FlowerPainting = new Look("Flower Painting") { Picture = new Lazy<ImageData>(RoomPictures.Flowers), Specular = 0.15f, Shininess = 30f };
    public static readonly Look BlockPainting = new Look("Block Painting") { Picture = new Lazy<ImageData>(RoomPictures.Blocks), Specular = 0.1f, Shininess = 20f };
    public static readonly Look SunsetPoster = new Look("Sunset Poster") { Picture = new Lazy<ImageData>(RoomPictures.Poster), Specular = 0.1f, Shininess = 20f };
    /// <summary>
    /// The second colour is the emission, dimmer than the surface colour here, so the surface shows
    /// a soft light of its own.
    /// </summary>
    public static readonly Look WarmGlow = Look.Glow("Warm Glow", new(0.95f, 0.82f, 0.6f, 1f), new(0.55f, 0.38f, 0.18f, 1f));
    public static readonly Look Bulb = Look.Glow("Bulb", ColorRgba.White, new(1f, 0.85f, 0.55f, 1f));

    /// <summary>A matt painted colour, for walls, furniture and toys.</summary>
    public static Look Painted(string name, ColorRgba color) => Look.Paint(name, color, 0.2f, 24f);

    /// <summary>A glossy painted colour: lacquer, enamel, plastic.</summary>
    public static Look Gloss(string name, ColorRgba color) => Look.Paint(name, color, 0.7f, 60f);

    /// <summary>Something lit from within in its own colour: a screen, a sign, a coloured lamp.</summary>
    public static Look Emissive(string name, ColorRgba color) => Look.Glow(name, color, color);

    /// <summary>Every picture of the library, for <see cref="PaintAll"/>.</summary>
    private static Look[] All =>
    [
        Oak, Walnut, DarkWood, FloorBoards, PaleWood, SageWallpaper, NavyWallpaper, CreamWallpaper, Plaster, Concrete,
        WhiteTile, CheckerTile, MintTile, Brick, RedRug, TealCloth, Linen, Grass, Foliage, Water, DaySky, NightSky, Sunlight, Landscape, SunsetPoster,
        LakeView, FlowerPainting, BlockPainting,
    ];

    /// <summary>
    /// Paints the given looks' pictures at once on the thread pool and waits: a room that needs several waits
    /// for the slowest, not the sum.
    /// </summary>
    public static void Paint(params ReadOnlySpan<Look> looks)
    {
        // The looks are copied into a list because a span cannot be handed to Parallel.ForEach;
        // looks.Length is the most it can need.
        var pictures = new List<Lazy<ImageData>>(looks.Length);
        foreach (var look in looks)
        {
            // The pattern fails on a null Picture, so plain paints such as Brass are passed over.
            // A picture that another thread is still painting is not created yet, so it is
            // collected and waited for as well.
            if (look.Picture is { IsValueCreated: false } picture)
            {
                pictures.Add(picture);
            }
        }
        // Reading Value does the painting. The Lazy lets one thread paint while others asking for
        // the same picture wait, so a look passed twice is painted once. An empty list returns at
        // once; a painter that throws surfaces here as an AggregateException, and its Lazy keeps
        // the exception for later readers.
        Parallel.ForEach(pictures, picture => _ = picture.Value);
    }

    /// <summary>Paints every picture of the library not painted yet.</summary>
    public static void PaintAll() => Paint(All);
}
