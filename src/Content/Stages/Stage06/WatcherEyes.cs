using System.Numerics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Stages.Stage06;

/// <summary>
/// The painted eyes of "The Watchers". An open eye is drawn light and fine, a shut one as a heavy dark lid
/// the full width of its place, so that the shut eyes stand out as the strokes of a figure.
/// </summary>
internal static class WatcherEyes
{
    private const int Size = 128;
    private static readonly ColorRgba Ivory = new(0.97f, 0.94f, 0.86f, 1f);
    private static readonly ColorRgba Outline = new(0.42f, 0.32f, 0.28f, 1f);
    private static readonly ColorRgba Iris = new(0.38f, 0.5f, 0.58f, 1f);
    private static readonly ColorRgba Lid = new(0.1f, 0.06f, 0.07f, 1f);

    public static Sprite Open { get; } = new("Watcher Open", Paint(OpenEye));

    public static Sprite Closed { get; } = new("Watcher Closed", Paint(ClosedEye));

    private static void OpenEye(ImageCanvas c)
    {
        c.FillPolygon(Almond(24f, 24f), Outline);
        c.FillPolygon(Almond(20f, 20f), Ivory);
        c.FillCircle(new Vector2(64f, 64f), 15f, Iris);
        c.FillCircle(new Vector2(64f, 64f), 6f, new ColorRgba(0.12f, 0.1f, 0.1f, 1f));
        c.FillCircle(new Vector2(69f, 59f), 3f, ColorRgba.White);
    }

    /// <summary>The lid drawn down: a thick dark crescent from corner to corner with lashes hanging from it.</summary>
    private static void ClosedEye(ImageCanvas c)
    {
        c.FillPolygon(Almond(10f, 30f), Lid);
        for (var i = 0; i < 7; i++)
        {
            var t = 0.14f + (i * 0.12f);
            var at = new Vector2(4f + (120f * t), 64f + (30f * MathF.Sin(MathF.PI * t)) - 4f);
            c.Line(at, at + new Vector2((i - 3) * 3f, 16f), 6f, Lid);
        }
    }

    /// <summary>An eye shape from corner to corner: its upper edge <paramref name="above"/> over the middle, its lower edge <paramref name="below"/> under it.</summary>
    private static Vector2[] Almond(float above, float below)
    {
        const int half = 14;
        var points = new Vector2[half * 2];
        for (var i = 0; i < half; i++)
        {
            var t = i / (float)(half - 1);
            var x = 4f + (120f * t);
            var s = MathF.Sin(MathF.PI * t);
            points[i] = new Vector2(x, 64f - (above * s));
            points[(half * 2) - 1 - i] = new Vector2(x, 64f + (below * s));
        }
        return points;
    }

    private static ImageData Paint(Action<ImageCanvas> draw)
    {
        var image = new ImageData(Size, Size);
        draw(new ImageCanvas(image));
        return image;
    }
}
