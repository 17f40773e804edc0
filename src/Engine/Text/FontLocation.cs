namespace TenRooms.Engine.Text;

/// <summary>The font the game will draw with, or none for the built-in font, and why, in one line for the log.</summary>
public sealed record FontLocation(FontFace? Face, string Reason)
{
    public bool CoversJapanese => Face?.CoversJapanese == true;
}
