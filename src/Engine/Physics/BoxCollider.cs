/*
 * Raycast carries the ray into the object's local space, where the box is axis-aligned, and
 * narrows an entry and exit parameter over the three axes. The hit is then carried back to the
 * world for its point, distance and normal. WorldBounds gives the enclosing world box from the
 * same centre and size.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Physics;

/// <summary>An oriented box in the object's local space (it turns and scales with the object).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toLocal = Transform.WorldToLocal;
        // Subtracting the centre lets each axis be tested against -half to +half; the centre is
        // added back for the hit point.
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Size / 2f;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var axisHit = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = half[axis];
            // A ray parallel to these two faces would divide by nearly zero; it misses if it
            // starts outside them, otherwise this axis sets no limit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    return false;
                }
                continue;
            }
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            // The latest entry decides the face that was hit. For size 2, origin -5 and direction
            // +1 on an axis, entry is 4 and exit 6.
            if (t1 > tMin)
            {
                tMin = t1;
                axisHit = axis;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }
        // The local parameter equals the world one only without scale, so measure the world distance.
        var tLocal = tMin >= 0f ? tMin : tMax;
        // With the exit also behind the origin, the whole box lies behind the ray.
        if (tLocal < 0f)
        {
            return false;
        }
        var localPoint = origin + (direction * tLocal) + Center;
        var worldPoint = Transform.TransformPoint(localPoint);
        var distance = Vector3.Distance(ray.Origin, worldPoint);
        if (distance > maxDistance)
        {
            return false;
        }
        var localNormal = Vector3.Zero;
        // The normal faces against the ray along the entry axis.
        localNormal[axisHit] = direction[axisHit] > 0 ? -1f : 1f;
        var normal = Vector3.Normalize(Transform.TransformDirection(localNormal));
        hit = new RaycastHit(this, distance, worldPoint, normal);
        return true;
    }

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var half = Size / 2f;
        return AxisBox.Carried(Center - half, Center + half, Transform.LocalToWorld);
    }
}
