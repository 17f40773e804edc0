using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage05;

/// <summary>
/// A child's print of a traffic light on a post: red at the top, yellow in the middle, green at the bottom,
/// each lamp marked with the shape its colour has on the dolphin's buttons, so the order reads without colour.
/// </summary>
internal static class TrafficLightPicture
{
    /// <summary>The lamps from the top: indexes into <see cref="ButtonColours.All"/>.</summary>
    public static readonly int[] TopToBottom = [0, 2, 3];

    public static Look Look { get; } = new("Traffic Light Print") { Picture = new Lazy<ImageData>(Paint), Specular = 0.1f, Shininess = 20f };

    private static ImageData Paint()
    {
        var image = new ImageData(160, 256);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0f, 0f, 160f, 256f, new(0.62f, 0.8f, 0.93f, 1f));
        canvas.FillRect(0f, 214f, 160f, 42f, new(0.45f, 0.68f, 0.36f, 1f));
        canvas.FillRect(74f, 170f, 12f, 60f, new(0.3f, 0.3f, 0.32f, 1f));
        canvas.FillRoundedRect(42f, 14f, 76f, 164f, 16f, new(0.16f, 0.17f, 0.19f, 1f));
        for (var i = 0; i < TopToBottom.Length; i++)
        {
            var colour = ButtonColours.All[TopToBottom[i]];
            var centre = new Vector2(80f, 44f + (i * 52f));
            canvas.FillCircle(centre, 21f, colour.Color);
            canvas.StrokeCircle(centre, 21f, 2.5f, new(0.05f, 0.05f, 0.06f, 1f));
            var mark = MechanismPictures.ColourMark(TopToBottom[i], colour.Ink, 24);
            for (var y = 0; y < mark.Height; y++)
            {
                for (var x = 0; x < mark.Width; x++)
                {
                    var pixel = mark.GetPixel(x, y);
                    if (pixel.A > 0.5f)
                    {
                        image.SetPixel((int)centre.X - 12 + x, (int)centre.Y - 12 + y, pixel);
                    }
                }
            }
        }
        return image;
    }
}
