/*
 * Builds a modal card on the given canvas, stacks localised texts down it above one close button,
 * and returns the modal's root so that the caller holds the object that shows or hides the whole
 * menu.
 */
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;

namespace TenRooms.Content.Scenes;

/// <summary>The death-game menu until its own screen arrives: the rules, a note that it is coming, and a way back.</summary>
internal static class DeathGameMenuPanel
{
    public static SceneObject Build(UiFactory ui, SceneObject canvas, SceneSounds sounds)
    {
        var modal = ui.Modal(canvas, "DethGameMenu", 940f, 1280f);
        var card = modal.Card;
        ui.Localised(card, "Title", "dg.title", UiPlace.Top(60f, 840f, 110f), UiSizes.Heading);
        ui.Localised(card, "RulesTitle", "dg.rules_title", UiPlace.Top(200f, 840f, 80f), UiSizes.Subheading, UiPalette.AccentSoft);
        var rules = ui.Localised(card, "Rules", "dg.rules", UiPlace.Top(290f, 840f, 480f), 44f, UiPalette.TextMuted);
        rules.LineSpacing = 1.4f;
        ui.Divider(card, 800f, 760f);
        ui.Localised(card, "ComingSoon", "dg.coming_soon", UiPlace.Top(830f, 840f, 150f), UiSizes.Body);
        var close = sounds.Cancel(ui.Button(card, "CloseButton", "common.close", UiPlace.Bottom(70f, 600f, 140f), ButtonStyle.Secondary, UiSprites.Close));
        close.Hotkey = Key.Escape;
        // Closing only deactivates the root that Build returned: nothing is destroyed, so
        // activating that object again brings back the same panel.
        close.OnClick.Bind(modal.Root, nameof(SceneObject.SetActive), false);
        return modal.Root;
    }
}
