using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game.Ads;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// The hint icon in the top-right corner, the window that offers an ad for the hint (its yes button a
/// waiting form until an ad is ready, then an active one), and the window with the stage's hint.
/// </summary>
internal static class HintWindows
{
    private const float CardWidth = 860f;
    private const float Inner = CardWidth - (2 * UiSizes.Padding);

    /// <summary>The hint icon, which the manager hides during an inspection; build it before any window, which dim it.</summary>
    public static Button Icon(UiFactory ui, SceneObject canvas) =>
        ui.IconButton(canvas, "Icon_Hint", UiSprites.Bulb, UiPlace.TopRight(RigLayout.IconMargin, RigLayout.IconMargin, RigLayout.IconSize, RigLayout.IconSize), ButtonStyle.Primary);

    /// <summary>
    /// Both hidden windows, the rewarded ad behind the confirmation's yes button, and the stage's hints, which
    /// a stage fills with its steps; without steps the window shows the one hint under <paramref name="hintKey"/>.
    /// </summary>
    public static StepHints Build(UiFactory ui, SceneObject canvas, SceneSounds sounds, string hintKey, Button icon)
    {
        var confirm = ui.Modal(canvas, "HintConfirmWindow", CardWidth, 760f);
        var hint = ui.Modal(canvas, "HintWindow", CardWidth, 820f);

        var ads = new RewardsAds { hintConfirmWindow = confirm.Root, hintWindow = hint.Root };
        FillConfirm(ui, sounds, confirm, ads);
        // The hints watch the room from outside the main screen, which close-ups hide.
        var hints = ui.World.CreateObject("StepHints").AddComponent(new StepHints { fallbackKey = hintKey });
        FillHint(ui, sounds, hint, hints);
        // The ad behaviour lives beside the icon, so it starts afresh with every visit of the stage.
        ui.World.CreateObject("RewardsAds", canvas).AddComponent(ads);
        var opener = icon.Object.AddComponent(new HintIcon { ads = ads });
        sounds.Decision(icon).OnClick.Add(opener.Open);
        return hints;
    }

    private static void FillConfirm(UiFactory ui, SceneSounds sounds, UiModal window, RewardsAds ads)
    {
        var card = window.Card;
        var disc = ui.Shape(card, "Disc", UiPlace.Top(60f, 150f, 150f), UiPalette.Accent.WithAlpha(0.18f), 75f).Object;
        ui.Picture(disc, "Bulb", UiSprites.Bulb, UiPlace.Centre(0f, 0f, 90f, 90f), UiPalette.AccentSoft);
        ui.Localised(card, "Text", "hint.confirm", UiPlace.Top(240f, Inner, 170f), UiSizes.Body);
        var note = ui.Localised(card, "EarlyCloseNote", "hint.early_close", UiPlace.Top(420f, Inner, 130f), UiSizes.Small, UiPalette.AccentSoft).Object;
        note.SetActive(false);
        ads.earlyCloseNote = note;

        var no = ui.Button(card, "Button_No", "common.no", UiPlace.Bottom(UiSizes.Padding, 260f, UiSizes.ButtonHeight, -(Inner - 260f) / 2f), ButtonStyle.Quiet);
        no.Actions = PlayerAction.Back;
        sounds.Cancel(no).OnClick.Add(window.Root.SetActive, false);

        var yesWidth = Inner - 260f - 30f;
        var yesPlace = UiPlace.Bottom(UiSizes.Padding, yesWidth, UiSizes.ButtonHeight, (Inner - yesWidth) / 2f);
        var waiting = ui.Button(card, "Button_Yes_Loding", "hint.ad_loading", yesPlace, icon: UiSprites.Hourglass, fontSize: UiSizes.Small);
        waiting.Interactable = false;
        var active = ui.Button(card, "Button_Yes_Active", "hint.watch_ad", yesPlace, ButtonStyle.Primary, UiSprites.Play);
        active.Actions = PlayerAction.Confirm;
        active.Object.SetActive(false);
        sounds.Decision(active).OnClick.Add(ads.UserChoseToWatchAd);
        ads.button_Yes_Loding = waiting.Object;
        ads.button_Yes_Active = active.Object;
    }

    private static void FillHint(UiFactory ui, SceneSounds sounds, UiModal window, StepHints hints)
    {
        var card = window.Card;
        var disc = ui.Shape(card, "Disc", UiPlace.Top(60f, 130f, 130f), UiPalette.Accent.WithAlpha(0.18f), 65f).Object;
        ui.Picture(disc, "Bulb", UiSprites.Bulb, UiPlace.Centre(0f, 0f, 80f, 80f), UiPalette.AccentSoft);
        ui.Localised(card, "Title", "hint.title", UiPlace.Top(210f, Inner, 90f), UiSizes.Subheading, UiPalette.AccentSoft);
        var text = ui.Label(card, "HintText", "", UiPlace.Top(320f, Inner, 280f), UiSizes.Body);
        text.LineSpacing = 1.4f;
        // Asked afresh each time the window opens; the text then is the step's, not the one looked up at the start.
        window.Root.AddComponent(new HintWindowText { hints = hints, text = text, sceneText = LocalisedTexts.English });
        var close = ui.Button(card, "Button_Close", "common.close", UiPlace.Bottom(UiSizes.Padding, 420f, UiSizes.ButtonHeight));
        close.Actions = PlayerAction.Back;
        sounds.Cancel(close).OnClick.Add(window.Root.SetActive, false);
    }
}
