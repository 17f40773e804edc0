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

    /// <summary>The file that holds the last saved progress: the save, its backup when only that is left, or null before any save.</summary>
    public string? KeptPath => disk.KindOf(Path) == PathKind.File ? Path : disk.KindOf(BackupPath) == PathKind.File ? BackupPath : null;

    /// <summary>What is on disk while writes fail, for messages.</summary>
    public string Kept => KeptPath is { } kept ? $"the last saved progress stays in {kept}" : "nothing had been saved before";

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
    /// Reads the store's entries. <paramref name="recovered"/> tells that they did not come from the file in
    /// place, so the caller should write them back as the main file.
    /// </summary>
    public Dictionary<string, SaveEntry> Open(ILog log, out bool recovered)
    {
        recovered = false;
        bool hasBackup = disk.KindOf(BackupPath) != PathKind.Missing;

        // A file that reads but whose checksum fails: better than nothing, when nothing better is left.
        (SaveContent Content, string Where)? unverified = null;
        if (disk.KindOf(Path) != PathKind.Missing)
        {
            var content = TryRead(Path, out byte[]? bytes, out string? problem);
            if (content is { Checksum: not ChecksumState.Mismatch })
            {
                currentIsGood = true;

                // The next write renames the file onto the backup, which a folder there would refuse for ever.
                if (disk.KindOf(BackupPath) == PathKind.Folder)
                {
                    log.Warn($"Save backup {BackupPath} is a folder, not a file.");
                    SetAside(BackupPath, log);
                }

                if (content.Dropped.Count > 0)
                {
                    ReportDropped(Path, content, log);
                    KeepCopy(Path, bytes!, log);
                }

                return content.Entries;
            }

            log.Warn($"Save file {Path} is damaged: {problem ?? MismatchProblem}.");
            string? aside = SetAside(Path, log);
            if (content is not null)
            {
                unverified = (content, aside ?? Path);
            }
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
            var content = TryRead(BackupPath, out byte[]? bytes, out string? problem);
            if (content is { Checksum: not ChecksumState.Mismatch })
            {
                log.Warn($"Recovered the save from its backup {BackupPath} ({content.Entries.Count} keys).");
                if (content.Dropped.Count > 0)
                {
                    ReportDropped(BackupPath, content, log);
                    KeepCopy(BackupPath, bytes!, log);
                }

                recovered = true;
                return content.Entries;
            }

            log.Warn($"Save backup {BackupPath} is damaged too: {problem ?? MismatchProblem}.");
            string? aside = SetAside(BackupPath, log);
            if (unverified is null && content is not null)
            {
                unverified = (content, aside ?? BackupPath);
            }
        }

        if (unverified is var (best, where))
        {
            log.Error(
                $"No save with a matching checksum is left; using the {best.Entries.Count} keys of {where} as they read, "
                + "though some of them may have changed.");
            ReportDropped(where, best, log);
            recovered = true;
            return best.Entries;
        }

        log.Error("No good save could be recovered; starting with an empty save. The damaged files are kept beside it.");
        return new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
    }

    private const string MismatchProblem = "its content does not match its checksum, so it changed after the game wrote it";

    private static void ReportDropped(string path, SaveContent content, ILog log)
    {
        foreach (string problem in content.Dropped)
        {
            log.Warn($"Save file {path}: {problem}; that key is left out and the rest is used.");
        }
    }

    /// <summary>The file, or null with the reason when it cannot be read as a whole. Any failure at all is damage: the game must start whatever the file holds.</summary>
    private SaveContent? TryRead(string path, out byte[]? bytes, out string? problem)
    {
        bytes = null;
        try
        {
            bytes = disk.Read(path, SafeFile.DefaultLimit);
            problem = null;
            return SaveFormat.Read(bytes);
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

        return null;
    }

    /// <summary>A dated name beside the file for a copy a person can still look at.</summary>
    private string AsideName(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; disk.KindOf(aside) != PathKind.Missing; n++)
        {
            aside = $"{path}.damaged-{stamp}-{n}";
        }

        return aside;
    }

    /// <summary>Renames a damaged file aside, never deleting it; the new name, or null when it stays in place.</summary>
    private string? SetAside(string path, ILog log)
    {
        string aside = AsideName(path);
        try
        {
            disk.Move(path, aside, overwrite: false);
            log.Warn($"Kept the damaged file as {aside}.");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not set the damaged file {path} aside: {e.Message}");
            return null;
        }
    }

    /// <summary>A copy of a file that is used in part, as it was, before a later save replaces it.</summary>
    private void KeepCopy(string path, byte[] bytes, ILog log)
    {
        string aside = AsideName(path);
        try
        {
            disk.WriteNew(aside, bytes);
            log.Warn($"Kept a copy of the file as it was as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not keep a copy of {path}: {e.Message}");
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
