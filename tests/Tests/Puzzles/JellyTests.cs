/*
 * Checks a group of hidden jellies that come out one at a time, and the sink that destroys tagged
 * objects and asks the group for the next. Parlour builds both in a headless world, and
 * SlideIntoSink moves an object onto the sink so that the physics reports the contact. The group
 * shuffles its children at start-up, so the tests read the order from jellys instead of relying on
 * the names. DisplayJelly has to be called once, or something tagged destroyed, before the first
 * jelly shows.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Testing;
using TenRooms.Game.Puzzles;

namespace TenRooms.Tests.Puzzles;

public sealed class JellyTests
{
    /// <summary>
    /// The fixed default seed makes the shuffle repeatable; null leaves each load to its own order.
    /// </summary>
    private static (HeadlessHost Host, SpilledJelly Group, SceneObject Sink) Parlour(int jellies, int? seed = 1234)
    {
        SpilledJelly group = null!;
        SceneObject sink = null!;
        var host = PuzzleFixtures.Host(world =>
        {
            var parent = world.CreateObject("Jellies");
            for (var i = 0; i < jellies; i++)
            {
                var jelly = world.CreateObject($"Jelly{i}", parent);
                jelly.Tag = JellyDestroyer.JellyTag;
                // Three metres apart, and five above the sink, so no jelly touches another or the
                // sink until a test moves it.
                jelly.Transform.Position = new Vector3(i * 3f, 0f, 0f);
                jelly.AddComponent(new SphereCollider { Radius = 0.2f });
                // A kinematic body is not moved by gravity or contacts, so it stays where the test
                // puts it.
                jelly.AddComponent(new Rigidbody { IsKinematic = true });
            }
            // Added after the children exist, so that they can be collected when the group starts.
            group = parent.AddComponent<SpilledJelly>();
            sink = world.CreateObject("Sink");
            sink.Transform.Position = new Vector3(0f, -5f, 0f);
            sink.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 1f) });
            sink.AddComponent<AudioSource>();
            sink.AddComponent(new JellyDestroyer { spilledJelly = group, se = PuzzleFixtures.Clip("splash") });
        }, seed);
        return (host, group, sink);
    }

    /// <summary>Puts an object into the sink and lets the physics find the contact.</summary>
    private static void SlideIntoSink(HeadlessHost host, SceneObject obj, SceneObject sink)
    {
        obj.Transform.Position = sink.Transform.Position;
        host.Step(3);
    }

    [Fact]
    public void AGroupWithoutChildrenNeverShowsAnything()
    {
        var (host, group, _) = Parlour(0);
        using var _ = host;
        group.DisplayJelly();
        Assert.Empty(group.jellys);
        Assert.Equal(0, group.Shown);
    }

    [Fact]
    public void ThreeRemovalsShowTheThreeJelliesInTheShuffledOrderAndAFourthShowsNothing()
    {
        var (host, group, sink) = Parlour(3);
        using var _ = host;
        Assert.All(group.jellys, j => Assert.False(j.ActiveSelf));
        // The copy keeps hold of the jellies in their order while they are being destroyed.
        var order = group.jellys.ToArray();
        group.DisplayJelly();
        Assert.True(order[0].ActiveSelf);

        for (var i = 0; i < 3; i++)
        {
            SlideIntoSink(host, order[i], sink);
            Assert.True(order[i].IsDestroyed);
            Assert.Equal(i + 1, sink.Require<AudioSource>().OneShotsOf(sink.Require<JellyDestroyer>().se!));
            // Destroying jelly i brings out jelly i + 1. The third has no successor, so the check
            // stops at i = 1.
            if (i < 2)
            {
                Assert.True(order[i + 1].ActiveSelf);
            }
        }
        Assert.Equal(3, group.Shown);

        // All three jellies are used up, so this tagged extra is still destroyed, but the group
        // has nothing left and Shown stays at 3.
        var stray = host.World.CreateObject("Stray");
        stray.Tag = JellyDestroyer.JellyTag;
        stray.AddComponent(new SphereCollider { Radius = 0.2f });
        stray.AddComponent(new Rigidbody { IsKinematic = true });
        SlideIntoSink(host, stray, sink);
        Assert.True(stray.IsDestroyed);
        Assert.Equal(3, group.Shown);
    }

    [Fact]
    public void AJellyFromElsewhereIsDestroyedAndBringsOutTheNextButAnUntaggedObjectIsLeftAlone()
    {
        var (host, group, sink) = Parlour(2);
        using var _ = host;
        var ball = host.World.CreateObject("Ball");
        ball.AddComponent(new SphereCollider { Radius = 0.2f });
        ball.AddComponent(new Rigidbody { IsKinematic = true });
        // The ball stays in the sink for the rest of the test, and Shown at 0 proves that its
        // contact did not ask for a jelly.
        SlideIntoSink(host, ball, sink);
        Assert.False(ball.IsDestroyed);
        Assert.Equal(0, group.Shown);

        var stray = host.World.CreateObject("Stray");
        stray.Tag = JellyDestroyer.JellyTag;
        stray.AddComponent(new SphereCollider { Radius = 0.2f });
        stray.AddComponent(new Rigidbody { IsKinematic = true });
        stray.Transform.Position = new Vector3(0f, 5f, 0f);
        host.Step();
        SlideIntoSink(host, stray, sink);
        Assert.True(stray.IsDestroyed);
        // The sink goes by the tag alone, not by membership in the group. DisplayJelly was not
        // called before, so the one that comes out is the first.
        Assert.Equal(1, group.Shown);
        Assert.True(group.jellys[0].ActiveSelf);
    }

    [Fact]
    public void TwoLoadsGiveDifferentOrders()
    {
        var orders = new HashSet<string>();
        // Eight jellies have 40320 possible orders, so four evenly shuffled loads agreeing by
        // chance is next to impossible. Two loads of few jellies would fail now and then.
        for (var load = 0; load < 4; load++)
        {
            var (host, group, _) = Parlour(8, seed: null);
            using var _ = host;
            orders.Add(string.Join(",", group.jellys.Select(j => j.Name)));
        }
        Assert.True(orders.Count > 1);
    }
}
