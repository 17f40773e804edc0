namespace TenRooms.Engine.Ads;

/// <summary>The data of a failed load or a failed show: what went wrong, in words.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
