/*
 * Builds the consent card inside a full-size group that starts inactive, so the caller has to show
 * it. The PrivacyPolicyMenu component is made before the buttons because their clicks are bound to
 * its methods, and it is also what the caller gets back, not the scene object.
 */
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>The consent menu of a first run: what the game keeps, the policy link and the accept button.</summary>
internal static class ConsentPanel
{
    /// <summary>
    /// The y argument shifts the card from the centre of its parent; everything on the card is
    /// placed relative to the card and moves along.
    /// </summary>
    public static PrivacyPolicyMenu Build(UiFactory ui, SceneObject parent, SceneSounds sounds, InitialManager manager, float y)
    {
        var root = ui.Group(parent, "PrivacyPolicyMenu", UiPlace.Fill(), active: false);
        var menu = root.AddComponent(new PrivacyPolicyMenu { initialManager = manager });
        var card = ui.Panel(root, "Card", UiPlace.Centre(0f, y, 960f, 1220f), UiPalette.Panel, UiSizes.PanelRadius).Object;
        root.AddComponent(new ModalWindow { Card = card });

        ui.Picture(card, "Shield", UiSprites.Shield, UiPlace.Top(50f, 96f, 96f), UiPalette.AccentSoft);
        ui.Localised(card, "Title", "consent.title", UiPlace.Top(160f, 860f, 110f), 72f);
        var body = ui.Localised(card, "Body", "consent.body", UiPlace.Top(290f, 860f, 480f), UiSizes.Body, UiPalette.TextMuted);
        body.LineSpacing = 1.4f;
        ui.Divider(card, 806f, 800f);
        sounds.Decision(ui.Button(card, "PolicyButton", "consent.policy", UiPlace.Top(840f, 760f, 120f), ButtonStyle.Quiet, UiSprites.Shield, UiSizes.Body))
            .OnClick.Add(menu.OpenPrivacyPolicy);
        var accept = ui.Button(card, "AcceptButton", "consent.accept", UiPlace.Top(1000f, 760f, UiSizes.MainButtonHeight), ButtonStyle.Primary);
        // Accept is the one button here tied to a player action; the card has no close button and
        // binds nothing to Back.
        accept.Actions = PlayerAction.Confirm;
        sounds.Decision(accept).OnClick.Add(menu.Accept);
        return menu;
    }
}
