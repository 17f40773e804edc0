using System.Numerics;
using TenRooms.Engine;

namespace TenRooms.Game.Stage;

/// <summary>Turns its object steadily about the world's vertical axis: the home's slowly turning room.</summary>
public sealed class CameraRoot : Behaviour
{
    private Transform _transform = null!;

    /// <summary>Degrees a second; 10 turns a full circle in 36 seconds.</summary>
    public float speed = 10f;

    protected override void OnTakeReferences() => _transform = Transform;

    protected override void OnUpdate() => _transform.Rotate(Vector3.UnitY, speed * Time.Delta, Space.World);
}
