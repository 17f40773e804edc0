namespace TenRooms.Engine;

/// <summary>The shared random generator: unseeded in the game, seeded in tests.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int? seed = null) => random = seed is int s ? new Random(s) : new Random();

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer from the half-open range [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float from the closed range [min, max].</summary>
    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }
        // NextDouble never returns 1; scaling by the next double up makes max reachable.
        var t = Math.Min(1.0, random.NextDouble() * (1.0 + 1e-9));
        return (float)(min + ((max - min) * t));
    }

    public Guid NewGuid() => Guid.NewGuid();
}
