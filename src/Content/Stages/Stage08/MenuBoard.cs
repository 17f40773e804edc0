/*
 * Builds the wall menu as a framed panel, a painted slate picture just in front of it, and live
 * text in front of that. Prop places the title, numbers and names in metres from the board's
 * centre, while Paint draws the border, jellies and dividing lines in pixels. Both take a row's
 * height from the same TopRow and RowStep sum, so text and drawings line up only while the two
 * agree. Row order is the order of the list passed in, which the stage scene also uses for its
 * keypad code.
 */
using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage08;

/// <summary>
/// The parlour's chalk menu of jellies: a numbered row for each flavour, top to bottom, with a drawing of the
/// jelly in its mould and colour beside its name in the player's language, so the order reads by word and shape.
/// </summary>
internal static class MenuBoard
{
    public const float Width = 1.0f;
    public const float Height = 1.15f;
    private const float FaceWidth = Width - 0.08f;
    private const float FaceHeight = Height - 0.08f;
    /// <summary>
    /// Together with PixelsHigh this gives about 348 pixels per metre both ways (320 / 0.92 and 372
    /// / 1.07), so moulds are not stretched. Change the face size and the pixel counts together.
    /// </summary>
    private const int PixelsWide = 320;
    private const int PixelsHigh = 372;
    private const float TopRow = 0.26f;
    /// <summary>
    /// Rows centre at 0.23, 0.04, -0.15 and -0.34; a fifth would fall at -0.53, almost on the
    /// face's lower edge at -0.535.
    /// </summary>
    private const float RowStep = 0.19f;
    private const float ShapeX = -0.25f;

    private static readonly ColorRgba Chalk = new(0.96f, 0.95f, 0.9f, 1f);
    private static readonly ColorRgba PinkChalk = new(0.98f, 0.72f, 0.78f, 1f);
    private static readonly Look Frame = Looks.Gloss("Menu Frame", new(0.72f, 0.42f, 0.5f, 1f));

    public static Prop Prop(IReadOnlyList<Flavour> menu) => new("Menu Board", p =>
    {
        // Paint runs only when the picture is first read, so the list must still hold the same
        // flavours in the same order then.
        var face = new Look("Menu Chalk") { Picture = new Lazy<ImageData>(() => Paint(menu)), Specular = 0.05f, Shininess = 8f };
        p.Panel(Frame, Width, Height, 0.03f, 0.03f, new Vector3(0f, 0f, 0.015f));
        // The frame is 0.03 deep, so the face sits 0.001 in front of it and the text at 0.033,
        // which keeps the layers from sharing a plane.
        p.Quad(face, FaceWidth, FaceHeight, new Vector3(0f, 0f, 0.031f));
        Label(p, "Title", "stage08.menu_title", new(0f, 0.42f), 0.08f, PinkChalk);
        for (var i = 0; i < menu.Count; i++)
        {
            var y = TopRow - 0.03f - (i * RowStep);
            Text.RoomWriting.Neutral(p.Group($"Number {i + 1}", new Vector3(-0.4f, y, 0.033f)).Object, new TextLabel3D { Text = $"{i + 1}.", FontSize = 0.085f, Color = PinkChalk });
            Label(p, $"Name {i + 1}", menu[i].NameKey, new(-0.13f, y), 0.07f, Chalk, Engine.Ui.TextAlign.Left);
        }
    });

    private static void Label(PropBuilder p, string name, string key, Vector2 at, float size, ColorRgba color, Engine.Ui.TextAlign align = Engine.Ui.TextAlign.Center) =>
        Text.RoomWriting.Localised(p.Group(name, new Vector3(at.X, at.Y, 0.033f)).Object, key, size, color, align);

    /// <summary>Slate with a chalk border and, on each row, the flavour's jelly drawn in its mould on a plate.</summary>
    private static ImageData Paint(IReadOnlyList<Flavour> menu)
    {
        var image = new ImageData(PixelsWide, PixelsHigh);
        var c = new ImageCanvas(image);
        c.FillRect(0f, 0f, PixelsWide, PixelsHigh, new(0.17f, 0.2f, 0.22f, 1f));
        c.StrokeRoundedRect(10f, 10f, PixelsWide - 20f, PixelsHigh - 20f, 14f, 3f, Chalk with { A = 0.8f });
        c.StrokeRoundedRect(17f, 17f, PixelsWide - 34f, PixelsHigh - 34f, 10f, 1.5f, PinkChalk with { A = 0.7f });
        var scale = PixelsWide / FaceWidth;
        for (var i = 0; i < menu.Count; i++)
        {
            var centre = Pixel(new Vector2(ShapeX, TopRow - 0.03f - (i * RowStep)));
            c.FillEllipse(centre + new Vector2(0f, 22f), new Vector2(34f, 7f), 0f, Chalk with { A = 0.55f });
            var outline = menu[i].Mould(0.14f);
            var points = new Vector2[outline.Length];
            for (var k = 0; k < outline.Length; k++)
            {
                // Y is negated because outlines run upwards and image rows downwards: a point 0.07
                // above the centre lands about 24 pixels higher in the picture.
                points[k] = centre + new Vector2(outline[k].X, -outline[k].Y) * scale;
            }
            c.FillPolygon(points, menu[i].Color);
            c.StrokePolyline(points, 2.5f, true, Chalk);
            if (i < menu.Count - 1)
            {
                // Half a step below the row's centre, so the first line is at 0.135 metres, about
                // pixel row 139; the last row gets none.
                var line = Pixel(new Vector2(0f, TopRow - 0.03f - (i * RowStep) - (RowStep / 2f))).Y;
                c.Line(new Vector2(40f, line), new Vector2(PixelsWide - 40f, line), 1.2f, Chalk with { A = 0.3f });
            }
        }
        return image;

        // Moves the origin from the face's centre to the picture's top left corner and flips y:
        // (-0.25, 0.23) becomes about (73, 106).
        static Vector2 Pixel(Vector2 metres) =>
            new((metres.X + (FaceWidth / 2f)) / FaceWidth * PixelsWide, ((FaceHeight / 2f) - metres.Y) / FaceHeight * PixelsHigh);
    }
}
