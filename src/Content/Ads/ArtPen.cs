/*
 * Puts shapes given in reference pixels onto one ImageCanvas. Solid shapes pass straight to the
 * canvas's own fill and line calls, still in reference units. The two blends, GradientV and Glow,
 * turn their bounds into image pixels with the canvas's Scale and Offset, clip them to the image,
 * lay paint byte by byte through Over and then call MarkChanged. Paint goes down in call order, so
 * a caller draws from back to front.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Ads;

/// <summary>The few shapes the ad pictures are made of, on an image canvas, in reference pixels.</summary>
internal sealed class ArtPen(ImageCanvas canvas)
{
    /// <summary>The thinnest line that still shows: one pixel of the picture.</summary>
    private float Hairline => 1f / canvas.Scale;

    public void Rect(float x, float y, float w, float h, ColorRgba c) => canvas.FillRect(x, y, w, h, c);

    public void Rounded(float x, float y, float w, float h, float radius, ColorRgba c) => canvas.FillRoundedRect(x, y, w, h, radius, c);

    /// <summary>A vertical blend, written a pixel row at a time.</summary>
    public void GradientV(float x, float y, float w, float h, ColorRgba top, ColorRgba bottom)
    {
        var image = canvas.Target;
        var from = (new Vector2(x, y) * canvas.Scale) + canvas.Offset;
        var to = (new Vector2(x + w, y + h) * canvas.Scale) + canvas.Offset;
        // Both edges are rounded alike, so two bands that share an edge meet with no gap or
        // doubled row; the clip then keeps the indexes inside the image.
        var x0 = Math.Max(0, (int)MathF.Round(from.X));
        var x1 = Math.Min(image.Width, (int)MathF.Round(to.X));
        var y0 = Math.Max(0, (int)MathF.Round(from.Y));
        var y1 = Math.Min(image.Height, (int)MathF.Round(to.Y));
        var pixels = image.Pixels;
        for (var py = y0; py < y1; py++)
        {
            // The share is taken at the pixel's centre and from the unclipped top, so a band
            // partly off the image keeps its colours: over 100 rows the first gets 0.005 and the
            // last 0.995.
            var c = ColorRgba.Lerp(top, bottom, (py + 0.5f - from.Y) / MathF.Max(1f, to.Y - from.Y));
            var (r, g, b, _) = c.ToBytes();
            var source = Math.Clamp(c.A, 0f, 1f);
            for (var px = x0; px < x1; px++)
            {
                Over(pixels, image.IndexOf(px, py), r, g, b, source);
            }
        }
        image.MarkChanged();
    }

    public void Circle(float x, float y, float r, ColorRgba c) => canvas.FillCircle(new Vector2(x, y), r, c);

    /// <summary>A soft light: the colour at the centre fading evenly to nothing at the radius.</summary>
    public void Glow(float x, float y, float r, ColorRgba c)
    {
        var image = canvas.Target;
        var centre = (new Vector2(x, y) * canvas.Scale) + canvas.Offset;
        var radius = r * canvas.Scale;
        // Leaves before the division by the radius below.
        if (radius <= 0f)
        {
            return;
        }
        var x0 = Math.Max(0, (int)MathF.Floor(centre.X - radius));
        var x1 = Math.Min(image.Width, (int)MathF.Ceiling(centre.X + radius));
        var y0 = Math.Max(0, (int)MathF.Floor(centre.Y - radius));
        var y1 = Math.Min(image.Height, (int)MathF.Ceiling(centre.Y + radius));
        var (pr, pg, pb, _) = c.ToBytes();
        var pixels = image.Pixels;
        for (var py = y0; py < y1; py++)
        {
            var dy = py + 0.5f - centre.Y;
            for (var px = x0; px < x1; px++)
            {
                var dx = px + 0.5f - centre.X;
                // Half the radius out leaves half of the colour's alpha; past the radius the value
                // is negative and the pixel is skipped.
                var fall = 1f - (MathF.Sqrt((dx * dx) + (dy * dy)) / radius);
                if (fall > 0f)
                {
                    Over(pixels, image.IndexOf(px, py), pr, pg, pb, c.A * fall);
                }
            }
        }
        image.MarkChanged();
    }

    /// <summary>Straight-alpha "over", as the canvas itself lays paint on a pixel.</summary>
    private static void Over(byte[] pixels, int i, byte r, byte g, byte b, float source)
    {
        // Needs source from 0 to 1. At 0.5 over an opaque pixel, kept and weight are both 127.5
        // and alpha is 255, so the colours average; over a clear pixel kept is 0 and the new
        // colour goes in undimmed.
        var kept = pixels[i + 3] * (1f - source);
        var alpha = (source * 255f) + kept;
        if (alpha <= 0f)
        {
            return;
        }
        var weight = source * 255f;
        pixels[i] = (byte)((((r * weight) + (pixels[i] * kept)) / alpha) + 0.5f);
        pixels[i + 1] = (byte)((((g * weight) + (pixels[i + 1] * kept)) / alpha) + 0.5f);
        pixels[i + 2] = (byte)((((b * weight) + (pixels[i + 2] * kept)) / alpha) + 0.5f);
        pixels[i + 3] = (byte)(alpha + 0.5f);
    }

    public void Ellipse(float x, float y, float rx, float ry, ColorRgba c) => canvas.FillEllipse(new Vector2(x, y), new Vector2(rx, ry), 0f, c);

    public void Line(float x1, float y1, float x2, float y2, float thickness, ColorRgba c) =>
        canvas.Line(new Vector2(x1, y1), new Vector2(x2, y2), MathF.Max(Hairline, thickness), c);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, ColorRgba color) => canvas.FillPolygon([a, b, c], color);

    public void Convex(ReadOnlySpan<Vector2> points, ColorRgba c) => canvas.FillPolygon(points, c);
}
