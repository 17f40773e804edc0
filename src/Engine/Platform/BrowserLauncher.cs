using System.Collections.Concurrent;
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

    // The opener may give up after the call has returned, on another thread.
    private readonly ConcurrentQueue<string> failed = new();

    /// <summary>When set, addresses are recorded instead of opened (tests, automation).</summary>
    public List<string>? Recorded { get; set; }

    /// <summary>With <see cref="Recorded"/>: every recorded address then counts as one that could not be opened.</summary>
    public bool RecordAsFailed { get; set; }

    public bool TryTakeFailedOpen(out string address) => failed.TryDequeue(out address!);

    public static bool IsWebAddress(string address, out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    public bool OpenUrl(string address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            log.Warn($"Not opening '{address}': only http and https addresses are opened.");
            failed.Enqueue(address);
            return false;
        }
        if (Recorded is not null)
        {
            Recorded.Add(uri!.AbsoluteUri);
            log.Info($"Open URL: {uri.AbsoluteUri}");
            if (RecordAsFailed)
            {
                failed.Enqueue(uri.AbsoluteUri);
                return false;
            }
            return true;
        }
        try
        {
            var start = OpenerFor(uri!.AbsoluteUri);
            var process = Process.Start(start);
            log.Info($"Open URL: {uri.AbsoluteUri}");
            if (process is null)
            {
                failed.Enqueue(uri.AbsoluteUri);
                return false;
            }
            // explorer.exe reports 1 even when it has opened the page, so only the other openers are watched.
            if (OperatingSystem.IsWindows())
            {
                process.Dispose();
            }
            else
            {
                WatchOpener(process, uri.AbsoluteUri);
            }
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warn($"Could not open '{uri!.AbsoluteUri}': {e.Message}");
            failed.Enqueue(uri.AbsoluteUri);
            return false;
        }
    }

    /// <summary>The desktop's opener says by its exit code whether it found a browser (xdg-open: 3 or 4 when not).</summary>
    private void WatchOpener(Process process, string address)
    {
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            using (process)
            {
                if (process.ExitCode != 0)
                {
                    log.Warn($"Could not open '{address}': the opener {process.StartInfo.FileName} gave up (exit {process.ExitCode}).");
                    failed.Enqueue(address);
                }
            }
        };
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
