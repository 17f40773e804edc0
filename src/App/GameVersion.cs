using System.Reflection;

namespace TenRooms.App;

/// <summary>The version the project file gives the game, as the player sees it.</summary>
public static class GameVersion
{
    /// <summary>"1.2.3": the informational version without the build's source revision.</summary>
    public static string Text { get; } = Read();

    private static string Read()
    {
        string version = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
            ?? "0.0.0";
        int revision = version.IndexOf('+', StringComparison.Ordinal);
        return revision < 0 ? version : version[..revision];
    }
}
