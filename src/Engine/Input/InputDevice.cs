namespace TenRooms.Engine.Input;

/// <summary>What the player used last: the interface shows that device's buttons and whether the focus ring is up.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Pad,
}
