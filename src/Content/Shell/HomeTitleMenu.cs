/*
 * Lays out the title screen from top to bottom and wires its buttons to menus and actions that
 * already exist. Fill places the heading and the progress line, then the main buttons, and leaves
 * the link tiles and the optional developer buttons to helpers that take their row's top as a
 * number. Click handlers bind directly to the menu objects and the HomeManager passed in, so the
 * caller has to build those menus before calling Fill.
 */
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>The home scene's title menu, over the turning room: start, guide, language, links and save controls.</summary>
internal static class HomeTitleMenu
{
    private const float ColumnWidth = 760f;

    /// <summary>Fills the menu's root, made first so that it lies under the menus it opens.</summary>
    public static void Fill(UiFactory ui, SceneObject root, SceneSounds sounds, HomeMenus menus, HomeManager manager, ContentOptions options)
    {
        // Added before the other children, so it tints the room behind while the emblem, texts and
        // buttons are drawn over it.
        ui.Shape(root, "Scrim", UiPlace.Fill(), UiPalette.Scrim);

        SceneBasics.Emblem(ui, root, UiPlace.Top(150f, 150f, 150f));
        ui.Localised(root, "Title", "home.title", UiPlace.Top(320f, 960f, 130f), UiSizes.Title);
        ui.Localised(root, "Subtitle", "home.subtitle", UiPlace.Top(458f, 960f, 70f), 48f, UiPalette.TextMuted);
        // Starts empty and is handed to HomeProgress as its clearedLine; that component is kept in
        // a local because the developer row binds a button to it.
        var cleared = ui.Label(root, "ClearedCount", "", UiPlace.Top(556f, 960f, 64f), UiSizes.Small, UiPalette.AccentSoft);
        var progress = root.AddComponent(new HomeProgress { clearedLine = cleared, manager = manager });

        sounds.Decision(ui.Button(root, "StartButton", "home.start", UiPlace.Top(660f, ColumnWidth, UiSizes.MainButtonHeight), ButtonStyle.Primary, UiSprites.Play, 60f))
            .OnClick.Add(menus.StageSelect.SetActive, true);
        sounds.Decision(ui.Button(root, "GuideButton", "home.guide", UiPlace.Top(866f, ColumnWidth, UiSizes.ButtonHeight), ButtonStyle.Secondary, UiSprites.Info))
            .OnClick.Add(menus.Guide.SetActive, true);
        sounds.Decision(ui.Button(root, "LanguageButton", "home.language", UiPlace.Top(1036f, ColumnWidth, UiSizes.ButtonHeight), ButtonStyle.Secondary, UiSprites.Globe))
            .OnClick.Add(menus.Language.SetActive, true);

        Links(ui, root, sounds, manager, 1236f);
        // QuitConfirm.Build gives null when the runtime has no game window, and the delete button
        // then has the row to itself. With a window, two buttons 460 wide centred at -240 and 240
        // span -470 to -10 and 10 to 470, a gap of 20.
        if (menus.QuitConfirm is { } quitConfirm)
        {
            // Side by side, so the column keeps its height; Esc on the title asks to quit too.
            sounds.Decision(ui.Button(root, "DeleteSaveButton", "home.delete_save", UiPlace.Top(1436f, 460f, 110f, -240f), ButtonStyle.Quiet, UiSprites.Trash, UiSizes.Small))
            .OnClick.Add(menus.DeleteConfirm.SetActive, true);
            var quit = ui.Button(root, "QuitButton", "quit.button", UiPlace.Top(1436f, 460f, 110f, 240f), ButtonStyle.Quiet, UiSprites.Close, UiSizes.Small);
            quit.Actions = PlayerAction.Back;
            // This click only opens the question; the quit itself hangs on that window's Yes
            // button.
            sounds.Decision(quit).OnClick.Add(() => quitConfirm.SetActive(true));
        }
        else
        {
            sounds.Decision(ui.Button(root, "DeleteSaveButton", "home.delete_save", UiPlace.Top(1436f, 620f, 110f), ButtonStyle.Quiet, UiSprites.Trash, UiSizes.Small))
                .OnClick.Add(menus.DeleteConfirm.SetActive, true);
        }
        if (options.DeveloperMenu)
        {
            // The quiet buttons end at 1436 + 110 = 1546, so a top of 1580 leaves 34 between the
            // rows.
            DeveloperRow(ui, root, sounds, manager, progress, 1580f);
        }
        MakerBanner.Build(ui, root, UiPlace.Bottom(56f, 620f, 124f));
    }

    private static void Links(UiFactory ui, SceneObject root, SceneSounds sounds, HomeManager manager, float y)
    {
        var row = ui.Group(root, "Links", UiPlace.Top(y, 900f, 150f));
        (string Name, string Key, Sprite Icon, Action Open)[] links =
        [
            ("PrivacyButton", "home.link_privacy", UiSprites.Shield, manager.OpenPrivacyPolicy),
            ("SocialButton", "home.social", UiSprites.Chat, manager.OpenTwitter),
            ("StoreButton", "home.more_games", UiSprites.Tiles, manager.OpenStore),
        ];
        for (var i = 0; i < links.Length; i++)
        {
            // Tiles 290 wide at a step of 305 leave gaps of 15, and three of them fill the group:
            // 3 * 290 + 2 * 15 = 900. Another link needs a narrower tile and step, or a wider row.
            var x = UiFactory.Spread(i, links.Length, 305f).X;
            sounds.Decision(ui.TileButton(row, links[i].Name, links[i].Key, links[i].Icon, UiPlace.Centre(x, 0f, 290f, 150f), ButtonStyle.Quiet))
                .OnClick.Add(links[i].Open);
        }
    }

    private static void DeveloperRow(UiFactory ui, SceneObject root, SceneSounds sounds, HomeManager manager, HomeProgress progress, float y)
    {
        // Centres at -230 and 230 with a width of 440 cover -450 to -10 and 10 to 450, the group's
        // full 900.
        var row = ui.Group(root, "DeveloperMenu", UiPlace.Top(y, 900f, 110f));
        sounds.Decision(ui.Button(row, "UnlockAllButton", "home.dev_unlock_all", UiPlace.Centre(-230f, 0f, 440f, 110f), ButtonStyle.Quiet, fontSize: UiSizes.Small))
            .OnClick.Add(progress.UnlockAll);
        sounds.Decision(ui.Button(row, "TestSceneButton", "home.dev_test_scene", UiPlace.Centre(230f, 0f, 440f, 110f), ButtonStyle.Quiet, fontSize: UiSizes.Small))
            .OnClick.Add(manager.TestScene);
    }
}
