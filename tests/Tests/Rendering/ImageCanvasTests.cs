/*
 * Checks the canvas that paints smoothed shapes into an image. Most tests start from Blank, draw
 * white shapes and compare the summed alpha with the area known from geometry, so they do not
 * depend on exact edge pixels. Others read single pixels to check blending, erasing, wrapping,
 * clipping and scaling. The canvas writes straight into the image it was made with, so results are
 * read from the image.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering;

public sealed class ImageCanvasTests
{
    /// <summary>
    /// Adds up alpha as a fraction, so a half-covered pixel counts 0.5 and the sum is an area in
    /// pixels. That holds for opaque paint on a transparent image; erasing from an opaque one gives
    /// the area left.
    /// </summary>
    private static float Coverage(ImageData image)
    {
        float sum = 0f;
        for (int i = 3; i < image.Pixels.Length; i += 4)
        {
            sum += image.Pixels[i] / 255f;
        }

        return sum;
    }

    /// <summary>
    /// Returns both because the canvas draws and the image is what gets measured. It starts fully
    /// transparent, so coverage begins at 0.
    /// </summary>
    private static (ImageData Image, ImageCanvas Canvas) Blank(int size = 64)
    {
        var image = new ImageData(size, size);
        return (image, new ImageCanvas(image));
    }

    /// <summary>Each shape with the area it should cover, in pixels.</summary>
    public static TheoryData<string, Action<ImageCanvas>, float, float> Shapes => new()
    {
        { "circle", c => c.FillCircle(new Vector2(31.3f, 32.6f), 20f, ColorRgba.White), MathF.PI * 400f, 0.005f },
        { "ring", c => c.StrokeCircle(new Vector2(32f, 32f), 20f, 4f, ColorRgba.White), MathF.PI * ((22f * 22f) - (18f * 18f)), 0.01f },
        { "rect at fractions", c => c.FillRect(10.25f, 5.5f, 20.5f, 30.25f, ColorRgba.White), 20.5f * 30.25f, 1e-3f },
        { "rounded rect", c => c.FillRoundedRect(8f, 10f, 40f, 30f, 8f, ColorRgba.White), (40f * 30f) - ((4f - MathF.PI) * 64f), 0.005f },
        { "rounded outline", c => c.StrokeRoundedRect(8f, 10f, 40f, 30f, 8f, 2f, ColorRgba.White), 2f * ((2f * (24f + 14f)) + (MathF.Tau * 8f)), 0.02f },
        { "line", c => c.Line(new Vector2(10f, 12f), new Vector2(50f, 42f), 4f, ColorRgba.White), (50f * 4f) + (MathF.PI * 4f), 0.01f },
        { "hairline", c => c.Line(new Vector2(5f, 20.5f), new Vector2(55f, 20.5f), 0.5f, ColorRgba.White), (50f * 0.5f) + (MathF.PI * 0.0625f), 0.02f },
        { "half arc", c => c.StrokeArc(new Vector2(32f, 32f), 20f, 0f, MathF.PI, 4f, ColorRgba.White), (MathF.PI * ((22f * 22f) - (18f * 18f)) / 2f) + (MathF.PI * 4f), 0.01f },
        { "triangle", c => c.FillPolygon([new(2.5f, 2f), new(60f, 9f), new(20f, 58.5f)], ColorRgba.White), 0.5f * MathF.Abs((57.5f * 56.5f) - (7f * 17.5f)), 1e-3f },
        { "concave L, clockwise", c => c.FillPolygon([new(4f, 4f), new(4f, 60f), new(40f, 60f), new(40f, 40f), new(20f, 40f), new(20f, 4f)], ColorRgba.White), (16f * 56f) + (20f * 20f), 1e-3f },
        { "ellipse", c => c.FillEllipse(new Vector2(32f, 32f), new Vector2(25f, 10f), 0.6f, ColorRgba.White), MathF.PI * 250f, 0.01f },
    };

    /// <summary>
    /// The expected areas include round ends. The line spans 40 by 30, so it is 50 long, and at
    /// width 4 covers 50 * 4 plus two half discs of radius 2, about 212.6. The rounded outline is
    /// its width times the length of its middle line: straight parts of 24 and 14, each twice, plus
    /// a full circle of radius 8, about 252.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_cover_their_area(string name, Action<ImageCanvas> draw, float area, float tolerance)
    {
        (ImageData image, ImageCanvas canvas) = Blank();

        draw(canvas);

        float covered = Coverage(image);
        // The tolerance is a share of the area plus half a pixel, so thin shapes are not held to
        // an impossibly small error. The circle of about 1256.6 may be off by about 6.8.
        Assert.True(MathF.Abs(covered - area) <= (area * tolerance) + 0.5f, $"{name}: {covered} vs {area}");
    }

    [Fact]
    public void Circle_edges_are_smoothed_and_its_inside_is_solid()
    {
        (ImageData image, ImageCanvas canvas) = Blank();

        canvas.FillCircle(new Vector2(32f, 32f), 20f, ColorRgba.White);

        Assert.Equal(255, image.Pixels[image.IndexOf(32, 32) + 3]);
        Assert.Equal(0, image.Pixels[image.IndexOf(2, 2) + 3]);
        int partial = 0;
        for (int i = 3; i < image.Pixels.Length; i += 4)
        {
            // Leaves out pixels that are nearly empty or nearly full. The rim is about 126 pixels
            // long, which the range below brackets widely.
            partial += image.Pixels[i] is > 10 and < 245 ? 1 : 0;
        }

        // Roughly one soft pixel per pixel of rim.
        Assert.InRange(partial, 80, 200);
    }

    [Fact]
    public void Source_over_mixes_by_alpha_and_coverage()
    {
        (ImageData image, ImageCanvas canvas) = Blank(8);
        image.Fill(new ColorRgba(0f, 0f, 1f, 1f));

        canvas.FillRect(0f, 0f, 4f, 8f, new ColorRgba(1f, 0f, 0f, 0.5f));
        canvas.FillRect(4f, 0f, 4f, 8f, new ColorRgba(1f, 1f, 1f, 1f));

        // Half red over opaque blue leaves half of each, 127.5 rounded to 128, and the alpha stays
        // full. The edges lie on whole pixels, so coverage plays no part here.
        Assert.Equal(((byte)128, (byte)0, (byte)128, (byte)255), image.GetPixel(1, 1).ToBytes());
        Assert.Equal(ColorRgba.White, image.GetPixel(6, 1));
    }

    [Fact]
    public void Painting_onto_transparency_keeps_the_colour_and_takes_the_alpha()
    {
        (ImageData image, ImageCanvas canvas) = Blank(8);

        canvas.FillRect(0f, 0f, 8f, 8f, new ColorRgba(0.2f, 0.4f, 0.6f, 0.5f));
        canvas.FillRect(0f, 0f, 8f, 8f, new ColorRgba(0.2f, 0.4f, 0.6f, 0.5f));

        (byte r, byte g, byte b, byte a) = image.GetPixel(3, 3).ToBytes();
        // The colour is 0.2, 0.4 and 0.6 of 255. Mixing in the black of the empty pixels would
        // have darkened it.
        Assert.Equal((51, 102, 153), (r, g, b));
        // Two layers of 0.5 give 0.5 + 0.5 * 0.5 = 0.75, about 191; the range leaves room for
        // rounding after each layer.
        Assert.InRange(a, 190, 193);
    }

    [Fact]
    public void Erasing_cuts_holes_by_coverage()
    {
        (ImageData image, ImageCanvas canvas) = Blank(32);
        image.Fill(ColorRgba.White);

        // Set only after the fill. From here on a shape takes alpha away, by its coverage times
        // the alpha of its colour.
        canvas.Blend = CanvasBlend.Erase;
        canvas.FillCircle(new Vector2(16f, 16f), 8f, ColorRgba.White);
        canvas.FillRect(0f, 0f, 4f, 4f, ColorRgba.White.WithAlpha(0.5f));

        Assert.Equal(0, image.Pixels[image.IndexOf(16, 16) + 3]);
        Assert.Equal(255, image.Pixels[image.IndexOf(30, 30) + 3]);
        Assert.Equal(128, image.Pixels[image.IndexOf(1, 1) + 3]);
        Assert.Equal(ColorRgba.White, image.GetPixel(30, 30));
        // The disc removes 64π and the 4 by 4 square at half strength removes 8. They do not
        // overlap, so the losses simply add up, leaving about 815 of 1024.
        float kept = (32 * 32) - (MathF.PI * 64f) - 8f;
        Assert.InRange(Coverage(image), kept - 1f, kept + 1f);
    }

    [Fact]
    public void Wrapping_carries_shapes_across_the_edges_without_losing_any()
    {
        (ImageData image, ImageCanvas canvas) = Blank(32);
        canvas.Wrap = true;

        // The circle reaches from -5 to 7 across and from 24 to 36 down, so it crosses two edges
        // and the corner between them.
        canvas.FillCircle(new Vector2(1f, 30f), 6f, ColorRgba.White);

        Assert.Equal(255, image.Pixels[image.IndexOf(31, 31) + 3]);
        Assert.Equal(255, image.Pixels[image.IndexOf(0, 0) + 3]);
        // The full 36π must be there, so nothing is lost at the edges or painted twice.
        Assert.InRange(Coverage(image), (MathF.PI * 36f) - 1f, (MathF.PI * 36f) + 1f);
    }

    [Fact]
    public void Without_wrapping_shapes_are_clipped_at_the_edges()
    {
        (ImageData image, ImageCanvas canvas) = Blank(32);

        canvas.FillCircle(new Vector2(0f, 16f), 6f, ColorRgba.White);
        // Lies wholly outside and must add nothing.
        canvas.FillPolygon([new(-50f, -50f), new(-40f, -50f), new(-45f, -40f)], ColorRgba.White);
        canvas.FillPolygon([new(24f, 24f), new(100f, 24f), new(100f, 100f), new(24f, 100f)], ColorRgba.White);

        // Half the disc remains, 18π, and the large square is cut down to its 8 by 8 corner, 64.
        Assert.InRange(Coverage(image), (MathF.PI * 18f) + 64f - 1f, (MathF.PI * 18f) + 64f + 1f);
        // With wrapping, the missing half of the disc would appear here.
        Assert.Equal(0, image.Pixels[image.IndexOf(31, 16) + 3]);
    }

    [Fact]
    public void Scale_and_offset_map_design_units_to_pixels()
    {
        (ImageData image, ImageCanvas canvas) = Blank(64);
        canvas.Scale = 0.5f;
        canvas.Offset = new Vector2(32f, 0f);

        canvas.FillRect(0f, 0f, 40f, 40f, ColorRgba.White);

        // 40 units at scale 0.5 are 20 pixels, and 20 * 20 = 400.
        Assert.Equal(400f, Coverage(image), 1);
        // The offset is in pixels and is not scaled; otherwise the square would start at column 16
        // and column 31 would be painted.
        Assert.Equal(255, image.Pixels[image.IndexOf(32, 0) + 3]);
        Assert.Equal(0, image.Pixels[image.IndexOf(31, 0) + 3]);
    }

    [Fact]
    public void Drawing_bumps_the_image_version()
    {
        (ImageData image, ImageCanvas canvas) = Blank(8);
        int before = image.Version;

        canvas.FillCircle(new Vector2(4f, 4f), 2f, ColorRgba.White);

        // Asks only for a higher number, so a shape may raise the version by more than one.
        Assert.True(image.Version > before);
    }

    [Fact]
    public void Degenerate_input_draws_nothing()
    {
        (ImageData image, ImageCanvas canvas) = Blank(8);

        canvas.FillPolygon([new(1f, 1f), new(5f, 5f)], ColorRgba.White);
        // Three points on one line enclose no area. Like the two-point polygon, the empty line and
        // the NaN centre, this must neither paint nor throw.
        canvas.FillPolygon([new(1f, 1f), new(5f, 5f), new(9f, 9f)], ColorRgba.White);
        canvas.StrokePolyline([], 2f, false, ColorRgba.White);
        canvas.FillCircle(new Vector2(float.NaN, 2f), 2f, ColorRgba.White);

        Assert.Equal(0f, Coverage(image));
    }
}
