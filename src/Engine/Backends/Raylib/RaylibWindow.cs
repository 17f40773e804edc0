using Raylib_cs;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The native window: opening and closing it, its frame rate, full screen, the cursor shape and
/// screenshots. Every call must come from the thread that opened it.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly ILog log;
    private readonly WindowStateFile? stateFile;
    private WindowState windowed = new();
    private bool fullScreen;
    private int frameRate = -1;
    private bool handCursor;
    private bool open;

    /// <exception cref="InvalidOperationException">There is no display to open a window on.</exception>
    public RaylibWindow(WindowOptions options, ILog log)
    {
        ArgumentNullException.ThrowIfNull(options);
        this.log = log;
        if (DisplayCheck.Problem() is { } problem)
        {
            throw new InvalidOperationException(problem);
        }
        // Our log is the record; the native library's chatter would drown it.
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Sharp on a scaled desktop: the framebuffer takes the screen's pixels, not the logical size's.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (options.Multisample)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        stateFile = options.StateFile;
        if (stateFile is not null)
        {
            // Shown only once it has its place, so it does not jump on screen.
            flags |= ConfigFlags.HiddenWindow;
        }
        RL.SetConfigFlags(flags);
        RasteriserThreads.Limit();
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (no usable OpenGL 3.3 context).");
        }
        open = true;
        // Esc is the game's back key, not a way out.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        ShowIcon(options.IconPath);
        if (stateFile is not null)
        {
            Place(stateFile.Read());
        }
    }

    private void ShowIcon(string? path)
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }
        var icon = RL.LoadImage(path);
        if (!RL.IsImageValid(icon))
        {
            log.Warn($"The window icon {path} could not be read; the window keeps the system's icon.");
            return;
        }
        RL.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        RL.SetWindowIcon(icon);
        RL.UnloadImage(icon);
    }

    /// <summary>True while the window fills the screen.</summary>
    public bool IsFullScreen => fullScreen;

    public bool IsOpen => open;

    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    /// <summary>True while the window is minimised, so nothing of it can be seen.</summary>
    public bool IsMinimized => RL.IsWindowMinimized();

    /// <summary>True while the window has the keyboard's focus.</summary>
    public bool IsFocused => RL.IsWindowFocused();

    /// <summary>True once the player has asked to close the window.</summary>
    public bool CloseRequested => RL.WindowShouldClose();

    public void SetTitle(string title) => RL.SetWindowTitle(title);

    /// <summary>Applies a target frame rate when it changed; 0 or less runs unpaced.</summary>
    public void SetFrameRate(int framesPerSecond)
    {
        if (framesPerSecond != frameRate)
        {
            frameRate = framesPerSecond;
            RL.SetTargetFPS(Math.Max(0, framesPerSecond));
        }
    }

    /// <summary>Full screen on the desktop's own resolution: the view fills it and the interface is letter-boxed.</summary>
    public void ToggleFullScreen()
    {
        if (!fullScreen)
        {
            windowed = Measure();
        }
        RL.ToggleBorderlessWindowed();
        fullScreen = !fullScreen;
    }

    /// <summary>Fills the screen or gives the window back; does nothing when it already is so.</summary>
    public void SetFullScreen(bool on)
    {
        if (on != fullScreen)
        {
            ToggleFullScreen();
        }
    }

    /// <summary>What a relaunch restores: the windowed size and place, and whether the screen was filled.</summary>
    public WindowState State => (fullScreen ? windowed : Measure()) with { FullScreen = fullScreen };

    private void Place(WindowState? saved)
    {
        var monitor = RL.GetCurrentMonitor();
        var width = RL.GetMonitorWidth(monitor);
        var height = RL.GetMonitorHeight(monitor);
        if (width > 0 && height > 0)
        {
            var state = WindowPlacement.Restore(saved, width, height);
            var origin = RL.GetMonitorPosition(monitor);
            // Sized once shown: some window systems ignore the size of a window that is not mapped yet.
            RL.ClearWindowState(ConfigFlags.HiddenWindow);
            RL.SetWindowSize(state.Width, state.Height);
            RL.SetWindowPosition((int)origin.X + state.X, (int)origin.Y + state.Y);
            log.Info($"Window: {state.Width}x{state.Height} on a {width}x{height} monitor{(state.FullScreen ? ", full screen" : "")}");
            windowed = state with { FullScreen = false };
            if (state.FullScreen)
            {
                ToggleFullScreen();
            }
            return;
        }
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static WindowState Measure()
    {
        var origin = RL.GetMonitorPosition(RL.GetCurrentMonitor());
        var at = RL.GetWindowPosition();
        return new WindowState
        {
            X = (int)(at.X - origin.X),
            Y = (int)(at.Y - origin.Y),
            Width = RL.GetScreenWidth(),
            Height = RL.GetScreenHeight(),
        };
    }

    public void SetHandCursor(bool hand)
    {
        if (hand != handCursor)
        {
            handCursor = hand;
            RL.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    /// <summary>Writes what has been drawn so far this frame to a PNG; call before the frame ends.</summary>
    public bool WriteScreenshot(string path)
    {
        // Flush the batch first, or the last things drawn are missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            if (RL.ExportImage(image, full))
            {
                log.Info($"Screenshot: {full}");
                return true;
            }
            log.Warn($"Could not write the screenshot {full}.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warn($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (open)
        {
            open = false;
            stateFile?.Write(State);
            RL.CloseWindow();
        }
    }
}
