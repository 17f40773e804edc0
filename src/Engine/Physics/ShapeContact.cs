using System.Numerics;

namespace TenRooms.Engine.Physics;

/// <summary>
/// How deep two collider shapes are in each other: exact for spheres and a sphere against a turned box,
/// world-aligned bounds for two boxes and for any other shape.
/// </summary>
internal static class ShapeContact
{
    /// <summary>
    /// The signed depth of a in b (positive when they overlap), the normal that pushes a out of b, and a point
    /// of contact. Apart shapes give a negative depth.
    /// </summary>
    public static float Depth(Collider a, Collider b, out Vector3 normal, out Vector3 point)
    {
        switch (a, b)
        {
            case (SphereCollider sa, SphereCollider sb):
                return SphereSphere(sa, sb, out normal, out point);
            case (SphereCollider sa, BoxCollider bb):
                return SphereBox(sa, bb, out normal, out point);
            case (BoxCollider ba, SphereCollider sb):
                var depth = SphereBox(sb, ba, out var outOfBox, out point);
                normal = -outOfBox;
                return depth;
            default:
                return Bounds(a, b, out normal, out point);
        }
    }

    private static float SphereSphere(SphereCollider a, SphereCollider b, out Vector3 normal, out Vector3 point)
    {
        var ca = a.WorldCenter;
        var cb = b.WorldCenter;
        var offset = ca - cb;
        var distance = offset.Length();
        normal = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        var rb = b.WorldRadius;
        point = cb + (normal * rb);
        return a.WorldRadius + rb - distance;
    }

    private static float SphereBox(SphereCollider sphere, BoxCollider box, out Vector3 normal, out Vector3 point)
    {
        var rotation = box.Transform.Rotation;
        var center = box.WorldCenter;
        var half = Vector3.Abs(box.Size * box.Transform.LossyScale) / 2f;
        var local = Vector3.Transform(sphere.WorldCenter - center, Quaternion.Conjugate(rotation));
        var radius = sphere.WorldRadius;
        var inside = MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
        if (inside)
        {
            // The centre is in the box: push out through the nearest face.
            var axis = 0;
            var least = float.MaxValue;
            for (var i = 0; i < 3; i++)
            {
                var gap = half[i] - MathF.Abs(local[i]);
                if (gap < least)
                {
                    least = gap;
                    axis = i;
                }
            }
            var localNormal = Vector3.Zero;
            localNormal[axis] = local[axis] >= 0f ? 1f : -1f;
            normal = Vector3.Transform(localNormal, rotation);
            var onFace = local;
            onFace[axis] = half[axis] * localNormal[axis];
            point = center + Vector3.Transform(onFace, rotation);
            return least + radius;
        }
        var closest = Vector3.Clamp(local, -half, half);
        var offset = local - closest;
        var distance = offset.Length();
        normal = Vector3.Transform(offset / distance, rotation);
        point = center + Vector3.Transform(closest, rotation);
        return radius - distance;
    }

    private static float Bounds(Collider a, Collider b, out Vector3 normal, out Vector3 point)
    {
        var (minA, maxA) = a.WorldBounds();
        var (minB, maxB) = b.WorldBounds();
        var overlapMin = Vector3.Max(minA, minB);
        var overlapMax = Vector3.Min(maxA, maxB);
        var overlap = overlapMax - overlapMin;
        var axis = 0;
        for (var i = 1; i < 3; i++)
        {
            if (overlap[i] < overlap[axis])
            {
                axis = i;
            }
        }
        normal = Vector3.Zero;
        // Push out on the side where a's centre lies; ties (same centre) go up or along the axis.
        normal[axis] = (minA[axis] + maxA[axis]) >= (minB[axis] + maxB[axis]) ? 1f : -1f;
        point = (overlapMin + overlapMax) / 2f;
        return overlap[axis];
    }
}
