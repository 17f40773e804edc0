using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;

namespace TenRooms.Content.Shell;

/// <summary>The language menu, in the launch scene (leads to consent) and in the home scene (reloads it).</summary>
internal static class LanguagePanel
{
    private const float ButtonWidth = 720f;
    private const float ButtonHeight = 150f;

    /// <summary>Builds the hidden menu; in the home scene it sits over a dimmed screen and can be closed.</summary>
    public static SelectLanguageMenu Build(UiFactory ui, SceneObject parent, SceneSounds sounds, bool inHome, float y = 0f)
    {
        var root = inHome
            ? ui.Panel(parent, "SelectLanguageMenu", UiPlace.Fill(), UiPalette.Dimmer, active: false).Object
            : ui.Group(parent, "SelectLanguageMenu", UiPlace.Fill(), active: false);
        var card = ui.Panel(root, "Card", UiPlace.Centre(0f, y, 900f, 980f), UiPalette.Panel, UiSizes.PanelRadius).Object;
        root.AddComponent(new ModalWindow { Card = card });
        var menu = root.AddComponent<SelectLanguageMenu>();

        ui.Picture(card, "Globe", UiSprites.Globe, UiPlace.Top(60f, 120f, 120f), UiPalette.AccentSoft);
        ui.Localised(card, "Title", "lang.title", UiPlace.Top(200f, 800f, 170f), UiSizes.Subheading);

        menu.jp_Button = Choice(ui, card, "JpButton", "lang.jp", 410f);
        menu.en_Button = Choice(ui, card, "EnButton", "lang.en", 590f);
        ui.Divider(card, 782f, 720f);
        menu.decision_Button = Choice(ui, card, "DecisionButton", "lang.decide", 800f);
        if (!inHome)
        {
            // Before a pick the decision shows both languages on one line.
            menu.decision_Button.FindRequired(UiFactory.TextChild).Require<Label>().Text = LocalisedTexts.Bilingual("lang.decide", " / ");
        }

        sounds.Decision(menu.jp_Button.Require<Button>()).OnClick.Add(menu.PushLanguageButton, StoredLanguage.Japanese);
        sounds.Decision(menu.en_Button.Require<Button>()).OnClick.Add(menu.PushLanguageButton, StoredLanguage.English);
        menu.decision_Button.Require<Button>().Actions = PlayerAction.Confirm;
        sounds.Decision(menu.decision_Button.Require<Button>()).OnClick.Add(inHome
            ? menu.PushDecisionButton_Home
            : menu.PushDecisionButton);
        root.AddComponent(new CurrentLanguageMark { jpMark = CurrentMark(ui, menu.jp_Button), enMark = CurrentMark(ui, menu.en_Button) });
        if (inHome)
        {
            var close = sounds.Cancel(ui.IconButton(card, "CloseButton", UiSprites.Close, UiPlace.TopRight(30f, 30f, 100f, 100f), ButtonStyle.Quiet));
            close.Actions = PlayerAction.Back;
            close.OnClick.Add(root.SetActive, false);
        }
        return menu;
    }

    /// <summary>A tick in a disc at the button's left end, shown on the language the game is in.</summary>
    private static SceneObject CurrentMark(UiFactory ui, SceneObject button)
    {
        var disc = ui.Shape(button, "Current", UiPlace.Left(36f, 0f, 76f, 76f), UiPalette.AccentFill, 38f).Object;
        ui.Picture(disc, "Tick", UiSprites.Check, UiPlace.Centre(0f, 0f, 54f, 54f), UiPalette.Text);
        disc.SetActive(false);
        return disc;
    }

    private static SceneObject Choice(UiFactory ui, SceneObject card, string name, string key, float y) =>
        ui.Button(card, name, key, UiPlace.Top(y, ButtonWidth, ButtonHeight), ButtonStyle.Choice, fontSize: UiSizes.Subheading).Object;
}
