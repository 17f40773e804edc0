using Raylib_cs;
using TenRooms.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// GPU copies of the game's generated pictures: uploaded once per picture and version, updated in place
/// when only the pixels changed. Pictures not drawn for a while are let go, so scenes that come and go do
/// not pile textures up.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 600;

    private readonly Dictionary<ImageData, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<ImageData> unused = [];
    private long frame;

    public int Count => entries.Count;

    public Texture2D Get(ImageData image)
    {
        if (entries.TryGetValue(image, out var entry))
        {
            if (entry.Version != image.Version)
            {
                UpdateTexture(entry.Texture, image);
                entry.Version = image.Version;
            }
            entry.LastUsed = frame;
            return entry.Texture;
        }
        var texture = Upload(image);
        entries[image] = new Entry(texture, image.Version, frame);
        return texture;
    }

    /// <summary>Called once per drawn frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0)
        {
            return;
        }
        unused.Clear();
        foreach (var (image, entry) in entries)
        {
            if (frame - entry.LastUsed > SweepEveryFrames)
            {
                unused.Add(image);
            }
        }
        foreach (var image in unused)
        {
            RL.UnloadTexture(entries[image].Texture);
            entries.Remove(image);
        }
    }

    /// <summary>Frees every texture; only while the window is still open.</summary>
    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            RL.UnloadTexture(entry.Texture);
        }
        entries.Clear();
    }

    private static unsafe Texture2D Upload(ImageData image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            var native = new Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = RL.LoadTextureFromImage(native);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private static unsafe void UpdateTexture(Texture2D texture, ImageData image)
    {
        fixed (byte* pixels = image.Pixels)
        {
            RL.UpdateTexture(texture, pixels);
        }
    }

    private sealed class Entry(Texture2D texture, int version, long lastUsed)
    {
        public Texture2D Texture { get; } = texture;

        public int Version { get; set; } = version;

        public long LastUsed { get; set; } = lastUsed;
    }
}
