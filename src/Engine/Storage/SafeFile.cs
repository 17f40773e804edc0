using System.Runtime.InteropServices;

namespace TenRooms.Engine.Storage;

/// <summary>
/// Reading and replacing small files so that damage, a crash or a full disk never leaves a half-written
/// file in place: used for the save and for the settings file.
/// </summary>
public static class SafeFile
{
    /// <summary>Far above any real save or settings file; anything larger is not one of ours.</summary>
    public const int DefaultLimit = 8 * 1024 * 1024;

    /// <summary>
    /// The whole of a regular file. A folder, an empty file, a device or a pipe (which report no length)
    /// and a file over <paramref name="limit"/> bytes are refused without reading them.
    /// </summary>
    /// <exception cref="InvalidDataException">The path holds no readable file of a sensible size; the message says why.</exception>
    /// <exception cref="IOException">The file could not be read.</exception>
    public static byte[] ReadRegular(string path, int limit = DefaultLimit)
    {
        if (Directory.Exists(path))
        {
            throw new InvalidDataException("it is a folder, not a file");
        }

        // Checked before opening: opening a pipe would wait for a writer, and a device never ends.
        long length = new FileInfo(path).Length;
        if (length == 0)
        {
            throw new InvalidDataException("it is empty, or not a regular file");
        }

        if (length > limit)
        {
            throw new InvalidDataException($"it is {length} bytes long, more than the {limit} a file of this game can be");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);

        // The file may still grow while it is read; read at most one byte past the limit to notice.
        var bytes = new byte[(int)length];
        int total = 0;
        while (true)
        {
            if (total == bytes.Length)
            {
                if (bytes.Length > limit)
                {
                    throw new InvalidDataException($"it grew past the {limit} bytes a file of this game can be");
                }

                Array.Resize(ref bytes, Math.Min(limit + 1, bytes.Length * 2));
            }

            int read = stream.Read(bytes, total, bytes.Length - total);
            if (read == 0)
            {
                return total == bytes.Length ? bytes : bytes[..total];
            }

            total += read;
        }
    }

    /// <summary>
    /// Replaces the file in one step: a temporary file beside it is written and flushed, then renamed over
    /// it, and the folder flushed. Readers see the old file or the new one, never a mix.
    /// </summary>
    /// <exception cref="IOException">Nothing was replaced.</exception>
    /// <exception cref="UnauthorizedAccessException">Nothing was replaced.</exception>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = path + ".tmp";
        try
        {
            SaveDisk.Instance.WriteNew(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }

        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
    }

    /// <summary>
    /// Flushes a folder's entries, so that a rename in it survives a power cut. Best effort: systems that
    /// cannot (Windows flushes renames itself) are skipped.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            int fd = NativeOpen(folder, 0);
            if (fd >= 0)
            {
                _ = NativeFsync(fd);
                _ = NativeClose(fd);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the rename is still atomic, only less certain to survive a power cut.
        }
    }

    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next write to overwrite; readers ignore it.
        }
    }

    // Plain imports: a path string marshals as UTF-8 on Unix without unsafe code in this assembly.
    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int NativeOpen(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int NativeFsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int NativeClose(int fd);
}
