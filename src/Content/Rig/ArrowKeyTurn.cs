using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// The left and right arrow keys turn the view, with the view control's speed and only while that control
/// is on, so close-ups and inspections hold still. A key names where the player looks, so the inverted drag
/// setting does not swap them.
/// </summary>
public sealed class ArrowKeyTurn : Behaviour
{
    /// <summary>Degrees a second per unit of turn speed: a quarter turn a second at the default speed of 5.</summary>
    public const float DegreesPerSpeed = 18f;

    public CameraControl cameraControl = null!;

    protected override void OnUpdate()
    {
        if (!cameraControl.activeControl)
        {
            return;
        }
        var right = (Input.GetKey(Key.Right) ? 1 : 0) - (Input.GetKey(Key.Left) ? 1 : 0);
        if (right != 0)
        {
            // A turn about the up axis by a negative angle looks to the right.
            cameraControl.Transform.Rotate(Vector3.UnitY, -right * DegreesPerSpeed * cameraControl.roteSpeed * Time.Delta, Space.Self);
        }
    }
}
