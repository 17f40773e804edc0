using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Physics;

namespace TenRooms.Game.Effects;

/// <summary>Circles the world's centre and keeps to the ground beneath it.</summary>
public sealed class SimpleMove : Behaviour
{
    /// <summary>Degrees per second about the vertical axis through the origin.</summary>
    public float AngularSpeed = 1f;

    protected override void OnUpdate()
    {
        Transform.RotateAround(Vector3.Zero, Vector3.UnitY, Time.Delta * AngularSpeed);
        // From one unit up, so that a rise in the ground ahead is found as well as a dip.
        if (PhysicsQueries.RaycastDown(World, Transform.Position + Vector3.UnitY, out var hit))
        {
            Transform.Position = hit.Point;
        }
    }
}
