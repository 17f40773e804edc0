using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>
/// A lawn seen from above: thousands of short blades in many greens over dark,
/// shaded soil. Blades are drawn from dark to light so the top of the sward catches the light.
/// </summary>
public sealed class GrassTexture : IProceduralTexture
{
    public int Size { get; init; } = 256;

    public int Seed { get; init; } = 8;

    public ColorRgba Shadow { get; init; } = new(0.10f, 0.20f, 0.07f, 1f);

    public ColorRgba Dark { get; init; } = new(0.20f, 0.38f, 0.12f, 1f);

    public ColorRgba Light { get; init; } = new(0.52f, 0.72f, 0.28f, 1f);

    /// <summary>Blades per 256 x 256 pixels; scaled with the area.</summary>
    public int Blades { get; init; } = 2500;

    public ImageData Generate()
    {
        var image = new ImageData(Size, Size);
        var noise = new TileableNoise(Seed);
        var random = new Random(Seed);
        var soil = new CoarseField(Size, 2, (u, v) => TextureMath.Contrast(noise.Fractal(u * 6f, v * 6f, 6, 6, 3), 1.6f) * 0.7f);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                image.SetPixel(x, y, ColorRgba.Lerp(Shadow, Dark, soil.At(x, y)));
            }
        }

        var canvas = new ImageCanvas(image) { Wrap = true };
        int count = (int)(Blades * (Size / 256f) * (Size / 256f));
        float scale = Size / 256f;
        for (int i = 0; i < count; i++)
        {
            // Later blades sit higher in the sward, so they are lighter.
            float height = i / (float)count;
            Vector2 root = new(random.NextSingle() * Size, random.NextSingle() * Size);
            float angle = random.NextSingle() * MathF.Tau;
            float length = (8f + (random.NextSingle() * 9f)) * scale;
            (float sin, float cos) = MathF.SinCos(angle);
            Vector2 tip = root + (new Vector2(cos, sin) * length);
            float shade = Math.Clamp((height * 0.8f) + (random.NextSingle() * 0.35f), 0f, 1f);
            ColorRgba colour = ColorRgba.Lerp(Dark, Light, shade);
            canvas.Line(root, tip, (1.3f + (random.NextSingle() * 0.9f)) * scale, colour);
        }

        return image;
    }
}
