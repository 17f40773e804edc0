namespace TenRooms.Engine.Storage;

/// <summary>A load the store cannot answer (absent key, other type) or a value it cannot hold.</summary>
public sealed class SaveStoreException : Exception
{
    public SaveStoreException(string message, string? key = null)
        : base(message)
    {
        Key = key;
    }

    public SaveStoreException()
    {
    }

    public SaveStoreException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>The key the failed call named, when there was one.</summary>
    public string? Key { get; }
}
