using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using TenRooms.Content;
using TenRooms.Engine.Testing;
using TenRooms.Game;

namespace TenRooms.Bench;

/// <summary>
/// Building each scene of the game and showing its first frame, in a fresh process on 8 cores, after
/// <see cref="Before"/>: "Nothing" of the game made yet (a <c>--scene</c> start); "Initial" shown, with the
/// content warm-up done (how the home screen loads); "Home" shown too (how a stage loads when a player
/// chooses it).
/// </summary>
[Config(typeof(ColdOnEightCores))]
public class SceneBuildBench
{
    private HeadlessHost host = null!;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = SceneNames.Home;

    [Params("Nothing", "Initial", "Home")]
    public string Before { get; set; } = "Nothing";

    public static IEnumerable<string> Scenes => GameScenes.Create().Names;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.Create());
        if (Before == "Nothing")
        {
            return;
        }
        ContentWarmUp.Run();
        host.Start(SceneNames.Initial);
        host.Step();
        if (Before == "Home")
        {
            host.Start(SceneNames.Home);
            host.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void BuildAndFirstFrame()
    {
        host.Start(Scene);
        host.Step();
    }

    /// <summary>One measured build per process: every launch is cold. Eight cores, as the budget says.</summary>
    private sealed class ColdOnEightCores : ManualConfig
    {
        public ColdOnEightCores() => AddJob(Job.Default
            .WithStrategy(RunStrategy.ColdStart)
            .WithLaunchCount(5)
            .WithWarmupCount(0)
            .WithIterationCount(1)
            .WithInvocationCount(1)
            .WithUnrollFactor(1)
            .WithAffinity(0xFF));
    }
}
