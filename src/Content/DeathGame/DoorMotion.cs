/*
 * Builds the animator controller that RoomPieces makes once and gives to every door template. The
 * order is fixed: a trigger leaves Locked, the unlock clip runs out into Unlocked by itself, and a
 * second trigger starts Opening, which has no way out. The clips find their parts by path, so
 * those paths must match the object names RoomPieces.Door creates.
 */
using System.Numerics;
using TenRooms.Engine.Animation;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// The doors' animations: unlocking turns the handle and swaps the red lamp for the green one; opening
/// swings the leaf away into the dark. Each ends with the door's end event.
/// </summary>
public static class DoorMotion
{
    public const string Locked = "Locked";
    public const string Unlocking = "Unlocking";
    public const string Unlocked = "Unlocked";
    public const string Opening = "Opening";

    public const float UnlockLength = 0.7f;
    public const float OpenLength = 1.1f;

    internal static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        controller.AddState(Locked);
        controller.AddState(Unlocking, UnlockClip());
        controller.AddState(Unlocked);
        controller.AddState(Opening, OpenClip());
        controller.AddTransition(Locked, Unlocking).WhenTrigger(Door_DG.UnlockTrigger);
        controller.AddTransition(Unlocking, Unlocked).AtExitTime();
        controller.AddTransition(Unlocked, Opening).WhenTrigger(Door_DG.OpenTrigger);
        return controller;
    }

    /// <summary>
    /// The handle holds its 40-degree turn from 0.2 s to 0.45 s, and the lamps swap at 0.3 s,
    /// inside that hold. UnlockLength must stay beyond the last handle key at 0.6 s.
    /// </summary>
    private static AnimationClip UnlockClip() => new AnimationClip("Door unlock", UnlockLength)
        .EulerRotation("Door/Leaf/Handle", (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0f, -40f)), (0.45f, new Vector3(0f, 0f, -40f)), (0.6f, Vector3.Zero))
        .Active("Door/LampLocked", (0f, true), (0.3f, false))
        .Active("Door/LampOpen", (0f, false), (0.3f, true))
        .Event(UnlockLength, nameof(Door_DG.AnimationEnd));

    private static AnimationClip OpenClip() => new AnimationClip("Door open", OpenLength)
        .EulerRotation("Door/Leaf", (0f, Vector3.Zero), (0.15f, new Vector3(0f, -4f, 0f)), (0.9f, new Vector3(0f, -88f, 0f)), (OpenLength, new Vector3(0f, -95f, 0f)))
        .Event(OpenLength, nameof(Door_DG.AnimationEnd));
}
