namespace TenRooms.Engine.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatformServices
{
    /// <summary>The running platform's identity, e.g. "Linux", "Windows", "OSX".</summary>
    string PlatformName { get; }

    /// <summary>Hands a web address to the system browser. Returns false (and says why in the log) when it refuses.</summary>
    bool OpenUrl(string address);
}
