using BenchmarkDotNet.Attributes;
using TenRooms.Content;
using TenRooms.Engine.Testing;
using TenRooms.Game;

namespace TenRooms.Bench;

/// <summary>
/// A stage on the headless host: one frame of play while its room's motions run, and its asynchronous load
/// until done (the loader's artificial progress time set to zero, so what is measured is building and waking
/// the stage).
/// </summary>
[MemoryDiagnoser]
public class StageLoadBench
{
    private HeadlessHost host = null!;

    [Params("02", "03", "04", "05", "07", "08", "09", "10")]
    public string Stage { get; set; } = "04";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.Create());
        host.Start(SceneNames.Home);
        host.Start(Stage);
        host.Runtime.Scenes.AsyncLoadSeconds = 0f;
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    [Benchmark]
    public void LoadAsyncUntilDone()
    {
        var load = host.Runtime.Scenes.LoadAsync(Stage);
        while (!load.IsDone)
        {
            host.Step();
        }
    }
}
