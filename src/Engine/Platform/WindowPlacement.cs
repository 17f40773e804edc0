namespace TenRooms.Engine.Platform;

/// <summary>
/// Chooses the window's first size and position from the monitor, and decides whether a remembered state
/// still fits the monitor it is opened on (the monitor may have changed since).
/// </summary>
public static class WindowPlacement
{
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    /// <summary>The share of the work area's height the first portrait window takes.</summary>
    public const float HeightShare = 0.85f;

    /// <summary>Room the desktop's own panels take: the window library reports the monitor, not its work area.</summary>
    public const int PanelAllowance = 48;

    /// <summary>How much of a remembered window must stay on the monitor for the player to reach its title bar.</summary>
    private const int Reachable = 120;

    /// <summary>A portrait 9:16 window about 85 % of the work area tall, narrower if the work area is narrow, centred on it.</summary>
    public static WindowState FirstWindow(int monitorWidth, int monitorHeight)
    {
        var workHeight = Math.Max(MinHeight, monitorHeight - PanelAllowance);
        var height = (int)MathF.Round(workHeight * HeightShare);
        var width = (int)MathF.Round(height * 9f / 16f);
        if (width > monitorWidth * HeightShare)
        {
            width = (int)MathF.Round(monitorWidth * HeightShare);
            height = (int)MathF.Round(width * 16f / 9f);
        }
        width = Math.Max(MinWidth, width);
        height = Math.Max(MinHeight, height);
        return new WindowState
        {
            Width = width,
            Height = height,
            X = Math.Max(0, (monitorWidth - width) / 2),
            Y = Math.Max(0, (workHeight - height) / 2),
        };
    }

    /// <summary>A screen no larger than this either way round is a handheld's: the game's first start fills it.</summary>
    public const int HandheldLongSide = 1280;
    public const int HandheldShortSide = 800;

    /// <summary>True for a screen as small as a handheld's, where a window would waste what little there is.</summary>
    public static bool IsHandheld(int monitorWidth, int monitorHeight) =>
        Math.Max(monitorWidth, monitorHeight) <= HandheldLongSide && Math.Min(monitorWidth, monitorHeight) <= HandheldShortSide;

    /// <summary>
    /// The remembered state when it still fits this monitor, else the first window for it; a first start on
    /// a handheld's screen fills it (leaving full screen gives the portrait window).
    /// </summary>
    public static WindowState Restore(WindowState? saved, int monitorWidth, int monitorHeight)
    {
        if (saved is null
            || saved.Width < MinWidth || saved.Height < MinHeight
            || saved.Width > monitorWidth || saved.Height > monitorHeight
            || saved.X > monitorWidth - Reachable || saved.X + saved.Width < Reachable
            || saved.Y < 0 || saved.Y > monitorHeight - Reachable)
        {
            var first = FirstWindow(monitorWidth, monitorHeight);
            return saved is null ? first with { FullScreen = IsHandheld(monitorWidth, monitorHeight) } : first with { FullScreen = saved.FullScreen };
        }
        return saved;
    }
}
