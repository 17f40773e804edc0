using System.Runtime.InteropServices;

namespace TenRooms.Engine.Platform;

/// <summary>A message box for what stops the game before or after its window, where there is no console to say it.</summary>
public static partial class ErrorDialog
{
    private const uint IconError = 0x10;

    /// <summary>Shows the text on Windows and returns once it is closed; does nothing elsewhere or for no text.</summary>
    public static void Show(string title, string text)
    {
        if (!OperatingSystem.IsWindows() || string.IsNullOrWhiteSpace(text))
        {
            return;
        }
        _ = MessageBoxW(0, text, title, IconError);
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
