using System.Globalization;
using TenRooms.Engine.Diagnostics;

namespace TenRooms.Engine.Storage;

/// <summary>
/// The save file on disk with its backup, the state before the last write. A write goes to a
/// temporary file that is flushed, the current file is renamed to the backup, the temporary file is
/// renamed into place: at every step one of the two holds the last or the previous good state.
/// Read back on open with recovery from the backup; a damaged file is renamed aside, never deleted.
/// </summary>
internal sealed class SaveFile
{
    public const string FileName = "save.json";

    private readonly ISaveDisk disk;
    private readonly string folder;

    // Only a file known to be good becomes the backup: one that was damaged and could not be set aside
    // must not replace the good backup.
    private bool currentIsGood;

    public SaveFile(string directory, ISaveDisk disk)
    {
        this.disk = disk;
        folder = directory;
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
            disk.WriteNew(TempPath, bytes);
            if (currentIsGood && disk.KindOf(Path) == PathKind.File)
            {
                disk.Move(Path, BackupPath, overwrite: true);
            }

            disk.Move(TempPath, Path, overwrite: true);
            currentIsGood = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            throw;
        }

        try
        {
            disk.FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The renames are done; only their durability through a power cut is less certain.
        }
    }

    /// <summary>
    /// Reads the store's entries. <paramref name="recovered"/> tells that they came from the
    /// backup, so the caller should write them back as the main file.
    /// </summary>
    public Dictionary<string, SaveEntry> Open(ILog log, out bool recovered)
    {
        recovered = false;
        bool hasBackup = disk.KindOf(BackupPath) != PathKind.Missing;
        if (disk.KindOf(Path) != PathKind.Missing)
        {
            if (TryRead(Path, out var entries, out string? problem))
            {
                currentIsGood = true;

                // The next write renames the file onto the backup, which a folder there would refuse for ever.
                if (disk.KindOf(BackupPath) == PathKind.Folder)
                {
                    log.Warn($"Save backup {BackupPath} is a folder, not a file.");
                    SetAside(BackupPath, log);
                }

                return entries;
            }

            log.Warn($"Save file {Path} is damaged: {problem}.");
            SetAside(Path, log);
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

    /// <summary>Any failure at all is damage: the game must start whatever the file holds.</summary>
    private bool TryRead(string path, out Dictionary<string, SaveEntry> entries, out string? problem)
    {
        try
        {
            entries = SaveFormat.Read(disk.Read(path, SafeFile.DefaultLimit));
            problem = null;
            return true;
        }
        catch (Exception e) when (e is SaveFileDamagedException or InvalidDataException)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = $"it cannot be read ({e.GetType().Name}: {e.Message})";
        }

        entries = [];
        return false;
    }

    /// <summary>Renames a damaged file to a dated name beside it, so a person can still look at it.</summary>
    private void SetAside(string path, ILog log)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; disk.KindOf(aside) != PathKind.Missing; n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }

        try
        {
            disk.Move(path, aside, overwrite: false);
            log.Warn($"Kept the damaged file as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not set the damaged file {path} aside: {e.Message}");
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            disk.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next write to overwrite; open ignores it.
        }
    }
}
