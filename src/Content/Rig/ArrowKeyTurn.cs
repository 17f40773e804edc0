using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// The left and right arrow keys (and the pad's right stick) turn the view, only while the view control is on, so close-ups and
/// inspections hold still. A key names where the player looks, so the inverted drag setting does not swap
/// them. The speed follows the control's turn speed unless a fixed speed is set.
/// </summary>
public sealed class ArrowKeyTurn : Behaviour
{
    /// <summary>Degrees a second per unit of turn speed: a quarter turn a second at the default speed of 5.</summary>
    public const float DegreesPerSpeed = 18f;

    /// <summary>The control whose switch and transform the keys use; left unset, the one on this object.</summary>
    public CameraControl cameraControl = null!;

    /// <summary>Degrees a second regardless of the control's turn speed; unset, the keys follow that speed.</summary>
    public float? fixedSpeed;

    protected override void OnTakeReferences() => cameraControl ??= GetComponent<CameraControl>();

    protected override void OnUpdate()
    {
        if (!cameraControl.activeControl)
        {
            return;
        }
        // The pad's right stick turns the view as the keys do, as far as it is pushed.
        var right = (Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.Left) ? 1f : 0f) + Input.RightStick.X;
        right = Math.Clamp(right, -1f, 1f);
        if (right != 0f)
        {
            var speed = fixedSpeed ?? DegreesPerSpeed * cameraControl.roteSpeed;
            // A turn about the up axis by a negative angle looks to the right.
            cameraControl.Transform.Rotate(Vector3.UnitY, -right * speed * Time.Delta, Space.Self);
        }
    }
}
