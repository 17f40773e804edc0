using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using Font = Raylib_cs.Font;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Draws the pictures of <see cref="ScenePictures"/>, one at a time: the scene is built apart from the game
/// (<see cref="DetachedScene"/>) and its view camera drawn into a small texture that is read back into the
/// picture. Building a room takes longer than a frame, so it is done on another core while the game goes on;
/// only the drawing is done here, between frames.
/// </summary>
public sealed class ScenePictureRenderer(EngineRuntime runtime, ScenePictures pictures, Func<Font>? fontProvider, ILog log)
{
    private Task<DetachedScene?>? building;
    private string buildingScene = "";
    private ImageData? buildingImage;

    /// <summary>Starts building the next picture's scene, or draws the one built since the last call.</summary>
    public void DrawNext()
    {
        if (building is null)
        {
            if (pictures.TryTakePending(out var scene, out var image) && runtime.Scenes.Registry.Contains(scene))
            {
                (buildingScene, buildingImage) = (scene, image);
                building = Task.Run(() => Build(scene));
            }
            return;
        }
        if (!building.IsCompleted)
        {
            return;
        }
        using var built = building.Result;
        building = null;
        if (built is not null && buildingImage is not null)
        {
            Draw(built.World, buildingImage);
        }
    }

    private DetachedScene? Build(string scene)
    {
        try
        {
            return DetachedScene.Build(runtime, scene);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A room that cannot be pictured keeps the placeholder; the game goes on.
            log.Warn($"No picture of scene '{scene}': {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    private void Draw(World world, ImageData image)
    {
        try
        {
            if (Camera.ViewCamera(world) is { } camera)
            {
                var target = new RenderTexture(image.Width, image.Height);
                camera.TargetTexture = target;
                using var renderer = new Scene3DRenderer(fontProvider);
                renderer.RenderOffscreen(world);
                renderer.ReadTarget(target, image);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Warn($"No picture of scene '{buildingScene}': {e.GetType().Name}: {e.Message}");
        }
    }
}
