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
        // The mip chain is averaged here rather than by the driver: a software GL takes far longer to do it,
        // and the first frame of a room waits for every texture.
        var (pixels, levels) = MipChain(image);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var cpu = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(cpu);
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>The picture followed by each half-size level down to 1 x 1, every level a 2 x 2 average of the one above.</summary>
    internal static (byte[] Pixels, int Levels) MipChain(ImageData image)
    {
        int w = image.Width, h = image.Height, levels = 1, total = w * h * 4;
        while (w > 1 || h > 1)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
            levels++;
        }
        var pixels = new byte[total];
        image.Pixels.AsSpan().CopyTo(pixels);
        int srcOffset = 0, srcW = image.Width, srcH = image.Height, dstOffset = srcW * srcH * 4;
        for (var level = 1; level < levels; level++)
        {
            var dstW = Math.Max(1, srcW / 2);
            var dstH = Math.Max(1, srcH / 2);
            for (var y = 0; y < dstH; y++)
            {
                var y0 = Math.Min(srcH - 1, y * 2);
                var y1 = Math.Min(srcH - 1, (y * 2) + 1);
                for (var x = 0; x < dstW; x++)
                {
                    var x0 = Math.Min(srcW - 1, x * 2);
                    var x1 = Math.Min(srcW - 1, (x * 2) + 1);
                    var a = srcOffset + (((y0 * srcW) + x0) * 4);
                    var b = srcOffset + (((y0 * srcW) + x1) * 4);
                    var c = srcOffset + (((y1 * srcW) + x0) * 4);
                    var d = srcOffset + (((y1 * srcW) + x1) * 4);
                    var o = dstOffset + (((y * dstW) + x) * 4);
                    for (var channel = 0; channel < 4; channel++)
                    {
                        pixels[o + channel] = (byte)((pixels[a + channel] + pixels[b + channel] + pixels[c + channel] + pixels[d + channel] + 2) / 4);
                    }
                }
            }
            srcOffset = dstOffset;
            dstOffset += dstW * dstH * 4;
            srcW = dstW;
            srcH = dstH;
        }
        return (pixels, levels);
    }

    private sealed class Entry(Texture2D texture, int version)
    {
        public Texture2D Texture { get; set; } = texture;

        public int Version { get; set; } = version;

        public int LastUsed { get; set; }
    }
}
