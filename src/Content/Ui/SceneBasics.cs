using TenRooms.Content.Text;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Ui;

/// <summary>What every screen of the shell starts from.</summary>
internal static class SceneBasics
{
    /// <summary>
    /// The scene's language manager, the first object of the scene; labels find it by name.
    /// </summary>
    public static void AddLanguageManager(World world) =>
        world.CreateObject(LanguageManager.ObjectName).AddComponent(new LanguageManager { languageData = LocalisedTexts.Table });

    /// <summary>The deep navy ground with two soft glows, behind screens that have no room to show.</summary>
    public static void Backdrop(UiFactory ui, SceneObject canvas)
    {
        var ground = ui.Shape(canvas, "Backdrop", UiPlace.Fill(), UiPalette.Backdrop).Object;
        Glow(ui, ground, "GlowWarm", 860f, 160f, 900f, UiPalette.Accent);
        Glow(ui, ground, "GlowCool", 120f, 1780f, 1000f, UiPalette.Teal);
    }

    /// <summary>A soft light: one dithered falloff, so it fades out without rings.</summary>
    private static void Glow(UiFactory ui, SceneObject parent, string name, float x, float y, float diameter, ColorRgba color) =>
        ui.Picture(parent, name, UiSprites.Glow, UiPlace.TopLeft(x - (diameter / 2f), y - (diameter / 2f), diameter, diameter), color.WithAlpha(UiSprites.GlowPeak)).RaycastTarget = false;

    /// <summary>The game's mark: a door in an accent ring.</summary>
    public static void Emblem(UiFactory ui, SceneObject parent, UiPlace place)
    {
        var ring = ui.Shape(parent, "Emblem", place, UiPalette.Accent.WithAlpha(0.16f), place.Size.X / 2f);
        var side = place.Size.X * 0.62f;
        ui.Picture(ring.Object, "Door", UiSprites.Door, UiPlace.Centre(0f, 0f, side, side), UiPalette.AccentSoft);
    }
}
