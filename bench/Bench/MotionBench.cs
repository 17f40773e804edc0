/*
 * Measures one headless frame in which animation, physics and trigger callbacks all have work.
 * Setup describes the scene in a registry callback, starts it on a HeadlessHost and steps it 120
 * times; Frame then steps the same running world once per call. The animated objects receive the
 * clip's event through Ticker, and the trigger volumes report to Watcher.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Bench;

/// <summary>
/// One headless frame of a busy room: 20 animators looping clips with tracks and an event, 50 colliders
/// (two bodies resting on the floor among them) and 3 trigger volumes with colliders inside.
/// </summary>
[MemoryDiagnoser]
public class MotionBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var controller = new AnimatorController();
        // The track paths follow the tree built below: the empty path is the animated object
        // itself, Part its child and Light the child of Part. Those names, and Tick on Ticker,
        // must change together with the clip.
        controller.AddState("Idle", new AnimationClip("Sway", 0.8f, loop: true)
            .Position("", (0f, Vector3.Zero), (0.4f, Vector3.UnitY), (0.8f, Vector3.Zero))
            .EulerRotation("Part", (0f, Vector3.Zero), (0.8f, new Vector3(0, 180, 0)))
            .Active("Part/Light", (0f, true), (0.4f, false))
            .Event(0.4f, "Tick"));
        var registry = new SceneRegistry().Register("Bench", world =>
        {
            var floor = world.CreateObject("Floor");
            // Half of the box's height of 1 lies above its centre, so the floor's top face is at y
            // = 0.
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40) });
            for (var i = 0; i < 20; i++)
            {
                var obj = world.CreateObject("Animated" + i);
                obj.Transform.Position = new Vector3(i, 3, -5);
                obj.AddComponent(new Animator(controller));
                obj.AddComponent<Ticker>();
                var part = world.CreateObject("Part", obj);
                world.CreateObject("Light", part);
            }
            for (var i = 0; i < 45; i++)
            {
                var obj = world.CreateObject("Prop" + i);
                // A grid of nine columns and five rows, two units apart: x runs from -9 to 7 and z
                // from -5 to 3. Prop 44 has column 8 and row 4, so it stands at (7, 0.5, 3).
                obj.Transform.Position = new Vector3((i % 9 * 2) - 9, 0.5f, (i / 9 * 2) - 5);
                // The cast gives both branches the common type Collider, from which AddComponent's
                // type argument is inferred.
                obj.AddComponent(i % 2 == 0 ? new BoxCollider() : (Collider)new SphereCollider());
            }
            for (var i = 0; i < 2; i++)
            {
                var ball = world.CreateObject("Ball" + i);
                // At x = 12 and 13 the balls are clear of the props, whose last column is at 7.
                ball.Transform.Position = new Vector3(12 + i, 0.5f, 0);
                ball.AddComponent(new SphereCollider());
                ball.AddComponent<Rigidbody>();
            }
            for (var i = 0; i < 3; i++)
            {
                var volume = world.CreateObject("Volume" + i);
                // The centres are at x = -5, -1 and 3 on the props' first row, z = -5. With a
                // width of 3, the first volume spans -6.5 to -3.5 and so holds the centre of the
                // prop at -5.
                volume.Transform.Position = new Vector3((i * 4) - 5, 0.5f, -5);
                volume.AddComponent(new BoxCollider { Size = new Vector3(3, 2, 3), IsTrigger = true });
                volume.AddComponent<Watcher>();
            }
        });
        host = new HeadlessHost(registry);
        host.Start("Bench");
        // Past the first passes, so that every binding and contact list has its size.
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Ticker : Behaviour
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }

    private sealed class Watcher : Behaviour, ITriggerReceiver
    {
        public int Stays { get; private set; }

        public void OnTriggerStay(Collider other) => Stays++;

        public void OnTriggerExit(Collider other)
        {
        }
    }
}
