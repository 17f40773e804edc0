/*
 * Solves ray hits as a quadratic in distance along the ray, which needs a unit-length direction,
 * and takes its bounds from the same scaled radius.
 */
using System.Numerics;

namespace TenRooms.Engine.Physics;

/// <summary>A sphere; its radius grows with the largest scale axis of the object.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var center = WorldCenter;
        var radius = WorldRadius;
        var m = ray.Origin - center;
        var b = Vector3.Dot(m, ray.Direction);
        var c = Vector3.Dot(m, m) - (radius * radius);
        // The origin is outside and the ray heads away, so the sphere lies behind it.
        if (c > 0f && b > 0f)
        {
            return false;
        }
        var discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }
        var t = -b - MathF.Sqrt(discriminant);
        // The origin is inside: with radius 2, starting 1 from the centre and heading outward, t =
        // -1 - 2 = -3, so the hit is put at 0.
        if (t < 0f)
        {
            t = 0f;
        }
        if (t > maxDistance)
        {
            return false;
        }
        var point = ray.GetPoint(t);
        // At the centre there is no outward direction, and normalizing a zero vector would give
        // NaN.
        var normal = point == center ? -ray.Direction : Vector3.Normalize(point - center);
        hit = new RaycastHit(this, t, point, normal);
        return true;
    }

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var center = WorldCenter;
        var r = new Vector3(WorldRadius);
        return (center - r, center + r);
    }
}
