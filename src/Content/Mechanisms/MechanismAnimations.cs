using System.Numerics;
using TenRooms.Engine.Animation;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// The animations of the mechanisms, with the events their behaviours listen for. Each controller rests in a
/// state without a clip and plays its clip once when its trigger or boolean asks.
/// </summary>
public static class MechanismAnimations
{
    public const string Cap = "Cap";
    public const string Lever = "Lever";
    public const string Spike = "Spike";

    /// <summary>How far a colour button's cap goes in, in metres.</summary>
    public const float PushDepth = 0.018f;

    /// <summary>The lever's tilt either side of upright, in degrees; up is on.</summary>
    public const float LeverTilt = 32f;

    /// <summary>How high the needle stands above the plate when out.</summary>
    public const float SpikeOut = 0.07f;

    /// <summary>Where the needle hides, under the plate.</summary>
    public const float SpikeIn = -0.06f;

    /// <summary>A colour button's press: the cap goes in, the new colour shows at the bottom of the stroke, the cap comes back.</summary>
    public static AnimatorController ColorButtonPush()
    {
        var push = new AnimationClip("push", 0.36f)
            .Position(Cap, (0f, Vector3.Zero), (0.12f, new Vector3(0f, 0f, -PushDepth)), (0.3f, Vector3.Zero))
            .Event(0.12f, "ChangeColor")
            .Event(0.36f, "AnimationEnd");
        return PressController("push", push);
    }

    /// <summary>A toggle switch reading the boolean "switch": the lever flips up for on, down for off, and says when it is done.</summary>
    public static AnimatorController ToggleSwitch(bool startsOn)
    {
        var controller = new AnimatorController();
        controller.AddState("Off");
        controller.AddState("On");
        controller.AddState("TurnOn", Flip("turnOn", -LeverTilt, LeverTilt));
        controller.AddState("TurnOff", Flip("turnOff", LeverTilt, -LeverTilt));
        controller.DefaultState = controller.GetState(startsOn ? "On" : "Off");
        controller.AddTransition("Off", "TurnOn").WhenBool("switch", true);
        controller.AddTransition("TurnOn", "On").AtExitTime();
        controller.AddTransition("On", "TurnOff").WhenBool("switch", false);
        controller.AddTransition("TurnOff", "Off").AtExitTime();
        return controller;
    }

    /// <summary>The red button of the needle trap: in, the needle's release at the bottom, out.</summary>
    public static AnimatorController NeedleButtonPush()
    {
        var push = new AnimationClip("push", 0.5f)
            .Position(Cap, (0f, Vector3.Zero), (0.1f, new Vector3(0f, -0.012f, 0f)), (0.35f, Vector3.Zero))
            .Event(0.12f, "NeedlePopsOut")
            .Event(0.5f, "AnimationEnd");
        return PressController("push", push);
    }

    /// <summary>The needle shoots up through the plate, pierces what lies there, waits, and sinks back.</summary>
    public static AnimatorController NeedlePopOut()
    {
        var popOut = new AnimationClip("popOut", 1.3f)
            .Position(Spike, (0f, new Vector3(0f, SpikeIn, 0f)), (0.22f, new Vector3(0f, SpikeOut, 0f)), (0.85f, new Vector3(0f, SpikeOut, 0f)), (1.2f, new Vector3(0f, SpikeIn, 0f)))
            .Event(0.22f, "Play_PutCheese_Perforated")
            .Event(1.3f, "AnimationEnd");
        return PressController("popOut", popOut);
    }

    /// <summary>The deer's gait while the boolean "Walk" holds: legs swing in diagonal pairs, the head nods. The parts hang under <paramref name="model"/>.</summary>
    public static AnimatorController DeerWalk(string model = "Model/")
    {
        const float swing = 24f;
        var walk = new AnimationClip("walk", 0.8f, loop: true)
            .EulerRotation(model + "LegFrontLeft", (0f, new Vector3(swing, 0f, 0f)), (0.4f, new Vector3(-swing, 0f, 0f)), (0.8f, new Vector3(swing, 0f, 0f)))
            .EulerRotation(model + "LegBackRight", (0f, new Vector3(swing, 0f, 0f)), (0.4f, new Vector3(-swing, 0f, 0f)), (0.8f, new Vector3(swing, 0f, 0f)))
            .EulerRotation(model + "LegFrontRight", (0f, new Vector3(-swing, 0f, 0f)), (0.4f, new Vector3(swing, 0f, 0f)), (0.8f, new Vector3(-swing, 0f, 0f)))
            .EulerRotation(model + "LegBackLeft", (0f, new Vector3(-swing, 0f, 0f)), (0.4f, new Vector3(swing, 0f, 0f)), (0.8f, new Vector3(-swing, 0f, 0f)))
            .EulerRotation(model + "Head", (0f, new Vector3(-6f, 0f, 0f)), (0.4f, new Vector3(4f, 0f, 0f)), (0.8f, new Vector3(-6f, 0f, 0f)));
        var stand = new AnimationClip("stand", 0f)
            .EulerRotation(model + "LegFrontLeft", (0f, Vector3.Zero))
            .EulerRotation(model + "LegBackRight", (0f, Vector3.Zero))
            .EulerRotation(model + "LegFrontRight", (0f, Vector3.Zero))
            .EulerRotation(model + "LegBackLeft", (0f, Vector3.Zero))
            .EulerRotation(model + "Head", (0f, Vector3.Zero));
        var controller = new AnimatorController();
        controller.AddState("Stand", stand);
        controller.AddState("Walk", walk);
        controller.AddTransition("Stand", "Walk").WhenBool("Walk", true);
        controller.AddTransition("Walk", "Stand").WhenBool("Walk", false);
        return controller;
    }

    /// <summary>A pendulum's swing, for a clock whose animation plays slowed.</summary>
    public static AnimationClip PendulumSwing(string name = "Swing") => new AnimationClip(name, 2f, loop: true)
        .EulerRotation("Pendulum", (0f, new Vector3(0f, 0f, -18f)), (1f, new Vector3(0f, 0f, 18f)), (2f, new Vector3(0f, 0f, -18f)));

    private static AnimationClip Flip(string name, float from, float to) => new AnimationClip(name, 0.25f)
        .EulerRotation(Lever, (0f, new Vector3(-from, 0f, 0f)), (0.25f, new Vector3(-to, 0f, 0f)))
        .Event(0.25f, "AnimationEnd");

    /// <summary>Rests in "Idle"; the trigger plays the clip once and returns.</summary>
    private static AnimatorController PressController(string trigger, AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState(clip.Name, clip);
        controller.AddTransition("Idle", clip.Name).WhenTrigger(trigger);
        controller.AddTransition(clip.Name, "Idle").AtExitTime();
        return controller;
    }
}
