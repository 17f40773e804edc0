using TenRooms.Engine;
using TenRooms.Engine.Ui;

namespace TenRooms.Game.Localisation;

/// <summary>
/// A localised label: takes its text from the scene's language manager once, when it is created. An empty
/// lookup (a key the table lacks, or a stored value that is no language) keeps the scene's own text, so a
/// damaged save never blanks the very menu that would let the player repair it.
/// </summary>
public sealed class LanguageSwitching : Behaviour
{
    public string key = "";

    protected override void OnCreated()
    {
        var manager = World.Find(LanguageManager.ObjectName)?.GetComponent<LanguageManager>();
        var text = manager?.GetLocalizeText(key);
        if (!string.IsNullOrEmpty(text))
        {
            GetComponent<Label>().Text = text;
        }
    }
}
