using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// Turns the inspected item without a pointer: the arrow keys or the pad's right stick, the way a drag in
/// that direction turns it. A key names a direction, so the inverted drag setting does not swap them.
/// </summary>
public sealed class KeyItemTurn : Behaviour
{
    /// <summary>Degrees a second at a full press: a half turn in a second and a half.</summary>
    public const float DegreesPerSecond = 120f;

    public ItemSearch itemSearch = null!;

    protected override void OnTakeReferences() => itemSearch ??= GetComponent<ItemSearch>();

    protected override void OnUpdate()
    {
        if (itemSearch.targetItem is not { } item)
        {
            return;
        }
        var stick = Input.RightStick;
        var across = (Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.Left) ? 1f : 0f) + stick.X;
        var down = (Input.GetKey(Key.Down) ? 1f : 0f) - (Input.GetKey(Key.Up) ? 1f : 0f) + stick.Y;
        var turn = DegreesPerSecond * Time.Delta;
        // Like a drag, one axis at a time, the stronger one.
        if (MathF.Abs(across) >= MathF.Abs(down) && across != 0f)
        {
            item.Transform.Rotate(Vector3.UnitY, Math.Clamp(across, -1f, 1f) * turn, Space.World);
        }
        else if (down != 0f)
        {
            item.Transform.Rotate(Vector3.UnitX, Math.Clamp(down, -1f, 1f) * turn, Space.World);
        }
    }
}
