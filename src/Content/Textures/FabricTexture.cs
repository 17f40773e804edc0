using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>
/// Woven cloth seen close up: rounded warp (vertical) and weft (horizontal) threads passing over
/// and under each other, in plain weave or a diagonal twill, with a little fuzz and thread-to-thread
/// colour drift.
/// </summary>
public sealed class FabricTexture : IProceduralTexture
{
    public int Size { get; init; } = 256;

    public int Seed { get; init; } = 3;

    public ColorRgba Warp { get; init; } = new(0.55f, 0.16f, 0.18f, 1f);

    public ColorRgba Weft { get; init; } = new(0.48f, 0.13f, 0.15f, 1f);

    /// <summary>Threads across the texture each way; a multiple of 4 so both weaves repeat.</summary>
    public int Threads { get; init; } = 32;

    /// <summary>Two-over-two twill instead of plain over-under weave.</summary>
    public bool Twill { get; init; }

    public ImageData Generate()
    {
        if (Threads % 4 != 0)
        {
            throw new InvalidOperationException("The thread count must be a multiple of 4 for the weave to repeat.");
        }

        var image = new ImageData(Size, Size);
        var noise = new TileableNoise(Seed);
        for (int y = 0; y < Size; y++)
        {
            float b = (y + 0.5f) / Size * Threads;
            int j = (int)b;
            float fb = b - j;
            for (int x = 0; x < Size; x++)
            {
                float a = (x + 0.5f) / Size * Threads;
                int i = (int)a;
                float fa = a - i;
                bool warpOnTop;
                float along;
                if (Twill)
                {
                    int phase = (i + j) & 3;
                    warpOnTop = phase < 2;
                    along = warpOnTop ? (phase + fb) / 2f : (phase - 2 + fa) / 2f;
                }
                else
                {
                    warpOnTop = ((i + j) & 1) == 0;
                    along = warpOnTop ? fb : fa;
                }

                // The thread on top is round across its width and dips where it goes under.
                float acrossThread = warpOnTop ? fa : fb;
                float profile = MathF.Sin(MathF.PI * acrossThread);
                float dip = MathF.Pow(MathF.Sin(MathF.PI * along), 0.35f);
                float shade = 0.45f + (0.6f * profile * dip);
                ColorRgba thread = warpOnTop ? Warp.Shade(1f + ((noise.Hash01(i, 1) - 0.5f) * 0.12f)) : Weft.Shade(1f + ((noise.Hash01(j, 2) - 0.5f) * 0.12f));
                float fuzz = noise.Value((x + 0.5f) * 0.5f, (y + 0.5f) * 0.5f, Size / 2, Size / 2) - 0.5f;
                float slub = noise.Fractal((x + 0.5f) / Size * 4f, (y + 0.5f) / Size * 4f, 4, 4, 2) - 0.5f;
                image.SetPixel(x, y, thread.Shade(shade + (fuzz * 0.15f) + (slub * 0.2f)).WithAlpha(1f));
            }
        }

        return image;
    }
}
