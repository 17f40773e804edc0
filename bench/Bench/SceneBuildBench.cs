using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using TenRooms.Content;
using TenRooms.Engine.Testing;
using TenRooms.Game.Shell;

namespace TenRooms.Bench;

/// <summary>
/// Building each scene of the game and showing its first frame, in a fresh process on 8 cores. Cold: nothing
/// of the game made yet (the first scene after start, or a <c>--scene</c> start). AfterHome: the content
/// warm-up done and the home screen built first, as a stage loads when a player chooses it.
/// </summary>
[Config(typeof(ColdOnEightCores))]
public class SceneBuildBench
{
    private HeadlessHost host = null!;

    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = SceneNames.Home;

    [Params(false, true)]
    public bool AfterHome { get; set; }

    public static IEnumerable<string> Scenes => GameScenes.Create().Names;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.Create());
        if (AfterHome)
        {
            ContentWarmUp.Run();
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
