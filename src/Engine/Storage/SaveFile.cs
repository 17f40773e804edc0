using System.Globalization;
using TenRooms.Engine.Diagnostics;

namespace TenRooms.Engine.Storage;

/// <summary>
/// The save file on disk with its backup copy: replaced atomically on every write, and read back
/// on open with recovery from the backup. A damaged file is renamed aside, never deleted.
/// </summary>
internal sealed class SaveFile
{
    public const string FileName = "save.json";

    // Cleared when a damaged file could not be set aside: copying it would overwrite the good backup.
    private bool backUpBeforeReplace = true;

    public SaveFile(string directory)
    {
        Path = System.IO.Path.Combine(directory, FileName);
        BackupPath = Path + ".bak";
        TempPath = Path + ".tmp";
    }

    public string Path { get; }

    public string BackupPath { get; }

    /// <summary>Only ever complete once renamed into place; one left by a crash is simply overwritten.</summary>
    public string TempPath { get; }

    /// <summary>Writes the whole file durably. Throws IOException or UnauthorizedAccessException on failure.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (backUpBeforeReplace && File.Exists(Path))
            {
                File.Copy(Path, BackupPath, overwrite: true);
            }

            // A rename within the folder: readers see the old file or the new one, never a mix.
            File.Move(TempPath, Path, overwrite: true);
            backUpBeforeReplace = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            throw;
        }
    }

    /// <summary>
    /// Reads the store's entries. <paramref name="recovered"/> tells that they came from the
    /// backup, so the caller should write them back as the main file.
    /// </summary>
    public Dictionary<string, SaveEntry> Open(ILog log, out bool recovered)
    {
        recovered = false;
        bool hasBackup = File.Exists(BackupPath);
        if (File.Exists(Path))
        {
            if (TryRead(Path, out var entries, out string? problem))
            {
                return entries;
            }

            log.Warn($"Save file {Path} is damaged: {problem}.");
            backUpBeforeReplace = SetAside(Path, log);
        }
        else if (!hasBackup)
        {
            return new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
        }
        else
        {
            log.Warn($"Save file {Path} is missing but its backup is there.");
        }

        if (hasBackup)
        {
            if (TryRead(BackupPath, out var entries, out string? problem))
            {
                log.Warn($"Recovered the save from its backup {BackupPath} ({entries.Count} keys).");
                recovered = true;
                return entries;
            }

            log.Warn($"Save backup {BackupPath} is damaged too: {problem}.");
            SetAside(BackupPath, log);
        }

        log.Error("No good save could be recovered; starting with an empty save. The damaged files are kept beside it.");
        return new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
    }

    private static bool TryRead(string path, out Dictionary<string, SaveEntry> entries, out string? problem)
    {
        try
        {
            entries = SaveFormat.Read(File.ReadAllBytes(path));
            problem = null;
            return true;
        }
        catch (SaveFileDamagedException e)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
        }

        entries = [];
        return false;
    }

    /// <summary>Renames a damaged file to a dated name beside it, so a person can still look at it.</summary>
    private static bool SetAside(string path, ILog log)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }

        try
        {
            File.Move(path, aside);
            log.Warn($"Kept the damaged file as {aside}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not set the damaged file {path} aside: {e.Message}");
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next write to overwrite; open ignores it.
        }
    }
}
