using System.Numerics;
using System.Runtime.CompilerServices;

namespace TenRooms.Engine.Physics;

/// <summary>Two colliders in contact, equal whichever way round they are named, with where they touch.</summary>
internal readonly struct ColliderPair(Collider first, Collider second, Vector3 point = default, Vector3 normal = default, Vector3 relativeVelocity = default)
    : IEquatable<ColliderPair>
{
    public Collider First { get; } = first;

    public Collider Second { get; } = second;

    public Vector3 Point { get; } = point;

    /// <summary>Points out of the second collider, towards the first.</summary>
    public Vector3 Normal { get; } = normal;

    /// <summary>The first one's velocity less the second one's, as they met.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;

    public bool Equals(ColliderPair other) =>
        (ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second))
        || (ReferenceEquals(First, other.Second) && ReferenceEquals(Second, other.First));

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(First) ^ RuntimeHelpers.GetHashCode(Second);
}
