namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Tells whether a window can be opened at all. On Linux and the other Unix desktops, opening a window with no X or Wayland display
/// crashes the process inside the native library, so the game asks first.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "No display found. Run under a virtual screen, e.g. xvfb-run -a dotnet run --project src/App";

    /// <summary>True when a window can be opened; <paramref name="environment"/> reads a variable (null when unset).</summary>
    public static bool HasDisplay(Func<string, string?> environment, bool usesDisplayServer)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!usesDisplayServer)
        {
            return true;
        }
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable, !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS());
}
