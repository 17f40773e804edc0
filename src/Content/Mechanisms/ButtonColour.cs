using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Mechanisms;

/// <summary>One colour of the buttons' cycle: its name, letter, colour and the ink of its mark.</summary>
public sealed record ButtonColour(string Name, char Letter, ColorRgba Color, ColorRgba Ink);
