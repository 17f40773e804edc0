/*
 * Checks the physics system through its step count, the callbacks PhysicsLog records and the
 * places bodies end up in. The tests build a scene with MotionFixtures, let the host run frames,
 * and compare with values worked out by hand. Frames and physics steps are different units: the
 * host runs 60 frames a second by default, physics 50 steps. Callback counts are therefore
 * compared with the growth of StepCount and not with the number of frames.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Physics;

namespace TenRooms.Tests.Motion;

public sealed class PhysicsTests
{
    /// <summary>
    /// A step is 0.02 s. 60 frames of 1/60 s make 1 s and 50 steps; one frame of 0.1 s makes 5. A
    /// frame of 0.5 s would be due 25 steps but runs 5, so two of them make 10.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 30f, 3, 5)]
    [InlineData(0.1f, 1, 5)]
    [InlineData(0.5f, 2, 10)]
    public void StepsRunAtFiftyHertzOnTheAccumulatedTimeAndAtMostFivePerFrame(float frameTime, int frames, int steps)
    {
        using var host = MotionFixtures.Host(_ => { }, frameTime);
        var physics = host.Runtime.Service<PhysicsSystem>();
        var before = physics.StepCount;

        host.Step(frames);

        Assert.Equal(steps, physics.StepCount - before);
    }

    /// <summary>
    /// These texts are matched by the switch in the test below. A new one needs its own case there,
    /// or the visitor never leaves and the test fails.
    /// </summary>
    public static TheoryData<string> WaysToLeave => ["moved out", "collider disabled", "object deactivated", "object destroyed"];

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void BothSidesHearStayEveryStepAndExitOnceWhenTheOverlapEnds(string how)
    {
        PhysicsLog volumeLog = null!, visitorLog = null!;
        Collider volume = null!, visitor = null!;
        using var host = MotionFixtures.Host(world =>
        {
            var v = world.CreateObject("Volume");
            volume = v.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
            volumeLog = v.AddComponent<PhysicsLog>();
            var o = world.CreateObject("Visitor");
            visitor = o.AddComponent(new SphereCollider { Radius = 0.25f });
            visitorLog = o.AddComponent<PhysicsLog>();
        });
        var physics = host.Runtime.Service<PhysicsSystem>();
        var before = physics.StepCount;

        // Half a second of overlap, about 25 steps. The step that first finds the overlap counts
        // as a stay too, so the stays must equal the steps exactly.
        host.Step(30);

        var steps = (int)(physics.StepCount - before);
        Assert.Equal(steps, volumeLog.Stays);
        Assert.Equal(steps, visitorLog.Stays);
        Assert.Same(visitor, volumeLog.LastOther);
        Assert.Same(volume, visitorLog.LastOther);

        switch (how)
        {
            // The box reaches to x = 1 and the sphere has a radius of 0.25, so x = 5 is well
            // clear.
            case "moved out": visitor.Transform.Position = new Vector3(5, 0, 0); break;
            case "collider disabled": visitor.Enabled = false; break;
            case "object deactivated": visitor.Object.SetActive(false); break;
            case "object destroyed": host.World.Destroy(visitor.Object); break;
        }
        host.Step(30);

        // The stay count must not have grown since the visitor left, and the one exit still passes
        // the visitor's collider, even when its object has been destroyed.
        Assert.Equal(steps, volumeLog.Stays);
        Assert.Equal(1, volumeLog.Exits);
        Assert.Same(visitor, volumeLog.LastOther);
        // The visitor's own behaviour hears its exit only while it still runs.
        Assert.Equal(how == "moved out" || how == "collider disabled" ? 1 : 0, visitorLog.Exits);
    }

    [Fact]
    public void TwoOverlappingTriggersMeetOncePerStep()
    {
        PhysicsLog a = null!, b = null!;
        using var host = MotionFixtures.Host(world =>
        {
            var first = world.CreateObject("A");
            first.AddComponent(new SphereCollider { IsTrigger = true });
            a = first.AddComponent<PhysicsLog>();
            var second = world.CreateObject("B");
            second.Transform.Position = new Vector3(0.5f, 0, 0);
            second.AddComponent(new SphereCollider { IsTrigger = true });
            b = second.AddComponent<PhysicsLog>();
        });
        var physics = host.Runtime.Service<PhysicsSystem>();
        var before = physics.StepCount;

        host.Step(12);

        // 12 frames are 0.2 s, or 10 steps. If the pair were visited from both sides, as A with B
        // and again as B with A, the logs would hold twice that.
        Assert.Equal(physics.StepCount - before, a.Stays);
        Assert.Equal(physics.StepCount - before, b.Stays);
    }

    [Fact]
    public void AFallingBallLandsOnceAndComesToRestOnTheFloor()
    {
        PhysicsLog ballLog = null!, floorLog = null!;
        SceneObject ball = null!;
        using var host = MotionFixtures.Host(world =>
        {
            floorLog = MotionFixtures.Floor(world).AddComponent<PhysicsLog>();
            ball = MotionFixtures.Ball(world, new Vector3(0, 3, 0));
            ballLog = ball.AddComponent<PhysicsLog>();
        });

        // 2.5 m of free fall takes about 0.71 s.
        host.StepSeconds(0.6f);
        // After 0.6 s the ball has fallen about 1.8 m, from y = 3 to about 1.2, and has touched
        // nothing.
        Assert.Empty(ballLog.Collisions);
        Assert.True(ball.Transform.Position.Y > 0.6f);

        host.StepSeconds(2f);

        // The ball's radius is 0.5, so that is its centre's height at rest. The speed limit of
        // 0.25 m/s lies just above the 0.2 m/s that gravity adds in one step of 0.02 s.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.01f);
        Assert.True(ball.Require<Rigidbody>().Velocity.Length() < 0.25f);
        // A collision is reported when contact begins, so lying on the floor for the rest of the
        // time adds no second one.
        var landing = Assert.Single(ballLog.Collisions);
        Assert.Equal("Floor", landing.Object.Name);
        Assert.True(Vector3.Dot(landing.Normal, Vector3.UnitY) > 0.99f);
        // The velocity is the other side's as seen from the ball, hence upwards. A fall of 2.5 m
        // ends at √(2 × 9.81 × 2.5), about 7 m/s.
        Assert.True(landing.RelativeVelocity.Y > 5f, "the floor comes up at the ball as fast as the ball fell");
        Assert.Equal("Ball", Assert.Single(floorLog.Collisions).Object.Name);
    }

    [Theory]
    [InlineData(0.4f, 0.51f)]
    [InlineData(0f, 4f)]
    public void ABodySlidingOnTheFloorIsSlowedByItsFriction(float friction, float expectedDistance)
    {
        Rigidbody body = null!;
        using var host = MotionFixtures.Host(world =>
        {
            MotionFixtures.Floor(world);
            var box = world.CreateObject("Crate");
            // Half the crate's height is 0.25, so it starts resting on the floor. From x = -4.5
            // even the 4 m slide without friction ends at -0.5, on the 10 m floor.
            box.Transform.Position = new Vector3(-4.5f, 0.25f, 0);
            box.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
            body = box.AddComponent(new Rigidbody { Friction = friction, Velocity = new Vector3(2, 0, 0) });
        });

        host.StepSeconds(2f);

        // Friction μ slows by μg: from 2 m/s that is 2² / (2 × 0.4 × 9.81) = 0.51 m; without it, 2 s at 2 m/s.
        Assert.Equal(expectedDistance, body.Transform.Position.X + 4.5f, 0.06f);
        Assert.Equal(0.25f, body.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void AWallStopsASlidingBodyAtItsFace()
    {
        Rigidbody body = null!;
        using var host = MotionFixtures.Host(world =>
        {
            MotionFixtures.Floor(world);
            var wall = world.CreateObject("Wall");
            // The wall is 1 m wide, so its near face is at x = 1 and a ball of radius 0.5 must
            // stop with its centre at 0.5.
            wall.Transform.Position = new Vector3(1.5f, 1, 0);
            wall.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 4) });
            var ball = MotionFixtures.Ball(world, new Vector3(0, 0.5f, 0));
            body = ball.Require<Rigidbody>();
            // Without friction only the wall can take the speed away. Unhindered, the ball would
            // be at x = 3 after the second.
            body.Friction = 0f;
            body.Velocity = new Vector3(3, 0, 0);
        });

        host.StepSeconds(1f);

        Assert.Equal(0.5f, body.Transform.Position.X, 0.01f);
        Assert.Equal(0f, body.Velocity.X, 0.01f);
    }

    [Fact]
    public void AKinematicBodyMovedByCodeReportsTheColliderItReaches()
    {
        PhysicsLog sinkLog = null!;
        SceneObject jelly = null!;
        using var host = MotionFixtures.Host(world =>
        {
            var sink = world.CreateObject("Sink");
            sink.Transform.Position = new Vector3(3, 0, 0);
            sink.AddComponent<BoxCollider>();
            sinkLog = sink.AddComponent<PhysicsLog>();
            jelly = MotionFixtures.Ball(world, Vector3.Zero, "Jelly");
            jelly.Require<Rigidbody>().IsKinematic = true;
        });

        host.StepSeconds(0.5f);
        Assert.Empty(sinkLog.Collisions);
        // A kinematic body is not pulled down by gravity: with no floor below, it stays exactly
        // where it was put.
        Assert.Equal(Vector3.Zero, jelly.Transform.Position);

        // At 2.2 the ball of radius 0.5 reaches x = 2.7, into the sink around x = 3. Setting the
        // position is enough for the contact to be found in the steps that follow.
        jelly.Transform.Position = new Vector3(2.2f, 0, 0);
        host.StepSeconds(0.5f);

        Assert.Equal("Jelly", Assert.Single(sinkLog.Collisions).Object.Name);
    }

    [Fact]
    public void RaycastDownFindsTheGroundBelowButNotTriggersOrWhatIsAbove()
    {
        using var host = MotionFixtures.Host(world =>
        {
            MotionFixtures.Floor(world);
            var volume = world.CreateObject("Volume");
            volume.Transform.Position = new Vector3(0, 2, 0);
            volume.AddComponent(new BoxCollider { IsTrigger = true });
        });

        Assert.True(PhysicsQueries.RaycastDown(host.World, new Vector3(1, 5, 1), out var hit));
        Assert.Equal("Floor", hit.Collider.Object.Name);
        Assert.Equal(new Vector3(1, 0, 1), hit.Point);
        // The floor fills y from -1 to 0, so a ray down from y = -2 starts beneath it. The next
        // one starts at x = 20, far past the floor's edge at 5.
        Assert.False(PhysicsQueries.RaycastDown(host.World, new Vector3(1, -2, 1), out _));
        Assert.False(PhysicsQueries.RaycastDown(host.World, new Vector3(20, 5, 0), out _));
    }
}
