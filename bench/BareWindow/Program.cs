using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using TenRooms.BenchTools;

namespace TenRooms.BareWindow;

/// <summary>
/// The floor the game's start is compared with: a window of the same size that only clears itself, with
/// its first frame's time since process start and its resident memory in the same words as the game's bench.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (ToolOptions.Parse(args, "BareWindow") is not { } options)
        {
            return 2;
        }
        var (width, height, frames) = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Bare window");
        long firstFrame = 0;
        for (var frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(6, 6, 9, 255));
            Raylib.EndDrawing();
            if (frame == 1)
            {
                firstFrame = MillisecondsSinceStart();
            }
        }
        using var process = Process.GetCurrentProcess();
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"Bare window: {width}x{height}, {frames} frames"));
        Console.WriteLine(string.Create(c, $"  first frame {firstFrame} ms after start"));
        Console.WriteLine(string.Create(c, $"  resident memory {Megabytes(process.WorkingSet64):F0} MB at the end, peak {Megabytes(process.PeakWorkingSet64):F0} MB"));
        Raylib.CloseWindow();
        return 0;
    }

    private static long MillisecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        // StartTime is local time, so it is subtracted from Now; UtcNow would be off by the zone's
        // offset.
        return (long)(DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    /// <summary>
    /// The double divisor keeps the fraction: 1,572,864 bytes give 1.5.
    /// </summary>
    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
