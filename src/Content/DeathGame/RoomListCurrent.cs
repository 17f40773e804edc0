using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>Rings the entry of the room the player stands in whenever the room list is shown.</summary>
public sealed class RoomListCurrent : Behaviour
{
    public DeathGameManager manager = null!;
    public UiRect ring = null!;

    protected override void OnEnabled()
    {
        if (Object.Find(manager.currentRoom.ListName)?.GetComponent<UiRect>() is { } entry)
        {
            ring.Position = entry.Position;
        }
    }
}
