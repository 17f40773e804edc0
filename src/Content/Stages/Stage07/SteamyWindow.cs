using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage07;

/// <summary>The view through a steamed-up bathroom window: milky daylight, a blur of a tree, drops running down the glass.</summary>
internal static class SteamyWindow
{
    public static readonly Look View = new("Steamy Window") { Picture = new Lazy<ImageData>(Paint), Unlit = true };

    private static ImageData Paint()
    {
        const int w = 128, h = 128;
        var image = new ImageData(w, h);
        var canvas = new ImageCanvas(image);
        for (var y = 0; y < h; y++)
        {
            var t = y / (float)h;
            canvas.FillRect(0f, y, w, 1f, new(0.78f + (0.1f * t), 0.84f + (0.06f * t), 0.9f, 1f));
        }
        // A tree outside, no more than a soft green shape through the steam.
        canvas.FillEllipse(new Vector2(86f, 58f), new Vector2(30f, 24f), 0f, new(0.62f, 0.74f, 0.66f, 0.6f));
        canvas.FillEllipse(new Vector2(70f, 70f), new Vector2(22f, 18f), 0f, new(0.6f, 0.72f, 0.64f, 0.5f));
        canvas.FillRect(82f, 76f, 6f, 52f, new(0.62f, 0.64f, 0.62f, 0.5f));
        var random = new Random(77);
        for (var i = 0; i < 14; i++)
        {
            var x = random.NextSingle() * w;
            var top = random.NextSingle() * h * 0.7f;
            var length = 12f + (random.NextSingle() * 40f);
            canvas.Line(new Vector2(x, top), new Vector2(x + ((random.NextSingle() - 0.5f) * 3f), top + length), 1.6f, new(0.95f, 0.97f, 1f, 0.8f));
            canvas.FillCircle(new Vector2(x, top + length), 2.2f, new(1f, 1f, 1f, 0.9f));
        }
        return image;
    }
}
