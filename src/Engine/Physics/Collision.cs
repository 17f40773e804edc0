using System.Numerics;

namespace TenRooms.Engine.Physics;

/// <summary>
/// One side's view of a new contact: the other collider, its body if it has one, and where they touch.
/// The normal points out of the other collider, towards the receiver; the relative velocity is the other's
/// less the receiver's, as they met.
/// </summary>
public readonly record struct Collision(Collider Collider, Rigidbody? Rigidbody, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>The object of the other collider.</summary>
    public SceneObject Object => Collider.Object;
}
