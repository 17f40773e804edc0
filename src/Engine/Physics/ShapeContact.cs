using System.Numerics;

namespace TenRooms.Engine.Physics;

/// <summary>
/// How deep two collider shapes are in each other, with their orientation: exact for two spheres and for a
/// sphere against a turned box, separating axes for two turned boxes; world-aligned bounds only for a
/// shape of another kind.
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
            case (BoxCollider ba, BoxCollider bb):
                return BoxBox(ba, bb, out normal, out point);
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

    /// <summary>
    /// Two oriented boxes by the separating-axis test: the three face axes of each and the nine cross products
    /// of their edges. The depth is the least overlap over those axes, negative when one of them separates.
    /// </summary>
    private static float BoxBox(BoxCollider a, BoxCollider b, out Vector3 normal, out Vector3 point)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        var centerA = Frame(a, axesA, out var halfA);
        var centerB = Frame(b, axesB, out var halfB);
        var between = centerA - centerB;
        var least = float.MaxValue;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            TestAxis(axesA[i], between, axesA, halfA, axesB, halfB, 0f, ref least, ref normal);
            TestAxis(axesB[i], between, axesA, halfA, axesB, halfB, 0f, ref least, ref normal);
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(axesA[i], axesB[j]);
                var length = cross.Length();
                // Parallel edges give no axis of their own; a face axis already covers them.
                if (length > 1e-4f)
                {
                    // A small bias keeps face normals when an edge axis is barely shallower, so resting boxes push straight out.
                    TestAxis(cross / length, between, axesA, halfA, axesB, halfB, 1e-4f, ref least, ref normal);
                }
            }
        }
        point = (ClosestOnBox(centerA, centerB, axesB, halfB) + ClosestOnBox(centerB, centerA, axesA, halfA)) / 2f;
        return least;
    }

    private static Vector3 Frame(BoxCollider box, Span<Vector3> axes, out Vector3 half)
    {
        var rotation = box.Transform.Rotation;
        axes[0] = Vector3.Transform(Vector3.UnitX, rotation);
        axes[1] = Vector3.Transform(Vector3.UnitY, rotation);
        axes[2] = Vector3.Transform(Vector3.UnitZ, rotation);
        half = Vector3.Abs(box.Size * box.Transform.LossyScale) / 2f;
        return box.WorldCenter;
    }

    private static void TestAxis(Vector3 axis, Vector3 between, ReadOnlySpan<Vector3> axesA, Vector3 halfA, ReadOnlySpan<Vector3> axesB, Vector3 halfB, float bias, ref float least, ref Vector3 normal)
    {
        var reachA = Reach(axis, axesA, halfA);
        var reachB = Reach(axis, axesB, halfB);
        var apart = Vector3.Dot(between, axis);
        var overlap = reachA + reachB - MathF.Abs(apart);
        if (overlap + bias < least)
        {
            least = overlap;
            normal = apart >= 0f ? axis : -axis;
        }
    }

    /// <summary>How far a box reaches from its centre along an axis.</summary>
    private static float Reach(Vector3 axis, ReadOnlySpan<Vector3> axes, Vector3 half) =>
        (half.X * MathF.Abs(Vector3.Dot(axes[0], axis))) + (half.Y * MathF.Abs(Vector3.Dot(axes[1], axis))) + (half.Z * MathF.Abs(Vector3.Dot(axes[2], axis)));

    private static Vector3 ClosestOnBox(Vector3 target, Vector3 center, ReadOnlySpan<Vector3> axes, Vector3 half)
    {
        var offset = target - center;
        var result = center;
        for (var i = 0; i < 3; i++)
        {
            var along = Math.Clamp(Vector3.Dot(offset, axes[i]), -half[i], half[i]);
            result += axes[i] * along;
        }
        return result;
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
