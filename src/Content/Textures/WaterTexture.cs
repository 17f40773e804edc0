using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>
/// Shallow water seen from above: a net of bright caustic lines over blue-green depths, drawn twice
/// at different scales. It repeats both ways, so it can scroll in any direction.
/// </summary>
public sealed class WaterTexture : IProceduralTexture
{
    public int Size { get; init; } = 256;

    public int Seed { get; init; } = 21;

    public ColorRgba Deep { get; init; } = new(0.05f, 0.30f, 0.44f, 1f);

    public ColorRgba Shallow { get; init; } = new(0.16f, 0.55f, 0.64f, 1f);

    public ColorRgba Highlight { get; init; } = new(0.82f, 0.97f, 1.00f, 1f);

    /// <summary>Caustic cells across the texture for the larger of the two nets.</summary>
    public int Cells { get; init; } = 5;

    public ImageData Generate()
    {
        var image = new ImageData(Size, Size);
        var noise = new TileableNoise(Seed);
        var coarseNet = new CellularNoise(Seed, Cells, Cells);
        var fineNet = new CellularNoise(Seed + 1, Cells * 2, Cells * 2);

        // Warp the cells with smooth noise so their borders ripple instead of running straight.
        var warpU = new CoarseField(Size, 4, (u, v) => (noise.Fractal(u * 3f, v * 3f, 3, 3, 2) - 0.5f) * 0.12f);
        var warpV = new CoarseField(Size, 4, (u, v) => (noise.Fractal((u * 3f) + 17f, (v * 3f) + 5f, 3, 3, 2) - 0.5f) * 0.12f);
        var depth = new CoarseField(Size, 4, (u, v) => TextureMath.Contrast(noise.Fractal(u * 2f, v * 2f, 2, 2, 2), 2f));
        for (int y = 0; y < Size; y++)
        {
            float v = (y + 0.5f) / Size;
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size;
                float wu = u + warpU.At(x, y);
                float wv = v + warpV.At(x, y);
                float coarse = Lines(coarseNet, wu * Cells, wv * Cells, 0.16f);
                float small = Lines(fineNet, (wu + 0.37f) * Cells * 2, (wv + 0.11f) * Cells * 2, 0.22f);
                ColorRgba water = ColorRgba.Lerp(Deep, Shallow, depth.At(x, y));
                float light = Math.Clamp((coarse * 0.75f) + (small * 0.35f), 0f, 1f);
                image.SetPixel(x, y, ColorRgba.Lerp(water, Highlight, light * 0.8f).WithAlpha(1f));
            }
        }

        return image;
    }

    /// <summary>Bright where two cells meet, fading within <paramref name="width"/> cells of the border.</summary>
    private static float Lines(CellularNoise net, float x, float y, float width)
    {
        (float f1, float f2) = net.Distances(x, y);
        float t = 1f - TextureMath.Smoothstep(0f, width, f2 - f1);
        return t * t;
    }
}
