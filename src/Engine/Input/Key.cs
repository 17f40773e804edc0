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
}
