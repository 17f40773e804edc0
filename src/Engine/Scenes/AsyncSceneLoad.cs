using TenRooms.Engine.Sequences;

namespace TenRooms.Engine.Scenes;

/// <summary>
/// A scene load spread over frames. Progress climbs to 0.9 while the load runs and the scene is switched in
/// on the frame the load completes, when it reads 1 and done.
/// </summary>
public sealed class AsyncSceneLoad : IAsyncOperation
{
    internal AsyncSceneLoad(string sceneName, float duration)
    {
        SceneName = sceneName;
        Duration = duration;
    }

    public string SceneName { get; }

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    internal float Duration { get; }

    internal float Elapsed { get; private set; }

    /// <summary>Moves the load on; true when the scene is ready to be switched in.</summary>
    internal bool Advance(float delta)
    {
        if (Progress >= 0.9f)
        {
            // Shown at 0.9 for a frame before the switch, as engines report a finished load.
            return true;
        }
        Elapsed += delta;
        Progress = Duration <= 0f || Elapsed >= Duration ? 0.9f : 0.9f * Elapsed / Duration;
        return false;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
