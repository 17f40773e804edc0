using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Ui;

/// <summary>The game's interface colours: deep navy surfaces, one warm accent, light text.</summary>
public static class UiPalette
{
    public static ColorRgba Backdrop { get; } = new(0.05f, 0.07f, 0.14f, 1f);

    /// <summary>Laid over a 3D view so that the menu reads while the room shows through.</summary>
    public static ColorRgba Scrim { get; } = new(0.03f, 0.05f, 0.11f, 0.62f);

    /// <summary>Behind a modal window: dims everything and takes the pointer.</summary>
    public static ColorRgba Dimmer { get; } = new(0.01f, 0.02f, 0.05f, 0.74f);

    public static ColorRgba Panel { get; } = new(0.09f, 0.12f, 0.23f, 1f);

    public static ColorRgba Card { get; } = new(0.13f, 0.17f, 0.31f, 1f);

    public static ColorRgba Raised { get; } = new(0.19f, 0.24f, 0.41f, 1f);

    public static ColorRgba Line { get; } = new(1f, 1f, 1f, 0.12f);

    /// <summary>The warm accent of active choices and the main call to action.</summary>
    public static ColorRgba Accent { get; } = new(1f, 0.25f, 0f, 1f);

    /// <summary>The accent deep enough to carry light text at 4.5:1: the fill of primary buttons and badges.</summary>
    public static ColorRgba AccentFill { get; } = new(0.8f, 0.2f, 0f, 1f);

    public static ColorRgba AccentSoft { get; } = new(1f, 0.56f, 0.32f, 1f);

    public static ColorRgba Teal { get; } = new(0.3f, 0.7f, 0.8f, 1f);

    public static ColorRgba Danger { get; } = new(0.78f, 0.17f, 0.24f, 1f);

    public static ColorRgba DangerText { get; } = new(1f, 0.55f, 0.58f, 1f);

    public static ColorRgba Text { get; } = new(0.97f, 0.97f, 1f, 1f);

    public static ColorRgba TextMuted { get; } = new(0.72f, 0.77f, 0.9f, 1f);

    public static ColorRgba TextFaint { get; } = new(0.55f, 0.6f, 0.74f, 1f);

    /// <summary>The death game's five room colours, in their order (blue, green, red, yellow, purple).</summary>
    public static IReadOnlyList<ColorRgba> RoomColors { get; } =
    [
        new(0.22f, 0.48f, 0.95f, 1f),
        new(0.25f, 0.72f, 0.36f, 1f),
        new(0.9f, 0.24f, 0.24f, 1f),
        new(0.96f, 0.8f, 0.2f, 1f),
        new(0.62f, 0.35f, 0.86f, 1f),
    ];
}
