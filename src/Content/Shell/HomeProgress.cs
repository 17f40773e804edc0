using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Save;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>
/// The home's line of how many of the ten rooms have been escaped, hidden until the first one is; and the
/// developer's unlock-everything, which says it was done and shows the stage cards as they are now.
/// </summary>
internal sealed class HomeProgress : Behaviour
{
    public Label clearedLine = null!;
    public HomeManager manager = null!;

    protected override void OnCreated() => ShowCleared();

    public void ShowCleared()
    {
        var count = StageRecords.ClearedCount(Store);
        clearedLine.Object.SetActive(count > 0);
        clearedLine.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Toast.Localised(World, "home.cleared"), count, StageRecords.StageCount);
    }

    /// <summary>Unlocks every stage, then refreshes each card and its picture and confirms with a toast.</summary>
    public void UnlockAll()
    {
        manager.UnlcokAll();
        for (var stage = 1; stage <= StageRecords.StageCount; stage++)
        {
            var card = World.FindAny("Stage_" + stage.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            card?.GetComponent<StageIcon>()?.Refresh();
            card?.GetComponent<StageCardPicture>()?.Refresh();
        }
        Toast.Of(World)?.Show(Toast.Localised(World, "toast.unlocked_all"));
    }
}
