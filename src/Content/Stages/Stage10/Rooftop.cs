using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage10;

/// <summary>
/// The rooftop's own looks and things: the dusk sky over the city all round, the night overhead, the decking,
/// the garden shed, the strings of festoon bulbs, the telescope and the moon.
/// </summary>
internal static class Rooftop
{
    /// <summary>The horizon all round: dusk fading to night over a city of lit windows; seamless side to side.</summary>
    public static readonly Look Horizon = new("Dusk Horizon") { Picture = new Lazy<ImageData>(DuskCity), Unlit = true };

    public static readonly Look Zenith = new("Night Zenith") { Color = new(0.05f, 0.06f, 0.17f, 1f), Unlit = true };

    public static readonly Look Decking = Look.Textured("Roof Decking", () => new WoodTexture
    {
        Seed = 41,
        Planks = 6,
        Light = new(0.56f, 0.48f, 0.40f, 1f),
        Dark = new(0.40f, 0.33f, 0.27f, 1f),
        Seam = new(0.14f, 0.11f, 0.09f, 1f),
    }.Generate(), 0.9f, 0.15f, 12f);

    /// <summary>The shed's trim, a weathered off-white: bright paint would glare under its lantern.</summary>
    public static readonly Look ShedTrim = Looks.Painted("Shed Trim", new(0.8f, 0.82f, 0.78f, 1f));
    public static readonly Look ShedPaint = Looks.PaleWood.Tinted("Shed Paint", new(0.62f, 0.80f, 0.70f, 1f));
    public static readonly Look Stone = Looks.Concrete.Tinted("Parapet Stone", new(0.78f, 0.76f, 0.80f, 1f));
    private static readonly Look Roofing = Looks.Painted("Shed Roofing", new(0.22f, 0.24f, 0.28f, 1f));
    private static readonly Look Moonlight = Looks.Emissive("Moon", new(1f, 0.97f, 0.86f, 1f));
    private static readonly Look Halo = new("Moon Halo") { Color = new(0.85f, 0.88f, 1f, 0.08f), Unlit = true, Transparent = true };
    private static readonly Look[] BulbLooks =
    [
        Looks.Emissive("Warm Bulb", new(1f, 0.82f, 0.48f, 1f)),
        Looks.Emissive("Amber Bulb", new(1f, 0.66f, 0.36f, 1f)),
    ];

    /// <summary>A low wall of stone along a roof edge. Anchor: "Top".</summary>
    public static Prop Parapet(float width, float height = 0.55f) => new("Parapet", p =>
    {
        p.Box(Stone, new Vector3(width, height, 0.25f), new Vector3(0f, height / 2f, 0.125f));
        p.Box(Stone, new Vector3(width, 0.05f, 0.3f), new Vector3(0f, height + 0.025f, 0.13f));
        p.Surface("Top", new Vector3(0f, height + 0.05f, 0.13f), new Vector2(width, 0.28f));
    });

    /// <summary>A painted plank shed with a sloping roof. Anchor: "Front", its plank face (+Z), for the door and what hangs by it.</summary>
    public static Prop Shed(float width, float height, float depth) => new("Garden Shed", p =>
    {
        p.Box(ShedPaint, new Vector3(width, height, depth), new Vector3(0f, height / 2f, depth / 2f));
        p.Box(Roofing, new Vector3(width + 0.2f, 0.06f, depth + 0.3f), new Vector3(0f, height + 0.12f, (depth / 2f) + 0.1f), new Vector3(-8f, 0f, 0f));
        foreach (var x in new[] { (-width / 2f) + 0.04f, (width / 2f) - 0.04f })
        {
            p.Box(ShedTrim, new Vector3(0.08f, height, 0.04f), new Vector3(x, height / 2f, depth + 0.02f));
        }
        p.Box(ShedTrim, new Vector3(width, 0.08f, 0.04f), new Vector3(0f, height - 0.04f, depth + 0.02f));
        p.Face("Front", new Vector3(0f, height / 2f, depth), new Vector2(width, height));
    });

    /// <summary>A wall lantern: a dark box with a warm pane, and its light thrown forward.</summary>
    public static Prop Lantern() => new("Lantern", p =>
    {
        p.Box(Looks.DarkMetal, new Vector3(0.14f, 0.2f, 0.12f), new Vector3(0f, 0f, 0.06f));
        p.Box(BulbLooks[0], new Vector3(0.1f, 0.14f, 0.02f), new Vector3(0f, 0f, 0.121f));
        p.Light("Lantern Light", new Light { Type = LightType.Point, Color = new(1f, 0.82f, 0.55f, 1f), Intensity = 0.75f, Range = 3.2f }, new Vector3(0f, -0.1f, 0.45f));
    });

    /// <summary>
    /// Festoon bulbs hanging in a sag between points given in the room's space, with a warm light every few
    /// metres of the first strand only (the scene's light budget is small).
    /// </summary>
    public static Prop FestoonLights(IReadOnlyList<(Vector3 From, Vector3 To)> strands, int lights) => new("Festoon Lights", p =>
    {
        var lit = 0;
        foreach (var (from, to) in strands)
        {
            var count = Math.Max(4, (int)(Vector3.Distance(from, to) / 0.32f));
            for (var i = 0; i <= count; i++)
            {
                var t = i / (float)count;
                var at = Vector3.Lerp(from, to, t) - new Vector3(0f, MathF.Sin(t * MathF.PI) * 0.35f, 0f);
                p.Sphere(BulbLooks[i % 2], 0.035f, at - new Vector3(0f, 0.04f, 0f), rings: 6, segments: 8);
                p.Box(Looks.DarkMetal, new Vector3(0.012f, 0.04f, 0.012f), at - new Vector3(0f, 0.01f, 0f));
            }
            if (lit < lights)
            {
                p.Light("Festoon Light " + lit, new Light { Type = LightType.Point, Color = new(1f, 0.78f, 0.5f, 1f), Intensity = 0.75f, Range = 3.6f }, Vector3.Lerp(from, to, 0.5f) - new Vector3(0f, 0.5f, 0f));
                lit++;
            }
        }
    });

    /// <summary>A post the festoon lights hang from.</summary>
    public static Prop Post(float height) => new("Light Post", p =>
    {
        p.Cylinder(Looks.DarkMetal, 0.035f, height, new Vector3(0f, height / 2f, 0f), 12);
        p.Cylinder(Looks.DarkMetal, 0.12f, 0.05f, new Vector3(0f, 0.025f, 0f), 16);
    });

    /// <summary>A round stone plinth that lifts the pond to sitting height, so it is seen across the roof.</summary>
    public static Prop Plinth(float radius, float height) => new("Pond Plinth", p =>
    {
        p.Cylinder(Stone, radius, height, new Vector3(0f, height / 2f, 0f), 32);
        p.Surface("Top", new Vector3(0f, height, 0f), new Vector2(radius * 2f, radius * 2f));
    });

    /// <summary>A brass telescope on a tripod, looking up at the sky.</summary>
    public static Prop Telescope() => new("Telescope", p =>
    {
        for (var i = 0; i < 3; i++)
        {
            var angle = i * 120f;
            var foot = new Vector3(MathF.Sin(angle * MathF.PI / 180f), 0f, MathF.Cos(angle * MathF.PI / 180f)) * 0.13f;
            p.Cylinder(Looks.DarkWood, 0.012f, 1.15f, (foot / 2f) + new Vector3(0f, 0.56f, 0f), 8, new Vector3(MathF.Cos(angle * MathF.PI / 180f) * 7f, 0f, -MathF.Sin(angle * MathF.PI / 180f) * 7f));
        }
        p.Cylinder(Looks.Brass, 0.045f, 0.7f, new Vector3(0f, 1.2f, 0f), 16, new Vector3(60f, 0f, 0f));
        p.Cylinder(Looks.DarkMetal, 0.055f, 0.1f, new Vector3(0f, 1.37f, -0.3f), 16, new Vector3(60f, 0f, 0f));
    });

    /// <summary>The moon over the city, with a soft halo.</summary>
    public static Prop Moon() => new("Moon", p =>
    {
        p.Cylinder(Halo, 0.5f, 0.01f, new Vector3(0f, 0f, 0.01f), 32, new Vector3(90f, 0f, 0f));
        p.Cylinder(Moonlight, 0.28f, 0.02f, new Vector3(0f, 0f, 0.03f), 32, new Vector3(90f, 0f, 0f));
    });

    private static ImageData DuskCity()
    {
        const int w = 512;
        const int h = 256;
        var image = new ImageData(w, h);
        var canvas = new ImageCanvas(image) { Wrap = true };
        ColorRgba top = new(0.05f, 0.06f, 0.17f, 1f);
        ColorRgba middle = new(0.24f, 0.19f, 0.42f, 1f);
        ColorRgba low = new(0.92f, 0.52f, 0.38f, 1f);
        for (var y = 0; y < h; y += 2)
        {
            var t = y / (float)h;
            var color = t < 0.45f ? ColorRgba.Lerp(top, middle, t / 0.45f) : ColorRgba.Lerp(middle, low, MathF.Min(1f, (t - 0.45f) / 0.3f));
            canvas.FillRect(0, y, w, 2, color);
        }
        var random = new Random(17);
        for (var i = 0; i < 90; i++)
        {
            canvas.FillCircle(new Vector2(random.Next(w), random.Next(100)), 0.7f + random.NextSingle(), new(1f, 0.97f, 0.88f, 0.4f + (random.NextSingle() * 0.6f)));
        }
        // Two bands of buildings: far and pale, then near and dark, each window lit or not.
        Skyline(canvas, random, w, h, 150, 40, new(0.20f, 0.15f, 0.30f, 1f), new(1f, 0.78f, 0.5f, 0.6f), 0.35);
        Skyline(canvas, random, w, h, 170, 70, new(0.06f, 0.06f, 0.12f, 1f), new(1f, 0.84f, 0.52f, 1f), 0.5);
        return image;
    }

    private static void Skyline(ImageCanvas canvas, Random random, int w, int h, int lowestTop, int spread, ColorRgba body, ColorRgba window, double lit)
    {
        var x = 0;
        while (x < w)
        {
            var width = 18 + random.Next(30);
            var top = lowestTop - random.Next(spread);
            canvas.FillRect(x, top, width, h - top, body);
            if (random.Next(5) == 0)
            {
                canvas.FillRect(x + (width / 2) - 1, top - 14, 2, 14, body);
                canvas.FillCircle(new Vector2(x + (width / 2), top - 15), 2f, new(1f, 0.25f, 0.2f, 1f));
            }
            for (var wy = top + 5; wy < h - 4; wy += 8)
            {
                for (var wx = x + 3; wx < x + width - 4; wx += 6)
                {
                    if (random.NextDouble() < lit)
                    {
                        canvas.FillRect(wx, wy, 3, 4, window);
                    }
                }
            }
            x += width + 2;
        }
    }
}
