namespace TenRooms.Tests.DeathGame;

/// <summary>
/// A generator for the maze that hands out scripted values (then a fallback's) and records every range asked
/// for, so a test can read the order of the draws.
/// </summary>
internal sealed class ScriptedDraws(Func<int, int, int> fallback, params int[] script)
{
    private int next;

    public ScriptedDraws(params int[] script)
        : this(static (min, _) => min, script)
    {
    }

    public List<(int Min, int Max, int Value)> Draws { get; } = [];

    public static ScriptedDraws Seeded(int seed)
    {
        var random = new Random(seed);
        return new ScriptedDraws(random.Next);
    }

    public int Draw(int min, int max)
    {
        var value = next < script.Length ? script[next++] : fallback(min, max);
        Assert.InRange(value, min, max - 1);
        Draws.Add((min, max, value));
        return value;
    }

    /// <summary>The ranges asked for from the given draw on.</summary>
    public IEnumerable<int> MaxesFrom(int start) => Draws.Skip(start).Select(d => d.Max);
}
