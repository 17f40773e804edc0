using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;

namespace TenRooms.Engine.Scenes;

/// <summary>
/// A scene built apart from the running game: in a runtime of its own, over an empty save in a temporary folder,
/// so that nothing it does on waking touches the game. Building draws nothing, so it may run on any thread; a
/// room's picture is drawn from one, and a scene about to be needed is built in one ahead, off the main thread,
/// so that its code is compiled and its shared assets made before the game builds it for real.
/// </summary>
public sealed class DetachedScene : IDisposable
{
    private readonly string folder;

    private DetachedScene(EngineRuntime runtime, string folder)
    {
        Runtime = runtime;
        this.folder = folder;
    }

    public EngineRuntime Runtime { get; }

    public World World => Runtime.World;

    /// <summary>Builds and starts the scene of <paramref name="game"/>'s registry; a scene that fails to build throws as it would in the game.</summary>
    public static DetachedScene Build(EngineRuntime game, string scene)
    {
        ArgumentNullException.ThrowIfNull(game);
        var folder = TemporaryFolders.Make("tenrooms-scene-");
        try
        {
            var quiet = new MemoryLog();
            var store = SaveStore.Open(folder, quiet);
            var runtime = new EngineRuntime(game.Scenes.Registry, quiet, game.Platform, store, new GameRandom(1)) { FixedDelta = 1f / 30f };
            EngineSystems.AddDefaults(runtime);
            runtime.StartScene(scene);
            return new DetachedScene(runtime, folder);
        }
        catch
        {
            TemporaryFolders.Remove(folder);
            throw;
        }
    }

    public void Dispose()
    {
        Runtime.World.Unload();
        TemporaryFolders.Remove(folder);
    }
}
