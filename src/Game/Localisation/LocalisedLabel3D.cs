using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Localisation;

/// <summary>
/// Text in the room itself (a wall text, a sign) in the stored language, looked up once when the label is
/// created: the scene's language manager may come later in the scene, but it is awake by then. Before any
/// language is chosen the label keeps what the scene gave it.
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
