using System.Numerics;

namespace TenRooms.Engine.Physics;

/// <summary>The world bounds of every collider of a step, taken once so that pair tests can reject cheaply.</summary>
internal sealed class ColliderBounds
{
    private readonly List<(Vector3 Min, Vector3 Max)> bounds = [];

    public void Refresh(IReadOnlyList<Collider> colliders)
    {
        bounds.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            bounds.Add(collider.IsActive ? collider.WorldBounds() : (Vector3.Zero, Vector3.Zero));
        }
    }

    /// <summary>Whether collider i's bounds come within the margin of the given box.</summary>
    public bool Near(int i, (Vector3 Min, Vector3 Max) box, float margin) => Near(bounds[i], box, margin);

    public bool Near(int i, int j, float margin) => Near(bounds[i], bounds[j], margin);

    private static bool Near((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b, float margin) =>
        a.Min.X <= b.Max.X + margin && b.Min.X <= a.Max.X + margin
        && a.Min.Y <= b.Max.Y + margin && b.Min.Y <= a.Max.Y + margin
        && a.Min.Z <= b.Max.Z + margin && b.Min.Z <= a.Max.Z + margin;
}
