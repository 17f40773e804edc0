namespace TenRooms.Engine.Storage;

/// <summary>A save file that cannot be read back; the message says what is wrong, for the log.</summary>
internal sealed class SaveFileDamagedException : Exception
{
    public SaveFileDamagedException(string message)
        : base(message)
    {
    }

    public SaveFileDamagedException()
    {
    }

    public SaveFileDamagedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
