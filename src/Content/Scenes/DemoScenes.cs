using TenRooms.Engine.Scenes;

namespace TenRooms.Content.Scenes;

/// <summary>The scenes that show off the engine rather than the game; the game's scene table adds them.</summary>
public static class DemoScenes
{
    public static SceneRegistry Register(SceneRegistry registry)
    {
        DemoRoomScene.Register(registry);
        return registry;
    }
}
