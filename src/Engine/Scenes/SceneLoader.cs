namespace TenRooms.Engine.Scenes;

/// <summary>
/// Loads scenes by name. An immediate load replaces the scene at the end of the current frame, so the
/// behaviour that asked finishes its hook first; an asynchronous load runs over several frames.
/// </summary>
public sealed class SceneLoader
{
    private readonly SceneRegistry registry;
    private string? pendingImmediate;
    private AsyncSceneLoad? pendingAsync;

    internal SceneLoader(SceneRegistry registry) => this.registry = registry;

    /// <summary>How long an asynchronous load takes to report done; long enough for a progress bar to be seen.</summary>
    public float AsyncLoadSeconds { get; set; } = 0.4f;

    public SceneRegistry Registry => registry;

    public string? PendingScene => pendingImmediate ?? pendingAsync?.SceneName;

    /// <summary>Raised with the scene's name as a load is asked for, before it starts: the moment to get ready what it needs.</summary>
    public event Action<string>? LoadRequested;

    /// <summary>Loads a scene at once: it replaces the current scene when this frame ends.</summary>
    public void Load(string name)
    {
        registry.Get(name);
        pendingImmediate = name;
        LoadRequested?.Invoke(name);
    }

    public AsyncSceneLoad LoadAsync(string name)
    {
        registry.Get(name);
        var load = new AsyncSceneLoad(name, AsyncLoadSeconds);
        pendingAsync = load;
        LoadRequested?.Invoke(name);
        return load;
    }

    /// <summary>The scene to switch to at the end of this frame, if any.</summary>
    internal string? TakeSceneToSwitch(float delta, out AsyncSceneLoad? completed)
    {
        completed = null;
        if (pendingImmediate is not null)
        {
            var name = pendingImmediate;
            pendingImmediate = null;
            pendingAsync = null;
            return name;
        }
        if (pendingAsync is not null && pendingAsync.Advance(delta))
        {
            completed = pendingAsync;
            pendingAsync = null;
            return completed.SceneName;
        }
        return null;
    }
}
