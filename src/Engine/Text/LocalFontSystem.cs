/*
 * Answers the font search from the real machine: which platform it is, where its fonts lie, what a
 * file holds and what a helper program prints. Platform is settled once at construction and
 * decides the folders. Font files are handed out as copy-on-write mappings rather than read whole.
 * Ordinary trouble is translated for the caller: ReadFile turns it into a FontLoadException, and
 * TryRun into false with a one-line problem.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace TenRooms.Engine.Text;

/// <summary>The fonts of the machine the game runs on.</summary>
public sealed class LocalFontSystem : IFontSystem
{
    // Larger than any real font; stops a wrongly chosen file (a video, a disk image) being read whole.
    private const long MaxFontBytes = 256L * 1024 * 1024;

    // fontconfig may first have to build its cache, which takes a while on a machine with many fonts.
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Whatever is neither Windows nor macOS is treated as a fontconfig system.
    /// </summary>
    public FontPlatform Platform { get; } =
        OperatingSystem.IsWindows() ? FontPlatform.Windows
        : OperatingSystem.IsMacOS() ? FontPlatform.MacOS
        : FontPlatform.Unix;

    /// <summary>
    /// Worked out anew on each call. Unix gets none because its candidates come with full paths.
    /// </summary>
    public IReadOnlyList<string> FontFolders => Platform switch
    {
        FontPlatform.Windows => WindowsFolders(),
        FontPlatform.MacOS => MacFolders(),
        _ => [],
    };

    /// <summary>
    /// False for a folder as well as for a missing file.
    /// </summary>
    public bool FileExists(string path) => File.Exists(path);

    public Memory<byte> ReadFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            // Tested before Exists, which is false for a folder and would give the misleading
            // message that the file does not exist.
            if (Directory.Exists(path))
            {
                throw new FontLoadException("This is a folder, not a font file.");
            }

            if (!info.Exists)
            {
                throw new FontLoadException("The file does not exist.");
            }

            // The limit also keeps the cast to int below in range: 256 MiB is 268,435,456, well
            // under the int maximum of 2,147,483,647.
            if (info.Length > MaxFontBytes)
            {
                throw new FontLoadException($"The file is too large to be a font ({info.Length} bytes).");
            }

            // An empty file cannot be mapped; the font reader says what is wrong with it.
            return info.Length == 0 ? Memory<byte>.Empty : new MappedFile(path, (int)info.Length).Memory;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The FontLoadExceptions thrown above derive straight from Exception, so the filter
            // lets them through unwrapped. Failures while mapping the file do end up here.
            throw new FontLoadException($"The file cannot be read: {e.Message}", e);
        }
    }

    /// <summary>
    /// On false the output is empty; on true the problem is.
    /// </summary>
    public bool TryRun(string program, IReadOnlyList<string> arguments, out string output, out string problem)
    {
        output = "";
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
        };
        // Each list entry reaches the program as one argument, so spaces in a format string need
        // no quoting here.
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using Process process = Process.Start(start) ?? throw new InvalidOperationException("it did not start");

            // Both pipes are drained at once so a full one cannot stall the program.
            Task<string> stdout = process.StandardOutput.ReadToEndAsync();
            Task<string> stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(RunTimeout))
            {
                // Children go too, or a helper started by the program could live on after the
                // timeout.
                process.Kill(entireProcessTree: true);
                problem = $"{program} did not finish within {RunTimeout.TotalSeconds:0} s";
                return false;
            }

            if (process.ExitCode != 0)
            {
                problem = $"{program} failed (exit code {process.ExitCode}): {stderr.Result.Trim()}";
                return false;
            }

            // Result waits for the reader to reach the end of the pipe, so text still buffered
            // when the program exited is not lost.
            output = stdout.Result;
            problem = "";
            return true;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when the executable is not found, the usual case on a
            // machine without fontconfig.
            problem = $"{program} is not installed or cannot be started";
            return false;
        }
        catch (InvalidOperationException e)
        {
            // Also catches the exception thrown above when Start returns null.
            problem = $"{program} could not be run: {e.Message}";
            return false;
        }
    }

    private static string[] WindowsFolders()
    {
        string system = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        // GetFolderPath gives an empty string for a folder it cannot find; then a WINDIR of
        // C:\Windows leads to C:\Windows\Fonts.
        if (system.Length == 0 && Environment.GetEnvironmentVariable("WINDIR") is { Length: > 0 } windir)
        {
            system = Path.Combine(windir, "Fonts");
        }

        // Fonts installed for one user only live under their profile.
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        string user = local.Length > 0 ? Path.Combine(local, "Microsoft", "Windows", "Fonts") : "";
        // Empty entries must go, since combining one with a file name would give a path relative
        // to the current directory. The order counts: for the same file name, the system's copy is
        // tried before the user's.
        return new[] { system, user }.Where(f => f.Length > 0).ToArray();
    }

    /// <summary>
    /// The user's folder comes last, so a system copy of the same file name is tried first.
    /// </summary>
    private static string[] MacFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string user = home.Length > 0 ? Path.Combine(home, "Library", "Fonts") : "";
        return new[] { "/System/Library/Fonts", "/System/Library/Fonts/Supplemental", "/Library/Fonts", user }
            .Where(f => f.Length > 0)
            .ToArray();
    }
}
