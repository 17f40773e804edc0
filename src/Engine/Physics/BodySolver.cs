/*
 * Step takes the active bodies in list order: a non-kinematic one is integrated first, then each
 * of its solid colliders is tested against the whole collider list. Collide records every touch in
 * the contact set, and Resolve corrects position and velocity straight away, so later tests and
 * later bodies see the result. Only the body being stepped is moved; whatever it meets is treated
 * as immovable for that test. Kinematic bodies still record contacts but are neither integrated
 * nor pushed.
 */
using System.Numerics;

namespace TenRooms.Engine.Physics;

/// <summary>
/// Moves the dynamic bodies one fixed step (gravity, drag, velocity), pushes them out of the solid colliders
/// they sink into, and records which solid colliders every body touches.
/// </summary>
internal sealed class BodySolver
{
    /// <summary>Shapes this close count as touching, so a body resting on a floor stays in contact.</summary>
    public const float ContactSkin = 1e-3f;

    private readonly List<Collider> own = [];

    public void Step(IReadOnlyList<Collider> colliders, ColliderBounds bounds, IReadOnlyList<Rigidbody> bodies, float dt, Vector3 gravity, ContactSet contacts)
    {
        for (var b = 0; b < bodies.Count; b++)
        {
            var body = bodies[b];
            if (!body.IsActive)
            {
                continue;
            }
            if (!body.IsKinematic)
            {
                Integrate(body, dt, gravity);
            }
            // The list is reused between bodies, so it must be emptied before each one.
            own.Clear();
            body.Object.GetComponents(own);
            for (var c = 0; c < own.Count; c++)
            {
                if (own[c] is { IsActive: true, IsTrigger: false } shape)
                {
                    Collide(body, shape, colliders, bounds, dt, gravity, contacts);
                }
            }
        }
    }

    private static void Integrate(Rigidbody body, float dt, Vector3 gravity)
    {
        var velocity = body.Velocity;
        if (body.UseGravity)
        {
            velocity += gravity * dt;
        }
        // Dividing rather than subtracting means even a large drag only shrinks the velocity and
        // cannot reverse it: drag 2 at dt 0.02 divides by 1.04.
        if (body.Drag > 0f)
        {
            velocity /= 1f + (body.Drag * dt);
        }
        body.Velocity = velocity;
        body.Transform.Position += velocity * dt;
    }

    private static void Collide(Rigidbody body, Collider shape, IReadOnlyList<Collider> colliders, ColliderBounds bounds, float dt, Vector3 gravity, ContactSet contacts)
    {
        var box = shape.WorldBounds();
        for (var i = 0; i < colliders.Count; i++)
        {
            var other = colliders[i];
            if (!other.IsActive || other.IsTrigger || other.Object == shape.Object || !bounds.Near(i, box, ContactSkin))
            {
                continue;
            }
            var depth = ShapeContact.Depth(shape, other, out var normal, out var point);
            // Depth is positive for an overlap and negative for a gap, so a gap narrower than the
            // skin still counts as a contact.
            if (depth <= -ContactSkin)
            {
                continue;
            }
            var otherBody = other.Object.GetComponent<Rigidbody>();
            var otherVelocity = otherBody is { IsActive: true } ? otherBody.Velocity : Vector3.Zero;
            // Recorded before Resolve, so the pair keeps the approach velocity rather than the one
            // left after the bounce.
            contacts.Add(new ColliderPair(shape, other, point, normal, body.Velocity - otherVelocity));
            if (!body.IsKinematic && depth > 0f)
            {
                Resolve(body, normal, depth, dt, gravity);
                // The push moved the shape, so the remaining broad tests need its new box.
                box = shape.WorldBounds();
            }
        }
    }

    private static void Resolve(Rigidbody body, Vector3 normal, float depth, float dt, Vector3 gravity)
    {
        body.Transform.Position += normal * depth;
        var velocity = body.Velocity;
        var into = Vector3.Dot(velocity, normal);
        // A negative value means moving into the surface; a body already separating keeps its
        // velocity. With into -10 and bounciness 0.5, 15 is added along the normal, leaving 5
        // outward.
        if (into < 0f)
        {
            velocity -= normal * (into * (1f + body.Bounciness));
        }
        // Friction only where the surface holds the body up against gravity, in proportion to how much it does.
        var weight = gravity.Length();
        // Gives 1 on a level floor, 0 on a wall and less than 0 under a ceiling; zero gravity
        // gives 0 and avoids the division.
        var support = weight > 0f ? -Vector3.Dot(normal, gravity) / weight : 0f;
        if (support > 0f && body.Friction > 0f)
        {
            var along = velocity - (normal * Vector3.Dot(velocity, normal));
            var speed = along.Length();
            var loss = body.Friction * weight * support * dt;
            // Friction stops the slide at most, never reverses it, and a speed of zero takes the
            // first branch instead of dividing by zero.
            velocity -= speed <= loss ? along : along * (loss / speed);
        }
        body.Velocity = velocity;
    }
}
