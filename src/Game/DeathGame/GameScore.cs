using TenRooms.Engine.Storage;

namespace TenRooms.Game.DeathGame;

/// <summary>One death-game result as the save keeps it.</summary>
[SavedOrder(nameof(clearRoom), nameof(clearTime))]
public sealed class GameScore
{
    /// <summary>Rooms reached: 25 for a won run, otherwise the doors passed before the end.</summary>
    public int clearRoom;

    /// <summary>The sort key: seconds taken for a win, 600 minus the rooms for a loss.</summary>
    public float clearTime;

    /// <summary>What a win stores: all 25 rooms and the elapsed time.</summary>
    public static GameScore Clear(float elapsed) => new() { clearRoom = RoomMaze.RoomCount, clearTime = elapsed };

    /// <summary>What a loss stores: the doors passed, keyed so that more rooms rank higher.</summary>
    public static GameScore Failed(int rooms) => new() { clearRoom = rooms, clearTime = TimeText.RunLength - rooms };
}
