using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Storage;
using Font = Raylib_cs.Font;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Draws the pictures of <see cref="ScenePictures"/>, one a frame: the scene is built in a runtime of its own,
/// over an empty save in a temporary folder, so nothing it does on waking touches the running game, and its
/// view camera is drawn into a small texture that is read back into the picture.
/// </summary>
public sealed class ScenePictureRenderer(EngineRuntime runtime, ScenePictures pictures, Func<Font>? fontProvider, ILog log)
{
    public void DrawNext()
    {
        if (!pictures.TryTakePending(out var scene, out var image) || !runtime.Scenes.Registry.Contains(scene))
        {
            return;
        }
        var folder = Path.Combine(Path.GetTempPath(), "tenrooms-picture-" + Guid.NewGuid().ToString("N"));
        var quiet = new MemoryLog();
        try
        {
            var store = SaveStore.Open(folder, quiet);
            var stage = new EngineRuntime(runtime.Scenes.Registry, quiet, runtime.Platform, store, new GameRandom(1)) { FixedDelta = 1f / 30f };
            EngineSystems.AddDefaults(stage);
            stage.StartScene(scene);
            var world = stage.World;
            if (Camera.ViewCamera(world) is { } camera)
            {
                var target = new RenderTexture(image.Width, image.Height);
                camera.TargetTexture = target;
                using var renderer = new Scene3DRenderer(fontProvider);
                renderer.RenderOffscreen(world);
                renderer.ReadTarget(target, image);
            }
            world.Unload();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A room that cannot be pictured keeps the placeholder; the game goes on.
            log.Warn($"No picture of scene '{scene}': {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
