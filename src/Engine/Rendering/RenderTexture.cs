namespace TenRooms.Engine.Rendering;

/// <summary>An image a camera draws into, shown on a raw image or on a mesh.</summary>
public sealed class RenderTexture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Show it mirrored left to right, as a looking glass does.</summary>
    public bool Mirrored { get; set; }

    /// <summary>Counts the times a camera drew into it, so what shows it knows when to be drawn again.</summary>
    public int Version { get; internal set; }
}
