using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Stages.Stage10;

/// <summary>The mark engraved on a star fragment's face, which the star chart repeats beside each star.</summary>
public enum StarMark
{
    Circle,
    Triangle,
    Square,
}

/// <summary>
/// One of the three star fragments: a small five-pointed star of coloured metal with a dark mark on its face
/// (a circle, a triangle or a square) and a digit on its back. The marks, not the colours, tell them apart.
/// </summary>
internal static class StarFragment
{
    private const float Outer = 0.1f;
    private const float Inner = 0.045f;
    private const float Thickness = 0.016f;

    private static readonly Look Engraving = Looks.Painted("Engraving", new(0.10f, 0.09f, 0.16f, 1f));
    private static readonly ColorRgba Ink = new(0.10f, 0.09f, 0.16f, 1f);

    /// <summary>The metal each mark's fragment is made of: rose, gold and sky blue.</summary>
    public static ColorRgba Metal(StarMark mark) => mark switch
    {
        StarMark.Circle => new(0.98f, 0.58f, 0.64f, 1f),
        StarMark.Triangle => new(1f, 0.80f, 0.28f, 1f),
        _ => new(0.45f, 0.72f, 1f, 1f),
    };

    /// <summary>A faint glow of the fragment's own colour, so it catches the eye in the dusk.</summary>
    private static ColorRgba Glow(StarMark mark)
    {
        var c = Metal(mark);
        return new(c.R * 0.3f, c.G * 0.3f, c.B * 0.3f, 1f);
    }

    public static string Name(StarMark mark) => "Star Fragment " + mark;

    /// <summary>The fragment lying face up; its back (the digit) is underneath.</summary>
    public static Prop Prop(StarMark mark, string digit) => new(Name(mark), p =>
    {
        var metal = Look.Paint(mark + " Star Metal", Metal(mark), 0.45f, 40f) with { Emission = Glow(mark) };
        var face = p.Group("Face", new Vector3(0f, Thickness / 2f, 0f), new Vector3(-90f, 0f, 0f));
        face.Mesh(metal, MeshBuilder.Extrude(Outline(Vector2.Zero, Outer, Inner, 0f), Thickness), Matrix4x4.Identity);
        face.Mesh(Engraving, MeshBuilder.Extrude(MarkOutline(mark, Vector2.Zero, 0.031f, flipY: false), 0.002f), Matrix4x4.CreateTranslation(0f, 0f, (Thickness / 2f) + 0.0008f));
        // Upright once the fragment is turned over sideways, as a sideways drag in the inspection turns it.
        var back = p.Group("Back", new Vector3(0f, -0.0008f, 0f), new Vector3(90f, 0f, 180f));
        back.Object.AddComponent(new TextLabel3D { Text = digit, FontSize = 0.1f, Color = Ink });
    });

    /// <summary>The slot's picture: the fragment's face.</summary>
    public static Sprite Picture(StarMark mark) => new(Name(mark), Draw(mark));

    /// <summary>The fragment's star with its mark, as the slot and the chart draw it.</summary>
    public static void Paint(ImageCanvas canvas, StarMark mark, Vector2 centre, float radius)
    {
        canvas.FillPolygon(Outline(centre, radius * 1.08f, radius * 0.5f, 0f, flipY: true), new(0.05f, 0.05f, 0.1f, 0.9f));
        canvas.FillPolygon(Outline(centre, radius, radius * 0.45f, 0f, flipY: true), Metal(mark));
        canvas.FillPolygon(MarkOutline(mark, centre, radius * 0.36f, flipY: true), Ink);
    }

    private static ImageData Draw(StarMark mark)
    {
        var image = new ImageData(128, 128);
        Paint(new ImageCanvas(image), mark, new Vector2(64f, 68f), 58f);
        return image;
    }

    /// <summary>A five-pointed star, a point upwards (up is -y on a picture, so pictures flip).</summary>
    private static Vector2[] Outline(Vector2 centre, float outer, float inner, float turn, bool flipY = false)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (MathF.PI / 2f) + turn + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle) * r, (flipY ? -1f : 1f) * MathF.Sin(angle) * r);
        }
        return points;
    }

    private static Vector2[] MarkOutline(StarMark mark, Vector2 centre, float size, bool flipY)
    {
        var sign = flipY ? -1f : 1f;
        switch (mark)
        {
            case StarMark.Circle:
                var ring = new Vector2[20];
                for (var i = 0; i < ring.Length; i++)
                {
                    var a = i * MathF.Tau / ring.Length;
                    ring[i] = centre + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * size * 0.85f);
                }
                return ring;
            case StarMark.Triangle:
                return [centre + new Vector2(0f, sign * size), centre + new Vector2(-size * 0.95f, -sign * size * 0.7f), centre + new Vector2(size * 0.95f, -sign * size * 0.7f)];
            default:
                var s = size * 0.75f;
                return [centre + new Vector2(-s, -s), centre + new Vector2(s, -s), centre + new Vector2(s, s), centre + new Vector2(-s, s)];
        }
    }
}
