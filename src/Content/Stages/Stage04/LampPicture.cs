using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage04;

/// <summary>
/// A framed print of four lamps hanging in a row, some lit and some dark, with its roman numeral painted
/// above them. A lit lamp is yellow with rays round it, a dark one a grey empty bulb, so the two differ in
/// shape as well as in colour.
/// </summary>
internal static class LampPicture
{
    private const int Width = 256;
    private const int Height = 192;

    private static readonly ColorRgba Paper = new(0.95f, 0.91f, 0.80f, 1f);
    private static readonly ColorRgba Ink = new(0.16f, 0.13f, 0.12f, 1f);
    private static readonly ColorRgba Lit = new(1f, 0.84f, 0.2f, 1f);
    private static readonly ColorRgba Halo = new(1f, 0.93f, 0.55f, 0.55f);
    private static readonly ColorRgba Dark = new(0.42f, 0.42f, 0.45f, 1f);

    /// <param name="lamps">Each lamp from the left, "1" lit and "0" dark: the switches' pattern.</param>
    /// <param name="numeral">1, 2 or 3: the strokes of I, II or III.</param>
    public static Look For(string lamps, int numeral) =>
        new("Lamp Picture " + new string('I', numeral)) { Picture = new Lazy<ImageData>(() => Paint(lamps, numeral)), Specular = 0.1f, Shininess = 20f };

    private static ImageData Paint(string lamps, int numeral)
    {
        var image = new ImageData(Width, Height);
        var canvas = new ImageCanvas(image);
        canvas.FillRect(0f, 0f, Width, Height, Paper);
        Numeral(canvas, numeral);

        // The lamps hang from one flex across the print.
        canvas.Line(new Vector2(8f, 78f), new Vector2(Width - 8f, 78f), 3f, Ink);
        for (var i = 0; i < lamps.Length; i++)
        {
            var x = 40f + (i * 58f);
            canvas.Line(new Vector2(x, 78f), new Vector2(x, 104f), 3f, Ink);
            canvas.FillRect(x - 9f, 102f, 18f, 14f, Ink);
            var bulb = new Vector2(x, 134f);
            if (lamps[i] == '1')
            {
                for (var ray = 0; ray < 8; ray++)
                {
                    var angle = ray * MathF.PI / 4f;
                    var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    canvas.Line(bulb + (direction * 27f), bulb + (direction * 40f), 4f, Ink);
                }
                canvas.FillCircle(bulb, 24f, Halo);
                canvas.FillCircle(bulb, 19f, Lit);
                canvas.StrokeCircle(bulb, 19f, 3f, Ink);
            }
            else
            {
                canvas.FillCircle(bulb, 19f, Dark);
                canvas.StrokeCircle(bulb, 19f, 3f, Ink);
            }
        }
        return image;
    }

    /// <summary>A roman numeral of one to three serifed strokes, centred at the top.</summary>
    private static void Numeral(ImageCanvas canvas, int strokes)
    {
        const float stroke = 10f, gap = 12f, top = 12f, tall = 44f;
        var width = (strokes * stroke) + ((strokes - 1) * gap);
        var left = (Width - width) / 2f;
        canvas.FillRect(left - 7f, top, width + 14f, 5f, Ink);
        canvas.FillRect(left - 7f, top + tall - 5f, width + 14f, 5f, Ink);
        for (var i = 0; i < strokes; i++)
        {
            canvas.FillRect(left + (i * (stroke + gap)), top, stroke, tall, Ink);
        }
    }
}
