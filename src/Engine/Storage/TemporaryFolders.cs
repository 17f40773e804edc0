using System.Collections.Concurrent;

namespace TenRooms.Engine.Storage;

/// <summary>
/// Folders made under the system's temporary folder for a run that must not touch the player's save: each is
/// removed when its owner is done, and whatever is still there (an owner left to the collector, a rehearsal
/// still building as the game closes) when the process ends.
/// </summary>
public static class TemporaryFolders
{
    private static readonly ConcurrentDictionary<string, bool> Made = new(StringComparer.Ordinal);

    static TemporaryFolders() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        foreach (var folder in Made.Keys)
        {
            Remove(folder);
        }
    };

    /// <summary>A new folder's path, beginning <paramref name="prefix"/>; the folder itself is made by whoever writes into it.</summary>
    public static string Make(string prefix)
    {
        var folder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Made[folder] = true;
        return folder;
    }

    /// <summary>Removes the folder and all in it; one that cannot be removed is left for the system to clear.</summary>
    public static void Remove(string folder)
    {
        Made.TryRemove(folder, out _);
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind is the system's to clear.
        }
    }
}
