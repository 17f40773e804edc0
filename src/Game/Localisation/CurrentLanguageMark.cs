using TenRooms.Engine;

namespace TenRooms.Game.Localisation;

/// <summary>
/// Marks the language the game is in on the language menu's own button, so that a player opening the menu
/// sees which one is current before picking; with no stored language neither is marked.
/// </summary>
public sealed class CurrentLanguageMark : Behaviour
{
    public SceneObject jpMark = null!;

    public SceneObject enMark = null!;

    protected override void OnEnabled()
    {
        var current = StoredLanguage.Read(Store);
        jpMark.SetActive(current == LanguageCode.Jp);
        enMark.SetActive(current == LanguageCode.En);
    }
}
