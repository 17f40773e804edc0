using BenchmarkDotNet.Attributes;
using TenRooms.Content;
using TenRooms.Engine.Testing;
using TenRooms.Game;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Save;

namespace TenRooms.Bench;

/// <summary>
/// The death game: building a run's maze and answer route (with how many attempts builds take over 10,000
/// seeds, printed once), and one headless frame of the death-game scene in its start room.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DeathGameBench
{
    private readonly Random random = new(20261224);
    private HeadlessHost host = null!;
    private DeathGameManager manager = null!;

    [GlobalSetup(Target = nameof(Create_Route))]
    public void PrintAttempts()
    {
        var counts = new SortedDictionary<int, int>();
        for (var seed = 0; seed < 10_000; seed++)
        {
            var draws = new Random(seed);
            var maze = new RoomMaze(draws.Next);
            maze.Build();
            counts[maze.Attempts] = counts.GetValueOrDefault(maze.Attempts) + 1;
        }

        var all = counts.SelectMany(c => Enumerable.Repeat(c.Key, c.Value)).ToArray();
        Console.WriteLine($"// Route attempts over 10,000 builds: mean {all.Average():0.00}, median {all[all.Length / 2]}, "
            + $"90th {all[all.Length * 9 / 10]}, 99th {all[all.Length * 99 / 100]}, max {all[^1]}");
        Console.WriteLine("// attempts:builds " + string.Join(" ", counts.Select(c => $"{c.Key}:{c.Value}")));
    }

    [Benchmark]
    public RoomMaze Create_Route()
    {
        var maze = new RoomMaze(random.Next);
        maze.Build();
        return maze;
    }

    [GlobalSetup(Target = nameof(SceneFrame))]
    public void StartScene()
    {
        host = new HeadlessHost(GameScenes.Create());
        host.Store.Save(SaveKeys.Language, "en");
        host.Start(SceneNames.DeathGame);
        host.Step(30);
        manager = host.Find("DeathGameManager").Require<DeathGameManager>();
    }

    [GlobalCleanup(Target = nameof(SceneFrame))]
    public void Cleanup() => host.Dispose();

    /// <summary>A frame of a run in progress: the countdown, the flickering bulb, the doors idle. The clock is held back so the run never ends.</summary>
    [Benchmark]
    public void SceneFrame()
    {
        manager.timeLeft = 300f;
        host.Step();
    }
}
