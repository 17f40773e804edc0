using System.Globalization;
using System.Text;

namespace TenRooms.Engine.Diagnostics;

/// <summary>
/// Writes every line to the console and appends it, time-stamped, to a log file. A log file that
/// cannot be opened or written is not fatal: the log carries on on the console alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string DefaultFileName = "game.log";

    /// <summary>A file already larger than this when the game starts is moved to "&lt;name&gt;.1".</summary>
    public const long RotateAtBytes = 1024 * 1024;

    private readonly TextWriter console;

    // Lines may come from threads other than the main one (e.g. a sound device callback).
    private readonly Lock gate = new();
    private StreamWriter? file;

    public FileLog(string path, TextWriter? console = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        FilePath = path;
        this.console = console ?? Console.Out;
        try
        {
            string? directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory is not null)
            {
                Directory.CreateDirectory(directory);
            }

            var existing = new FileInfo(path);
            if (existing.Exists && existing.Length > RotateAtBytes)
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            this.console.WriteLine($"WARN Could not open the log file {path}: {e.Message} Logging to the console only.");
        }
    }

    public string FilePath { get; }

    /// <summary>False once the file could not be opened or written.</summary>
    public bool WritesToFile => file is not null;

    public void Info(string line) => Write("INFO", line, line);

    public void Warn(string line) => Write("WARN", line, "WARN " + line);

    public void Error(string line) => Write("ERROR", line, "ERROR " + line);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static void CloseBroken(StreamWriter broken)
    {
        try
        {
            broken.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Closing flushes what failed to write; the file is given up either way.
        }
    }

    private void Write(string level, string line, string consoleLine)
    {
        lock (gate)
        {
            console.WriteLine(consoleLine);
            if (file is null)
            {
                return;
            }

            try
            {
                file.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
                file.Write(' ');
                file.Write(level);
                file.Write(' ');
                file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseBroken(file);
                file = null;
                console.WriteLine($"WARN Could not write the log file {FilePath}: {e.Message} Logging to the console only.");
            }
        }
    }
}
