namespace TenRooms.Engine;

/// <summary>
/// The shared random generator: every random choice of the game comes from it, identifiers and shuffles
/// included. Unseeded in the game, so each launch differs; seeded in tests, so a run can be repeated.
/// </summary>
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

    /// <summary>A random (version 4) identifier drawn from this generator, so seeded runs repeat it too.</summary>
    public Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        // Version 4 in the high nibble of byte 7 and the RFC 4122 variant in byte 8, as the standard says.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }

    /// <summary>Puts the items in a random order in place, every order equally likely.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
