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

    // The focus ring's keys: W A S D move it, Q and E step along a row (the inventory).
    W,
    A,
    S,
    D,
    Q,
    E,
}
