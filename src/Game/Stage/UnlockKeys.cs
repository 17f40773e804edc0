using TenRooms.Engine;

namespace TenRooms.Game.Stage;

/// <summary>What an exit door's escape writes: true under the key of what it unlocks.</summary>
internal static class UnlockKeys
{
    /// <summary>A door the scene gave no key unlocks nothing, and says so, rather than saving under an empty key.</summary>
    public static void Save(Behaviour door, string unlockKey)
    {
        if (string.IsNullOrEmpty(unlockKey))
        {
            door.World.Runtime.Log.Warn($"The exit door '{door.Object.PathName}' has no unlock key: its escape unlocks nothing.");
            return;
        }
        door.World.Runtime.Store.Save(unlockKey, true);
        StageClock.Of(door.World)?.Escape();
    }
}
