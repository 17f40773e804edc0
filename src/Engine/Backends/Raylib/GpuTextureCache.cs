using Raylib_cs;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// GPU copies of generated pictures, uploaded on first use and again when the picture's version changes,
/// mipmapped and repeating so tiled floors and scrolled windows stay smooth. Unused entries are swept.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private readonly Dictionary<ImageData, Entry> textures = [];
    private readonly List<ImageData> stale = [];

    public int Count => textures.Count;

    /// <summary>raylib's 1x1 white texture, for surfaces drawn with colour only.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D For(ImageData image, int frame)
    {
        if (!textures.TryGetValue(image, out var entry))
        {
            entry = new Entry(Upload(image), image.Version);
            textures[image] = entry;
        }
        else if (entry.Version != image.Version)
        {
            // A picture redrawn in place (a screen, a canvas) keeps its texture; only its pixels go up again.
            if (entry.Texture.Width == image.Width && entry.Texture.Height == image.Height)
            {
                Raylib_cs.Raylib.UpdateTexture(entry.Texture, (ReadOnlySpan<byte>)image.Pixels);
                var texture = entry.Texture;
                Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
                entry.Texture = texture;
            }
            else
            {
                Raylib_cs.Raylib.UnloadTexture(entry.Texture);
                entry.Texture = Upload(image);
            }
            entry.Version = image.Version;
        }
        entry.LastUsed = frame;
        return entry.Texture;
    }

    public void Sweep(int sinceFrame)
    {
        foreach (var (key, entry) in textures)
        {
            if (entry.LastUsed < sinceFrame)
            {
                stale.Add(key);
            }
        }
        foreach (var key in stale)
        {
            Raylib_cs.Raylib.UnloadTexture(textures[key].Texture);
            textures.Remove(key);
        }
        stale.Clear();
    }

    public void Dispose() => Sweep(int.MaxValue);

    private static Texture2D Upload(ImageData image)
    {
        Texture2D texture;
        fixed (byte* pixels = image.Pixels)
        {
            var cpu = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(cpu);
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private sealed class Entry(Texture2D texture, int version)
    {
        public Texture2D Texture { get; set; } = texture;

        public int Version { get; set; } = version;

        public int LastUsed { get; set; }
    }
}
