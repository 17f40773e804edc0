using System.Numerics;
using BenchmarkDotNet.Attributes;
using TenRooms.Content;
using TenRooms.Engine.Testing;
using TenRooms.Game;

namespace TenRooms.Bench;

/// <summary>
/// Stage 01 on the headless host: one frame of play with the room still (music, ads and the banner running),
/// one frame with the focus ring up, one frame while the player drags the view round, and the asynchronous load of scene "01" until done (the
/// loader's artificial progress time set to zero, so what is measured is building and waking the stage).
/// </summary>
[MemoryDiagnoser]
public class Stage01Bench
{
    private HeadlessHost host = null!;
    private int frame;

    [GlobalSetup(Targets = [nameof(Frame), nameof(FrameWhileDragging), nameof(LoadAsyncUntilDone)])]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.Create());
        host.Start(SceneNames.Home);
        host.Start("01");
        host.Runtime.Scenes.AsyncLoadSeconds = 0f;
        host.Step(120);
    }

    /// <summary>The same still room with a key pressed last, so the focus ring is up and looks for what it can reach every frame.</summary>
    [GlobalSetup(Target = nameof(FrameWithFocusRing))]
    public void SetupWithFocusRing()
    {
        Setup();
        host.PressKey(TenRooms.Engine.Input.Key.S);
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    [Benchmark]
    public void FrameWithFocusRing() => host.Step();

    [Benchmark]
    public void FrameWhileDragging()
    {
        if (frame++ == 0)
        {
            host.Press(new Vector2(100f, 420f));
        }
        // Back and forth across the view, 6 pixels a frame, as a slow drag.
        host.MoveTo(new Vector2(100f + (frame % 60 * 6f), 420f));
        host.Step();
    }

    [Benchmark]
    public void LoadAsyncUntilDone()
    {
        var load = host.Runtime.Scenes.LoadAsync("01");
        while (!load.IsDone)
        {
            host.Step();
        }
    }
}
