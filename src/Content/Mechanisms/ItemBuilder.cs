using System.Numerics;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// Puts an item in the room: its model at an anchor, which a touch takes into its inventory slot (and out of
/// the room), the slot's picture, and a second copy of the model in the inspection view.
/// </summary>
public static class ItemBuilder
{
    /// <summary>The least size of the touch box, so a flat or thin thing is still easy to touch.</summary>
    private const float MinTouch = 0.12f;

    internal static SceneObject Place(StageSet stage, int index, Prop model, Sprite picture, Anchor at, ItemView view)
    {
        var manager = stage.Manager;
        if (index < 0 || index >= InventoryBar.SlotCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Item {index} has no slot: the bar holds items 0 to {InventoryBar.SlotCount - 1}.");
        }
        while (manager.itemObj.Count <= index)
        {
            manager.itemObj.Add(InspectionView.Holder(stage.World, manager.itemObj.Count));
        }
        if (manager.itemObj[index].Children.Count > 0)
        {
            throw new InvalidOperationException($"Item {index} is placed twice.");
        }

        var placed = stage.Room.PlaceWorking(model, at, model.Name);
        var size = Vector3.Max(placed.Size, new Vector3(MinTouch));
        placed.Object.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, placed.Size.Y / 2f, 0f) });
        // Into the slot first; then out of the room, which ends this touch's callbacks.
        TouchBinding.Add(placed.Object, manager.GetItem, index);
        TouchBinding.Add(placed.Object, placed.Object.SetActive, false);
        InventoryBar.SetPicture(manager, index, picture);

        // The inspection copy turns about its own middle.
        var holder = manager.itemObj[index];
        var turn = stage.World.CreateObject("Turn", holder);
        turn.Transform.LocalEulerAngles = view.Turn;
        // Never larger than fits the view, whatever way the player turns it: the box's diagonal bounds every turn.
        var fit = InspectionView.FitSpan / MathF.Max(placed.Size.Length(), 0.001f);
        turn.Transform.LocalScale = new Vector3(MathF.Min(view.Scale, fit));
        stage.Room.PlaceWorking(model, new Anchor(turn, new Vector3(0f, -placed.Size.Y / 2f, 0f), Quaternion.Identity), model.Name);
        return placed.Object;
    }
}
