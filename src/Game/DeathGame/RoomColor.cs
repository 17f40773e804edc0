namespace TenRooms.Game.DeathGame;

/// <summary>The colour of a death-game room; the member names also name the room-list entries.</summary>
public enum RoomColor
{
    Blue = 0,
    Green = 1,
    Red = 2,
    Yellow = 3,
    Purple = 4,
}
