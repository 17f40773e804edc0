using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// A brass turn-catch on a small round plate beside a mirror cabinet: touching it turns its bar from upright to
/// level and unlocks the cabinet, once. Afterwards it stays turned and touches do nothing.
/// </summary>
public static class CabinetCatchBuilder
{
    private static readonly Look Plate = Look.Paint("Catch Plate", new(0.93f, 0.91f, 0.86f, 1f), 0.6f, 50f);

    internal static SceneObject Build(Room room, Anchor at, Mirror_Door cabinet)
    {
        var placed = room.PlaceWorking(new Prop("Cabinet Catch", p =>
        {
            p.Cylinder(Plate, 0.05f, 0.012f, new Vector3(0f, 0f, 0.006f), 24, new Vector3(90f, 0f, 0f));
            var bar = p.Group("Bar", new Vector3(0f, 0f, 0.02f));
            bar.Cylinder(Looks.Brass, 0.022f, 0.02f, Vector3.Zero, 18, new Vector3(90f, 0f, 0f));
            bar.Box(Looks.Brass, new Vector3(0.018f, 0.075f, 0.022f), new Vector3(0f, 0f, 0.014f));
        }), at, "Cabinet Catch");
        var obj = placed.Object;
        obj.AddComponent(new BoxCollider { Size = new Vector3(0.12f, 0.12f, 0.07f), Center = new Vector3(0f, 0f, 0.03f) });
        var bar = placed.Part("Bar").Transform;
        TouchBinding.Add(obj, () =>
        {
            if (cabinet.unlock)
            {
                return;
            }
            bar.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            cabinet.Unlock();
        });
        return obj;
    }
}
