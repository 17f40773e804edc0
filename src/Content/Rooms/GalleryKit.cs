using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>The gallery's own pictures and trimmings: a dark portrait, a moonlit harbour, brass picture lights.</summary>
public static class GalleryLooks
{
    public static readonly Look Portrait = new("Portrait") { Picture = new Lazy<ImageData>(PaintPortrait), Specular = 0.15f, Shininess = 30f };
    public static readonly Look Harbour = new("Harbour") { Picture = new Lazy<ImageData>(PaintHarbour), Specular = 0.15f, Shininess = 30f };
    public static readonly Look LabelCard = Looks.Painted("Label Card", new(0.9f, 0.87f, 0.8f, 1f));
    public static readonly Look LabelInk = Looks.Painted("Label Ink", new(0.25f, 0.22f, 0.2f, 1f));

    /// <summary>An old portrait: a sitter in black against a brown ground, pale face and collar, lit from the left.</summary>
    private static ImageData PaintPortrait()
    {
        var image = new ImageData(192, 256);
        var canvas = new ImageCanvas(image);
        for (var y = 0; y < 256; y += 4)
        {
            canvas.FillRect(0, y, 192, 4, ColorRgba.Lerp(new(0.34f, 0.24f, 0.15f, 1f), new(0.16f, 0.11f, 0.07f, 1f), y / 256f));
        }
        canvas.FillEllipse(new Vector2(70, 90), new Vector2(80, 90), 0f, new(0.42f, 0.31f, 0.19f, 0.5f));
        canvas.FillEllipse(new Vector2(96, 250), new Vector2(92, 80), 0f, new(0.07f, 0.06f, 0.06f, 1f));
        canvas.FillEllipse(new Vector2(96, 176), new Vector2(34, 12), 0f, new(0.9f, 0.88f, 0.82f, 1f));
        canvas.FillRect(84, 140, 24, 34, new(0.78f, 0.62f, 0.5f, 1f));
        canvas.FillEllipse(new Vector2(96, 118), new Vector2(30, 38), 0f, new(0.86f, 0.7f, 0.56f, 1f));
        canvas.FillEllipse(new Vector2(108, 122), new Vector2(16, 30), 0f, new(0.7f, 0.54f, 0.42f, 0.6f));
        canvas.FillEllipse(new Vector2(96, 88), new Vector2(34, 18), 0f, new(0.2f, 0.13f, 0.08f, 1f));
        canvas.FillCircle(new Vector2(85, 114), 3.5f, new(0.15f, 0.1f, 0.08f, 1f));
        canvas.FillCircle(new Vector2(106, 114), 3.5f, new(0.15f, 0.1f, 0.08f, 1f));
        canvas.Line(new Vector2(89, 138), new Vector2(103, 138), 2.5f, new(0.55f, 0.3f, 0.26f, 1f));
        return image;
    }

    /// <summary>A harbour by moonlight: boats at rest on dark water under a pale moon and its long reflection.</summary>
    private static ImageData PaintHarbour()
    {
        var image = new ImageData(256, 192);
        var canvas = new ImageCanvas(image);
        for (var y = 0; y < 110; y += 4)
        {
            canvas.FillRect(0, y, 256, 4, ColorRgba.Lerp(new(0.1f, 0.13f, 0.28f, 1f), new(0.36f, 0.38f, 0.52f, 1f), y / 110f));
        }
        for (var y = 110; y < 192; y += 4)
        {
            canvas.FillRect(0, y, 256, 4, ColorRgba.Lerp(new(0.16f, 0.2f, 0.3f, 1f), new(0.06f, 0.08f, 0.14f, 1f), (y - 110) / 82f));
        }
        canvas.FillCircle(new Vector2(186, 44), 16, new(0.96f, 0.93f, 0.8f, 1f));
        for (var i = 0; i < 9; i++)
        {
            canvas.FillRect(178 - (i % 3 * 3), 116 + (i * 8), 16 + (i % 3 * 6), 2.5f, new(0.86f, 0.84f, 0.7f, 0.7f));
        }
        canvas.FillRect(0, 96, 120, 14, new(0.1f, 0.1f, 0.14f, 1f));
        canvas.FillRect(20, 80, 14, 16, new(0.12f, 0.12f, 0.16f, 1f));
        canvas.FillRect(56, 74, 22, 22, new(0.12f, 0.12f, 0.16f, 1f));
        canvas.FillRect(62, 82, 5, 5, new(0.95f, 0.8f, 0.45f, 1f));
        foreach (var (x, w) in new[] { (60f, 44f), (128f, 36f) })
        {
            Vector2[] hull = [new(x, 128), new(x + w, 128), new(x + w - 8, 140), new(x + 6, 140)];
            canvas.FillPolygon(hull, new(0.5f, 0.22f, 0.16f, 1f));
            canvas.Line(new Vector2(x + (w / 2f), 128), new Vector2(x + (w / 2f), 84), 2f, new(0.3f, 0.24f, 0.2f, 1f));
        }
        return image;
    }
}

public static partial class Props
{
    /// <summary>
    /// A brass picture light for the wall above a frame: an arm out from a small plate and a long hood whose
    /// underside glows. The light it throws is the room's (see <see cref="Room.Spotlight"/>); this is the fitting.
    /// </summary>
    public static Prop PictureLamp(float width = 0.5f, Look? metal = null) => new("Picture Lamp", p =>
    {
        var brass = metal ?? Looks.Brass;
        p.Box(brass, new Vector3(0.08f, 0.05f, 0.01f), new Vector3(0f, 0f, 0.005f));
        p.Cylinder(brass, 0.008f, 0.16f, new Vector3(0f, 0.02f, 0.08f), 8, new Vector3(75f, 0f, 0f));
        p.Cylinder(brass, 0.028f, width, new Vector3(0f, 0.04f, 0.16f), 14, new Vector3(0f, 0f, 90f));
        p.Box(Looks.WarmGlow, new Vector3(width - 0.02f, 0.004f, 0.03f), new Vector3(0f, 0.012f, 0.16f));
    });

    /// <summary>A small wall label beside an exhibit: a pale card with lines of print that stand for its title and maker.</summary>
    public static Prop WallLabel() => new("Wall Label", p =>
    {
        p.Box(GalleryLooks.LabelCard, new Vector3(0.14f, 0.09f, 0.006f), new Vector3(0f, 0f, 0.003f));
        p.Box(GalleryLooks.LabelInk, new Vector3(0.1f, 0.01f, 0.002f), new Vector3(-0.01f, 0.025f, 0.007f));
        p.Box(GalleryLooks.LabelInk, new Vector3(0.07f, 0.006f, 0.002f), new Vector3(-0.025f, 0.005f, 0.007f));
        p.Box(GalleryLooks.LabelInk, new Vector3(0.09f, 0.006f, 0.002f), new Vector3(-0.015f, -0.012f, 0.007f));
    });

    /// <summary>A moulded rail round the top of a gallery wall, <paramref name="width"/> along it, that pictures once hung from.</summary>
    public static Prop PictureRail(float width, Look? moulding = null) => new("Picture Rail", p =>
    {
        var look = moulding ?? Looks.Brass;
        p.Box(look, new Vector3(width, 0.05f, 0.02f), new Vector3(0f, 0f, 0.01f));
        p.Box(look, new Vector3(width, 0.015f, 0.035f), new Vector3(0f, 0.025f, 0.0175f));
    });

    /// <summary>A bronze bust for the top of a plinth: head and shoulders on a square socle.</summary>
    public static Prop Bust(Look? bronze = null) => new("Bust", p =>
    {
        var look = bronze ?? Looks.Gloss("Bronze", new(0.55f, 0.38f, 0.22f, 1f));
        p.Box(Looks.DarkMetal, new Vector3(0.16f, 0.06f, 0.16f), new Vector3(0f, 0.03f, 0f));
        p.Sphere(look, 0.13f, new Vector3(0f, 0.12f, 0f), new Vector3(1.3f, 0.55f, 0.75f), 8, 16);
        p.Cylinder(look, 0.045f, 0.08f, new Vector3(0f, 0.2f, 0f), 12);
        p.Sphere(look, 0.085f, new Vector3(0f, 0.3f, 0.01f), new Vector3(0.85f, 1.1f, 0.95f), 10, 16);
        p.Sphere(look, 0.025f, new Vector3(0f, 0.29f, 0.085f), new Vector3(0.6f, 1f, 0.8f), 6, 8);
    });

    /// <summary>A glass case for the top of a plinth, with a thin dark base, keeping a small piece from hands.</summary>
    public static Prop Vitrine(float size = 0.3f, float height = 0.5f) => new("Vitrine", p =>
    {
        p.Box(Looks.DarkMetal, new Vector3(size + 0.02f, 0.02f, size + 0.02f), new Vector3(0f, 0.01f, 0f));
        p.Box(Looks.Glass, new Vector3(size, height, size), new Vector3(0f, 0.02f + (height / 2f), 0f));
        p.Surface("Inside", new Vector3(0f, 0.02f, 0f), new Vector2(size - 0.04f, size - 0.04f));
    });
}
