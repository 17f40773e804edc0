using System.Diagnostics;
using TenRooms.Engine.Diagnostics;

namespace TenRooms.Engine.Platform;

/// <summary>
/// Opens http and https addresses in the system browser. The address is passed as one argument to the
/// desktop's opener, never through a shell, and anything else is refused with a log line.
/// </summary>
public sealed class BrowserLauncher(ILog log) : IPlatformServices
{
    public string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";

    /// <summary>When set, addresses are recorded instead of opened (tests, automation).</summary>
    public List<string>? Recorded { get; set; }

    public static bool IsWebAddress(string address, out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    public bool OpenUrl(string address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            log.Warn($"Not opening '{address}': only http and https addresses are opened.");
            return false;
        }
        if (Recorded is not null)
        {
            Recorded.Add(uri!.AbsoluteUri);
            log.Info($"Open URL: {uri.AbsoluteUri}");
            return true;
        }
        try
        {
            var start = OpenerFor(uri!.AbsoluteUri);
            using var process = Process.Start(start);
            log.Info($"Open URL: {uri.AbsoluteUri}");
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warn($"Could not open '{uri!.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    private static ProcessStartInfo OpenerFor(string address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            // explorer.exe hands a URL to the default browser without going through cmd.
            start.FileName = "explorer.exe";
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
        }
        else
        {
            start.FileName = "xdg-open";
        }
        start.ArgumentList.Add(address);
        return start;
    }
}
