/*
 * Builds the settings window on the stage's canvas and hands back its root object, which the
 * caller shows and the card's close button hides. Each slider row yields a slider and its value
 * label, and these go into one GameSetting that holds the game manager. That component's setters
 * are then hooked to the controls, so a change goes from control to GameSetting without passing
 * through this class again.
 */
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Save;
using TenRooms.Game.Shell;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// The settings card: music and sound-effect levels in decibels shown as per cent, the turn speed and the
/// inverted turn. Every change is saved and applied by the stage manager at once.
/// </summary>
internal static class SettingsPanel
{
    private const float CardWidth = 900f;
    private const float Inner = CardWidth - (2 * UiSizes.Padding);

    /// <summary>The volume sliders run from silence to full level, in decibels; stored values are kept to the same ranges.</summary>
    public const float VolumeMin = StoredSetting.VolumeMin;
    public const float VolumeMax = StoredSetting.VolumeMax;

    public const float SpeedMin = StoredSetting.SpeedMin;
    public const float SpeedMax = StoredSetting.SpeedMax;

    public static SceneObject Build(UiFactory ui, SceneObject canvas, SceneSounds sounds, GameManager manager)
    {
        // The card grows by the display section's height plus a 40 gap only when that section is
        // offered, so this condition has to agree with what DisplaySettings.Build adds below.
        var window = ui.Modal(canvas, "SettingsPanel", CardWidth, DisplaySettings.Offered(ui) ? 1180f + DisplaySettings.Height + 40f : 1180f);
        var card = window.Card;
        ui.Localised(card, "Title", "settings.title", UiPlace.Top(70f, 700f, 100f), UiSizes.Heading);
        StageMenu.Close(ui, sounds, card, window.Root);
        ControlsPanel.Opener(ui, sounds, card, ControlsPanel.Build(ui, canvas, sounds));

        // Rows are 200 tall and start 250 apart (230, 480, 730), which leaves 50 between them; the
        // last ends at 930, above the invert row at 990.
        var setting = new GameSetting { gameManager = manager };
        (setting.bGM_Volume, setting.bGM_Volume_Num) = SliderRow(ui, card, "BGM", "settings.bgm", 230f, VolumeMin, VolumeMax, "100%");
        (setting.sE_Volume, setting.sE_Volume_Num) = SliderRow(ui, card, "SE", "settings.se", 480f, VolumeMin, VolumeMax, "100%");
        (setting.cameraRoteSpeed, setting.cameraRoteSpeed_Num) = SliderRow(ui, card, "CameraRoteSpeed", "settings.rotate_speed", 730f, SpeedMin, SpeedMax, "05", wholeNumbers: true);

        var dirRow = ui.Group(card, "CameraRoteDir", UiPlace.Top(990f, Inner, 110f));
        ui.Localised(dirRow, "Name", "settings.rotate_invert", UiPlace.Fill(0f, 0f, 140f, 0f), UiSizes.Body, align: TextAlign.Left);
        setting.cameraRoteDir = ui.CheckBox(dirRow, "Toggle", UiPlace.Right(0f, 0f, 100f, 100f));

        setting.bGM_Volume.OnValueChanged.Add(setting.SetBGM_Volume);
        setting.sE_Volume.OnValueChanged.Add(setting.SetSE_Volume);
        setting.cameraRoteSpeed.OnValueChanged.Add(setting.SetCameraRoteSpeed);
        setting.cameraRoteDir.OnValueChanged.Add(setting.SetCameraRoteDir);
        // Attached last, so the component joins the window with its controls and handlers already
        // set.
        window.Root.AddComponent(setting);
        // Starts 30 below the invert row, which ends at 990 + 110 = 1100.
        DisplaySettings.Build(ui, card, 1130f, Inner);
        return window.Root;
    }

    /// <summary>
    /// The text in shown is only what the label starts with; the label is returned so that
    /// GameSetting can hold it beside its slider. Name and value share the row's width, Inner - 220
    /// and 220, so a wider value needs a narrower name.
    /// </summary>
    private static (Slider Slider, Label Value) SliderRow(UiFactory ui, SceneObject card, string name, string key, float y, float min, float max, string shown, bool wholeNumbers = false)
    {
        var row = ui.Group(card, name, UiPlace.Top(y, Inner, 200f));
        ui.Localised(row, "Name", key, UiPlace.TopLeft(0f, 0f, Inner - 220f, 80f), UiSizes.Body, align: TextAlign.Left);
        var value = ui.Label(row, "Num", shown, UiPlace.TopRight(0f, 0f, 220f, 80f), UiSizes.Body, UiPalette.AccentSoft, TextAlign.Right);
        var slider = ui.ValueSlider(row, "Slider", UiPlace.Top(130f, Inner - 40f, 26f), min, max, wholeNumbers);
        return (slider, value);
    }
}
