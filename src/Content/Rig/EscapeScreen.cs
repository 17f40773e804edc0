using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Game.Save;

namespace TenRooms.Content.Rig;

/// <summary>
/// What the open door shows as the player steps through: the escape's title over the light beyond, and
/// what has been unlocked. The door's escape animation shows it; the stage is left soon after.
/// </summary>
internal static class EscapeScreen
{
    /// <param name="time">The line that shows how long the escape took, filled in by the stage's clock.</param>
    public static SceneObject Build(UiFactory ui, string exitKey, out Engine.Ui.Label time)
    {
        var canvas = ui.Canvas("Canvas_Escape", sortOrder: 30);
        canvas.SetActive(false);
        var band = ui.Shape(canvas, "Band", UiPlace.Centre(0f, -120f, 1080f, 420f), UiPalette.Backdrop.WithAlpha(0.72f)).Object;
        ui.Shape(band, "Rule", UiPlace.Top(0f, 1080f, 6f), UiPalette.Accent.WithAlpha(0.8f));
        ui.Shape(band, "RuleBottom", UiPlace.Bottom(0f, 1080f, 6f), UiPalette.Accent.WithAlpha(0.8f));
        ui.Localised(band, "Title", "escape.title", UiPlace.Top(70f, 1000f, 150f), UiSizes.Title, UiPalette.Text);
        var unlocked = exitKey == SaveKeys.DeathGame ? "escape.dg_unlocked" : "escape.next_unlocked";
        ui.Localised(band, "Unlocked", unlocked, UiPlace.Top(250f, 1000f, 90f), UiSizes.Body, UiPalette.AccentSoft);
        time = ui.Label(band, "EscapeTime", "", UiPlace.Top(342f, 1000f, 66f), UiSizes.Body, UiPalette.Text);
        return canvas;
    }
}
