namespace TenRooms.Engine.Storage;

/// <summary>
/// The few file operations a save is made of, one call per step, so that tests can fail or stop the
/// process at any one of them. Failures are IOException or UnauthorizedAccessException.
/// </summary>
internal interface ISaveDisk
{
    PathKind KindOf(string path);

    /// <summary>The whole of a regular file; throws for anything else, and for anything larger than the limit.</summary>
    byte[] Read(string path, int limit);

    /// <summary>Creates or empties the file, writes the bytes and flushes them to the disk.</summary>
    void WriteNew(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file or folder within its folder, replacing a file at the target when asked.</summary>
    void Move(string from, string to, bool overwrite);

    void Delete(string path);

    /// <summary>Makes the folder's renames durable, where the system allows it.</summary>
    void FlushFolder(string folder);
}
