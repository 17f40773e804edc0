using System.Numerics;
using System.Runtime.CompilerServices;

namespace TenRooms.Engine.Rendering;

/// <summary>
/// Software drawing with anti-aliased edges onto an <see cref="ImageData"/>, for icons, sprites and
/// procedural textures. Coordinates are in drawing units mapped to pixels by
/// <see cref="Scale"/> and <see cref="Offset"/>; (0, 0) is the top-left corner of the image and y
/// grows downwards. Angles are radians from +X towards +Y (clockwise on the picture).
/// </summary>
public sealed partial class ImageCanvas
{
    private const int MaxEllipseSteps = 96;

    public ImageCanvas(ImageData target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
    }

    public ImageData Target { get; }

    public CanvasBlend Blend { get; set; } = CanvasBlend.SourceOver;

    /// <summary>When true, shapes crossing an edge continue on the opposite side, for seamless textures.</summary>
    public bool Wrap { get; set; }

    /// <summary>Pixels per drawing unit, so a picture designed on a small grid can be drawn at any size.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Pixel position of the drawing origin.</summary>
    public Vector2 Offset { get; set; }

    public void FillRect(float x, float y, float width, float height, ColorRgba color)
    {
        Vector2 min = ToPixels(new Vector2(x, y));
        Vector2 max = ToPixels(new Vector2(x + width, y + height));
        Rasterise(new RectFill(Vector2.Min(min, max), Vector2.Max(min, max)), Vector2.Min(min, max), Vector2.Max(min, max), color);
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, ColorRgba color)
    {
        (Vector2 centre, Vector2 half, float r) = RoundedRectInPixels(x, y, width, height, radius);
        Rasterise(new RoundedRectFill(centre, half, r), centre - half, centre + half, color);
    }

    /// <summary>An outline of <paramref name="thickness"/> centred on the rounded rectangle's edge.</summary>
    public void StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, ColorRgba color)
    {
        (Vector2 centre, Vector2 half, float r) = RoundedRectInPixels(x, y, width, height, radius);
        float h = thickness * Scale * 0.5f;
        Rasterise(new RoundedRectStroke(centre, half, r, h), centre - half - new Vector2(h), centre + half + new Vector2(h), color);
    }

    public void FillCircle(Vector2 centre, float radius, ColorRgba color)
    {
        Vector2 c = ToPixels(centre);
        float r = radius * Scale;
        Rasterise(new CircleFill(c, r), c - new Vector2(r), c + new Vector2(r), color);
    }

    /// <summary>A ring of <paramref name="thickness"/> centred on the circle of <paramref name="radius"/>.</summary>
    public void StrokeCircle(Vector2 centre, float radius, float thickness, ColorRgba color)
    {
        Vector2 c = ToPixels(centre);
        float h = thickness * Scale * 0.5f;
        float outer = (radius * Scale) + h;
        Rasterise(new CircleStroke(c, radius * Scale, h), c - new Vector2(outer), c + new Vector2(outer), color);
    }

    /// <summary>An arc with round ends from <paramref name="startAngle"/> turning through <paramref name="sweep"/>.</summary>
    public void StrokeArc(Vector2 centre, float radius, float startAngle, float sweep, float thickness, ColorRgba color)
    {
        Vector2 c = ToPixels(centre);
        float h = thickness * Scale * 0.5f;
        float outer = (radius * Scale) + h;
        Rasterise(new ArcStroke(c, radius * Scale, startAngle, sweep, h), c - new Vector2(outer), c + new Vector2(outer), color);
    }

    /// <summary>A segment of <paramref name="thickness"/> with round caps.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, ColorRgba color) => StrokePolyline([from, to], thickness, false, color);

    /// <summary>Joined segments with round caps and joins; <paramref name="closed"/> links the last point back to the first.</summary>
    public void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, bool closed, ColorRgba color)
    {
        if (points.Length == 0)
        {
            return;
        }

        Span<Vector2> pixels = TransformedPoints(points);
        float h = thickness * Scale * 0.5f;
        (Vector2 min, Vector2 max) = BoundsOf(pixels);
        Rasterise(new PolylineStroke(pixels, closed, h), min - new Vector2(h), max + new Vector2(h), color);
    }

    public void FillEllipse(Vector2 centre, Vector2 radii, float rotation, ColorRgba color)
    {
        // About one point per two pixels of rim: smooth at any size, cheap for small leaves and dots.
        float rim = MathF.Tau * MathF.Max(MathF.Abs(radii.X), MathF.Abs(radii.Y)) * Scale;
        int steps = Math.Clamp((int)(rim / 2f), 12, MaxEllipseSteps);
        Span<Vector2> points = stackalloc Vector2[steps];
        (float sinR, float cosR) = MathF.SinCos(rotation);
        for (int i = 0; i < steps; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / steps);
            Vector2 local = new(cos * radii.X, sin * radii.Y);
            points[i] = centre + new Vector2((local.X * cosR) - (local.Y * sinR), (local.X * sinR) + (local.Y * cosR));
        }

        FillPolygon(points, color);
    }

    private (Vector2 Centre, Vector2 Half, float Radius) RoundedRectInPixels(float x, float y, float width, float height, float radius)
    {
        Vector2 a = ToPixels(new Vector2(x, y));
        Vector2 b = ToPixels(new Vector2(x + width, y + height));
        Vector2 half = Vector2.Abs(b - a) * 0.5f;
        float r = Math.Clamp(radius * Scale, 0f, MathF.Min(half.X, half.Y));
        return ((a + b) * 0.5f, half, r);
    }

    private Vector2 ToPixels(Vector2 p) => (p * Scale) + Offset;

    private static (Vector2 Min, Vector2 Max) BoundsOf(ReadOnlySpan<Vector2> points)
    {
        Vector2 min = points[0];
        Vector2 max = points[0];
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }

    /// <summary>Visits every pixel the shape may touch and blends in its coverage.</summary>
    private void Rasterise<TShape>(scoped in TShape shape, Vector2 min, Vector2 max, ColorRgba color)
        where TShape : ICoverage, allows ref struct
    {
        if (!PixelRange(min.X, max.X, Target.Width, out int x0, out int x1) || !PixelRange(min.Y, max.Y, Target.Height, out int y0, out int y1))
        {
            return;
        }

        var paint = new Paint(color);
        for (int y = y0; y < y1; y++)
        {
            float rowMin = x0;
            float rowMax = x1;
            if (!shape.RowRange(y + 0.5f, ref rowMin, ref rowMax))
            {
                continue;
            }

            int first = Math.Max(x0, (int)MathF.Floor(rowMin));
            int end = Math.Min(x1, (int)MathF.Ceiling(rowMax) + 1);
            int rowStart = WrapIndex(y, Target.Height) * Target.Width;
            int column = WrapIndex(first, Target.Width);
            for (int x = first; x < end; x++)
            {
                float coverage = shape.Coverage(new Vector2(x + 0.5f, y + 0.5f));
                if (coverage > 0f)
                {
                    BlendPixel(rowStart + column, paint, coverage);
                }

                if (++column == Target.Width)
                {
                    column = 0;
                }
            }
        }

        Target.MarkChanged();
    }

    /// <summary>The pixels [first, end) to visit for a shape spanning min..max, clipped or wrapped to the image.</summary>
    private bool PixelRange(float min, float max, int size, out int first, out int end)
    {
        if (!float.IsFinite(min) || !float.IsFinite(max))
        {
            first = end = 0;
            return false;
        }

        first = (int)MathF.Floor(min) - 1;
        end = (int)MathF.Ceiling(max) + 1;
        if (Wrap)
        {
            // Never visit a pixel twice, even for shapes larger than the image.
            end = Math.Min(end, first + size);
        }
        else
        {
            first = Math.Max(first, 0);
            end = Math.Min(end, size);
        }

        return end > first;
    }

    private static int WrapIndex(int i, int size) => ((i % size) + size) % size;

    /// <param name="pixel">Index of the pixel (not the byte).</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void BlendPixel(int pixel, in Paint paint, float coverage)
    {
        byte[] pixels = Target.Pixels;
        int i = pixel * 4;
        float source = paint.Alpha * MathF.Min(coverage, 1f);
        if (source <= 0f)
        {
            return;
        }

        byte destAlpha = pixels[i + 3];
        if (Blend == CanvasBlend.Erase)
        {
            pixels[i + 3] = (byte)((destAlpha * (1f - source)) + 0.5f);
            return;
        }

        if (source >= 1f || destAlpha == 0)
        {
            // Nothing shows through: the paint replaces the pixel.
            pixels[i] = paint.R;
            pixels[i + 1] = paint.G;
            pixels[i + 2] = paint.B;
            pixels[i + 3] = (byte)((source * 255f) + 0.5f);
            return;
        }

        float kept = destAlpha * (1f - source);
        float alpha = (source * 255f) + kept;
        float scale = 1f / alpha;
        float weight = source * 255f;
        pixels[i] = (byte)((((paint.R * weight) + (pixels[i] * kept)) * scale) + 0.5f);
        pixels[i + 1] = (byte)((((paint.G * weight) + (pixels[i + 1] * kept)) * scale) + 0.5f);
        pixels[i + 2] = (byte)((((paint.B * weight) + (pixels[i + 2] * kept)) * scale) + 0.5f);
        pixels[i + 3] = (byte)(alpha + 0.5f);
    }

    /// <summary>A colour turned into bytes once per shape rather than once per pixel.</summary>
    private readonly struct Paint(ColorRgba color)
    {
        public readonly byte R = ColorRgba.ToByte(color.R);
        public readonly byte G = ColorRgba.ToByte(color.G);
        public readonly byte B = ColorRgba.ToByte(color.B);
        public readonly float Alpha = Math.Clamp(color.A, 0f, 1f);
    }
}
