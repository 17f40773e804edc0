using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage02;

/// <summary>The toy room's pictures: the colour poster's ground, and the other crayon drawings pinned on the board.</summary>
internal static class ToyRoomPictures
{
    private static readonly ColorRgba Crayon = new(0.2f, 0.18f, 0.22f, 1f);
    private static readonly ColorRgba PaperWhite = new(0.98f, 0.97f, 0.93f, 1f);

    /// <summary>
    /// The colour poster's ground: a cheerful border of dots, and a long arrow under the card's row that runs
    /// from its right end back to its left, so the cycle reads as a loop.
    /// </summary>
    public static ImageData PosterGround()
    {
        const int w = 448, h = 288;
        var image = new ImageData(w, h);
        var c = new ImageCanvas(image);
        c.FillRect(0f, 0f, w, h, new(0.99f, 0.93f, 0.62f, 1f));
        c.StrokeRoundedRect(10f, 10f, w - 20f, h - 20f, 18f, 6f, new(0.95f, 0.55f, 0.35f, 1f));
        for (var i = 0; i < 14; i++)
        {
            var x = 32f + (i * 30f);
            c.FillCircle(new Vector2(x, 26f), 5f, new(0.3f, 0.6f, 0.9f, 1f));
        }
        // The return arrow: down from under the last colour, along the bottom, up to under the first.
        var ink = new ColorRgba(0.25f, 0.22f, 0.3f, 1f);
        const float left = 88f, right = 360f, low = 240f, start = 150f;
        c.StrokePolyline([new(right, start), new(right, low), new(left, low), new(left, start + 14f)], 8f, false, ink);
        c.FillPolygon([new(left - 16f, start + 18f), new(left + 16f, start + 18f), new(left, start - 4f)], ink);
        return image;
    }

    /// <summary>A house with a smoking chimney, a tree and a path.</summary>
    public static ImageData House()
    {
        var (image, c) = Sheet();
        c.FillRect(70f, 90f, 110f, 90f, new(0.95f, 0.6f, 0.55f, 1f));
        c.FillPolygon([new(58f, 92f), new(192f, 92f), new(125f, 36f)], new(0.55f, 0.35f, 0.25f, 1f));
        c.FillRect(112f, 130f, 28f, 50f, new(0.45f, 0.3f, 0.2f, 1f));
        c.FillRect(82f, 104f, 22f, 20f, new(0.6f, 0.8f, 0.95f, 1f));
        c.FillRect(150f, 104f, 22f, 20f, new(0.6f, 0.8f, 0.95f, 1f));
        c.FillCircle(new Vector2(210f, 120f), 24f, new(0.3f, 0.62f, 0.3f, 1f));
        c.Line(new Vector2(210f, 140f), new Vector2(210f, 180f), 6f, new(0.45f, 0.3f, 0.2f, 1f));
        c.Line(new Vector2(126f, 180f), new Vector2(100f, 184f), 4f, Crayon);
        return image;
    }

    /// <summary>A rocket among a few stars.</summary>
    public static ImageData Rocket()
    {
        var (image, c) = Sheet();
        c.FillRect(0f, 0f, 256f, 184f, new(0.16f, 0.2f, 0.42f, 1f));
        c.FillEllipse(new Vector2(128f, 96f), new Vector2(24f, 56f), 0f, new(0.9f, 0.9f, 0.92f, 1f));
        c.FillPolygon([new(104f, 120f), new(84f, 156f), new(110f, 144f)], new(0.9f, 0.3f, 0.25f, 1f));
        c.FillPolygon([new(152f, 120f), new(172f, 156f), new(146f, 144f)], new(0.9f, 0.3f, 0.25f, 1f));
        c.FillCircle(new Vector2(128f, 84f), 10f, new(0.5f, 0.75f, 0.95f, 1f));
        c.FillPolygon([new(116f, 150f), new(140f, 150f), new(128f, 178f)], new(1f, 0.7f, 0.2f, 1f));
        foreach (var star in new Vector2[] { new(40f, 40f), new(210f, 50f), new(60f, 140f), new(200f, 150f), new(180f, 20f) })
        {
            c.FillCircle(star, 4f, new(1f, 0.95f, 0.7f, 1f));
        }
        return image;
    }

    /// <summary>A cat sitting in the sun.</summary>
    public static ImageData Cat()
    {
        var (image, c) = Sheet();
        var fur = new ColorRgba(0.4f, 0.4f, 0.44f, 1f);
        c.FillEllipse(new Vector2(128f, 130f), new Vector2(46f, 40f), 0f, fur);
        c.FillCircle(new Vector2(128f, 76f), 30f, fur);
        c.FillPolygon([new(102f, 62f), new(108f, 34f), new(122f, 52f)], fur);
        c.FillPolygon([new(154f, 62f), new(148f, 34f), new(134f, 52f)], fur);
        c.StrokeArc(new Vector2(184f, 140f), 26f, -1.6f, 2.2f, 8f, fur);
        c.FillCircle(new Vector2(117f, 74f), 4f, new(0.5f, 0.85f, 0.4f, 1f));
        c.FillCircle(new Vector2(139f, 74f), 4f, new(0.5f, 0.85f, 0.4f, 1f));
        c.Line(new Vector2(96f, 86f), new Vector2(116f, 84f), 2f, Crayon);
        c.Line(new Vector2(160f, 86f), new Vector2(140f, 84f), 2f, Crayon);
        return image;
    }

    private static (ImageData Image, ImageCanvas Canvas) Sheet()
    {
        var image = new ImageData(256, 184);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0f, 0f, 256f, 184f, PaperWhite);
        return (image, canvas);
    }
}
