/*
 * Opens FileLog on a path in a temporary folder, with a StringWriter as its console, and compares
 * what reaches the two. Where the file is read back, the log is disposed first, so its lines are
 * written and the file is free.
 */
using System.Text.RegularExpressions;
using TenRooms.Engine.Diagnostics;

namespace TenRooms.Tests.Storage;

public sealed class FileLogTests : IDisposable
{
    private readonly TempDirectory folder = new();
    private readonly StringWriter console = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EveryLineGoesToTheConsole_AndIsAppendedTimeStampedToTheFile()
    {
        string path = folder.File("game.log");
        using (var log = new FileLog(path, console))
        {
            log.Info("アニメーション中");
            log.Warn("low");
        }

        // A second log on the same path shows that opening appends: the file ends with three
        // lines, not one.
        using (var log = new FileLog(path, console))
        {
            log.Error("bad");
        }

        Assert.Equal(["アニメーション中", "WARN low", "ERROR bad"], Lines(console.ToString()));
        var file = File.ReadAllLines(path);
        Assert.Equal(3, file.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} INFO アニメーション中$", file[0]);
        Assert.EndsWith(" WARN low", file[1], StringComparison.Ordinal);
        Assert.EndsWith(" ERROR bad", file[2], StringComparison.Ordinal);
    }

    [Fact]
    public void AFileOverTheLimitAtOpen_IsMovedToDotOne()
    {
        string path = folder.File("game.log");
        // One byte over the limit, as each 'x' takes one byte in the file.
        File.WriteAllText(path, new string('x', (int)FileLog.RotateAtBytes + 1));

        using (var log = new FileLog(path, console))
        {
            log.Info("fresh");
        }

        Assert.Equal(FileLog.RotateAtBytes + 1, new FileInfo(path + ".1").Length);
        Assert.EndsWith("INFO fresh", Assert.Single(File.ReadAllLines(path)), StringComparison.Ordinal);
    }

    [Fact]
    public void AFileThatCannotBeOpened_LeavesTheConsole_WithOneWarning()
    {
        string path = folder.File("game.log");
        // A folder under the log's name cannot be opened as a file.
        Directory.CreateDirectory(path);

        using var log = new FileLog(path, console);
        log.Info("one");
        log.Info("two");

        Assert.False(log.WritesToFile);
        var lines = Lines(console.ToString());
        Assert.Single(lines, l => l.StartsWith("WARN Could not open the log file", StringComparison.Ordinal));
        // The warning comes first and is not repeated for the second line.
        Assert.Equal(["one", "two"], lines[1..]);
    }

    /// <summary>
    /// The last line end is trimmed, or the split would give an empty extra line.
    /// </summary>
    private static string[] Lines(string text) => Regex.Split(text.TrimEnd('\n'), "\r?\n");
}
