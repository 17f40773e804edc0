using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Input;
using TenRooms.Game;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>
/// A scene whose room is not built yet: its name and the way back home, so that every entry of the home
/// scene leads somewhere.
/// </summary>
internal static class StandInScene
{
    /// <summary>Builds a stand-in showing <paramref name="number"/> (may be empty) over the name under <paramref name="nameKey"/>.</summary>
    public static void Build(World world, string number, string nameKey)
    {
        SceneBasics.AddLanguageManager(world);
        var ui = new UiFactory(world, LocalisedTexts.English);
        var canvas = ui.Canvas("Canvas");
        SceneBasics.Backdrop(ui, canvas);
        var switcher = world.CreateObject("SceneSwitch").AddComponent(new SceneSwitch { sceneName = SceneNames.Home });

        SceneBasics.Emblem(ui, canvas, UiPlace.Top(380f, 180f, 180f));
        if (number.Length > 0)
        {
            ui.Label(canvas, "Number", number, UiPlace.Top(620f, 600f, 170f), 150f, UiPalette.AccentSoft);
        }
        ui.Localised(canvas, "Name", nameKey, UiPlace.Top(800f, 960f, 120f), UiSizes.Heading);
        ui.Localised(canvas, "Note", "standin.note", UiPlace.Top(950f, 960f, 80f), UiSizes.Body, UiPalette.TextMuted);
        var back = ui.Button(canvas, "HomeButton", "menu.home", UiPlace.Top(1160f, 700f, UiSizes.MainButtonHeight), ButtonStyle.Primary, UiSprites.ChevronLeft);
        back.Actions = PlayerAction.Back;
        back.OnClick.Add(switcher.LoadScene);
    }
}
