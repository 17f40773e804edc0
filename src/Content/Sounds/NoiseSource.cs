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

    public int Pick(int count) => Math.Min(count - 1, (int)((Next() + 1f) * 0.5f * count));
}
