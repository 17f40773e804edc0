using System.Numerics;

namespace TenRooms.Engine.Input;

/// <summary>
/// What a backend read from the devices for one frame. Press and release are reported separately from the
/// held state so that a click shorter than a frame is not lost.
/// </summary>
public struct InputFrame
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public bool PointerPressed;
    public bool PointerReleased;

    /// <summary>Bit per <see cref="Key"/>: held this frame.</summary>
    public int KeysHeld;

    /// <summary>Bit per <see cref="Key"/>: went down this frame.</summary>
    public int KeysPressed;

    /// <summary>
    /// Actions asked for this frame by devices other than the keyboard (a pad); the keys' own actions are
    /// added from <see cref="KeysPressed"/> when the frame is applied.
    /// </summary>
    public PlayerAction ActionsPressed;

    /// <summary>Mouse wheel notches turned this frame; positive away from the player.</summary>
    public float WheelDelta;

    /// <summary>Bit per <see cref="PadButton"/>: held this frame.</summary>
    public int PadHeld;

    /// <summary>Bit per <see cref="PadButton"/>: went down this frame.</summary>
    public int PadPressed;

    /// <summary>The pad's sticks, each axis -1..1, x to the right and y downwards.</summary>
    public Vector2 LeftStick;

    public Vector2 RightStick;

    public int WindowWidth;
    public int WindowHeight;

    public readonly bool IsKeyHeld(Key key) => (KeysHeld & (1 << (int)key)) != 0;

    public readonly bool IsKeyPressed(Key key) => (KeysPressed & (1 << (int)key)) != 0;

    public readonly bool IsPadHeld(PadButton button) => (PadHeld & Bit(button)) != 0;

    public readonly bool IsPadPressed(PadButton button) => (PadPressed & Bit(button)) != 0;

    public static int Bit(Key key) => 1 << (int)key;

    public static int Bit(PadButton button) => 1 << (int)button;
}
