using System.Numerics;

namespace TenRooms.Engine.Physics;

/// <summary>
/// Makes the colliders of its object a body: a dynamic body falls, slides and stops on solid colliders; a
/// kinematic one is moved by code and only reports the contacts it makes.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>World-space velocity in metres per second.</summary>
    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Air drag per second: the speed falls by the factor 1 / (1 + drag × dt) each step.</summary>
    public float Drag { get; set; }

    /// <summary>Sliding friction against surfaces it rests on: slows sliding by friction × gravity per second.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>How much of the speed into a surface comes back out of it: 0 stops dead, 1 bounces fully.</summary>
    public float Bounciness { get; set; }

    /// <summary>True when it simulates this step: active and not kinematic.</summary>
    public bool IsDynamic => IsActive && !IsKinematic;
}
