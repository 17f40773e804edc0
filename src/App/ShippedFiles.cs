namespace TenRooms.App;

/// <summary>The files that travel beside the program (see the project file), wherever it was unpacked.</summary>
public static class ShippedFiles
{
    /// <summary>A subset of an openly licensed Japanese font that covers every character the game writes.</summary>
    public static string JapaneseFont { get; } = Path.Combine(AppContext.BaseDirectory, "fonts", "NotoSansCJKjp-Regular-Subset.otf");

    /// <summary>The game's icon, which the window shows.</summary>
    public static string Icon { get; } = Path.Combine(AppContext.BaseDirectory, "icon.png");
}
