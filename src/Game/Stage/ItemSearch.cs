using System.Numerics;
using TenRooms.Engine;

namespace TenRooms.Game.Stage;

/// <summary>
/// The inspection view: dragging turns the inspected model about the world's up or X axis, the axis chosen by
/// the first turn of each drag and kept until the pointer is released.
/// </summary>
public sealed class ItemSearch : DragRotation
{
    /// <summary>1, or -1 for the inverted direction of the settings.</summary>
    public int roteDir = 1;

    /// <summary>The model being inspected; set and cleared by the stage manager.</summary>
    public SceneObject? targetItem;

    private bool roteHorizontal;
    private bool roteVertical;

    protected override void Turn(float dx, float dy, float deltaTime)
    {
        if (targetItem is null)
        {
            return;
        }
        if (IsHorizontal(dx, dy) && !roteVertical)
        {
            targetItem.Transform.Rotate(Vector3.UnitY, dx * roteSpeed * deltaTime * roteDir, Space.World);
            roteHorizontal = true;
        }
        else if (IsVertical(dx, dy) && !roteHorizontal)
        {
            targetItem.Transform.Rotate(Vector3.UnitX, dy * roteSpeed * deltaTime * roteDir, Space.World);
            roteVertical = true;
        }
    }

    protected override void OnDragEnded()
    {
        roteHorizontal = false;
        roteVertical = false;
    }
}
