namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The smaller levels of an image with 8 bits a channel, each texel the rounded mean of the 2x2 texels above
/// it, laid out one level after another as the texture upload takes them. Made on the CPU because a software
/// OpenGL builds the shader for generating mipmaps on first use, which costs a start-up tens of milliseconds.
/// </summary>
internal static class MipmapChain
{
    /// <summary>Levels down to 1x1, the full image included.</summary>
    public static int LevelCount(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var levels = 1;
        for (var size = Math.Max(width, height); size > 1; size /= 2)
        {
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes of all levels together.</summary>
    public static long Size(int width, int height, int bytesPerTexel)
    {
        long total = 0;
        var levels = LevelCount(width, height);
        for (var level = 0; level < levels; level++)
        {
            total += (long)Math.Max(1, width >> level) * Math.Max(1, height >> level) * bytesPerTexel;
        }
        return total;
    }

    /// <summary>
    /// Fills <paramref name="chain"/>, whose first level already holds the image, with the levels below it. A
    /// side of one texel stays one texel wide while the other halves on.
    /// </summary>
    public static void Build(Span<byte> chain, int width, int height, int bytesPerTexel)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bytesPerTexel);
        if (chain.Length < Size(width, height, bytesPerTexel))
        {
            throw new ArgumentException("The buffer is smaller than the mipmap chain.", nameof(chain));
        }
        var at = 0;
        var levels = LevelCount(width, height);
        for (var level = 1; level < levels; level++)
        {
            var size = width * height * bytesPerTexel;
            var next = Math.Max(1, width / 2);
            var nextHeight = Math.Max(1, height / 2);
            Halve(chain.Slice(at, size), width, height, chain.Slice(at + size, next * nextHeight * bytesPerTexel), next, nextHeight, bytesPerTexel);
            at += size;
            width = next;
            height = nextHeight;
        }
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int targetHeight, int channels)
    {
        var stride = width * channels;
        for (var y = 0; y < targetHeight; y++)
        {
            var top = Math.Min(2 * y, height - 1) * stride;
            var bottom = Math.Min((2 * y) + 1, height - 1) * stride;
            var row = y * targetWidth * channels;
            for (var x = 0; x < targetWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1) * channels;
                var right = Math.Min((2 * x) + 1, width - 1) * channels;
                for (var c = 0; c < channels; c++)
                {
                    var sum = source[top + left + c] + source[top + right + c] + source[bottom + left + c] + source[bottom + right + c];
                    target[row + (x * channels) + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
