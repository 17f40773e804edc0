using System.Numerics;
using TenRooms.Engine.Animation;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// The exit door's three animations on its "Leaf" and the light beyond it. Each ends by calling
/// <see cref="Door.EndAnimation"/>, so the door never stays busy; the sounds and the music change come from
/// their events.
/// </summary>
public static class DoorAnimations
{
    public const string Leaf = "Leaf";
    public const string BeyondLight = "Beyond Light";
    public const string BeyondGlow = "Beyond";

    /// <summary>How far the leaf swings into the room on escape, in degrees.</summary>
    public const float OpenAngle = 105f;

    /// <summary>How far an unlocked leaf stands off its frame: enough for the gap and the light beyond to show.</summary>
    public const float AjarAngle = 4f;

    public const float NotOpenLength = 0.6f;
    public const float UnlockLength = 1.4f;
    public const float EscapeLength = 3.6f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController();
        controller.AddState("Closed");
        controller.AddState("NotOpen", NotOpen());
        controller.AddState("Unlock", Unlock());
        controller.AddState("Escape", Escape());
        controller.AddAnyStateTransition("NotOpen").WhenTrigger("notOpen");
        controller.AddAnyStateTransition("Unlock").WhenTrigger("unlock");
        controller.AddAnyStateTransition("Escape").WhenTrigger("escape");
        controller.AddTransition("NotOpen", "Closed").AtExitTime();
        controller.AddTransition("Unlock", "Closed").AtExitTime();
        return controller;
    }

    /// <summary>A locked door rattles in its frame.</summary>
    public static AnimationClip NotOpen() => new AnimationClip("notOpen", NotOpenLength)
        .EulerRotation(Leaf, (0f, Vector3.Zero), (0.08f, Yaw(1.4f)), (0.16f, Yaw(-0.4f)), (0.26f, Yaw(1.1f)), (0.36f, Yaw(-0.2f)), (0.46f, Yaw(0.5f)), (0.6f, Vector3.Zero))
        .Event(0f, nameof(Door.PlaySE_NotOpen))
        .Event(NotOpenLength, nameof(Door.EndAnimation));

    /// <summary>
    /// The latch gives: a click, the leaf springs ajar with light showing round it, the chime, then the escape
    /// music, so the player back from a close-up sees and hears that the way out is open.
    /// </summary>
    public static AnimationClip Unlock() => new AnimationClip("unlock", UnlockLength)
        .EulerRotation(Leaf, (0f, Vector3.Zero), (0.12f, Yaw(-0.6f)), (0.35f, Yaw(AjarAngle + 1.5f)), (0.7f, Yaw(AjarAngle)), (UnlockLength, Yaw(AjarAngle)))
        .Active(BeyondLight, (0f, false), (0.2f, true))
        .Active(BeyondGlow, (0f, false), (0.2f, true))
        .Event(0.05f, nameof(Door.PlaySe_Unlock))
        .Event(0.5f, nameof(Door.PlaySe_Achieve))
        .Event(1.0f, nameof(Door.ChangeBGM))
        .Event(UnlockLength, nameof(Door.EndAnimation));

    /// <summary>The door swings wide into the room and the light beyond floods in; the escape screen stays long enough to read.</summary>
    public static AnimationClip Escape() => new AnimationClip("escape", EscapeLength)
        .EulerRotation(Leaf, (0f, Yaw(AjarAngle)), (0.35f, Yaw(9f)), (1.0f, Yaw(58f)), (1.7f, Yaw(OpenAngle)), (EscapeLength, Yaw(OpenAngle)))
        .Active(BeyondLight, (0f, true))
        .Active(BeyondGlow, (0f, true))
        .Event(1.2f, nameof(Door.PlayMovie))
        .Event(EscapeLength, nameof(Door.EndAnimation));

    private static Vector3 Yaw(float degrees) => new(0f, degrees, 0f);
}
