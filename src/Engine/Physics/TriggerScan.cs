namespace TenRooms.Engine.Physics;

/// <summary>Finds every collider inside a trigger volume. Each pair is found once, also when both are triggers.</summary>
internal static class TriggerScan
{
    public static void Find(IReadOnlyList<Collider> colliders, ColliderBounds bounds, ContactSet found)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsActive || !trigger.IsTrigger)
            {
                continue;
            }
            for (var j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j];
                // Two triggers meet once, from the earlier one; shapes of one object never meet.
                if (j == i || !other.IsActive || (other.IsTrigger && j < i) || other.Object == trigger.Object || !bounds.Near(i, j, 0f))
                {
                    continue;
                }
                if (ShapeContact.Depth(trigger, other, out _, out _) > 0f)
                {
                    found.Add(new ColliderPair(trigger, other));
                }
            }
        }
    }
}
