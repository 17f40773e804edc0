using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Game.Stage;

/// <summary>Each time the hint window opens it asks the stage's hints afresh and shows the answer in the player's language.</summary>
public sealed class HintWindowText : Behaviour
{
    public StepHints hints = null!;
    public Label text = null!;

    /// <summary>The text of a key when no language is stored: the scene's own language.</summary>
    public Func<string, string>? sceneText;

    /// <summary>The key of the hint now shown.</summary>
    public string ShownKey { get; private set; } = "";

    protected override void OnEnabled()
    {
        ShownKey = hints.Ask();
        text.Text = LanguageManager.Lookup(World, ShownKey, sceneText);
    }
}
