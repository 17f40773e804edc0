using TenRooms.Engine;

namespace TenRooms.Game.Shell;

/// <summary>A control's way to another scene at once, such as a plain "back to home" button.</summary>
public sealed class SceneSwitch : Behaviour
{
    public string sceneName = SceneNames.Home;

    public void LoadScene() => Scenes.Load(sceneName);
}
