namespace TenRooms.Content.Sounds;

/// <summary>Deterministic white noise and random numbers, so every clip comes out the same on every run.</summary>
internal sealed class NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state * (1f / uint.MaxValue * 2f)) - 1f;
    }

    /// <summary>Uniform in min..max.</summary>
    public float Range(float min, float max) => min + ((Next() + 1f) * 0.5f * (max - min));

    /// <summary>
    /// Noise that loops: <paramref name="seconds"/> of it through <paramref name="filter"/>, run twice round, so
    /// that the filter's state at the end matches the start and the seam does not click.
    /// </summary>
    public float[] Loop(double seconds, Func<float, float> filter)
    {
        var raw = new float[Dsp.Frames(seconds)];
        for (int i = 0; i < raw.Length; i++)
        {
            raw[i] = Next();
        }
        var data = new float[raw.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < raw.Length; i++)
            {
                data[i] = filter(raw[i]);
            }
        }
        return data;
    }

    public int Pick(int count) => Math.Min(count - 1, (int)((Next() + 1f) * 0.5f * count));
}
