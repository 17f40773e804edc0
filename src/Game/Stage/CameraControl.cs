using System.Numerics;
using TenRooms.Engine;

namespace TenRooms.Game.Stage;

/// <summary>
/// The player's view: a horizontal drag turns its own object about its own up axis. Close-ups, the item
/// inspection and lists switch it off through <see cref="activeControl"/>.
/// </summary>
public sealed class CameraControl : DragRotation
{
    /// <summary>1, or -1 for the inverted direction of the settings.</summary>
    public int roteDir = 1;

    /// <summary>The one switch of the view drag; while false nothing of the drag runs.</summary>
    public bool activeControl;

    protected override bool Listening => activeControl;

    public void SwithActive(bool b) => activeControl = b;

    protected override void Turn(float dx, float dy, float deltaTime)
    {
        if (IsHorizontal(dx, dy))
        {
            Transform.Rotate(Vector3.UnitY, dx * roteSpeed * deltaTime * roteDir, Space.Self);
        }
    }
}
