using System.Numerics;
using TenRooms.Engine;

namespace TenRooms.Game.Effects;

/// <summary>Spins its object about its own axes.</summary>
public sealed class fanRotate : Behaviour
{
    /// <summary>Degrees per second about the object's own x, y and z axes.</summary>
    public Vector3 rotationSpeed;

    protected override void OnUpdate() => Transform.Rotate(rotationSpeed * Time.Delta, Space.Self);
}
