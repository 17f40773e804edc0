namespace TenRooms.Game;

/// <summary>The names the game's scenes are loaded by.</summary>
public static class SceneNames
{
    /// <summary>Launch scene: first run, consent, then the home scene.</summary>
    public const string Initial = "0_Initial";

    public const string Home = "1_Home";

    public const string Test = "0_Test";

    public const string DeathGame = "DeathGame";

    /// <summary>"01" to "10", the part of each stage key after its underscore.</summary>
    public static IReadOnlyList<string> Stages { get; } =
        [.. Enumerable.Range(1, 10).Select(n => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture))];

    /// <summary>Every scene of the game, in the order they are listed to a player or a developer.</summary>
    public static IReadOnlyList<string> All { get; } = [Initial, Home, .. Stages, DeathGame, Test];
}
