namespace TenRooms.Content.Textures;

/// <summary>
/// A smooth, tileable quantity sampled on a coarse grid and read back bilinearly, so slow noise
/// that changes little from pixel to pixel (warps, broad shading) is computed once per grid point.
/// </summary>
internal sealed class CoarseField
{
    private readonly float[] values;
    private readonly int cells;
    private readonly int pixelSize;

    /// <param name="pixelSize">Texture width and height in pixels.</param>
    /// <param name="step">Pixels between grid points; should divide <paramref name="pixelSize"/>.</param>
    /// <param name="sample">The quantity at a position in 0..1 texture space.</param>
    public CoarseField(int pixelSize, int step, Func<float, float, float> sample)
    {
        this.pixelSize = pixelSize;
        cells = Math.Max(1, pixelSize / step);
        values = new float[cells * cells];
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                values[(j * cells) + i] = sample(i / (float)cells, j / (float)cells);
            }
        }
    }

    /// <summary>The field at the centre of a pixel.</summary>
    public float At(int x, int y)
    {
        float gx = (x + 0.5f) * cells / pixelSize;
        float gy = (y + 0.5f) * cells / pixelSize;
        int x0 = (int)gx;
        int y0 = (int)gy;
        float fx = gx - x0;
        float fy = gy - y0;
        x0 %= cells;
        y0 %= cells;
        int x1 = x0 + 1 == cells ? 0 : x0 + 1;
        int y1 = y0 + 1 == cells ? 0 : y0 + 1;
        float top = values[(y0 * cells) + x0] + ((values[(y0 * cells) + x1] - values[(y0 * cells) + x0]) * fx);
        float bottom = values[(y1 * cells) + x0] + ((values[(y1 * cells) + x1] - values[(y1 * cells) + x0]) * fx);
        return top + ((bottom - top) * fy);
    }
}
