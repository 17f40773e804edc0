using System.Numerics;

namespace TenRooms.Engine.Physics;

/// <summary>A shape that rays and other shapes can hit. A trigger only reports overlaps.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>Casts a world-space ray at the shape; the direction must be normalised.</summary>
    public abstract bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>The shape's world-space bounds, for broad tests.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds();

    /// <summary>The centre of the shape in the world, where tests aim a touch.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);
}
