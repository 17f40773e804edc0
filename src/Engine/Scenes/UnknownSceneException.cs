namespace TenRooms.Engine.Scenes;

/// <summary>A scene was asked for by a name nobody registered: a mistake in the game, not in the player's input.</summary>
public sealed class UnknownSceneException(string name, IEnumerable<string> known)
    : InvalidOperationException($"Unknown scene '{name}'. Registered scenes: {string.Join(", ", known)}.")
{
    public string SceneName { get; } = name;
}
