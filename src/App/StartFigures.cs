using System.Diagnostics;
using System.Globalization;

namespace TenRooms.App;

/// <summary>
/// How soon the game could be used and how much memory it holds: the lines a bench run adds after the frame
/// times, in the same words as the bare window program (bench/BareWindow) prints, so the two compare directly.
/// </summary>
public static class StartFigures
{
    /// <summary>Milliseconds since the operating system started the process, so the runtime's own start counts too.</summary>
    public static long MillisecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (long)(DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    public static string Format(long firstFrameMilliseconds)
    {
        using var process = Process.GetCurrentProcess();
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"  first frame {firstFrameMilliseconds} ms after start\n")
            + string.Create(c, $"  resident memory {Megabytes(process.WorkingSet64):F0} MB at the end, peak {Megabytes(process.PeakWorkingSet64):F0} MB");
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
