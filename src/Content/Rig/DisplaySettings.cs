using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Rig;

/// <summary>
/// The settings' display rows, where a window shows the game: full screen on or off, and how finely the
/// view is drawn. Each choice is applied at once and remembered by the window.
/// </summary>
internal static class DisplaySettings
{
    /// <summary>The height the rows take on the card.</summary>
    public const float Height = 330f;

    private static readonly (RenderQuality Quality, string Key)[] Qualities =
    [
        (RenderQuality.Auto, "settings.quality_auto"),
        (RenderQuality.High, "settings.quality_high"),
        (RenderQuality.Medium, "settings.quality_medium"),
        (RenderQuality.Low, "settings.quality_low"),
    ];

    /// <summary>True where there is a window whose display can be set.</summary>
    public static bool Offered(UiFactory ui) => ui.World.Runtime.TryService<IGameWindow>() is not null;

    /// <summary>The rows from <paramref name="y"/> down, when there is a window; nothing otherwise.</summary>
    public static void Build(UiFactory ui, SceneObject card, float y, float inner)
    {
        if (ui.World.Runtime.TryService<IGameWindow>() is not { } window)
        {
            return;
        }
        var rows = ui.Group(card, "Display", UiPlace.Top(y, inner, Height));
        var screenRow = ui.Group(rows, "FullScreen", UiPlace.Top(0f, inner, 110f));
        ui.Localised(screenRow, "Name", "settings.fullscreen", UiPlace.Fill(0f, 0f, 140f, 0f), UiSizes.Body, align: TextAlign.Left);
        var fullScreen = ui.CheckBox(screenRow, "Toggle", UiPlace.Right(0f, 0f, 100f, 100f));

        ui.Localised(rows, "QualityName", "settings.quality", UiPlace.TopLeft(0f, 140f, inner, 70f), UiSizes.Body, align: TextAlign.Left);
        var choices = ui.Group(rows, "Quality", UiPlace.Top(220f, inner, 110f));
        var gap = 16f;
        var width = (inner - (gap * (Qualities.Length - 1))) / Qualities.Length;
        var marks = new SceneObject[Qualities.Length];
        var setting = new DisplaySetting { window = window, fullScreen = fullScreen, chosenMarks = marks };
        for (var i = 0; i < Qualities.Length; i++)
        {
            var (quality, key) = Qualities[i];
            var button = ui.Button(choices, "Quality_" + quality, key, UiPlace.TopLeft(i * (width + gap), 0f, width, 110f), ButtonStyle.Secondary, fontSize: UiSizes.Small);
            var mark = ui.Picture(button.Object, "Chosen", UiSprites.Frame, UiPlace.Fill(), UiPalette.Accent);
            mark.PreserveAspect = false;
            mark.RaycastTarget = false;
            marks[i] = mark.Object;
            button.OnClick.Add(() => setting.Choose(quality));
        }
        fullScreen.OnValueChanged.Add(setting.SetFullScreen);
        rows.AddComponent(setting);
    }

    /// <summary>Shows the window's state each time the settings open, and hands it each change.</summary>
    private sealed class DisplaySetting : Behaviour
    {
        public IGameWindow window = null!;
        public Toggle fullScreen = null!;
        public SceneObject[] chosenMarks = [];

        protected override void OnEnabled()
        {
            // F11 may have changed it since the last showing.
            fullScreen.SetIsOnWithoutNotify(window.FullScreen);
            ShowChosen(window.Quality);
        }

        public void SetFullScreen(bool on) => window.SetFullScreen(on);

        public void Choose(RenderQuality quality)
        {
            window.SetQuality(quality);
            ShowChosen(window.Quality);
        }

        private void ShowChosen(RenderQuality quality)
        {
            for (var i = 0; i < chosenMarks.Length; i++)
            {
                chosenMarks[i].SetActive(Qualities[i].Quality == quality);
            }
        }
    }
}
