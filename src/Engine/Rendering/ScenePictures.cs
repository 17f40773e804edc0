namespace TenRooms.Engine.Rendering;

/// <summary>
/// Small pictures of scenes, drawn from the scenes themselves by the window backend: each once, kept for the
/// run. A picture is handed out at once, empty (clear), and fills in place when it has been drawn; without a
/// window nothing is drawn and it stays clear, so whatever lies under it shows.
/// </summary>
public sealed class ScenePictures
{
    public const int Size = 192;

    private readonly Dictionary<string, ImageData> pictures = new(StringComparer.Ordinal);
    private readonly Queue<string> pending = new();

    /// <summary>The scene's picture, asked for once; later calls return the same image.</summary>
    public ImageData Request(string scene)
    {
        if (!pictures.TryGetValue(scene, out var image))
        {
            image = new ImageData(Size, Size);
            pictures[scene] = image;
            pending.Enqueue(scene);
        }
        return image;
    }

    /// <summary>The next picture to draw, oldest request first.</summary>
    public bool TryTakePending(out string scene, out ImageData image)
    {
        if (pending.TryDequeue(out scene!))
        {
            image = pictures[scene];
            return true;
        }
        image = null!;
        return false;
    }
}
