using TenRooms.Engine;

namespace TenRooms.Game.DeathGame;

/// <summary>An entry of the room list, named after its room ("Blue_0"); marked once the room has been entered.</summary>
public sealed class RoomList_Panel : Behaviour
{
    public SceneObject image_Close = null!;

    public void Close() => image_Close.SetActive(true);
}
