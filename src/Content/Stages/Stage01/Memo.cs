using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Stages.Stage01;

/// <summary>
/// The study's one item: a sheet of ruled notepaper with a few scribbled lines and an arrow that says "turn me
/// over"; its back carries the door's code in large hand-written digits.
/// </summary>
internal static class Memo
{
    public const float Width = 0.15f;
    public const float Length = 0.2f;
    private const float Thickness = 0.003f;

    private static readonly Lazy<ImageData> frontPicture = new(Front);
    private static readonly Look Paper = Look.Paint("Notepaper", new(0.96f, 0.94f, 0.86f, 1f), 0.05f, 8f);
    private static readonly Look FrontLook = new("Memo Front") { Picture = frontPicture, Specular = 0.05f, Shininess = 8f };
    private static readonly ColorRgba Ink = new(0.12f, 0.16f, 0.36f, 1f);

    /// <summary>The slot's picture: the memo's front.</summary>
    public static Sprite Picture { get; } = new("Memo", frontPicture.Value);

    /// <summary>The memo lying front up, its top edge away from whoever faces its front (+Z).</summary>
    public static Prop Prop(string back) => new("Memo", p =>
    {
        p.Box(Paper, new Vector3(Width, Thickness, Length), new Vector3(0f, Thickness / 2f, 0f));
        p.Quad(FrontLook, Width - 0.004f, Length - 0.004f, new Vector3(0f, Thickness + 0.0004f, 0f), new Vector3(-90f, 0f, 0f));
        // Upright once the sheet is turned over like a page, about its long edge: the way a sideways drag turns it.
        var code = p.Group("Back", new Vector3(0f, -0.0006f, 0f), new Vector3(90f, 0f, 180f));
        code.Object.AddComponent(new TextLabel3D { Text = back, FontSize = 0.055f, Color = Ink });
    });

    /// <summary>Ruled paper, a red margin, three lines of scribble and a curling arrow pointing off the edge.</summary>
    private static ImageData Front()
    {
        var image = new ImageData(192, 256);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0f, 0f, 192f, 256f, new(0.97f, 0.95f, 0.87f, 1f));
        for (var y = 40f; y < 250f; y += 22f)
        {
            canvas.Line(new Vector2(0f, y), new Vector2(192f, y), 1.6f, new(0.55f, 0.68f, 0.86f, 1f));
        }
        canvas.Line(new Vector2(30f, 0f), new Vector2(30f, 256f), 1.8f, new(0.86f, 0.35f, 0.35f, 1f));
        Scribble(canvas, 40f, 58f, 130f);
        Scribble(canvas, 40f, 80f, 110f);
        Scribble(canvas, 40f, 102f, 90f);
        // The arrow curls round and points down off the sheet: look at the other side.
        canvas.StrokeArc(new Vector2(110f, 178f), 34f, MathF.PI * 1.1f, MathF.PI * 1.35f, 7f, Ink);
        var tip = new Vector2(110f + (34f * MathF.Cos(MathF.PI * 2.45f)), 178f + (34f * MathF.Sin(MathF.PI * 2.45f)));
        canvas.FillPolygon([tip + new Vector2(-14f, -8f), tip + new Vector2(14f, -10f), tip + new Vector2(2f, 14f)], Ink);
        return image;
    }

    private static void Scribble(ImageCanvas canvas, float x, float y, float length)
    {
        Span<Vector2> points = stackalloc Vector2[16];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (float)(points.Length - 1);
            points[i] = new Vector2(x + (t * length), y + (MathF.Sin((t * 23f) + y) * 3.5f));
        }
        canvas.StrokePolyline(points, 3f, false, Ink);
    }
}
