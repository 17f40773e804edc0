using BenchmarkDotNet.Attributes;
using TenRooms.Content;
using TenRooms.Content.Showcase;
using TenRooms.Engine.Testing;
using TenRooms.Game.Puzzles;

namespace TenRooms.Bench;

/// <summary>
/// One headless frame of the test scene, where every mechanism and effect runs at once: the flashlight's blue
/// beam on the wall of eyes (fifteen trigger volumes felt every physics step), the television's snow, the
/// flickering and pulsing lights, the fan, the circling robot's ground ray, the slowed clock.
/// </summary>
[MemoryDiagnoser]
public class TestSceneFrameBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.Create(developerMenu: true));
        host.Start(TestScene.Name);
        host.Find("Flashlight").Require<Flashlight>().SwitchColor("Blue");
        // Face the eyes, so that the beam's trigger volume overlaps them.
        host.Find("Main Camera").Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 90f, 0f);
        host.Step(30);
        if (!host.Find("Eye0").Require<Eye>().IsClosed)
        {
            throw new InvalidOperationException("The beam should rest on the eyes while the frame is measured.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
