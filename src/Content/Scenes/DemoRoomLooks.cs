/*
 * Generates the demo room's textures on first use and wraps them in materials. A static Lazy field
 * holds each picture, so its generator runs once per process, even when several threads ask
 * together, and later callers get the same ImageData. The material methods build a new Material on
 * each call, but its texture is that shared image: changing a material's colour or scale stays
 * local, while editing the image's pixels would show wherever it is used. Prepare can be called
 * first to spread the generating over several threads.
 */
using System.Numerics;
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Scenes;

/// <summary>
/// The demo room's pictures, made once and shared by every load of the room, and fresh materials for each
/// load so that scrolling or recolouring one room never leaks into the next.
/// </summary>
internal static class DemoRoomLooks
{
    /// <summary>
    /// The fixed seed belongs to the look of the floor: changing it or the plank count gives a
    /// different picture to everything that reads this field.
    /// </summary>
    private static readonly Lazy<ImageData> FloorWood = new(() => new WoodTexture { Planks = 4, Seed = 11 }.Generate());
    private static readonly Lazy<ImageData> DarkWood = new(() => new WoodTexture
    {
        Seed = 5,
        Planks = 2,
        Light = new(0.50f, 0.32f, 0.20f, 1f),
        Dark = new(0.30f, 0.18f, 0.10f, 1f),
        Seam = new(0.16f, 0.09f, 0.05f, 1f),
    }.Generate());
    private static readonly Lazy<ImageData> Paper = new(() => new WallpaperTexture
    {
        Ground = new(0.58f, 0.62f, 0.52f, 1f),
        Pattern = new(0.66f, 0.68f, 0.55f, 1f),
        Repeats = 2,
    }.Generate());
    private static readonly Lazy<ImageData> Plaster = new(() => ConcreteTexture.Plaster(new(0.93f, 0.90f, 0.84f, 1f)).Generate());
    private static readonly Lazy<ImageData> Rug = new(() => new FabricTexture { Twill = true, Threads = 40 }.Generate());
    private static readonly Lazy<ImageData> Cloth = new(() => new FabricTexture
    {
        Seed = 8,
        Warp = new(0.20f, 0.46f, 0.47f, 1f),
        Weft = new(0.16f, 0.40f, 0.42f, 1f),
        Threads = 64,
    }.Generate());
    private static readonly Lazy<ImageData> Sky = new(DemoRoomPictures.Sky);
    private static readonly Lazy<ImageData> Landscape = new(DemoRoomPictures.Landscape);
    private static readonly Lazy<ImageData> Sunlight = new(DemoRoomPictures.WindowLight);
    private static readonly Lazy<ImageData> Stain = new(DemoRoomPictures.TeaStain);
    private static readonly Lazy<ImageData> Note = new(DemoRoomPictures.StickyNote);

    public static ImageData TeaStain => Stain.Value;

    /// <summary>Paints every picture at once on the thread pool: the first load of the room waits for the slowest, not the sum.</summary>
    public static void Prepare()
    {
        // A picture left out of this array still works, but is then painted on the thread that
        // first asks for it. ForEach returns only when all the listed ones are done.
        Lazy<ImageData>[] all = [FloorWood, DarkWood, Paper, Plaster, Rug, Cloth, Sky, Landscape, Sunlight, Stain, Note];
        Parallel.ForEach(all, picture => _ = picture.Value);
    }

    public static ImageData Sticky => Note.Value;

    public static Material Floor() => Textured("Floor", FloorWood.Value, 0.6f, specular: 0.35f, shininess: 40f);

    public static Material Wood() => Textured("Wood", DarkWood.Value, 1f, specular: 0.3f, shininess: 32f);

    public static Material Wallpaper() => Textured("Wallpaper", Paper.Value, 1f, specular: 0.05f, shininess: 8f);

    public static Material Ceiling() => Textured("Ceiling", Plaster.Value, 1f, specular: 0.02f, shininess: 4f);

    public static Material RugCloth() => Textured("Rug", Rug.Value, 2f, specular: 0f, shininess: 1f);

    public static Material CushionCloth() => Textured("Cushion", Cloth.Value, 2f, specular: 0.05f, shininess: 4f);

    /// <summary>
    /// Unlit with a white tint, so the picture's own colours are shown without the room's lamps
    /// shading them.
    /// </summary>
    public static Material SkyView() => new("Sky") { Texture = Sky.Value, Unlit = true, Color = new(1f, 1f, 1f, 1f) };

    public static Material Painting() => new("Painting") { Texture = Landscape.Value, Specular = 0.15f, Shininess = 30f };

    /// <summary>
    /// The alpha of 0.5 in the tint works only together with Transparent; the warm tint colours the
    /// patch, as Unlit keeps the lamps out of it.
    /// </summary>
    public static Material WindowLight() => new("Window light")
    {
        Texture = Sunlight.Value,
        Unlit = true,
        Transparent = true,
        Color = new(1f, 0.93f, 0.78f, 0.5f),
    };

    public static Material Paint(string name, ColorRgba color, float specular = 0.2f, float shininess = 24f) =>
        new(name) { Color = color, Specular = specular, Shininess = shininess };

    public static Material Glow(string name, ColorRgba color, ColorRgba emission) =>
        new(name) { Color = color, Emission = emission, Specular = 0f };

    /// <summary>
    /// One repeats value fills both axes of the scale, so 0.6 becomes (0.6, 0.6) and the texture is
    /// not stretched one way.
    /// </summary>
    private static Material Textured(string name, ImageData image, float repeats, float specular, float shininess) => new(name)
    {
        Texture = image,
        TextureScale = new Vector2(repeats),
        Specular = specular,
        Shininess = shininess,
    };
}
