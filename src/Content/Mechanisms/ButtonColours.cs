using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// The six colours of the colour buttons in their cycle, each with the mark and the letter that tell it apart
/// without colour, and the ink that reads on it.
/// </summary>
public static class ButtonColours
{
    public static IReadOnlyList<ButtonColour> All { get; } =
    [
        new("Red", 'R', new(0.86f, 0.12f, 0.12f, 1f), ColorRgba.White),
        new("Orange", 'O', new(0.98f, 0.52f, 0.08f, 1f), new(0.15f, 0.08f, 0.02f, 1f)),
        new("Yellow", 'Y', new(0.98f, 0.86f, 0.12f, 1f), new(0.18f, 0.14f, 0.02f, 1f)),
        new("Green", 'G', new(0.12f, 0.66f, 0.28f, 1f), ColorRgba.White),
        new("Blue", 'B', new(0.13f, 0.36f, 0.9f, 1f), ColorRgba.White),
        new("Purple", 'P', new(0.55f, 0.22f, 0.78f, 1f), ColorRgba.White),
    ];
}
