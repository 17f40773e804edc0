using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Textures;

/// <summary>Fractal gradient noise blended between two colours: clouds, stains, smoke, generic grime.</summary>
public sealed class NoiseTexture : IProceduralTexture
{
    public int Size { get; init; } = 256;

    public int Seed { get; init; } = 1;

    public ColorRgba Low { get; init; } = ColorRgba.Black;

    public ColorRgba High { get; init; } = ColorRgba.White;

    /// <summary>Lattice cells across the texture for the coarsest octave.</summary>
    public int Period { get; init; } = 4;

    public int Octaves { get; init; } = 5;

    /// <summary>Amplitude kept from one octave to the next.</summary>
    public float Gain { get; init; } = 0.5f;

    /// <summary>Fractal noise clusters round the middle; this spreads it towards both colours.</summary>
    public float Contrast { get; init; } = 2.2f;

    public ImageData Generate()
    {
        var image = new ImageData(Size, Size);
        var noise = new TileableNoise(Seed);
        for (int y = 0; y < Size; y++)
        {
            float v = (y + 0.5f) / Size * Period;
            for (int x = 0; x < Size; x++)
            {
                float n = noise.Fractal((x + 0.5f) / Size * Period, v, Period, Period, Octaves, Gain);
                image.SetPixel(x, y, ColorRgba.Lerp(Low, High, TextureMath.Contrast(n, Contrast)));
            }
        }

        return image;
    }
}
