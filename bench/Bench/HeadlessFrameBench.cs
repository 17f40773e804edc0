/*
 * Measures one HeadlessHost step over a scene that Setup registers, starts and runs for ten
 * frames, so starting the scene stays out of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TenRooms.Engine;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Bench;

/// <summary>One headless frame of a scene with 500 objects, 100 of them with a turning behaviour.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Register("Bench", world =>
        {
            var root = world.CreateObject("Root");
            for (var i = 0; i < 500; i++)
            {
                // Every tenth object stands at the top level and the other 450 hang under Root.
                // The spinners, at multiples of five, are therefore split evenly: 50 at the top
                // and 50 below Root.
                var obj = world.CreateObject("Object" + i, i % 10 == 0 ? null : root);
                obj.Transform.LocalPosition = new Vector3(i % 20, i / 20, 0);
                if (i % 5 == 0)
                {
                    obj.AddComponent<Spinner>();
                }
            }
        });
        host = new HeadlessHost(registry);
        host.Start("Bench");
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaling by Time.Delta keeps the turning speed the same whatever a frame's length.
        /// </summary>
        protected override void OnUpdate() => Transform.Rotate(new Vector3(0, 30f * Time.Delta, 0));
    }
}
