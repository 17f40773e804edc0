/*
 * Paints the poster's picture in code and offers it as one shared Look, whose Lazy runs Paint on
 * first use. Paint works from back to front on a 192 by 272 canvas, so the order of its calls
 * decides what covers what.
 */
using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage08;

/// <summary>The parlour's poster: a tall sundae of three scoops with a cherry, on a dotted pink ground.</summary>
internal static class SundaePoster
{
    public static Look Look { get; } = new("Sundae Poster") { Picture = new Lazy<ImageData>(Paint), Specular = 0.1f, Shininess = 20f };

    private static ImageData Paint()
    {
        const int w = 192, h = 272;
        var image = new ImageData(w, h);
        var c = new ImageCanvas(image);
        c.FillRect(0f, 0f, w, h, new(0.99f, 0.8f, 0.84f, 1f));
        for (var y = 12f; y < h; y += 24f)
        {
            // Shifts alternate rows by half the spacing: y = 12 starts at x = 12, y = 36 at x =
            // 24, y = 60 at 12 again.
            for (var x = (y % 48f) < 24f ? 12f : 24f; x < w; x += 24f)
            {
                c.FillCircle(new Vector2(x, y), 3f, new(1f, 0.93f, 0.94f, 1f));
            }
        }
        var glass = new ColorRgba(0.85f, 0.93f, 0.97f, 1f);
        c.FillPolygon([new(50f, 150f), new(142f, 150f), new(112f, 212f), new(80f, 212f)], glass);
        c.FillRect(90f, 212f, 12f, 30f, glass);
        c.FillEllipse(new Vector2(96f, 246f), new Vector2(34f, 8f), 0f, glass);
        // Scoops come after the glass so they overlap its rim at y = 150, and the upper one comes
        // last to rest over both.
        c.FillCircle(new Vector2(72f, 138f), 26f, new(0.98f, 0.95f, 0.86f, 1f));
        c.FillCircle(new Vector2(120f, 138f), 26f, new(0.62f, 0.4f, 0.26f, 1f));
        c.FillCircle(new Vector2(96f, 112f), 28f, new(0.98f, 0.66f, 0.74f, 1f));
        c.StrokeArc(new Vector2(96f, 122f), 30f, MathF.PI * 1.15f, MathF.PI * 0.7f, 4f, new(0.45f, 0.25f, 0.15f, 1f));
        c.FillCircle(new Vector2(98f, 78f), 11f, new(0.85f, 0.08f, 0.15f, 1f));
        c.StrokeArc(new Vector2(112f, 72f), 16f, MathF.PI * 1.0f, MathF.PI * 0.45f, 2.5f, new(0.3f, 0.45f, 0.2f, 1f));
        c.StrokeRoundedRect(8f, 8f, w - 16f, h - 16f, 12f, 4f, new(0.95f, 0.5f, 0.62f, 1f));
        return image;
    }
}
