using TenRooms.Content.Shell;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game.Ads;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// The menu icon in the top-left corner and what it opens: a card with the settings, the game guide and the
/// way back home, which asks first and then leaves through the interstitial ad.
/// </summary>
internal static class StageMenu
{
    private const float CardWidth = 820f;
    private const float Row = 170f;

    /// <summary>The menu icon, which the manager hides during an inspection; build it before any window, which dim it.</summary>
    public static Button Icon(UiFactory ui, SceneObject canvas) =>
        ui.IconButton(canvas, "Icon_Menu", UiSprites.Menu, UiPlace.TopLeft(RigLayout.IconMargin, RigLayout.IconMargin, RigLayout.IconSize, RigLayout.IconSize));

    /// <summary>The hidden windows the icon opens.</summary>
    public static void Build(UiFactory ui, SceneObject canvas, SceneSounds sounds, GameManager manager, InterstitialAds interstitial, Button icon)
    {
        var menu = ui.Modal(canvas, "Menu", CardWidth, QuitConfirm.Offered(ui) ? 850f + Row : 850f);
        var settings = SettingsPanel.Build(ui, canvas, sounds, manager);
        var guide = GuidePanel.Build(ui, canvas, sounds);
        var confirm = HomeConfirm(ui, canvas, sounds, interstitial);
        var quit = QuitConfirm.Build(ui, canvas, sounds);
        // In the plain room view, stepping back has nowhere to go: it opens the menu, as a pause.
        icon.Actions = PlayerAction.Back | PlayerAction.Menu;
        sounds.Decision(icon).OnClick.Add(menu.Root.SetActive, true);

        var card = menu.Card;
        ui.Localised(card, "Title", "menu.title", UiPlace.Top(70f, 700f, 100f), UiSizes.Heading);
        Close(ui, sounds, card, menu.Root).Actions |= PlayerAction.Menu;
        var y = 240f;
        Open(ui, sounds, card, "Button_Settings", "menu.settings", UiSprites.Gear, y, settings);
        Open(ui, sounds, card, "Button_Guide", "menu.guide", UiSprites.Info, y + Row, guide);
        ui.Divider(card, y + (2 * Row) + 10f, CardWidth - (2 * UiSizes.Padding));
        Open(ui, sounds, card, "Button_Home", "menu.home", UiSprites.Home, y + (2 * Row) + 50f, confirm, ButtonStyle.Quiet);
        if (quit is not null)
        {
            Open(ui, sounds, card, "Button_Quit", "quit.button", UiSprites.Close, y + (3 * Row) + 50f, quit, ButtonStyle.Quiet);
        }
    }

    private static void Open(UiFactory ui, SceneSounds sounds, SceneObject card, string name, string key, Sprite icon, float y, SceneObject window, ButtonStyle style = ButtonStyle.Secondary)
    {
        var button = ui.Button(card, name, key, UiPlace.Top(y, CardWidth - (2 * UiSizes.Padding), UiSizes.ButtonHeight), style, icon);
        sounds.Decision(button).OnClick.Add(window.SetActive, true);
    }

    /// <summary>The round close control at a card's top-right corner; stepping back presses it.</summary>
    public static Button Close(UiFactory ui, SceneSounds sounds, SceneObject card, SceneObject window)
    {
        var close = ui.IconButton(card, "Button_Close", UiSprites.Close, UiPlace.TopRight(30f, 30f, 110f, 110f), ButtonStyle.Quiet);
        close.Actions = PlayerAction.Back;
        sounds.Cancel(close).OnClick.Add(window.SetActive, false);
        return close;
    }

    private static SceneObject HomeConfirm(UiFactory ui, SceneObject canvas, SceneSounds sounds, InterstitialAds interstitial)
    {
        var window = ui.Modal(canvas, "HomeConfirm", CardWidth, 700f);
        var card = window.Card;
        ui.Localised(card, "Text", "menu.home_confirm", UiPlace.Top(90f, 700f, 300f), UiSizes.Body);
        var half = (CardWidth - (2 * UiSizes.Padding) - 40f) / 2f;
        var no = ui.Button(card, "Button_No", "common.no", UiPlace.Bottom(UiSizes.Padding, half, UiSizes.ButtonHeight, -(half + 40f) / 2f));
        no.Actions = PlayerAction.Back;
        sounds.Cancel(no).OnClick.Add(window.Root.SetActive, false);
        var yes = ui.Button(card, "Button_Yes", "common.yes", UiPlace.Bottom(UiSizes.Padding, half, UiSizes.ButtonHeight, (half + 40f) / 2f), ButtonStyle.Primary);
        yes.Actions = PlayerAction.Confirm;
        sounds.Decision(yes).OnClick.Add(interstitial.ReturnHome);
        return window.Root;
    }
}
