using TenRooms.Engine;

namespace TenRooms.Game.Localisation;

/// <summary>
/// Marks a text that reads the same in every language (a code, a mark, a name on a label), so it needs no
/// row in the text table.
/// </summary>
public sealed class LanguageNeutral : Behaviour
{
}
