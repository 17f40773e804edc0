namespace TenRooms.Engine.Text;

/// <summary>A font file that cannot be read or is not a font we can use; the message says why, for the log.</summary>
public sealed class FontLoadException : Exception
{
    public FontLoadException(string message)
        : base(message)
    {
    }

    public FontLoadException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
