using TenRooms.Engine.Storage;

namespace TenRooms.Tests.Storage;

/// <summary>A disk of files held in memory, for runs that open a store thousands of times.</summary>
internal sealed class MemoryDisk : ISaveDisk
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public byte[] this[string path]
    {
        get => files[path];
        set => files[path] = value;
    }

    public void Clear() => files.Clear();

    public PathKind KindOf(string path) => files.ContainsKey(path) ? PathKind.File : PathKind.Missing;

    public byte[] Read(string path, int limit) =>
        files.TryGetValue(path, out var bytes) ? bytes.Length <= limit ? bytes : throw new InvalidDataException("too large") : throw new FileNotFoundException(path);

    public void WriteNew(string path, ReadOnlySpan<byte> bytes) => files[path] = bytes.ToArray();

    public void Move(string from, string to, bool overwrite)
    {
        if (!overwrite && files.ContainsKey(to))
        {
            throw new IOException($"{to} exists");
        }

        files[to] = files[from];
        files.Remove(from);
    }

    public void Delete(string path) => files.Remove(path);

    public void FlushFolder(string folder)
    {
    }
}
