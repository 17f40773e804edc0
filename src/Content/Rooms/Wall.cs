namespace TenRooms.Content.Rooms;

/// <summary>
/// The four walls of a room. North is the wall the view faces when a stage starts (towards -Z), East is to
/// its right (+X), South behind the player (+Z), West to the left (-X).
/// </summary>
public enum Wall
{
    North,
    East,
    South,
    West,
}
