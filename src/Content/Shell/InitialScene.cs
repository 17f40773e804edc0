using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>
/// "0_Initial": the game's mark and a progress bar; on a first run the language menu, then the consent
/// menu. Its labels show both languages until the player has picked one.
/// </summary>
internal static class InitialScene
{
    // The menus sit a little low, leaving the top to the game's mark.
    private const float MenuOffset = 130f;

    public static void Build(World world)
    {
        SceneBasics.AddLanguageManager(world);
        var managerObject = world.CreateObject("InitialManager");
        var sounds = SceneSounds.Create(world);
        var ui = new UiFactory(world, key => LocalisedTexts.Bilingual(key));
        var canvas = ui.Canvas("Canvas");
        SceneBasics.Backdrop(ui, canvas);

        SceneBasics.Emblem(ui, canvas, UiPlace.Top(80f, 130f, 130f));
        ui.Localised(canvas, "Title", "home.title", UiPlace.Top(224f, 960f, 200f), 76f);

        var slider = ui.ProgressBar(canvas, "LoadingBar", UiPlace.Bottom(110f, 760f, 22f));
        var manager = new InitialManager { slider = slider };
        var consent = ConsentPanel.Build(ui, canvas, sounds, manager, MenuOffset);
        var language = LanguagePanel.Build(ui, canvas, sounds, inHome: false, MenuOffset);
        language.privacyPolicyMenu = consent.Object;
        manager.selectLanguageMenu = language.Object;
        ui.Toast(canvas);
        managerObject.AddComponent(manager);
        managerObject.AddComponent<LinkFeedback>();
    }
}
