using TenRooms.Engine.Scenes;
using TenRooms.Game;

namespace TenRooms.Content.Shell;

/// <summary>The game shell's scenes: the launch scene, the home scene, and stand-ins for rooms not built yet.</summary>
public static class ShellScenes
{
    public static void Register(SceneRegistry registry, ContentOptions options)
    {
        registry.Register(SceneNames.Initial, InitialScene.Build);
        registry.Register(SceneNames.Home, world => HomeScene.Build(world, options));
    }

    /// <summary>
    /// Registers a stand-in for every scene of the game that has no builder yet. Call it after the real
    /// scenes are registered, so that a stage icon always has something to load.
    /// </summary>
    public static void RegisterStandIns(SceneRegistry registry)
    {
        foreach (var stage in SceneNames.Stages)
        {
            Add(registry, stage, stage, $"stage.{stage}.name");
        }
        Add(registry, SceneNames.DeathGame, "", "dg.name");
        Add(registry, SceneNames.Test, "", "home.dev_test_scene");
    }

    private static void Add(SceneRegistry registry, string scene, string number, string nameKey)
    {
        if (!registry.Contains(scene))
        {
            registry.Register(scene, world => StandInScene.Build(world, number, nameKey));
        }
    }
}
