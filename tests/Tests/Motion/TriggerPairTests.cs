/*
 * Checks which pairs of colliders exchange trigger callbacks, first by shape and rotation, then by
 * the trigger flag and the presence of a body. The scenes place colliders by hand, run a few
 * frames and read the Stays count of the PhysicsLog beside the collider. A count above zero means
 * the pair was found to overlap.
 */
using System.Numerics;
using TenRooms.Engine.Physics;

namespace TenRooms.Tests.Motion;

public sealed class TriggerPairTests
{
    [Theory]
    [InlineData("box", 0f)]
    [InlineData("box", 30f)]
    [InlineData("sphere", 0f)]
    public void ABeamTurned45DegreesReachesTheEyesInItsPathAndNoOthers(string eyeShape, float eyeTurn)
    {
        var eyes = new Dictionary<string, PhysicsLog>();
        using var host = MotionFixtures.Host(world =>
        {
            // A 4 m beam along the local forward axis, turned 45 degrees: its world-aligned box is 2.8 m square.
            var beam = world.CreateObject("Beam");
            beam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
            // The centre lies 2 m ahead, so the beam starts at its object and runs from 0 to 4 m
            // instead of reaching backwards too.
            beam.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.1f, 4f), Center = new Vector3(0, 0, 2f) });
            // One metre along the beam is this much in x and in z. So near is 1 m and far 3 m
            // along it, while beside and behind lie 2 m along and 1 m off its axis: inside the
            // world-aligned box, outside the beam.
            var diagonal = 1f / MathF.Sqrt(2f);
            foreach (var (name, at) in new[]
            {
                ("near", new Vector3(diagonal, 0, diagonal)),
                ("far", new Vector3(3f * diagonal, 0, 3f * diagonal)),
                ("beside", new Vector3(3f * diagonal, 0, diagonal)),
                ("behind", new Vector3(diagonal, 0, 3f * diagonal)),
            })
            {
                var eye = world.CreateObject(name);
                eye.Transform.Position = at;
                eye.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, eyeTurn * MathF.PI / 180f);
                // The type argument gives the conditional its type, as the two collider classes do
                // not convert to each other.
                eye.AddComponent<Collider>(eyeShape == "box"
                    ? new BoxCollider { Size = new Vector3(0.2f), IsTrigger = true }
                    : new SphereCollider { Radius = 0.1f, IsTrigger = true });
                eyes[name] = eye.AddComponent<PhysicsLog>();
            }
        });

        host.Step(6);

        Assert.Equal(["near", "far"], eyes.Where(e => e.Value.Stays > 0).Select(e => e.Key));
    }

    public static TheoryData<bool, bool, bool, bool> Pairs => new()
    {
        // first is a trigger, first has a body, second is a trigger, reported
        { true, false, false, true },
        { true, true, false, true },
        { true, false, true, true },
        { false, false, true, true },
        { false, true, false, false },
        { false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void TriggersMeetEveryOtherColliderWithOrWithoutABodyButTwoSolidsNever(bool firstTrigger, bool firstBody, bool secondTrigger, bool reported)
    {
        PhysicsLog first = null!, second = null!;
        using var host = MotionFixtures.Host(world =>
        {
            var a = world.CreateObject("A");
            a.AddComponent(new BoxCollider { IsTrigger = firstTrigger });
            if (firstBody)
            {
                // Kinematic, so that the body does not fall away from the other box.
                a.AddComponent(new Rigidbody { IsKinematic = true });
            }
            first = a.AddComponent<PhysicsLog>();
            var b = world.CreateObject("B");
            b.Transform.Position = new Vector3(0.6f, 0, 0);
            b.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
            b.AddComponent(new BoxCollider { IsTrigger = secondTrigger });
            second = b.AddComponent<PhysicsLog>();
        });

        host.Step(3);

        Assert.Equal(reported, first.Stays > 0);
        Assert.Equal(reported, second.Stays > 0);
        // Both sides must be told equally often, whichever of them is the trigger.
        Assert.Equal(first.Stays, second.Stays);
    }
}
