using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage10;

/// <summary>
/// The constellation chart on its easel: three stars, each drawn with its fragment's mark, joined by a line
/// of arrows from the first to the last and numbered I, II and III in strokes beside them, over faint stars.
/// </summary>
internal static class StarChart
{
    private const int Width = 256;
    private const int Height = 320;

    private static readonly ColorRgba Chalk = new(0.95f, 0.92f, 0.80f, 1f);

    /// <summary>Where each star of the constellation sits on the chart, in the chart's order.</summary>
    private static readonly Vector2[] Places = [new(62f, 226f), new(138f, 108f), new(206f, 214f)];

    /// <summary>Luminous paint: it reads the same in the dark as under the lamp.</summary>
    public static Look Look(StarMark[] order) => new("Star Chart") { Picture = new Lazy<ImageData>(() => Draw(order)), Unlit = true };

    /// <summary>The easel with the chart on it, facing its front (+Z).</summary>
    public static Prop Prop(Look chart) => new("Star Chart", p =>
    {
        const float w = 0.62f;
        const float h = 0.78f;
        var wood = Looks.DarkWood;
        p.Box(wood, new Vector3(0.04f, 1.75f, 0.04f), new Vector3(-0.28f, 0.86f, 0.02f), new Vector3(-8f, 0f, 4f));
        p.Box(wood, new Vector3(0.04f, 1.75f, 0.04f), new Vector3(0.28f, 0.86f, 0.02f), new Vector3(-8f, 0f, -4f));
        p.Box(wood, new Vector3(0.04f, 1.7f, 0.04f), new Vector3(0f, 0.82f, -0.22f), new Vector3(14f, 0f, 0f));
        p.Box(wood, new Vector3(w + 0.12f, 0.04f, 0.08f), new Vector3(0f, 0.62f, 0.1f));
        p.Box(wood, new Vector3(w + 0.06f, h + 0.06f, 0.03f), new Vector3(0f, 0.64f + (h / 2f), 0.1f), new Vector3(-8f, 0f, 0f));
        p.Quad(chart, w, h, new Vector3(0f, 0.64f + (h / 2f), 0.118f), new Vector3(-8f, 0f, 0f));
    });

    private static ImageData Draw(StarMark[] order)
    {
        var image = new ImageData(Width, Height);
        var canvas = new ImageCanvas(image);
        for (var y = 0; y < Height; y += 4)
        {
            canvas.FillRect(0, y, Width, 4, ColorRgba.Lerp(new(0.05f, 0.07f, 0.20f, 1f), new(0.12f, 0.12f, 0.30f, 1f), y / (float)Height));
        }
        var random = new Random(31);
        for (var i = 0; i < 60; i++)
        {
            canvas.FillCircle(new Vector2(random.Next(Width), random.Next(Height)), 0.6f + random.NextSingle(), new(1f, 0.97f, 0.85f, 0.35f + (random.NextSingle() * 0.35f)));
        }
        canvas.StrokeRoundedRect(6, 6, Width - 12, Height - 12, 10, 3f, Chalk);
        // A dashed line of arrows from star I to II to III.
        for (var i = 0; i < Places.Length - 1; i++)
        {
            var from = Places[i];
            var to = Places[i + 1];
            var along = Vector2.Normalize(to - from);
            var start = from + (along * 34f);
            var end = to - (along * 36f);
            var length = Vector2.Distance(start, end);
            for (var d = 0f; d < length - 6f; d += 16f)
            {
                canvas.Line(start + (along * d), start + (along * MathF.Min(d + 9f, length)), 3f, Chalk);
            }
            var side = new Vector2(-along.Y, along.X);
            canvas.FillPolygon([end, end - (along * 14f) + (side * 8f), end - (along * 14f) - (side * 8f)], Chalk);
        }
        for (var i = 0; i < Places.Length; i++)
        {
            StarFragment.Paint(canvas, order[i], Places[i], 30f);
            Numeral(canvas, i + 1, Places[i] + new Vector2(0f, i == 1 ? -56f : 52f));
        }
        return image;
    }

    /// <summary>I, II or III in bold strokes with serifs, centred on a point.</summary>
    private static void Numeral(ImageCanvas canvas, int n, Vector2 centre)
    {
        const float gap = 11f;
        const float half = 12f;
        var left = centre.X - ((n - 1) * gap / 2f);
        for (var i = 0; i < n; i++)
        {
            var x = left + (i * gap);
            canvas.Line(new Vector2(x, centre.Y - half), new Vector2(x, centre.Y + half), 4f, Chalk);
        }
        canvas.Line(new Vector2(left - 5f, centre.Y - half), new Vector2(left + ((n - 1) * gap) + 5f, centre.Y - half), 3f, Chalk);
        canvas.Line(new Vector2(left - 5f, centre.Y + half), new Vector2(left + ((n - 1) * gap) + 5f, centre.Y + half), 3f, Chalk);
    }
}
