using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// The pictures the mechanisms show: the marks that tell the six button colours apart without colour, and
/// the painted eye, open and closed. Each is drawn on a 128-unit grid at the size asked for.
/// </summary>
public static class MechanismPictures
{
    private const float Grid = 128f;

    /// <summary>The mark of colour <paramref name="index"/> of the buttons' cycle: red square, orange cross, yellow star, green triangle, blue circle, purple diamond.</summary>
    public static ImageData ColourMark(int index, ColorRgba ink, int size = 128) => Draw(size, c => ColourMark(c, index, ink));

    /// <summary>A magnifying glass on a pale disc: "look closer here".</summary>
    public static ImageData Magnifier(int size = 128) => Draw(size, c =>
    {
        var s = size / 128f;
        var ink = new ColorRgba(0.12f, 0.13f, 0.16f, 1f);
        c.FillCircle(new Vector2(64f, 64f) * s, 62f * s, new ColorRgba(1f, 0.97f, 0.88f, 0.92f));
        c.StrokeCircle(new Vector2(64f, 64f) * s, 60f * s, 4f * s, new ColorRgba(0.95f, 0.6f, 0.15f, 1f));
        c.FillCircle(new Vector2(56f, 56f) * s, 24f * s, new ColorRgba(0.75f, 0.88f, 0.98f, 1f));
        c.StrokeCircle(new Vector2(56f, 56f) * s, 26f * s, 8f * s, ink);
        c.Line(new Vector2(75f, 75f) * s, new Vector2(98f, 98f) * s, 12f * s, ink);
    });

    /// <summary>The mark of colour <paramref name="index"/> drawn on a canvas, on a 128-unit square from its origin: for pictures that carry the marks.</summary>
    public static void ColourMark(ImageCanvas c, int index, ColorRgba ink)
    {
        var centre = new Vector2(64f, 64f);
        // The death game's doors mark its colours the same way; orange, which it lacks, has the cross.
        switch (index)
        {
            case 0:
                c.FillRect(26f, 26f, 76f, 76f, ink);
                break;
            case 1:
                c.Line(new Vector2(28f, 28f), new Vector2(100f, 100f), 22f, ink);
                c.Line(new Vector2(100f, 28f), new Vector2(28f, 100f), 22f, ink);
                break;
            case 2:
                Span<Vector2> star = stackalloc Vector2[10];
                for (var i = 0; i < 10; i++)
                {
                    star[i] = Polar(new Vector2(64f, 68f), i % 2 == 0 ? 54f : 22f, (-MathF.PI * 0.5f) + (i * MathF.PI / 5f));
                }
                c.FillPolygon(star, ink);
                break;
            case 3:
                c.FillPolygon([new(64f, 18f), new(110f, 104f), new(18f, 104f)], ink);
                break;
            case 4:
                c.FillCircle(centre, 40f, ink);
                break;
            default:
                c.FillPolygon([new(64f, 14f), new(112f, 64f), new(64f, 114f), new(16f, 64f)], ink);
                break;
        }
    }

    /// <summary>A wide-open painted eye: white, a coloured iris, a pupil with its glint, and the lash line above.</summary>
    public static ImageData OpenEye(ColorRgba iris, int size = 128) => Draw(size, c =>
    {
        var lid = new ColorRgba(0.12f, 0.08f, 0.07f, 1f);
        c.FillPolygon(Almond(26f), lid);
        c.FillPolygon(Almond(20f), new ColorRgba(0.97f, 0.95f, 0.9f, 1f));
        c.FillCircle(new Vector2(64f, 64f), 19f, iris);
        c.FillCircle(new Vector2(64f, 64f), 9f, new ColorRgba(0.05f, 0.04f, 0.04f, 1f));
        c.FillCircle(new Vector2(70f, 58f), 4f, ColorRgba.White);
        for (var i = 0; i < 5; i++)
        {
            var x = 34f + (i * 15f);
            var top = 64f - (26f * MathF.Sin(MathF.PI * (x - 8f) / 112f));
            c.Line(new Vector2(x, top), new Vector2(x - 4f + (i * 2f), top - 12f), 4f, lid);
        }
    });

    /// <summary>The same eye shut: a curved lid line with lashes hanging down.</summary>
    public static ImageData ClosedEye(int size = 128) => Draw(size, c =>
    {
        var lid = new ColorRgba(0.12f, 0.08f, 0.07f, 1f);
        Span<Vector2> curve = stackalloc Vector2[13];
        for (var i = 0; i < curve.Length; i++)
        {
            var t = i / (float)(curve.Length - 1);
            curve[i] = new Vector2(10f + (108f * t), 60f + (14f * MathF.Sin(MathF.PI * t)));
        }
        c.StrokePolyline(curve, 7f, false, lid);
        for (var i = 0; i < 5; i++)
        {
            var t = 0.2f + (i * 0.15f);
            var at = new Vector2(10f + (108f * t), 60f + (14f * MathF.Sin(MathF.PI * t)));
            c.Line(at, at + new Vector2(-3f + (i * 1.5f), 13f), 4f, lid);
        }
    });

    /// <summary>Television snow: grey grains with darker scan bands; it tiles, so scrolling it makes it crawl.</summary>
    public static ImageData TvStatic(int size = 128)
    {
        var image = new ImageData(size, size);
        var random = new Random(7);
        for (var y = 0; y < size; y++)
        {
            var band = (y / 4) % 3 == 0 ? 0.7f : 1f;
            for (var x = 0; x < size; x++)
            {
                var v = (float)random.NextDouble() * band;
                image.SetPixel(x, y, new ColorRgba(v, v, v * 1.05f, 1f));
            }
        }
        return image;
    }

    /// <summary>The secret screen: a pale doll's face on dark red, staring.</summary>
    public static ImageData SecretFace(int size = 256)
    {
        var image = new ImageData(size, size);
        image.Fill(new ColorRgba(0.22f, 0.02f, 0.03f, 1f));
        var c = new ImageCanvas(image) { Scale = size / Grid };
        c.FillEllipse(new Vector2(64f, 66f), new Vector2(38f, 46f), 0f, new ColorRgba(0.93f, 0.88f, 0.84f, 1f));
        c.FillCircle(new Vector2(50f, 58f), 8f, new ColorRgba(0.05f, 0.02f, 0.02f, 1f));
        c.FillCircle(new Vector2(78f, 58f), 8f, new ColorRgba(0.05f, 0.02f, 0.02f, 1f));
        c.FillCircle(new Vector2(52f, 56f), 2.5f, ColorRgba.White);
        c.FillCircle(new Vector2(80f, 56f), 2.5f, ColorRgba.White);
        c.FillCircle(new Vector2(44f, 76f), 6f, new ColorRgba(0.95f, 0.55f, 0.6f, 0.7f));
        c.FillCircle(new Vector2(84f, 76f), 6f, new ColorRgba(0.95f, 0.55f, 0.6f, 0.7f));
        c.StrokeArc(new Vector2(64f, 74f), 14f, 0.2f, MathF.PI - 0.4f, 3f, new ColorRgba(0.5f, 0.05f, 0.08f, 1f));
        c.StrokeArc(new Vector2(64f, 60f), 44f, MathF.PI + 0.25f, MathF.PI - 0.5f, 10f, new ColorRgba(0.12f, 0.06f, 0.04f, 1f));
        return image;
    }

    /// <summary>The cheese's picture in the inventory bar: a yellow wedge with its holes.</summary>
    public static ImageData CheeseIcon(int size = 128) => Draw(size, c =>
    {
        c.FillPolygon([new(14f, 96f), new(114f, 96f), new(114f, 40f)], new ColorRgba(1f, 0.82f, 0.3f, 1f));
        c.FillPolygon([new(14f, 96f), new(114f, 96f), new(114f, 108f), new(14f, 108f)], new ColorRgba(0.92f, 0.7f, 0.2f, 1f));
        c.FillCircle(new Vector2(84f, 80f), 7f, new ColorRgba(0.85f, 0.62f, 0.16f, 1f));
        c.FillCircle(new Vector2(102f, 62f), 5f, new ColorRgba(0.85f, 0.62f, 0.16f, 1f));
        c.FillCircle(new Vector2(56f, 88f), 4f, new ColorRgba(0.85f, 0.62f, 0.16f, 1f));
    });

    private static Vector2[] Almond(float half)
    {
        var points = new Vector2[24];
        for (var i = 0; i < 12; i++)
        {
            var t = i / 11f;
            var x = 8f + (112f * t);
            var h = half * MathF.Sin(MathF.PI * t);
            points[i] = new Vector2(x, 64f - h);
            points[23 - i] = new Vector2(x, 64f + h);
        }
        return points;
    }

    private static ImageData Draw(int size, Action<ImageCanvas> draw)
    {
        var image = new ImageData(size, size);
        draw(new ImageCanvas(image) { Scale = size / Grid });
        return image;
    }

    private static Vector2 Polar(Vector2 centre, float radius, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return centre + (new Vector2(cos, sin) * radius);
    }
}
