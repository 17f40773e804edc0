using System.Numerics;
using Raylib_cs;
using TenRooms.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Reads the first game pad the library finds: its buttons, one bit per <see cref="PadButton"/>, and both
/// sticks. Without a pad everything reads as let go.
/// </summary>
internal static class PadReader
{
    private const int MaxPads = 4;

    // A worn stick rests a little off its middle; inside this it counts as resting.
    private const float DeadZone = 0.2f;

    // Indexed by PadButton.
    private static readonly GamepadButton[] Buttons =
    [
        GamepadButton.RightFaceDown,
        GamepadButton.RightFaceRight,
        GamepadButton.RightFaceLeft,
        GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1,
        GamepadButton.RightTrigger1,
        GamepadButton.MiddleRight,
        GamepadButton.MiddleLeft,
        GamepadButton.LeftFaceUp,
        GamepadButton.LeftFaceDown,
        GamepadButton.LeftFaceLeft,
        GamepadButton.LeftFaceRight,
    ];

    public static void Sample(InputLatch latch)
    {
        var pad = FirstPad();
        if (pad < 0)
        {
            latch.SamplePad(0, Vector2.Zero, Vector2.Zero);
            return;
        }
        var held = 0;
        for (var b = 0; b < Buttons.Length; b++)
        {
            if (RL.IsGamepadButtonDown(pad, Buttons[b]))
            {
                held |= 1 << b;
            }
        }
        latch.SamplePad(held, Stick(pad, GamepadAxis.LeftX, GamepadAxis.LeftY), Stick(pad, GamepadAxis.RightX, GamepadAxis.RightY));
    }

    private static int FirstPad()
    {
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (RL.IsGamepadAvailable(pad))
            {
                return pad;
            }
        }
        return -1;
    }

    private static Vector2 Stick(int pad, GamepadAxis x, GamepadAxis y)
    {
        var stick = new Vector2(RL.GetGamepadAxisMovement(pad, x), RL.GetGamepadAxisMovement(pad, y));
        return stick.Length() < DeadZone ? Vector2.Zero : stick;
    }
}
