using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Localisation;

/// <summary>
/// Text in the room itself (a wall text, a sign) in the stored language: takes it from the scene's language
/// manager once, when it is created. Before any language is chosen the label keeps what the scene gave it.
/// </summary>
public sealed class LocalisedLabel3D : Behaviour
{
    public string key = "";

    protected override void OnCreated()
    {
        var manager = World.Find(LanguageManager.ObjectName)?.GetComponent<LanguageManager>();
        var text = manager?.GetLocalizeText(key);
        if (!string.IsNullOrEmpty(text))
        {
            GetComponent<TextLabel3D>().Text = text;
        }
    }
}
