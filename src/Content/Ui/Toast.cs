using TenRooms.Content.Text;
using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Ui;

/// <summary>
/// A short message in a pill near the foot of the screen that fades out by itself: the answer to a tap that
/// cannot do what it looks like it does. It never takes the pointer.
/// </summary>
public sealed class Toast : Behaviour
{
    public const string ObjectName = "Toast";

    /// <summary>How long a message stays, the last part of it fading.</summary>
    public const float Seconds = 2.8f;

    private const float FadeSeconds = 0.4f;

    public Label label = null!;
    public Image pill = null!;

    private float left;

    /// <summary>The toast of the scene's canvas, if it has one.</summary>
    public static Toast? Of(World world) => world.FindAny(ObjectName)?.GetComponent<Toast>();

    /// <summary>The key's text in the player's language, in English when the language is unknown or the text is missing.</summary>
    public static string Localised(World world, string key) => LanguageManager.Lookup(world, key, LocalisedTexts.English);

    public bool IsShowing => Object.ActiveSelf && left > 0f;

    public string Text => label.Text;

    public void Show(string text)
    {
        label.Text = text;
        left = Seconds;
        Object.SetActive(true);
        Fade(1f);
    }

    protected override void OnUpdate()
    {
        left -= Time.Delta;
        Fade(Math.Clamp(left / FadeSeconds, 0f, 1f));
        if (left <= 0f)
        {
            Object.SetActive(false);
        }
    }

    private void Fade(float alpha)
    {
        label.Color = UiPalette.Text.WithAlpha(alpha);
        pill.Color = UiPalette.Raised.WithAlpha(alpha);
    }
}
