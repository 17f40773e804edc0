using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage05;

/// <summary>The view from the cabin's window: a morning sky, pines along the far shore, and the lake below them.</summary>
internal static class LakeView
{
    /// <summary>How far down the picture the far shore meets the water, as a fraction of its height.</summary>
    public const float Shore = 0.6f;

    public static Look Look { get; } = new("Lake View") { Picture = new Lazy<ImageData>(Paint), Unlit = true };

    private static ImageData Paint()
    {
        const int size = 256;
        var image = new ImageData(size, size);
        var canvas = new ImageCanvas(image);
        var shore = size * Shore;
        for (var y = 0; y < shore; y += 4)
        {
            canvas.FillRect(0f, y, size, 4f, ColorRgba.Lerp(new(0.45f, 0.66f, 0.9f, 1f), new(0.88f, 0.92f, 0.9f, 1f), y / shore));
        }
        canvas.FillEllipse(new Vector2(70f, 60f), new Vector2(38f, 12f), 0f, new(1f, 1f, 1f, 0.7f));
        canvas.FillEllipse(new Vector2(190f, 40f), new Vector2(30f, 9f), 0f, new(1f, 1f, 1f, 0.6f));
        canvas.FillEllipse(new Vector2(128f, shore), new Vector2(200f, 22f), 0f, new(0.34f, 0.46f, 0.42f, 1f));
        var random = new Random(5);
        for (var x = -6f; x < size + 6f; x += 9f + random.Next(6))
        {
            var tall = 22f + random.Next(22);
            canvas.FillPolygon([new(x, shore - tall), new(x + 9f, shore + 2f), new(x - 9f, shore + 2f)], new(0.12f, 0.27f, 0.2f, 1f));
        }
        canvas.FillRect(0f, shore, size, size - shore, new(0.2f, 0.45f, 0.55f, 1f));
        return image;
    }
}
