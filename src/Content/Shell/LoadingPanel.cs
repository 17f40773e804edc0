using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>The home scene's loading screen, hidden until a stage or the death game is started.</summary>
internal static class LoadingPanel
{
    public static void Build(UiFactory ui, SceneObject canvas, Loading loading)
    {
        var root = ui.Panel(canvas, "Loading", UiPlace.Fill(), UiPalette.Backdrop, active: false).Object;
        SceneBasics.Emblem(ui, root, UiPlace.Centre(0f, -180f, 180f, 180f));
        ui.Localised(root, "Text", "loading.text", UiPlace.Centre(0f, 0f, 800f, 90f), UiSizes.Subheading);
        loading.slider = ui.ProgressBar(root, "LoadingBar", UiPlace.Centre(0f, 110f, 760f, 22f));
        root.AddComponent(loading);
    }
}
