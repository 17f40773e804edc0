using TenRooms.Engine.Platform;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>How the game window opens.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Ten Rooms";

    /// <summary>
    /// Where the window's size, position and full-screen state are remembered. With one, the first window
    /// is fitted to the monitor instead of taking <see cref="Width"/> and <see cref="Height"/>.
    /// </summary>
    public WindowStateFile? StateFile { get; init; }

    /// <summary>A PNG the window shows as its icon; none, or one that cannot be read, leaves the system's.</summary>
    public string? IconPath { get; init; }

    /// <summary>4x multisampling smooths edges; off by default because software rendering pays about 2 ms a frame for it at 540x960.</summary>
    public bool Multisample { get; init; } = false;
}
