using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Mechanisms;

/// <summary>One colour of the buttons' cycle: its name, letter, colour and the ink of its mark.</summary>
public sealed record ButtonColour(string Name, char Letter, ColorRgba Color, ColorRgba Ink)
{
    /// <summary>The text key of the colour's name in the player's language.</summary>
    public string NameKey => "colour." + Name.ToLowerInvariant();

    /// <summary>The text key of its one-letter mark (a kanji in Japanese), written beside its shape.</summary>
    public string LetterKey => NameKey + ".letter";
}
