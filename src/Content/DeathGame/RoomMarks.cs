using System.Numerics;
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// A shape for each room colour, so that no one has to tell the colours apart: blue a circle, green a
/// triangle, red a square, yellow a star, purple a diamond. White on clear, for doors, the icon and the list.
/// </summary>
internal static class RoomMarks
{
    private const int Size = 128;

    private static readonly Lazy<ImageData>[] Images =
        [.. Enum.GetValues<RoomColor>().Select(c => new Lazy<ImageData>(() => Draw(c)))];

    private static readonly Lazy<Sprite>[] Sprites =
        [.. Enum.GetValues<RoomColor>().Select(c => new Lazy<Sprite>(() => new Sprite("mark-" + c, Image(c))))];

    public static ImageData Image(RoomColor color) => Images[(int)color].Value;

    public static Sprite Sprite(RoomColor color) => Sprites[(int)color].Value;

    public static List<Sprite> AllSprites() => [.. Enum.GetValues<RoomColor>().Select(Sprite)];

    /// <summary>The mark and its name in a word, for the room list's readers.</summary>
    public static string ShapeName(RoomColor color) => color switch
    {
        RoomColor.Blue => "circle",
        RoomColor.Green => "triangle",
        RoomColor.Red => "square",
        RoomColor.Yellow => "star",
        _ => "diamond",
    };

    private static ImageData Draw(RoomColor color)
    {
        if (color == RoomColor.Yellow)
        {
            return Icons.Star(Size);
        }

        var image = new ImageData(Size, Size);
        var canvas = new ImageCanvas(image);
        var ink = ColorRgba.White;
        var c = new Vector2(64f, 64f);
        switch (color)
        {
            case RoomColor.Blue:
                canvas.FillCircle(c, 52f, ink);
                break;
            case RoomColor.Green:
                canvas.FillPolygon([new(64f, 10f), new(120f, 112f), new(8f, 112f)], ink);
                break;
            case RoomColor.Red:
                canvas.FillRect(16f, 16f, 96f, 96f, ink);
                break;
            default:
                canvas.FillPolygon([new(64f, 6f), new(122f, 64f), new(64f, 122f), new(6f, 64f)], ink);
                break;
        }

        return image;
    }
}
