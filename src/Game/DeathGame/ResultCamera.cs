using TenRooms.Engine;
using TenRooms.Game.Stage;

namespace TenRooms.Game.DeathGame;

/// <summary>The camera of a result screen: its animation hands the view to the player's drag and then shows the menu.</summary>
public sealed class ResultCamera : Behaviour
{
    /// <summary>The result screen's menu: retry and home.</summary>
    public SceneObject icon_Menu = null!;

    /// <summary>From now on the player may turn this view by dragging.</summary>
    public void SetActive() => Object.Require<CameraControl>().activeControl = true;

    public void DisplayMenu() => icon_Menu.SetActive(true);
}
