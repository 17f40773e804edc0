namespace TenRooms.Engine.Platform;

/// <summary>Where the window was, how large, and whether it filled the screen: what a relaunch restores.</summary>
public sealed record WindowState
{
    public int X { get; init; }

    public int Y { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public bool FullScreen { get; init; }
}
