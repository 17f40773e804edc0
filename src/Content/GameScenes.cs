using TenRooms.Content.Scenes;
using TenRooms.Engine.Scenes;

namespace TenRooms.Content;

/// <summary>Every scene of the game by name, and the one it starts in.</summary>
public static class GameScenes
{
    public const string StartScene = PlaceholderScene.Name;

    /// <param name="developerMenu">Shows the menu items meant for whoever builds the game.</param>
    public static SceneRegistry Create(bool developerMenu = false) =>
        new SceneRegistry()
            .Register(PlaceholderScene.Name, world => PlaceholderScene.Build(world, developerMenu))
            .Register(DemoRoomScene.Name, DemoRoomScene.Build);
}
