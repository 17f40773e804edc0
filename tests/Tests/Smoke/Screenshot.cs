using Raylib_cs;

namespace TenRooms.Tests.Smoke;

/// <summary>A PNG read back for its pixels (decoding needs no window).</summary>
internal sealed class Screenshot : IDisposable
{
    private readonly Image image;

    public Screenshot(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}");
        image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a readable PNG");
    }

    public int Width => image.Width;

    public int Height => image.Height;

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var c = Raylib.GetImageColor(image, x, y);
            return (c.R, c.G, c.B);
        }
    }

    /// <summary>Distinct colours on a coarse grid: a blank or single-colour picture has one or two.</summary>
    public int DistinctColours(int step = 4)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                seen.Add(this[x, y]);
            }
        }
        return seen.Count;
    }

    public void Dispose() => Raylib.UnloadImage(image);
}
