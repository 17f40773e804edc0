using System.Globalization;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Game.Save;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>A tap on a locked stage card says how to unlock it, rather than doing nothing.</summary>
public sealed class LockedHint : Behaviour
{
    public StageIcon icon = null!;

    public void Tell()
    {
        if (icon.unlock || Toast.Of(World) is not { } toast)
        {
            return;
        }
        toast.Show(Message(World, icon.saveKey));
    }

    /// <summary>What unlocks the entry of a save key: the stage before it, or the last stage for the death game.</summary>
    public static string Message(World world, string saveKey)
    {
        if (saveKey == SaveKeys.DeathGame)
        {
            return Toast.Localised(world, "toast.locked_dg");
        }
        var index = SaveKeys.StageKeys.ToList().IndexOf(saveKey);
        return index <= 0
            ? Toast.Localised(world, "toast.locked_first")
            : string.Format(CultureInfo.InvariantCulture, Toast.Localised(world, "toast.locked_stage"), index);
    }
}
