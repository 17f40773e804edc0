using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage01;

/// <summary>The study's own small things: books lying in a stack or standing in a row, an old map over the desk, a globe.</summary>
internal static class StudyProps
{
    private static readonly Look[] Covers =
    [
        Looks.Painted("Green Cover", new(0.20f, 0.38f, 0.28f, 1f)),
        Looks.Painted("Red Cover", new(0.56f, 0.16f, 0.14f, 1f)),
        Looks.Painted("Blue Cover", new(0.18f, 0.26f, 0.46f, 1f)),
        Looks.Painted("Ochre Cover", new(0.70f, 0.52f, 0.22f, 1f)),
    ];

    private static readonly Look Pages = Looks.Painted("Pages", new(0.93f, 0.90f, 0.80f, 1f));

    public static readonly Look OldMap = new("Old Map") { Picture = new Lazy<ImageData>(Map), Specular = 0.05f, Shininess = 8f };

    private static readonly Look Ocean = Look.Paint("Globe Ocean", new(0.26f, 0.44f, 0.58f, 1f), 0.5f, 40f);
    private static readonly Look Land = Look.Paint("Globe Land", new(0.78f, 0.66f, 0.40f, 1f), 0.4f, 30f);

    /// <summary>A globe on a turned walnut stand, tilted on its axis: about a metre tall, to stand in a corner.</summary>
    public static Prop Globe() => new("Globe", p =>
    {
        p.Cylinder(Looks.Walnut, 0.2f, 0.04f, new Vector3(0f, 0.02f, 0f), 24);
        p.Cylinder(Looks.Walnut, 0.03f, 0.62f, new Vector3(0f, 0.35f, 0f), 12);
        var centre = new Vector3(0f, 0.9f, 0f);
        p.Sphere(Ocean, 0.22f, centre, rings: 14, segments: 20);
        // A few continents as flattened caps just off the sea.
        (float Lat, float Lon, float Size)[] lands = [(20f, 0f, 0.09f), (-15f, 60f, 0.07f), (40f, 140f, 0.1f), (-30f, 220f, 0.06f), (10f, 290f, 0.08f)];
        foreach (var (lat, lon, size) in lands)
        {
            var la = lat * MathF.PI / 180f;
            var lo = lon * MathF.PI / 180f;
            var normal = new Vector3(MathF.Cos(la) * MathF.Sin(lo), MathF.Sin(la), MathF.Cos(la) * MathF.Cos(lo));
            p.Sphere(Land, size, centre + (normal * 0.2f), new Vector3(1f, 1f, 1f) * 0.9f, rings: 6, segments: 10);
        }
        // The brass meridian round it, in short straight pieces.
        for (var i = 0; i <= 10; i++)
        {
            var a = (-90f + (i * 18f)) * MathF.PI / 180f;
            var at = centre + (new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * 0.245f);
            p.Box(Looks.Brass, new Vector3(0.012f, 0.05f, 0.012f), at, new Vector3(-(-90f + (i * 18f)), 0f, 0f));
        }
    });

    /// <summary>Three books lying one on another, each a little turned.</summary>
    public static Prop BookStack() => new("Books", p =>
    {
        var y = 0f;
        (float W, float D, float H, float Turn)[] books = [(0.24f, 0.17f, 0.035f, 0f), (0.21f, 0.15f, 0.03f, 9f), (0.19f, 0.13f, 0.028f, -6f)];
        for (var i = 0; i < books.Length; i++)
        {
            var (w, d, h, turn) = books[i];
            p.Box(Covers[i], new Vector3(w, h, d), new Vector3(0f, y + (h / 2f), 0f), new Vector3(0f, turn, 0f));
            p.Box(Pages, new Vector3(w - 0.012f, h - 0.008f, d + 0.002f), new Vector3(0.004f, y + (h / 2f), 0f), new Vector3(0f, turn, 0f));
            y += h;
        }
    });

    /// <summary>A row of books standing on a shelf, leaning the last one on its neighbour.</summary>
    public static Prop BookRow(int count, int seed) => new("Book Row", p =>
    {
        var random = new Random(seed);
        var x = 0f;
        for (var i = 0; i < count; i++)
        {
            var w = 0.025f + (float)(random.NextDouble() * 0.02);
            var h = 0.17f + (float)(random.NextDouble() * 0.07);
            var lean = i == count - 1 ? -14f : 0f;
            p.Box(Covers[random.Next(Covers.Length)], new Vector3(w, h, 0.15f), new Vector3(x + (w / 2f), h / 2f, 0f), new Vector3(0f, 0f, lean));
            x += w + 0.003f;
        }
    });

    /// <summary>A chart on parchment: a sea, two coasts, a dotted route between them and a compass rose.</summary>
    private static ImageData Map()
    {
        var image = new ImageData(256, 192);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0f, 0f, 256f, 192f, new(0.88f, 0.80f, 0.62f, 1f));
        canvas.FillRect(14f, 14f, 228f, 164f, new(0.62f, 0.72f, 0.70f, 1f));
        var coast = new ColorRgba(0.80f, 0.70f, 0.48f, 1f);
        canvas.FillPolygon([new(14f, 14f), new(96f, 14f), new(86f, 52f), new(104f, 88f), new(70f, 120f), new(60f, 178f), new(14f, 178f)], coast);
        canvas.FillPolygon([new(242f, 30f), new(190f, 44f), new(172f, 90f), new(200f, 118f), new(182f, 160f), new(242f, 178f)], coast);
        canvas.FillEllipse(new Vector2(138f, 62f), new Vector2(16f, 9f), 0.4f, coast);
        var ink = new ColorRgba(0.36f, 0.22f, 0.14f, 1f);
        for (var x = 92f; x < 180f; x += 10f)
        {
            canvas.FillCircle(new Vector2(x, 130f - ((x - 92f) * 0.35f)), 1.8f, ink);
        }
        canvas.StrokeCircle(new Vector2(140f, 150f), 14f, 1.5f, ink);
        canvas.FillPolygon([new(140f, 130f), new(144f, 150f), new(140f, 170f), new(136f, 150f)], ink);
        canvas.FillPolygon([new(120f, 150f), new(140f, 146f), new(160f, 150f), new(140f, 154f)], ink);
        canvas.StrokeRoundedRect(8f, 8f, 240f, 176f, 2f, 3f, ink);
        return image;
    }
}
