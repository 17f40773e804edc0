using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// Turns what a drag turns (the inspected item, the hand mirror) without a pointer: the arrow keys or the
/// pad's right stick move it as a steady drag in that direction would, one axis at a time, the stronger one.
/// </summary>
public sealed class KeyDragTurn : Behaviour
{
    /// <summary>
    /// The drag a full press stands for, in reference pixels a frame: at a turn speed of 5, 120 degrees a
    /// second whatever the frame rate (a drag turns by its movement times the speed times the frame time).
    /// </summary>
    public const float NudgePixels = 24f;

    public DragRotation drag = null!;

    protected override void OnUpdate()
    {
        var stick = Input.RightStick;
        var across = (Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.Left) ? 1f : 0f) + stick.X;
        var down = (Input.GetKey(Key.Down) ? 1f : 0f) - (Input.GetKey(Key.Up) ? 1f : 0f) + stick.Y;
        var movement = MathF.Abs(across) >= MathF.Abs(down) ? new Vector2(Math.Clamp(across, -1f, 1f), 0f) : new Vector2(0f, Math.Clamp(down, -1f, 1f));
        drag.Nudge(movement * NudgePixels);
    }
}
