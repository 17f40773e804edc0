namespace TenRooms.Engine.Physics;

/// <summary>
/// Lets the camera on the same object pick 3D objects by touch. The game switches it off while a close-up or
/// an inspection owns the screen.
/// </summary>
public sealed class PhysicsRaycaster : Component
{
    public float MaxDistance { get; set; } = 100f;
}
