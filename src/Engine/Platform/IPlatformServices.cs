namespace TenRooms.Engine.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatformServices
{
    /// <summary>The running platform's identity, e.g. "Linux", "Windows", "OSX".</summary>
    string PlatformName { get; }

    /// <summary>Hands a web address to the system browser. Returns false (and says why in the log) when it refuses.</summary>
    bool OpenUrl(string address);

    /// <summary>
    /// An address the browser could not be opened for, oldest first, each reported once: a refusal, an opener
    /// that could not start, or one that gave up later. Safe to poll every frame.
    /// </summary>
    bool TryTakeFailedOpen(out string address);
}
