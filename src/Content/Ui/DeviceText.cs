using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Ui;

/// <summary>
/// A localised label that speaks of the device in hand: the pointer's words, the keys' or the pad's, by what
/// the player used last, changing as soon as another device is picked up.
/// </summary>
public sealed class DeviceText : Behaviour
{
    /// <summary>The text key for the pointer; the keyboard's and the pad's add ".keys" and ".pad".</summary>
    public string key = "";

    /// <summary>The scene's own texts for the pointer, the keys and the pad, kept while no language is stored.</summary>
    public string[] sceneTexts = [];

    private InputDevice? shown;
    private LanguageManager? language;

    protected override void OnCreated() => language = World.Find(LanguageManager.ObjectName)?.GetComponent<LanguageManager>();

    protected override void OnUpdate()
    {
        var device = Input.LastDevice;
        if (device == shown)
        {
            return;
        }
        shown = device;
        var text = language?.GetLocalizeText(KeyFor(device)) ?? (sceneTexts.Length > (int)device ? sceneTexts[(int)device] : null);
        if (!string.IsNullOrEmpty(text))
        {
            GetComponent<Label>().Text = text;
        }
    }

    public string KeyFor(InputDevice device) => device switch
    {
        InputDevice.Keyboard => key + ".keys",
        InputDevice.Pad => key + ".pad",
        _ => key,
    };
}
