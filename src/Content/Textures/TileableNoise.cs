using System.Runtime.CompilerServices;

namespace TenRooms.Content.Textures;

/// <summary>
/// Seeded noise on an integer lattice that repeats every period cells, so a texture sampling one
/// full period across its width joins up with itself. Coordinates are in lattice cells; all
/// results are in 0..1.
/// </summary>
public sealed class TileableNoise(int seed)
{
    // The largest value 2D gradient noise with unit gradients can reach.
    private const float GradientPeak = 0.70710677f;

    // Sixteen unit directions turned off the axes, so no octave lines up with the lattice.
    private static readonly float[] GradientX = MakeGradients(MathF.Cos);
    private static readonly float[] GradientY = MakeGradients(MathF.Sin);

    private readonly uint seed = (uint)seed;

    /// <summary>A random number in 0..1 fixed for a lattice cell.</summary>
    public float Hash01(int x, int y) => (Hash(x, y, seed) >> 8) * (1f / 16777216f);

    /// <summary>Smoothly interpolated random values at the lattice points.</summary>
    public float Value(float x, float y, int periodX, int periodY)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = Fade(x - x0);
        float fy = Fade(y - y0);
        int ax = Mod(x0, periodX);
        int bx = ax + 1 == periodX ? 0 : ax + 1;
        int ay = Mod(y0, periodY);
        int by = ay + 1 == periodY ? 0 : ay + 1;
        float top = Lerp(Hash01(ax, ay), Hash01(bx, ay), fx);
        float bottom = Lerp(Hash01(ax, by), Hash01(bx, by), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Gradient (Perlin) noise: smoother and less blocky than <see cref="Value"/>.</summary>
    public float Gradient(float x, float y, int periodX, int periodY)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float dx = x - x0;
        float dy = y - y0;
        int ax = Mod(x0, periodX);
        int bx = ax + 1 == periodX ? 0 : ax + 1;
        int ay = Mod(y0, periodY);
        int by = ay + 1 == periodY ? 0 : ay + 1;
        float fx = Fade(dx);
        float fy = Fade(dy);
        float top = Lerp(Corner(ax, ay, dx, dy), Corner(bx, ay, dx - 1f, dy), fx);
        float bottom = Lerp(Corner(ax, by, dx, dy - 1f), Corner(bx, by, dx - 1f, dy - 1f), fx);
        float n = Lerp(top, bottom, fy) / GradientPeak;
        return Math.Clamp(0.5f + (0.5f * n), 0f, 1f);
    }

    /// <summary>
    /// Octaves of gradient noise, each at twice the frequency (and period) of the last, so the sum
    /// still tiles. The result clusters around 0.5.
    /// </summary>
    public float Fractal(float x, float y, int periodX, int periodY, int octaves, float gain = 0.5f)
    {
        float sum = 0f;
        float amplitude = 1f;
        float total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            // Shift each octave by a fraction of a cell: gradient noise is zero on its lattice, and
            // lattices that coincide would print a grid.
            sum += amplitude * (Gradient(x + (o * 0.3183f), y + (o * 0.6180f), periodX, periodY) - 0.5f);
            total += amplitude;
            amplitude *= gain;
            x *= 2f;
            y *= 2f;
            periodX *= 2;
            periodY *= 2;
        }

        return 0.5f + (sum / total);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Corner(int x, int y, float dx, float dy)
    {
        int k = (int)(Hash(x, y, seed) & 15);
        return (dx * GradientX[k]) + (dy * GradientY[k]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint Hash(int x, int y, uint seed)
    {
        uint h = ((uint)x * 0x27D4EB2Du) ^ ((uint)y * 0x165667B1u) ^ (seed * 0x9E3779B9u);
        h = (h ^ (h >> 15)) * 0x85EBCA6Bu;
        h = (h ^ (h >> 13)) * 0xC2B2AE35u;
        return h ^ (h >> 16);
    }

    private static float[] MakeGradients(Func<float, float> component)
    {
        var values = new float[16];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = component((i + 0.5f) * MathF.Tau / 16f);
        }

        return values;
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static int Mod(int value, int period)
    {
        // Most periods are powers of two, where a mask is much cheaper than a division.
        if ((period & (period - 1)) == 0)
        {
            return value & (period - 1);
        }

        int m = value % period;
        return m < 0 ? m + period : m;
    }
}
