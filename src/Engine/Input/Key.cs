namespace TenRooms.Engine.Input;

/// <summary>The keyboard keys the game and the desktop conventions use.</summary>
public enum Key
{
    Escape,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Enter,
    Space,
    F,
    F11,
    F12,
    Backspace,
    Delete,

    /// <summary>A digit, from the top row or the number pad alike.</summary>
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,

    // The focus ring's keys: W A S D move it, Q and E step along a row (the inventory).
    W,
    A,
    S,
    D,
    Q,
    E,
}
