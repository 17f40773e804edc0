/*
 * Forwards the save code's file operations to the operating system through one shared instance
 * that keeps no state; SaveStore.Open passes it to SaveFile, which decides their order.
 */
namespace TenRooms.Engine.Storage;

/// <summary>The real file system.</summary>
internal sealed class SaveDisk : ISaveDisk
{
    public static readonly SaveDisk Instance = new();

    private SaveDisk()
    {
    }

    public PathKind KindOf(string path) =>
        Directory.Exists(path) ? PathKind.Folder : File.Exists(path) ? PathKind.File : PathKind.Missing;

    public byte[] Read(string path, int limit) => SafeFile.ReadRegular(path, limit);

    /// <summary>
    /// Replaces a leftover file of that name. The bytes are forced to disk before returning because
    /// SaveFile.Write renames the file into place next.
    /// </summary>
    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite)
    {
        if (Directory.Exists(from))
        {
            // Directory.Move takes no overwrite flag, so it counts for files only.
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite);
        }
    }

    public void Delete(string path) => File.Delete(path);

    public void FlushFolder(string folder) => SafeFile.FlushFolder(folder);
}
