using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>
/// Subtle cast concrete or smooth plaster: broad cloudy mottling, fine grain and, for concrete,
/// small air pits. <see cref="Plaster"/> gives the softer wall finish.
/// </summary>
public sealed class ConcreteTexture : IProceduralTexture
{
    public int Size { get; init; } = 256;

    public int Seed { get; init; } = 9;

    public ColorRgba Base { get; init; } = new(0.60f, 0.59f, 0.57f, 1f);

    /// <summary>Strength of the broad cloudy variation.</summary>
    public float Mottle { get; init; } = 0.14f;

    /// <summary>Strength of the pixel-scale grain.</summary>
    public float Grain { get; init; } = 0.08f;

    /// <summary>Share of cells (0..1) holding an air pit.</summary>
    public float Pits { get; init; } = 0.35f;

    /// <summary>A warm, smooth wall finish.</summary>
    public static ConcreteTexture Plaster(ColorRgba tone, int seed = 9) => new()
    {
        Base = tone,
        Seed = seed,
        Mottle = 0.07f,
        Grain = 0.03f,
        Pits = 0f,
    };

    public ImageData Generate()
    {
        var image = new ImageData(Size, Size);
        var noise = new TileableNoise(Seed);
        const int PitCells = 24;

        // Broad cloudy patches, their shapes pushed about by a second noise so they do not repeat
        // on an obvious grid.
        var mottle = new CoarseField(Size, 4, (u, v) =>
        {
            float warp = noise.Fractal((u * 2f) + 7f, (v * 2f) + 3f, 2, 2, 2) - 0.5f;
            return noise.Fractal((u * 4f) + warp, (v * 4f) - warp, 4, 4, 4, 0.6f) - 0.5f;
        });
        for (int y = 0; y < Size; y++)
        {
            float v = (y + 0.5f) / Size;
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size;
                float fine = noise.Value(u * Size / 3f, v * Size / 3f, Size / 3, Size / 3) - 0.5f;
                float grain = noise.Hash01(x, y) - 0.5f;
                float shade = 1f + (mottle.At(x, y) * Mottle * 3f) + (fine * Mottle) + (grain * Grain * 2f);
                if (Pits > 0f)
                {
                    shade -= PitDepth(noise, u * PitCells, v * PitCells);
                }

                image.SetPixel(x, y, Base.Shade(shade).WithAlpha(1f));
            }
        }

        return image;
    }

    private float PitDepth(TileableNoise noise, float x, float y)
    {
        int cx = (int)x;
        int cy = (int)y;
        float chance = noise.Hash01(cx, cy + 1000);
        if (chance >= Pits)
        {
            return 0f;
        }

        // One pit near the middle of the cell, kept off its borders so it never gets cut.
        float px = cx + 0.3f + (noise.Hash01(cx, cy + 2000) * 0.4f);
        float py = cy + 0.3f + (noise.Hash01(cx, cy + 3000) * 0.4f);
        float radius = 0.06f + (chance / Pits * 0.1f);
        float d = MathF.Sqrt(((x - px) * (x - px)) + ((y - py) * (y - py)));
        return 0.25f * (1f - TextureMath.Smoothstep(radius * 0.5f, radius, d));
    }
}
