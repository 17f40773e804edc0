using System.Numerics;

namespace TenRooms.Engine.Physics;

/// <summary>Ray casts against the colliders of a scene.</summary>
public static class PhysicsQueries
{
    /// <summary>The nearest hit among the active colliders; triggers only when asked.</summary>
    public static bool Raycast(World world, in Ray ray, float maxDistance, out RaycastHit nearest, bool includeTriggers = false)
    {
        nearest = default;
        var found = false;
        var colliders = world.Index.All<Collider>();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsActive || (collider.IsTrigger && !includeTriggers))
            {
                continue;
            }
            if (collider.Raycast(ray, maxDistance, out var hit) && (!found || hit.Distance < nearest.Distance))
            {
                nearest = hit;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Casts straight down from a point, with no length limit unless given, as ground-following needs.</summary>
    public static bool RaycastDown(World world, Vector3 origin, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool includeTriggers = false) =>
        Raycast(world, new Ray(origin, -Vector3.UnitY), maxDistance, out hit, includeTriggers);
}
