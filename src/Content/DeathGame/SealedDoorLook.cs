using TenRooms.Engine;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>Bars a door the manager has sealed and takes away its number plate's lamps; other doors stay plain.</summary>
public sealed class SealedDoorLook : Behaviour
{
    public SceneObject bars = null!;
    public List<SceneObject> hiddenWhenSealed = [];

    protected override void OnEnabled()
    {
        var sealedDoor = Object.Require<Door_DG>().isBlockade;
        bars.SetActive(sealedDoor);
        foreach (var part in hiddenWhenSealed)
        {
            if (sealedDoor)
            {
                part.SetActive(false);
            }
        }
    }
}
