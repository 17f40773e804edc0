using System.Runtime.InteropServices;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// How many threads Mesa's software rasteriser may draw with. It starts one a core, and every one of them is
/// woken for each picture drawn: past eight, the game's frames (a few hundred thousand pixels, drawn in parts)
/// cost more in waking than the extra threads draw, in processor time and no less in wall time. A number the
/// player set in the environment is left as it is.
/// </summary>
public static partial class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";

    public const int Most = 8;

    /// <summary>The number to ask for on a machine with this many cores.</summary>
    public static int For(int cores) => Math.Clamp(cores, 1, Most);

    /// <summary>Sets the limit before the first window opens; on Linux only, where Mesa draws when there is no graphics card.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
        {
            return;
        }
        var count = For(Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The driver reads the process's own environment, which .NET's setter does not change on Linux.
        _ = SetEnv(Variable, count, overwrite: 0);
        Environment.SetEnvironmentVariable(Variable, count);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
