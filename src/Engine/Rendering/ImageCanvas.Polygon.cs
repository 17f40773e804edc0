using System.Numerics;

namespace TenRooms.Engine.Rendering;

public sealed partial class ImageCanvas
{
    // Scratch space kept between calls so that drawing many small shapes does not allocate.
    private Vector2[] transformed = new Vector2[16];
    private float[] accumulation = new float[256];

    /// <summary>
    /// Fills a polygon with exact area coverage. Any simple outline works in either winding; where
    /// a self-crossing outline overlaps itself in opposite directions the overlap cancels.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, ColorRgba color)
    {
        if (points.Length < 3)
        {
            return;
        }

        Span<Vector2> pixels = TransformedPoints(points);
        (Vector2 min, Vector2 max) = BoundsOf(pixels);
        if (!PixelRange(min.X, max.X, Target.Width, out int x0, out int x1) || !PixelRange(min.Y, max.Y, Target.Height, out int y0, out int y1))
        {
            return;
        }

        // One extra column takes the step that closes the last pixel of a row.
        int stride = x1 - x0 + 1;
        int rows = y1 - y0;
        int needed = stride * rows;
        if (accumulation.Length < needed)
        {
            accumulation = new float[needed * 2];
        }

        Array.Clear(accumulation, 0, needed);
        Vector2 origin = new(x0, y0);
        for (int i = 0; i < pixels.Length; i++)
        {
            AccumulateEdge(pixels[i] - origin, pixels[(i + 1) % pixels.Length] - origin, stride, rows);
        }

        var paint = new Paint(color);
        int firstColumn = WrapIndex(x0, Target.Width);
        for (int r = 0; r < rows; r++)
        {
            int imageRow = WrapIndex(y0 + r, Target.Height) * Target.Width;
            int column = firstColumn;
            float sum = 0f;
            int rowStart = r * stride;
            for (int i = 0; i < stride - 1; i++)
            {
                sum += accumulation[rowStart + i];
                float coverage = MathF.Min(MathF.Abs(sum), 1f);
                if (coverage > 1e-4f)
                {
                    BlendPixel(imageRow + column, paint, coverage);
                }

                if (++column == Target.Width)
                {
                    column = 0;
                }
            }
        }

        Target.MarkChanged();
    }

    private Span<Vector2> TransformedPoints(ReadOnlySpan<Vector2> points)
    {
        if (transformed.Length < points.Length)
        {
            transformed = new Vector2[points.Length * 2];
        }

        for (int i = 0; i < points.Length; i++)
        {
            transformed[i] = ToPixels(points[i]);
        }

        return transformed.AsSpan(0, points.Length);
    }

    /// <summary>
    /// Adds one edge's share of the signed area, row by row, as differences between neighbouring
    /// pixels: a running sum along a row then gives each pixel's coverage.
    /// </summary>
    private void AccumulateEdge(Vector2 a, Vector2 b, int stride, int rows)
    {
        if (a.Y == b.Y)
        {
            return;
        }

        float direction = b.Y > a.Y ? 1f : -1f;
        if (b.Y < a.Y)
        {
            (a, b) = (b, a);
        }

        float slope = (b.X - a.X) / (b.Y - a.Y);
        int firstRow = Math.Max(0, (int)MathF.Floor(a.Y));
        int lastRow = Math.Min(rows - 1, (int)MathF.Ceiling(b.Y) - 1);
        float limit = stride - 1;
        for (int row = firstRow; row <= lastRow; row++)
        {
            float top = MathF.Max(row, a.Y);
            float bottom = MathF.Min(row + 1, b.Y);
            if (bottom <= top)
            {
                continue;
            }

            float xTop = Math.Clamp(a.X + ((top - a.Y) * slope), 0f, limit);
            float xBottom = Math.Clamp(a.X + ((bottom - a.Y) * slope), 0f, limit);
            AccumulateRowSegment(row * stride, MathF.Min(xTop, xBottom), MathF.Max(xTop, xBottom), direction * (bottom - top), stride);
        }
    }

    /// <param name="height">Signed height of the edge within this row.</param>
    private void AccumulateRowSegment(int rowStart, float left, float right, float height, int stride)
    {
        int first = (int)left;
        int last = Math.Min((int)right + 1, stride - 1);
        float previous = 0f;
        for (int i = first; i <= last; i++)
        {
            float share = ShareRightOfEdge(i, left, right);
            accumulation[rowStart + i] += height * (share - previous);
            previous = share;
        }
    }

    /// <summary>How much of pixel column i lies right of an edge running from x = left to x = right, averaged over its height.</summary>
    private static float ShareRightOfEdge(int i, float left, float right)
    {
        if (right - left < 1e-6f)
        {
            return Math.Clamp(i + 1 - left, 0f, 1f);
        }

        return (RightShareIntegral(i, right) - RightShareIntegral(i, left)) / (right - left);
    }

    /// <summary>Integral up to x of the share of column [i, i+1] right of a vertical line at x.</summary>
    private static float RightShareIntegral(int i, float x)
    {
        if (x <= i)
        {
            return x;
        }

        if (x >= i + 1)
        {
            return i + 0.5f;
        }

        float t = x - i;
        return i + t - (t * t * 0.5f);
    }
}
