namespace TenRooms.Engine.Rendering;

/// <summary>An RGBA8 picture made by code; the window backend uploads it once per version.</summary>
public sealed class ImageData(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * 4];

    public int Version { get; private set; }

    public void Touch() => Version++;
}
