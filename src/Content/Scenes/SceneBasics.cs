using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Scenes;

/// <summary>What every screen of the shell starts from.</summary>
internal static class SceneBasics
{
    /// <summary>
    /// The scene's language manager. It must be the first object, so that it is already shown when the
    /// labels that look for it by name are created.
    /// </summary>
    public static void AddLanguageManager(World world) =>
        world.CreateObject(LanguageManager.ObjectName).AddComponent(new LanguageManager { languageData = LocalisedTexts.Table });

    /// <summary>The deep navy ground with two soft glows, behind screens that have no room to show.</summary>
    public static void Backdrop(UiFactory ui, SceneObject canvas)
    {
        var ground = ui.Shape(canvas, "Backdrop", UiPlace.Fill(), UiPalette.Backdrop);
        ui.Shape(ground.Object, "GlowWarm", UiPlace.TopRight(-260f, -220f, 900f, 900f), UiPalette.Accent.WithAlpha(0.07f), 450f);
        ui.Shape(ground.Object, "GlowCool", UiPlace.TopLeft(-380f, 1280f, 1000f, 1000f), UiPalette.Teal.WithAlpha(0.06f), 500f);
    }

    /// <summary>The game's mark: a door in an accent ring.</summary>
    public static void Emblem(UiFactory ui, SceneObject parent, UiPlace place)
    {
        var ring = ui.Shape(parent, "Emblem", place, UiPalette.Accent.WithAlpha(0.16f), place.Size.X / 2f);
        var side = place.Size.X * 0.62f;
        ui.Picture(ring.Object, "Door", UiSprites.Door, UiPlace.Centre(0f, 0f, side, side), UiPalette.AccentSoft);
    }
}
