using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Stages.Stage02;

/// <summary>
/// The toy room's one item: a crayon drawing of a child holding four balloons in a row. Each balloon is
/// one of the buttons' colours and carries that colour's mark, as a child copies the poster's shapes.
/// </summary>
internal static class ChildsDrawing
{
    public const float Width = 0.3f;
    public const float Length = 0.21f;
    private const float Thickness = 0.002f;
    private const int PictureWidth = 384;
    private const int PictureHeight = 270;

    private static readonly Look Paper = Look.Paint("Drawing Paper", new(0.97f, 0.96f, 0.92f, 1f), 0.05f, 8f);
    private static readonly ColorRgba Crayon = new(0.2f, 0.18f, 0.22f, 1f);

    /// <summary>The drawing's front, with the balloons' colours (as indices of the buttons' cycle) left to right.</summary>
    public static ImageData Front(IReadOnlyList<int> balloons)
    {
        var image = new ImageData(PictureWidth, PictureHeight);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0f, 0f, PictureWidth, PictureHeight, new(0.98f, 0.97f, 0.93f, 1f));
        // Grass along the bottom in short upward strokes.
        for (var x = 4f; x < PictureWidth; x += 9f)
        {
            canvas.Line(new Vector2(x, 262f), new Vector2(x + 3f, 242f + (MathF.Sin(x) * 4f)), 3f, new(0.35f, 0.66f, 0.3f, 1f));
        }

        // The child, lower right of the middle, one arm up holding all the strings.
        var hand = new Vector2(236f, 168f);
        canvas.StrokeCircle(new Vector2(262f, 160f), 15f, 3.5f, Crayon);
        canvas.Line(new Vector2(262f, 175f), new Vector2(262f, 215f), 3.5f, Crayon);
        canvas.Line(new Vector2(262f, 185f), hand, 3.5f, Crayon);
        canvas.Line(new Vector2(262f, 185f), new Vector2(284f, 200f), 3.5f, Crayon);
        canvas.Line(new Vector2(262f, 215f), new Vector2(250f, 244f), 3.5f, Crayon);
        canvas.Line(new Vector2(262f, 215f), new Vector2(274f, 244f), 3.5f, Crayon);
        canvas.FillCircle(new Vector2(257f, 157f), 2f, Crayon);
        canvas.FillCircle(new Vector2(268f, 157f), 2f, Crayon);
        canvas.StrokeArc(new Vector2(262f, 162f), 7f, 0.3f, 2.5f, 2.5f, Crayon);

        // Four balloons in a row across the top, their strings meeting in the hand.
        for (var i = 0; i < balloons.Count; i++)
        {
            var colour = ButtonColours.All[balloons[i]];
            var centre = new Vector2(60f + (i * 88f), 70f + ((i % 2) * 8f));
            canvas.Line(centre + new Vector2(0f, 44f), hand, 2f, Crayon);
            canvas.FillPolygon([centre + new Vector2(-8f, 50f), centre + new Vector2(8f, 50f), centre + new Vector2(0f, 38f)], Crayon);
            canvas.FillEllipse(centre, new Vector2(37f, 45f), 0f, Crayon);
            canvas.FillEllipse(centre, new Vector2(34f, 42f), 0f, colour.Color);
            canvas.FillPolygon([centre + new Vector2(-5f, 47f), centre + new Vector2(5f, 47f), centre + new Vector2(0f, 39f)], colour.Color);
            canvas.Scale = 0.36f;
            canvas.Offset = centre - new Vector2(64f * 0.36f);
            MechanismPictures.ColourMark(canvas, balloons[i], colour.Ink);
            canvas.Scale = 1f;
            canvas.Offset = Vector2.Zero;
        }
        return image;
    }

    /// <summary>The sheet lying face up, its top edge away from whoever faces its front (+Z).</summary>
    public static Prop Prop(Lazy<ImageData> front) => new("Drawing", p =>
    {
        p.Box(Paper, new Vector3(Width, Thickness, Length), new Vector3(0f, Thickness / 2f, 0f));
        var face = new Look("Drawing Front") { Picture = front, Specular = 0.05f, Shininess = 8f };
        p.Quad(face, Width - 0.006f, Length - 0.006f, new Vector3(0f, Thickness + 0.0004f, 0f), new Vector3(-90f, 0f, 0f));
    });

    public static Sprite Picture(Lazy<ImageData> front) => new("Drawing", front.Value);
}
