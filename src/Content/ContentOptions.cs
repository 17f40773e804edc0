namespace TenRooms.Content;

/// <summary>How the app asks the scenes to be built.</summary>
public sealed record ContentOptions
{
    public static ContentOptions Player { get; } = new();

    /// <summary>Offers the developer's controls (unlock every stage, the test scene); set by --dev.</summary>
    public bool DeveloperMenu { get; init; }
}
