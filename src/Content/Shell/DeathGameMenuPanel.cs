/*
 * Builds the death-game modal as two pages in one spot, with a button for each direction of the
 * switch. A single DethGameMenu object ties it together: the page builders supply its role, score
 * and ranking rows, the buttons call its methods, and it joins the modal's root once it is filled.
 * The caller gets that root and decides when to show it.
 */
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Localisation;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>
/// The home's death-game menu: the rules, or the five best runs; a control to switch between them, the start
/// of a run through the loading screen, and the way back.
/// </summary>
internal static class DeathGameMenuPanel
{
    private const float PageTop = 200f;
    private const float RowHeight = 112f;

    public static SceneObject Build(UiFactory ui, SceneObject canvas, SceneSounds sounds, Loading loading)
    {
        var modal = ui.Modal(canvas, "DethGameMenu", 940f, 1720f);
        var card = modal.Card;
        var menu = new DethGameMenu { loading = loading };
        ui.Localised(card, "Title", "dg.title", UiPlace.Top(60f, 840f, 110f), UiSizes.Heading, UiPalette.DangerText);
        ui.Divider(card, 185f, 800f);

        menu.role = RulesPage(ui, card);
        menu.score = RankingPage(ui, card, menu.ranking);

        // This button and RuleButton below have the same place and size, so they would cover each
        // other if shown together; the menu holds both objects to switch between them.
        var toScore = sounds.Decision(ui.Button(card, "ScoreButton", "dg.show_ranking", UiPlace.Bottom(480f, 600f, UiSizes.ButtonHeight), ButtonStyle.Secondary, UiSprites.Tiles));
        toScore.OnClick.Add(menu.DisplayScore);
        menu.scoreButton = toScore.Object;
        var toRule = sounds.Decision(ui.Button(card, "RuleButton", "dg.show_rules", UiPlace.Bottom(480f, 600f, UiSizes.ButtonHeight), ButtonStyle.Secondary, UiSprites.Info));
        toRule.OnClick.Add(menu.DisplayRule);
        menu.ruleButton = toRule.Object;

        var start = sounds.Decision(ui.Button(card, "StartButton", "dg.start", UiPlace.Bottom(260f, 700f, UiSizes.MainButtonHeight), ButtonStyle.Primary, UiSprites.Play));
        start.Actions = PlayerAction.Confirm;
        start.OnClick.Add(menu.StartGame);
        var close = sounds.Cancel(ui.Button(card, "CloseButton", "common.close", UiPlace.Bottom(80f, 600f, 130f), ButtonStyle.Quiet, UiSprites.Close));
        close.Actions = PlayerAction.Back;
        // Closing only deactivates the root, so the same pages and rows are there when the menu is
        // opened again.
        close.OnClick.Add(modal.Root.SetActive, false);

        // Attached last, so that no hook of the component can run before its pages, buttons and
        // ranking rows are set.
        modal.Root.AddComponent(menu);
        return modal.Root;
    }

    private static SceneObject RulesPage(UiFactory ui, SceneObject card)
    {
        var page = ui.Group(card, "Role", UiPlace.Top(PageTop, 860f, 780f));
        ui.Localised(page, "RulesTitle", "dg.rules_title", UiPlace.Top(10f, 840f, 80f), UiSizes.Subheading, UiPalette.AccentSoft);
        var rules = ui.Localised(page, "Rules", "dg.rules", UiPlace.Top(110f, 840f, 460f), 46f, UiPalette.TextMuted);
        rules.LineSpacing = 1.4f;

        // The five colours with their marks: the doors show these too.
        var row = ui.Group(page, "Marks", UiPlace.Top(620f, 840f, 96f));
        // The row follows the enum, so a new colour also needs a palette entry and a mark. Five
        // chips span 4 * 150 + 96 = 696 of the 840 available; a sixth would need 846.
        var colors = Enum.GetValues<RoomColor>();
        for (var i = 0; i < colors.Length; i++)
        {
            var at = UiFactory.Spread(i, colors.Length, 150f);
            var chip = ui.Shape(row, colors[i].ToString(), UiPlace.Centre(at.X, 0f, 96f, 96f), RoomPalette.Of(colors[i]), 22f);
            ui.Picture(chip.Object, "Mark", DeathGame.RoomMarks.Sprite(colors[i]), UiPlace.Centre(0f, 0f, 50f, 50f), ColorRgba.White);
        }
        return page;
    }

    private static SceneObject RankingPage(UiFactory ui, SceneObject card, List<Label> ranking)
    {
        // Takes the same place as the rules page and starts inactive, so the rules are what shows
        // first.
        var page = ui.Group(card, "Score", UiPlace.Top(PageTop, 860f, 780f), active: false);
        ui.Localised(page, "RankingTitle", "dg.ranking_title", UiPlace.Top(10f, 840f, 80f), UiSizes.Subheading, UiPalette.AccentSoft);
        for (var i = 0; i < ScoreList.Length; i++)
        {
            // The first place gets the accent shade; below it, odd indexes get 0.03 and even ones
            // 0.06, which sets neighbouring rows apart.
            var shade = i == 0 ? UiPalette.Accent.WithAlpha(0.22f) : new ColorRgba(1f, 1f, 1f, i % 2 == 0 ? 0.06f : 0.03f);
            // Rows are 126 apart: with five, the tops run from 110 to 614 and the last ends at
            // 726, inside the page's 780.
            var plate = ui.Shape(page, "Row" + i, UiPlace.Top(110f + (i * (RowHeight + 14f)), 820f, RowHeight), shade, 24f);
            var label = ui.Label(plate.Object, "Text", RankingRow.Text(i, null), UiPlace.Fill(40f, 10f, 40f, 10f), 54f, i == 0 ? UiPalette.Text : UiPalette.TextMuted, TextAlign.Left);
            label.Wrap = false;
            // The ranking writes its rows in one fixed form, places and times, whatever the language.
            label.Object.AddComponent<LanguageNeutral>();
            // The list belongs to the menu and is filled in place, in rank order, so index 0 is
            // the best run's row.
            ranking.Add(label);
        }
        return page;
    }
}
