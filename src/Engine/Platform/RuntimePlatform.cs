namespace TenRooms.Engine.Platform;

/// <summary>
/// What the game runs as and on: inside the engine's editor or as the built player, and the operating system
/// ("Windows", "OSX", "Linux"). The game always runs as the player; tests may pose as the editor.
/// </summary>
public sealed record RuntimePlatform(string Host, string OperatingSystem)
{
    public const string Editor = "editor";
    public const string Player = "player";
    public const string Windows = "Windows";

    public bool IsEditor => Host == Editor;

    public bool IsWindowsEditor => IsEditor && OperatingSystem == Windows;

    public static RuntimePlatform PlayerOn(IPlatformServices platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        return new RuntimePlatform(Player, platform.PlatformName);
    }

    public override string ToString() => $"{OperatingSystem} {Host}";
}
