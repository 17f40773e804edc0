using System.Runtime.InteropServices;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Tells whether a window can be opened at all. On Linux and the other Unix desktops, opening a window with no
/// display, or with a DISPLAY that names no X server, crashes the process inside the native library, so the
/// game asks first: it opens the X display itself and closes it again.
/// </summary>
public static class DisplayCheck
{
    private static readonly Dictionary<string, IntPtr> Held = new(StringComparer.Ordinal);

    public const string HowToRun = "Run under a virtual screen, e.g. xvfb-run -a dotnet run --project src/App";

    public const string NoDisplayMessage = "No display found. " + HowToRun;

    /// <summary>
    /// Null when a window can be opened, else what to tell the person who started the game.
    /// <paramref name="environment"/> reads a variable (null when unset); <paramref name="canOpenX"/> tries an X display by name;
    /// <paramref name="socketExists"/> looks for a Wayland socket.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, bool usesDisplayServer, Func<string, bool> canOpenX, Func<string, bool> socketExists)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(canOpenX);
        ArgumentNullException.ThrowIfNull(socketExists);
        if (!usesDisplayServer)
        {
            return null;
        }
        // A Wayland session whose socket is there is left to the window library, which prefers it.
        var wayland = environment("WAYLAND_DISPLAY");
        if (!string.IsNullOrWhiteSpace(wayland)
            && socketExists(Path.IsPathRooted(wayland) ? wayland : Path.Combine(environment("XDG_RUNTIME_DIR") ?? "/run/user/0", wayland)))
        {
            return null;
        }
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return NoDisplayMessage;
        }
        return canOpenX(display)
            ? null
            : $"The display \"{display}\" named by DISPLAY cannot be opened: no X server answers there, or it refuses us. {HowToRun}";
    }

    public static string? Problem() =>
        Problem(Environment.GetEnvironmentVariable, !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS(), CanOpenX, File.Exists);

    public static bool HasDisplay() => Problem() is null;

    /// <summary>
    /// Opens the X display and keeps it open while the process lives. Closing it would be worse than useless:
    /// an X server with no other client (a virtual screen) resets when its last client leaves, and the
    /// window library's own connection a moment later would find it resetting and fail.
    /// </summary>
    public static bool CanOpenX(string display)
    {
        ArgumentNullException.ThrowIfNull(display);
        lock (Held)
        {
            if (Held.ContainsKey(display))
            {
                return true;
            }
            try
            {
                // The window library makes Xlib thread-safe before it opens anything; that call must come first in a process.
                _ = XInitThreads();
                var connection = XOpenDisplay(display);
                if (connection == IntPtr.Zero)
                {
                    return false;
                }
                Held[display] = connection;
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // The window library opens X through the same library: without it no window can be made.
                return false;
            }
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XOpenDisplay(string displayName);

    [DllImport("libX11.so.6")]
    private static extern int XInitThreads();
}
