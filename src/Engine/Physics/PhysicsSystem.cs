using System.Numerics;

namespace TenRooms.Engine.Physics;

/// <summary>
/// Fixed-rate physics: moves the bodies, finds trigger overlaps and new contacts, and tells the behaviours
/// of both objects. Steps at 50 Hz on the frame time it accumulates, a few steps at most per frame.
/// </summary>
/// <remarks>
/// Which pairs report triggers: an active trigger collider and any other active collider of another object,
/// trigger or solid, overlapping with their orientation taken into account. No rigidbody is needed on
/// either side (a beam and the painted eyes it passes are both static). Two triggers make one pair, told
/// once a step to both; colliders of one object never meet; two solid colliders never report a trigger
/// (they report a collision when a rigidbody drives one into the other).
/// </remarks>
public sealed class PhysicsSystem : IFrameSystem
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>A long frame runs at most this many steps; what it leaves over is dropped, not caught up.</summary>
    public const int MaxStepsPerFrame = 5;

    private readonly ContactSet triggers = new();
    private readonly ContactSet contacts = new();
    private readonly ColliderBounds bounds = new();
    private readonly BodySolver solver = new();
    private readonly List<ITriggerReceiver> triggerReceivers = [];
    private readonly List<ICollisionReceiver> collisionReceivers = [];
    private World? lastWorld;
    private double accumulator;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Fixed steps run since the engine started.</summary>
    public long StepCount { get; private set; }

    public void Step(World world, in FrameTime time)
    {
        if (!ReferenceEquals(world, lastWorld))
        {
            // A new scene: the old one's contacts went with its objects, without exit calls.
            triggers.Clear();
            contacts.Clear();
            accumulator = 0;
            lastWorld = world;
        }
        accumulator += time.Delta;
        var steps = 0;
        // The tolerance makes three frames of 1/150 s one step, despite rounding.
        while (accumulator >= FixedDeltaTime - 1e-7 && steps < MaxStepsPerFrame)
        {
            accumulator -= FixedDeltaTime;
            FixedStep(world);
            steps++;
        }
        if (accumulator >= FixedDeltaTime)
        {
            accumulator = 0;
        }
    }

    /// <summary>One fixed step, whatever the accumulated time.</summary>
    public void FixedStep(World world)
    {
        var colliders = world.Index.All<Collider>();
        triggers.BeginStep();
        contacts.BeginStep();
        bounds.Refresh(colliders);
        solver.Step(colliders, bounds, world.Index.All<Rigidbody>(), FixedDeltaTime, Gravity, contacts);
        bounds.Refresh(colliders);
        TriggerScan.Find(colliders, bounds, triggers);
        StepCount++;
        ReportCollisions();
        ReportTriggers();
    }

    private void ReportCollisions()
    {
        var current = contacts.Current;
        for (var i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            if (contacts.WasInContact(pair))
            {
                continue;
            }
            var first = pair.First;
            var second = pair.Second;
            TellCollision(first.Object, new Collision(second, second.Object.GetComponent<Rigidbody>(), pair.Point, pair.Normal, -pair.RelativeVelocity));
            TellCollision(second.Object, new Collision(first, first.Object.GetComponent<Rigidbody>(), pair.Point, -pair.Normal, pair.RelativeVelocity));
        }
    }

    private void ReportTriggers()
    {
        var current = triggers.Current;
        for (var i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            // An earlier callback of this step may have switched one of them off; it leaves on the next step.
            if (pair.First.IsActive && pair.Second.IsActive)
            {
                TellTrigger(pair.First.Object, pair.Second, stay: true);
                TellTrigger(pair.Second.Object, pair.First, stay: true);
            }
        }
        var previous = triggers.Previous;
        for (var i = 0; i < previous.Count; i++)
        {
            var pair = previous[i];
            if (!triggers.IsInContact(pair))
            {
                TellTrigger(pair.First.Object, pair.Second, stay: false);
                TellTrigger(pair.Second.Object, pair.First, stay: false);
            }
        }
    }

    private void TellTrigger(SceneObject obj, Collider other, bool stay)
    {
        triggerReceivers.Clear();
        obj.GetComponents(triggerReceivers);
        for (var i = 0; i < triggerReceivers.Count; i++)
        {
            var receiver = triggerReceivers[i];
            if (receiver is Component { IsActive: true })
            {
                if (stay)
                {
                    receiver.OnTriggerStay(other);
                }
                else
                {
                    receiver.OnTriggerExit(other);
                }
            }
        }
    }

    private void TellCollision(SceneObject obj, in Collision collision)
    {
        collisionReceivers.Clear();
        obj.GetComponents(collisionReceivers);
        for (var i = 0; i < collisionReceivers.Count; i++)
        {
            if (collisionReceivers[i] is Component { IsActive: true })
            {
                collisionReceivers[i].OnCollisionEnter(collision);
            }
        }
    }
}
