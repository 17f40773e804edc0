using Raylib_cs;
using TenRooms.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// GPU copies of the game's generated pictures: uploaded once per picture and version, updated in place
/// when only the pixels changed. Interface pictures not drawn for a while are let go, so panels that come
/// and go do not pile textures up; a room's surfaces stay until the room is left (<see cref="SweepUnusedSince"/>),
/// because one behind the player is not drawn yet must not be uploaded again when they turn round.
/// </summary>
internal sealed unsafe class TextureCache(TextureUse use) : IDisposable
{
    private const int SweepEveryFrames = 600;

    private readonly Dictionary<ImageData, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<ImageData> unused = [];

    // One buffer for every mip chain sent up, grown to the largest: a chain is garbage once uploaded, and a room's
    // worth of them would otherwise be left on the large-object heap.
    private byte[] chainBuffer = [];

    public int Count => entries.Count;

    /// <summary>Frames ended so far; what <see cref="SweepUnusedSince"/> counts in.</summary>
    public long Frame { get; private set; }

    /// <summary>raylib's 1x1 white texture, for surfaces drawn with colour only.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Get(ImageData image)
    {
        if (!entries.TryGetValue(image, out var entry))
        {
            entry = new Entry(Upload(image), image.Version);
            entries[image] = entry;
        }
        else if (entry.Version != image.Version)
        {
            Refresh(entry, image);
        }
        entry.LastUsed = Frame;
        return entry.Texture;
    }

    /// <summary>Called once per drawn frame; now and then frees interface pictures not drawn for a while.</summary>
    public void EndFrame()
    {
        Frame++;
        if (use == TextureUse.Interface && Frame % SweepEveryFrames == 0)
        {
            SweepUnusedSince(Frame - SweepEveryFrames);
        }
    }

    /// <summary>Frees every picture not drawn since the given frame.</summary>
    public void SweepUnusedSince(long frame)
    {
        unused.Clear();
        foreach (var (image, entry) in entries)
        {
            if (entry.LastUsed < frame)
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

    /// <summary>The picture followed by each half-size level down to 1 x 1, every level a 2 x 2 average of the one above.</summary>
    internal static (byte[] Pixels, int Levels) MipChain(ImageData image)
    {
        byte[] pixels = [];
        var levels = MipChain(image, ref pixels);
        return (pixels, levels);
    }

    /// <summary>Writes the chain at the start of <paramref name="buffer"/>, replaced by a larger one when it is too small.</summary>
    private static int MipChain(ImageData image, ref byte[] buffer)
    {
        var size = (int)MipmapChain.Size(image.Width, image.Height, 4);
        if (buffer.Length < size)
        {
            buffer = new byte[size];
        }
        image.Pixels.AsSpan().CopyTo(buffer);
        MipmapChain.Build(buffer.AsSpan(0, size), image.Width, image.Height, 4);
        return MipmapChain.LevelCount(image.Width, image.Height);
    }

    private void Refresh(Entry entry, ImageData image)
    {
        // A picture redrawn in place (a screen, a canvas) keeps its texture; only its pixels go up again.
        if (entry.Texture.Width == image.Width && entry.Texture.Height == image.Height)
        {
            fixed (byte* pixels = image.Pixels)
            {
                RL.UpdateTexture(entry.Texture, pixels);
            }
            if (use == TextureUse.Surface)
            {
                var texture = entry.Texture;
                RL.GenTextureMipmaps(ref texture);
                entry.Texture = texture;
            }
        }
        else
        {
            RL.UnloadTexture(entry.Texture);
            entry.Texture = Upload(image);
        }
        entry.Version = image.Version;
    }

    private Texture2D Upload(ImageData image)
    {
        if (use == TextureUse.Interface)
        {
            var flat = Load(image.Pixels, image.Width, image.Height, 1);
            RL.SetTextureFilter(flat, TextureFilter.Bilinear);
            return flat;
        }
        // The mip chain is averaged here rather than by the driver: a software GL takes far longer to do it,
        // and the first frame of a room waits for every texture.
        var levels = MipChain(image, ref chainBuffer);
        var texture = Load(chainBuffer, image.Width, image.Height, levels);
        RL.SetTextureFilter(texture, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private static Texture2D Load(byte[] pixels, int width, int height, int levels)
    {
        fixed (byte* data = pixels)
        {
            var native = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            return RL.LoadTextureFromImage(native);
        }
    }

    private sealed class Entry(Texture2D texture, int version)
    {
        public Texture2D Texture { get; set; } = texture;

        public int Version { get; set; } = version;

        public long LastUsed { get; set; }
    }
}
