namespace TenRooms.Game.DeathGame;

/// <summary>
/// One room of the maze: its colour and number, and the rooms behind its left, front and right doors (none
/// where that wall has no door). Rooms are the same room only when they are the same object.
/// </summary>
public sealed class Room(RoomColor roomColor, int roomNum)
{
    public int roomNum = roomNum;
    public RoomColor roomColor = roomColor;
    public Room? leftRoom;
    public Room? frontRoom;
    public Room? rightRoom;

    /// <summary>The name of the room's entry in the room list, e.g. "Blue_0".</summary>
    public string ListName => roomColor + "_" + roomNum.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True when a move between the two rooms is allowed: same colour, or else same number.</summary>
    public bool IsLinkedTo(Room other) => roomColor == other.roomColor || roomNum == other.roomNum;

    public override string ToString() => ListName;
}
