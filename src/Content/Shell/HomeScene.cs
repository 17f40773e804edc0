using TenRooms.Content.Sounds;
using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Game.Save;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>
/// "1_Home": the title menu over a slowly turning room, with stage selection, the guide, the death-game
/// menu, the language menu, the delete confirmation and the loading screen, hidden until asked for.
/// </summary>
internal static class HomeScene
{
    public static void Build(World world, ContentOptions options)
    {
        SceneBasics.AddLanguageManager(world);
        var managerObject = world.CreateObject("HomeManager");
        HomeRoom.Build(world);
        var sounds = SceneSounds.Create(world);
        SceneSounds.Music(world, SoundNames.BgmHome);

        var ui = new UiFactory(world, LocalisedTexts.English);
        var canvas = ui.Canvas("Canvas");
        // Later children are drawn over earlier ones: the title menu lies under everything it opens,
        // the death-game menu over the stage list it is opened from, the loading screen over all.
        var startMenu = ui.Group(canvas, "StartMenu", UiPlace.Fill());
        var loading = new Loading();
        var manager = new HomeManager { startMenu = startMenu };
        manager.stageSelectMenu = StageSelectPanel.Build(ui, canvas, sounds, loading);
        manager.dethGameMenu = DeathGameMenuPanel.Build(ui, canvas, sounds, loading);
        manager.stageSelectMenu.FindRequired(SaveKeys.DeathGame).Require<StageIcon>().dethGameMenu = manager.dethGameMenu;
        manager.gameGuide = GuidePanel.Build(ui, canvas, sounds);
        manager.selectLanguageMenu = LanguagePanel.Build(ui, canvas, sounds, inHome: true).Object;
        var deleteConfirm = DeleteSavePanel.Build(ui, canvas, sounds, manager);
        var quitConfirm = QuitConfirm.Build(ui, canvas, sounds);
        LoadingPanel.Build(ui, canvas, loading);
        ui.Toast(canvas);
        managerObject.AddComponent<LinkFeedback>();

        var menus = new HomeMenus(manager.stageSelectMenu, manager.gameGuide, manager.selectLanguageMenu, deleteConfirm, quitConfirm);
        HomeTitleMenu.Fill(ui, startMenu, sounds, menus, manager, options);
        managerObject.AddComponent(manager);
    }
}
