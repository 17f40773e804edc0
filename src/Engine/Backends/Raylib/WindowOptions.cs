namespace TenRooms.Engine.Backends.Raylib;

/// <summary>How the game window opens.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Ten Rooms";

    /// <summary>4x multisampling smooths the edges of the room.</summary>
    public bool Multisample { get; init; } = true;
}
