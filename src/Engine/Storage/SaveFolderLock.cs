namespace TenRooms.Engine.Storage;

/// <summary>
/// Held while the game runs, so that a second copy on the same save folder cannot overwrite the first
/// one's progress with its own. The system lets the lock go when the process ends, however it ends.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // What .NET reports for a file another process has locked: ERROR_SHARING_VIOLATION as an HRESULT on
    // Windows, flock's EWOULDBLOCK errno elsewhere.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;

    private readonly FileStream? stream;

    private SaveFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>False when the lock is held by someone else.</summary>
    public bool IsHeld => stream is not null;

    /// <summary>
    /// Takes the folder's lock. Null when another copy holds it. A folder where no lock file can be made
    /// (read-only, vanished) gives a lock that holds nothing: saving will fail there anyway, and the
    /// game says so to the player rather than refusing to start.
    /// </summary>
    public static SaveFolderLock? TryAcquire(string directory, out string? problem)
    {
        string path = Path.Combine(directory, FileName);
        try
        {
            // FileShare.None locks the file for the life of the handle, on Unix with flock.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            problem = null;
            return new SaveFolderLock(stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            problem = $"Another copy of the game is already running on the save folder {directory}. "
                + "Close it first, or start this one with --save-dir and another folder.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Could not lock the save folder {directory} ({e.Message}); a second copy of the game would not be kept out.";
            return new SaveFolderLock(null);
        }
    }

    public void Dispose() => stream?.Dispose();

    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult == SharingViolation
        || (OperatingSystem.IsLinux() && e.HResult == WouldBlockLinux)
        || ((OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()) && e.HResult == WouldBlockBsd);
}
