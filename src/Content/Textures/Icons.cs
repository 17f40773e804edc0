/*
 * Builds small square interface pictures from vector strokes and fills, a new image on each call
 * with nothing cached. A public method hands its painting steps to Draw, which makes the image,
 * sets up a canvas scaled from the design grid and runs them. Coordinates have y growing
 * downwards. Holes go through Cut, which erases only what is already painted, so solid shapes must
 * come first.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>
/// Flat interface pictures, white on transparent so the interface can tint them. Each is designed
/// on a 128-unit grid and drawn at the requested size in pixels.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Draw divides the requested size by this, so coordinates and stroke widths scale together: at
    /// size 64 the scale is 0.5 and a 13-unit stroke covers 6.5 pixels.
    /// </summary>
    private const float Grid = 128f;
    /// <summary>
    /// Shared by several icons to keep their line weight alike; changing it alters them together.
    /// </summary>
    private const float Stroke = 13f;

    private static ColorRgba Ink => ColorRgba.White;

    public static ImageData Padlock(int size = 128) => Draw(size, canvas =>
    {
        // Half a turn from the left end over the top. Radius 22 about x = 64 puts the ends at x =
        // 42 and 86, where the two legs start; the legs run to y = 64, past the body's top edge at
        // 58, so no gap shows.
        canvas.StrokeArc(new Vector2(64f, 50f), 22f, MathF.PI, MathF.PI, 11f, Ink);
        canvas.Line(new Vector2(42f, 50f), new Vector2(42f, 64f), 11f, Ink);
        canvas.Line(new Vector2(86f, 50f), new Vector2(86f, 64f), 11f, Ink);
        canvas.FillRoundedRect(28f, 58f, 72f, 56f, 11f, Ink);
        Cut(canvas, c =>
        {
            c.FillCircle(new Vector2(64f, 80f), 8f, Ink);
            c.FillPolygon([new(60f, 82f), new(68f, 82f), new(70f, 100f), new(58f, 100f)], Ink);
        });
    });

    /// <summary>A chevron pointing right, for turning pages.</summary>
    public static ImageData ArrowRight(int size = 128) => Draw(size, canvas =>
        canvas.StrokePolyline([new(46f, 24f), new(86f, 64f), new(46f, 104f)], Stroke + 2f, false, Ink));

    /// <summary>
    /// ArrowRight mirrored about x = 64 (46 becomes 82, 86 becomes 42), so a change to one needs
    /// the same change in the other.
    /// </summary>
    public static ImageData ArrowLeft(int size = 128) => Draw(size, canvas =>
        canvas.StrokePolyline([new(82f, 24f), new(42f, 64f), new(82f, 104f)], Stroke + 2f, false, Ink));

    /// <summary>A hooked arrow turning back, for "return" controls.</summary>
    public static ImageData Back(int size = 128) => Draw(size, canvas =>
    {
        canvas.StrokePolyline([new(50f, 20f), new(26f, 44f), new(50f, 68f)], Stroke, false, Ink);
        canvas.Line(new Vector2(28f, 44f), new Vector2(76f, 44f), Stroke, Ink);
        // The arc's top (76, 44) and bottom (76, 104) are the ends of the two straight lines, so
        // centre, radius and lines must move together.
        canvas.StrokeArc(new Vector2(76f, 74f), 30f, -MathF.PI * 0.5f, MathF.PI, Stroke, Ink);
        canvas.Line(new Vector2(76f, 104f), new Vector2(40f, 104f), Stroke, Ink);
    });

    /// <summary>A cog wheel, for settings.</summary>
    public static ImageData Gear(int size = 128) => Draw(size, canvas =>
    {
        const int Teeth = 8;
        Span<Vector2> outline = stackalloc Vector2[Teeth * 4];
        Vector2 centre = new(64f, 64f);
        for (int k = 0; k < Teeth; k++)
        {
            // Each tooth narrows a little towards its tip.
            float a = k * MathF.Tau / Teeth;
            float step = MathF.Tau / Teeth;
            // Four points per tooth, root, tip, tip, root, in rising angle so the outline never
            // crosses itself. With a 45 degree step the root spans 27 degrees and the tip about
            // 17, leaving 18 degrees between teeth.
            outline[(k * 4) + 0] = Polar(centre, 42f, a - (step * 0.30f));
            outline[(k * 4) + 1] = Polar(centre, 56f, a - (step * 0.19f));
            outline[(k * 4) + 2] = Polar(centre, 56f, a + (step * 0.19f));
            outline[(k * 4) + 3] = Polar(centre, 42f, a + (step * 0.30f));
        }

        canvas.FillPolygon(outline, Ink);
        Cut(canvas, c => c.FillCircle(centre, 17f, Ink));
    });

    /// <summary>A light bulb, for hints.</summary>
    public static ImageData Bulb(int size = 128) => Draw(size, canvas =>
    {
        // The glass reaches y = 82 and the neck starts at 64, so they merge; the three bars below
        // stay separate by gaps of 4, 3 and 2 units.
        canvas.FillCircle(new Vector2(64f, 48f), 34f, Ink);
        canvas.FillPolygon([new(40f, 64f), new(88f, 64f), new(80f, 88f), new(48f, 88f)], Ink);
        canvas.FillRoundedRect(46f, 92f, 36f, 9f, 4.5f, Ink);
        canvas.FillRoundedRect(48f, 104f, 32f, 9f, 4.5f, Ink);
        canvas.FillRoundedRect(56f, 115f, 16f, 6f, 3f, Ink);

        // A glint on the glass.
        Cut(canvas, c => c.StrokeArc(new Vector2(64f, 48f), 22f, MathF.PI * 1.05f, MathF.PI * 0.4f, 6f, Ink));
    });

    /// <summary>Three bars, for the menu.</summary>
    public static ImageData Menu(int size = 128) => Draw(size, canvas =>
    {
        for (int i = 0; i < 3; i++)
        {
            // Subtracting half the stroke centres the bars on y = 28, 58 and 88.
            canvas.FillRoundedRect(20f, 28f + (i * 30f) - (Stroke * 0.5f), 88f, Stroke, Stroke * 0.5f, Ink);
        }
    });

    /// <summary>A house, for going home.</summary>
    public static ImageData Home(int size = 128) => Draw(size, canvas =>
    {
        // The chimney's foot at y = 50 lies below the roof slope, which is at about y = 43 under
        // its right side, so the two join.
        canvas.FillRect(82f, 24f, 13f, 26f, Ink);
        canvas.FillPolygon([new(64f, 14f), new(116f, 62f), new(102f, 62f), new(102f, 112f), new(26f, 112f), new(26f, 62f), new(12f, 62f)], Ink);
        // The door runs to y = 118, beyond the wall's foot at 112, so its lower rounded corners
        // fall outside and the doorway is open at the bottom.
        Cut(canvas, c => c.FillRoundedRect(53f, 78f, 22f, 40f, 5f, Ink));
    });

    public static ImageData Close(int size = 128) => Draw(size, canvas =>
    {
        canvas.Line(new Vector2(32f, 32f), new Vector2(96f, 96f), Stroke + 2f, Ink);
        canvas.Line(new Vector2(96f, 32f), new Vector2(32f, 96f), Stroke + 2f, Ink);
    });

    public static ImageData Check(int size = 128) => Draw(size, canvas =>
        canvas.StrokePolyline([new(24f, 66f), new(52f, 94f), new(104f, 36f)], Stroke + 2f, false, Ink));

    /// <summary>A plain disc, for page indicators.</summary>
    public static ImageData Dot(int size = 128) => Draw(size, canvas => canvas.FillCircle(new Vector2(64f, 64f), 52f, Ink));

    /// <summary>An hourglass with sand running, for the timed death game.</summary>
    public static ImageData Hourglass(int size = 128) => Draw(size, canvas =>
    {
        canvas.FillRoundedRect(26f, 10f, 76f, 12f, 6f, Ink);
        canvas.FillRoundedRect(26f, 106f, 76f, 12f, 6f, Ink);
        // Closed outline whose neck is 12 units between line centres, about 5 clear inside the
        // 7-unit stroke, which leaves room for the 3-unit stream of sand.
        canvas.StrokePolyline([new(38f, 22f), new(90f, 22f), new(70f, 64f), new(90f, 106f), new(38f, 106f), new(58f, 64f)], 7f, true, Ink);
        canvas.FillPolygon([new(50f, 38f), new(78f, 38f), new(64f, 60f)], Ink);
        canvas.Line(new Vector2(64f, 62f), new Vector2(64f, 84f), 3f, Ink);
        canvas.FillPolygon([new(44f, 102f), new(84f, 102f), new(64f, 82f)], Ink);
    });

    /// <summary>A skull, for the game-over screen of the death game.</summary>
    public static ImageData Skull(int size = 128) => Draw(size, canvas =>
    {
        canvas.FillCircle(new Vector2(64f, 54f), 42f, Ink);
        canvas.FillRoundedRect(40f, 74f, 48f, 40f, 10f, Ink);
        Cut(canvas, c =>
        {
            c.FillEllipse(new Vector2(46f, 58f), new Vector2(12f, 13f), 0f, Ink);
            c.FillEllipse(new Vector2(82f, 58f), new Vector2(12f, 13f), 0f, Ink);
            c.FillPolygon([new(64f, 72f), new(71f, 86f), new(57f, 86f)], Ink);
            for (int i = 0; i < 3; i++)
            {
                // Gaps between teeth at x = 54, 64 and 74, carried past the jaw's lower edge at y
                // = 114 so they cut right through it.
                c.Line(new Vector2(54f + (i * 10f), 100f), new Vector2(54f + (i * 10f), 116f), 3.5f, Ink);
            }
        });
    });

    /// <summary>A five-pointed star, for ratings and the star fragments.</summary>
    public static ImageData Star(int size = 128) => Draw(size, canvas =>
    {
        Span<Vector2> outline = stackalloc Vector2[10];
        // Set below the middle because a star with its point up reaches further above its centre
        // (y = 10) than below it (about y = 115).
        Vector2 centre = new(64f, 68f);
        for (int i = 0; i < 10; i++)
        {
            // Even points are tips and odd ones notches, 36 degrees apart, starting straight up at
            // -90 degrees.
            outline[i] = Polar(centre, i % 2 == 0 ? 58f : 24f, (-MathF.PI * 0.5f) + (i * MathF.PI / 5f));
        }

        canvas.FillPolygon(outline, Ink);
    });

    private static ImageData Draw(int size, Action<ImageCanvas> draw)
    {
        // Rejects sizes below 8, zero and negatives included, before any image is allocated.
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var image = new ImageData(size, size);
        draw(new ImageCanvas(image) { Scale = size / Grid });
        return image;
    }

    /// <summary>Draws holes: whatever <paramref name="shapes"/> paints is removed.</summary>
    private static void Cut(ImageCanvas canvas, Action<ImageCanvas> shapes)
    {
        // Afterwards the mode becomes SourceOver whatever it was before, so a Cut inside another
        // would end the outer one's erasing early.
        canvas.Blend = CanvasBlend.Erase;
        shapes(canvas);
        canvas.Blend = CanvasBlend.SourceOver;
    }

    /// <summary>
    /// Angle 0 points right and, with y downwards, growing angles turn clockwise on the picture.
    /// </summary>
    private static Vector2 Polar(Vector2 centre, float radius, float angle)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        return centre + (new Vector2(cos, sin) * radius);
    }
}
