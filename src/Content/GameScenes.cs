using TenRooms.Content.DeathGame;
using TenRooms.Content.Shell;
using TenRooms.Content.Showcase;
using TenRooms.Engine.Scenes;
using TenRooms.Game;

namespace TenRooms.Content;

/// <summary>Every scene of the game by name, and the one it starts in.</summary>
public static class GameScenes
{
    public const string StartScene = SceneNames.Initial;

    /// <param name="developerMenu">Shows the menu items meant for whoever builds the game.</param>
    public static SceneRegistry Create(bool developerMenu = false)
    {
        var registry = new SceneRegistry();
        ShellScenes.Register(registry, new ContentOptions { DeveloperMenu = developerMenu });
        registry.Register(PlaceholderScene.Name, world => PlaceholderScene.Build(world, developerMenu));
        registry.Register(DemoRoomScene.Name, DemoRoomScene.Build);
        registry.Register(Showcase.TestScene.Name, Showcase.TestScene.Build);
        registry.Register(AdShowcaseScene.Name, AdShowcaseScene.Build);
        DeathGameScene.Register(registry);
        registry.Register(Stages.Stage01.Stage01Scene.Name, Stages.Stage01.Stage01Scene.Build);
        registry.Register(Stages.Stage02.Stage02Scene.Name, Stages.Stage02.Stage02Scene.Build);
        registry.Register(Stages.Stage03.Stage03Scene.Name, Stages.Stage03.Stage03Scene.Build);
        registry.Register(Stages.Stage04.Stage04Scene.Name, Stages.Stage04.Stage04Scene.Build);
        registry.Register(Stages.Stage05.Stage05Scene.Name, Stages.Stage05.Stage05Scene.Build);
        registry.Register(Stages.Stage06.Stage06Scene.Name, Stages.Stage06.Stage06Scene.Build);
        registry.Register(Stages.Stage07.Stage07Scene.Name, Stages.Stage07.Stage07Scene.Build);
        registry.Register(Stages.Stage08.Stage08Scene.Name, Stages.Stage08.Stage08Scene.Build);
        registry.Register(Stages.Stage09.Stage09Scene.Name, Stages.Stage09.Stage09Scene.Build);
        registry.Register(Stages.Stage10.Stage10Scene.Name, Stages.Stage10.Stage10Scene.Build);
        // Last: rooms not built yet get a stand-in, so that every stage icon loads something.
        ShellScenes.RegisterStandIns(registry);
        return registry;
    }
}
