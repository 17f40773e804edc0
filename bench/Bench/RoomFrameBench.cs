/*
 * Measures two costs of one furnished room: a whole headless frame, and the visibility test of its
 * mesh renderers. Setup builds the meshes, clip and controller once, and the scene callback shares
 * them among the objects. The audio sink is added before the scene starts; the camera and renderer
 * list are fetched after it has started, because the objects do not exist earlier. Frame and Cull
 * then work on that same world, so Cull needs the fields Setup fills last.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Bench;

/// <summary>
/// A furnished room without a window: 300 mesh renderers (some scrolling their texture, some squashed by blend
/// shapes), 50 colliders, 20 animators, 10 playing sound sources mixed every frame, lights and 3D labels. Frame is one headless engine frame; Cull is
/// the CPU side of the 3D view's visibility test of every renderer from the main camera.
/// </summary>
[MemoryDiagnoser]
public class RoomFrameBench
{
    private HeadlessHost host = null!;
    private Camera camera = null!;
    private IReadOnlyList<MeshRenderer> renderers = null!;

    [GlobalSetup]
    public void Setup()
    {
        var box = MeshBuilder.Box(new Vector3(0.3f));
        var cushion = Squashable();
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Bob", 1f, loop: true)
            .Position("", (0f, Vector3.Zero), (0.5f, Vector3.UnitY * 0.1f), (1f, Vector3.Zero)));
        var hum = new AudioClip("Hum", Enumerable.Range(0, 44100).Select(n => 0.2f * MathF.Sin(n * 0.05f)).ToArray());
        var registry = new SceneRegistry().Register("Room", world =>
        {
            for (var i = 0; i < 10; i++)
            {
                // Pitches from 1 to 1.45 make the ten sources move through the one shared clip at
                // different speeds.
                world.CreateObject("Sound" + i).AddComponent(new AudioSource { Clip = hum, Loop = true, Pitch = 1f + (i * 0.05f), PlayOnAwake = true });
            }
            var eye = world.CreateObject("Main Camera");
            eye.Transform.Position = new Vector3(0, 1.6f, 4f);
            eye.AddComponent<Camera>();
            eye.AddComponent<PhysicsRaycaster>();
            var shared = new Material("Paint");
            for (var i = 0; i < 300; i++)
            {
                var obj = world.CreateObject("Prop" + i);
                // Fifteen rows of twenty: x runs from -10 to 9, and the integer division lifts
                // each row by 0.3, up to 4.2. Depth cycles from 0 to -6, all in front of the
                // camera's z = 4 if it looks down negative z.
                obj.Transform.Position = new Vector3((i % 20) - 10, (i / 20) * 0.3f, -(i % 7));
                var blended = i % 50 == 0;
                // A scrolling prop gets its own material because Scroller changes the texture
                // offset on the material itself; on the shared one it would move the texture of
                // the other props too. Multiples of 30 below 300 make ten such props.
                var material = i % 30 == 0 ? new Material("Scrolling") : shared;
                var renderer = obj.AddComponent(new MeshRenderer { Mesh = blended ? cushion : box, Material = material });
                if (blended)
                {
                    renderer.SetBlendShapeWeight(0, 60f);
                }
                if (i % 30 == 0)
                {
                    // Scroller takes its material from the MeshRenderer in OnCreated, so the
                    // renderer has to be on the object, with its material set, beforehand.
                    obj.AddComponent<Scroller>();
                }
                // 300 / 6 gives the 50 colliders, and 300 / 15 below gives the 20 animators.
                if (i % 6 == 0)
                {
                    obj.AddComponent(new BoxCollider { Size = new Vector3(0.3f) });
                }
                if (i % 15 == 0)
                {
                    obj.AddComponent(new Animator(controller));
                }
            }
            for (var i = 0; i < 8; i++)
            {
                var lamp = world.CreateObject("Lamp" + i);
                lamp.Transform.Position = new Vector3(i - 4, 2.4f, -2);
                lamp.AddComponent(new Light { Type = i == 0 ? LightType.Directional : LightType.Point });
                var label = world.CreateObject("Label" + i);
                label.AddComponent(new TextLabel3D { Text = i.ToString(System.Globalization.CultureInfo.InvariantCulture) });
            }
        });
        host = new HeadlessHost(registry);
        // A sink makes every frame really mix its sources, as the sound device does.
        AudioSystem.Ensure(host.Runtime).AddSink(new DiscardingSink());
        host.Start("Room");
        host.Step(120);
        // The scene above creates a camera, which is why the null result is ruled out here.
        camera = Camera.ViewCamera(host.World)!;
        renderers = host.World.Index.All<MeshRenderer>();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();

    [Benchmark]
    public int Cull()
    {
        // The frustum is built once per call and reused for all renderers, so its cost is part of
        // the figure.
        var frustum = ViewFrustum.Of(camera, ViewFrustum.AspectOf(camera));
        var seen = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var (min, max) = renderers[i].WorldBounds();
            if (frustum.Intersects(min, max))
            {
                seen++;
            }
        }
        // Returning the count keeps the loop's result in use, so the JIT cannot drop the work as
        // dead code.
        return seen;
    }

    private static MeshData Squashable()
    {
        var sphere = MeshBuilder.Sphere(0.2f, 8, 12);
        var squash = new Vector3[sphere.VertexCount];
        for (var i = 0; i < squash.Length; i++)
        {
            // One offset per vertex, in the order of sphere.Positions: a vertex at y = 0.2 gets
            // -0.1, which flattens the sphere towards its middle.
            squash[i] = new Vector3(0f, -sphere.Positions[i].Y * 0.5f, 0f);
        }
        return new MeshData(sphere.Positions, sphere.Normals, sphere.Uvs, sphere.Indices, [new BlendShape("Squash", squash)]);
    }

    private sealed class Scroller : Behaviour
    {
        private Material material = null!;

        protected override void OnCreated() => material = GetComponent<MeshRenderer>().Material!;

        protected override void OnUpdate() =>
            material.SetTextureOffset(Material.MainTexture, material.GetTextureOffset(Material.MainTexture) + new Vector2(Time.Delta * 0.1f, 0f));
    }

    private sealed class DiscardingSink : IAudioSink
    {
        /// <summary>
        /// Empty, so that the frame is charged for mixing and not for any output.
        /// </summary>
        public void Write(ReadOnlySpan<float> stereo)
        {
        }
    }
}
