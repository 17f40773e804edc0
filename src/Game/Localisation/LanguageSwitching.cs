using TenRooms.Engine;
using TenRooms.Engine.Ui;

namespace TenRooms.Game.Localisation;

/// <summary>A localised label: takes its text from the scene's language manager once, when it is created.</summary>
public sealed class LanguageSwitching : Behaviour
{
    public string key = "";

    protected override void OnCreated()
    {
        var manager = World.Find(LanguageManager.ObjectName)?.GetComponent<LanguageManager>();
        var text = manager?.GetLocalizeText(key);
        if (text is not null)
        {
            GetComponent<Label>().Text = text;
        }
    }
}
