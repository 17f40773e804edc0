using TenRooms.Content.Ui;
using TenRooms.Engine;

namespace TenRooms.Content.Rig;

/// <summary>
/// The screen that covers the stage once the player leaves it, under the interstitial ad and until the
/// home scene is there: nothing of the stage can be touched on the way out.
/// </summary>
internal static class LeavingCover
{
    public static SceneObject Build(UiFactory ui)
    {
        var canvas = ui.Canvas("Canvas_Back", sortOrder: 40);
        var back = ui.Panel(canvas, "Back", UiPlace.Fill(), UiPalette.Backdrop, active: false).Object;
        SceneBasics.Emblem(ui, back, UiPlace.Centre(0f, -120f, 180f, 180f));
        ui.Localised(back, "Text", "loading.text", UiPlace.Centre(0f, 60f, 800f, 90f), UiSizes.Subheading, UiPalette.TextMuted);
        return back;
    }
}
