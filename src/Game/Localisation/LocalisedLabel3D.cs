using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Localisation;

/// <summary>
/// Text in the room itself (a wall text, a sign) in the stored language. It asks the scene's language manager
/// on its first frame, not when created, because a room is built before the manager that knows the language;
/// then it rests. Before any language is chosen the label keeps what the scene gave it.
/// </summary>
public sealed class LocalisedLabel3D : Behaviour
{
    public string key = "";

    protected override void OnUpdate()
    {
        var manager = World.Find(LanguageManager.ObjectName)?.GetComponent<LanguageManager>();
        var text = manager?.GetLocalizeText(key);
        if (!string.IsNullOrEmpty(text))
        {
            GetComponent<TextLabel3D>().Text = text;
        }
        Enabled = false;
    }
}
