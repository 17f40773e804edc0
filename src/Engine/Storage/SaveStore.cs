using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Text.Json;
using TenRooms.Engine.Diagnostics;

namespace TenRooms.Engine.Storage;

/// <summary>
/// The game's typed key-value store, kept in one JSON file. Every change is written to disk at
/// once, so a value saved survives the end of the process without further calls. Used from the
/// main thread only.
/// </summary>
public sealed class SaveStore
{
    /// <summary>The folder made for the game inside the user's data folder.</summary>
    public const string GameFolderName = "TenRooms";

    private readonly Dictionary<string, SaveEntry> entries;
    private readonly SaveFile file;
    private readonly ILog log;

    // Reused by every write so that a save allocates next to nothing.
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly Utf8JsonWriter writer;

    // Set while the disk refuses writes: the next save retries even if nothing changed, and only
    // the first failure is logged.
    private bool writeFailing;

    private SaveStore(string directory, ILog log, ISaveDisk disk)
    {
        Directory = directory;
        this.log = log;
        file = new SaveFile(directory, disk);
        writer = new Utf8JsonWriter(buffer, SaveFormat.WriterOptions);
        entries = file.Open(log, out bool recovered);
        if (recovered)
        {
            try
            {
                Persist();
            }
            catch (SaveStoreException e)
            {
                // A hand-edited file can read within the limit and still write beyond it; it stays as it is.
                log.Error(e.Message);
            }
        }
    }

    public string Directory { get; }

    public string FilePath => file.Path;

    /// <summary>True while the last write failed: the progress in memory is newer than the file.</summary>
    public bool HasUnsavedProgress => writeFailing;

    /// <summary>How many writes have failed since the store was opened; a change tells that one more did.</summary>
    public int FailedWrites { get; private set; }

    /// <summary>Why the last write failed, for the log and the player; null while writes succeed.</summary>
    public string? LastWriteProblem { get; private set; }

    /// <summary>True while the last write failed because the disk is full, which the player can mend.</summary>
    public bool DiskFull { get; private set; }

    /// <summary>
    /// Where the progress of the last successful save is kept while writes fail: the save file, or its
    /// backup when a failed write left only that.
    /// </summary>
    public string? KeptPath => file.KeptPath;

    /// <summary>
    /// Opens the store in <paramref name="directory"/>, creating the folder if needed. A damaged
    /// file never stops this: the store recovers the backup or starts empty, and logs why.
    /// </summary>
    public static SaveStore Open(string directory, ILog log) => Open(directory, log, SaveDisk.Instance);

    internal static SaveStore Open(string directory, ILog log, ISaveDisk disk)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        ArgumentNullException.ThrowIfNull(log);
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(directory);
            System.IO.Directory.CreateDirectory(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SaveStoreException($"The save folder \"{directory}\" cannot be used: {e.Message}", e);
        }

        return new SaveStore(fullPath, log, disk);
    }

    /// <summary>
    /// The user's data folder plus the game's folder: $XDG_DATA_HOME or ~/.local/share on Linux,
    /// the application-data folder on Windows and macOS.
    /// </summary>
    public static string DefaultDirectory()
    {
        string root = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
            : XdgDataHome(
                Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return Path.Combine(root, GameFolderName);
    }

    /// <summary>The XDG rule: a relative or empty $XDG_DATA_HOME is ignored.</summary>
    internal static string XdgDataHome(string? variable, string home) =>
        !string.IsNullOrEmpty(variable) && Path.IsPathRooted(variable)
            ? variable
            : Path.Combine(home, ".local", "share");

    public void Save(string key, bool value) => Put(key, SaveEntry.Bool(value));

    public void Save(string key, int value) => Put(key, SaveEntry.Int(value));

    public void Save(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!SaveFormat.IsWritable(value))
        {
            throw new SaveStoreException($"Save key \"{key}\": the text holds half of a character pair, which no file can hold.", key);
        }

        Put(key, SaveEntry.OfText(value));
    }

    /// <summary>Stores a copy of the records' public fields and read-write properties under the type's name.</summary>
    public void SaveRecords<[DynamicallyAccessedMembers(RecordShape.Stored)] T>(string key, IReadOnlyList<T> records)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(records);
        var saved = SavedRecords.From(records, key);
        foreach (var row in saved.Rows)
        {
            if (Array.Exists(row, cell => cell is string text && !SaveFormat.IsWritable(text)))
            {
                throw new SaveStoreException($"Save key \"{key}\": a text of the records holds half of a character pair, which no file can hold.", key);
            }
        }

        Put(key, SaveEntry.OfRecords(saved));
    }

    public bool LoadBool(string key) => Get(key, SaveKind.Bool).Number != 0;

    public int LoadInt(string key) => Get(key, SaveKind.Int).Number;

    public string LoadText(string key) => Get(key, SaveKind.Text).Text;

    /// <summary>A new list of the stored records; throws when they were saved as another type.</summary>
    public List<T> LoadRecords<[DynamicallyAccessedMembers(RecordShape.Stored)] T>(string key)
        where T : new()
    {
        var records = Get(key, SaveKind.Records).Records;
        return records.TryConvert<T>(out var list, out string? problem)
            ? list
            : throw new SaveStoreException($"Save key \"{key}\" {problem}.", key);
    }

    /// <summary>
    /// The stored value as a bool, int, string or <see cref="SavedRecords"/>, or null when the key
    /// is absent (readers that may run before a value exists rely on that).
    /// </summary>
    public object? LoadUntyped(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.TryGetValue(key, out var entry) ? entry.ToObject() : null;
    }

    public bool Exists(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return entries.ContainsKey(key);
    }

    /// <summary>Removes the key; an absent key is left as it is.</summary>
    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.Remove(key) || writeFailing)
        {
            Persist();
        }
    }

    /// <summary>
    /// Writes the progress again when the last write failed (at quit, or whenever the game wants to try);
    /// true when everything in memory is now on disk.
    /// </summary>
    public bool RetrySave()
    {
        if (writeFailing)
        {
            Persist();
        }

        return !writeFailing;
    }

    /// <summary>
    /// What a player is told when progress stays unsaved at the end: only what came since the last successful
    /// save is lost; the file named holds everything before it.
    /// </summary>
    public string UnsavedProgressMessage()
    {
        string remedy = DiskFull ? "Free some space on the disk" : "Check that the save folder is writable and has free space";
        return $"Your progress since the last successful save could not be written to {file.Path} ({LastWriteProblem}). "
            + (KeptPath is { } kept ? $"Everything saved before it is kept in {kept}. " : "Nothing had been saved before it. ")
            + $"{remedy} before the next start.";
    }

    private void Put(string key, SaveEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!SaveFormat.IsWritable(key))
        {
            throw new SaveStoreException("A save key holds half of a character pair, which no file can hold.", key);
        }

        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out bool existed);
        if (existed && slot.SameAs(entry) && !writeFailing)
        {
            return;
        }

        var before = slot;
        slot = entry;
        try
        {
            Persist();
        }
        catch (SaveStoreException)
        {
            // Refused whole: the store keeps what the file on disk holds.
            if (existed)
            {
                entries[key] = before;
            }
            else
            {
                entries.Remove(key);
            }

            throw;
        }
    }

    private SaveEntry Get(string key, SaveKind kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!entries.TryGetValue(key, out var entry))
        {
            throw new SaveStoreException($"Save key \"{key}\" does not exist.", key);
        }

        if (entry.Kind != kind)
        {
            throw new SaveStoreException(
                $"Save key \"{key}\" holds {SaveEntry.KindName(entry.Kind)}, not {SaveEntry.KindName(kind)}.", key);
        }

        return entry;
    }

    /// <summary>
    /// Writes the whole store. A disk that refuses is logged, not thrown: the game plays on with its progress
    /// in memory and the next save tries again. A save the reader would refuse is not written at all.
    /// </summary>
    /// <exception cref="SaveStoreException">The save would be larger than a save can be read back; the file on disk is left alone.</exception>
    private void Persist()
    {
        SaveFormat.Write(writer, buffer, entries);
        if (buffer.WrittenCount > SafeFile.DefaultLimit)
        {
            string refused = $"Save refused: it would be {buffer.WrittenCount} bytes, more than the {SafeFile.DefaultLimit} a save can be "
                + $"to be read back. {Capitalised(file.Kept)}.";
            log.Error(refused);
            throw new SaveStoreException(refused);
        }

        try
        {
            file.Write(buffer.WrittenSpan);
            if (writeFailing)
            {
                writeFailing = false;
                LastWriteProblem = null;
                DiskFull = false;
                log.Info($"Save file {file.Path} written again.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool full = e is IOException && IsDiskFull((IOException)e);
            if (!writeFailing || full != DiskFull)
            {
                log.Error($"Could not write the save file {file.Path}: {e.Message} Progress is kept in memory until a save succeeds; "
                    + $"{file.Kept}.");
            }

            writeFailing = true;
            LastWriteProblem = e.Message;
            DiskFull = full;
            FailedWrites++;
        }
    }

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>No space left on the device (ENOSPC on Unix, ERROR_DISK_FULL or ERROR_HANDLE_DISK_FULL on Windows).</summary>
    internal static bool IsDiskFull(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code is 0x70 or 0x27 : code == 28 || e.HResult == unchecked((int)0x80070070);
    }
}
