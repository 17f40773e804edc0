using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Game.Ads;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// What every stage has around its room: the player's view, the stage manager with its music, the main
/// screen (inventory bar, menu, hint), the inspection view, the ads, and the screens of the way out. A
/// stage builds its room, calls <see cref="Build"/>, then places its exit door, items and mechanisms on the
/// returned <see cref="StageSet"/>.
/// </summary>
public static class StageRig
{
    /// <param name="number">The stage's number as its scene is named ("01"); picks the hint text.</param>
    /// <param name="exitKey">The save key the exit door writes on escape: the next stage's, or the death game's.</param>
    /// <param name="facing">The view's starting heading in degrees; 0 looks north (towards -Z).</param>
    public static StageSet Build(World world, Room room, string number, string exitKey, StageMusic? music = null, float facing = 0f)
    {
        SceneBasics.AddLanguageManager(world);
        music ??= StageMusic.Default;
        var library = SoundLibrary.Shared;

        var managerObject = world.CreateObject("GameManager");
        managerObject.AddComponent(new AudioSource
        {
            Clip = library[music.Stage],
            Loop = true,
            OutputGroup = AudioMixer.Bgm,
            PlayOnAwake = true,
        });
        var manager = new GameManager
        {
            escapeRoop = library[music.EscapeLoop],
            escapeEnd = library[music.EscapeEnd],
        };

        var control = PlayerView.Build(world, room.Root.Transform.Position, facing);
        manager.cameraControl = control;
        manager.raycaster = control.Object.Require<Engine.Physics.PhysicsRaycaster>();

        var sounds = SceneSounds.Create(world);
        manager.basicSE = sounds.BasicSE;

        var ui = new UiFactory(world, LocalisedTexts.English);
        var back = LeavingCover.Build(ui);
        var interstitial = world.CreateObject("InterstitialAds").AddComponent(new InterstitialAds { back = back });
        world.CreateObject("UnderBannerAds").AddComponent<UnderBannerAds>();

        var canvas = ui.Canvas("Canvas_Main");
        manager.itemGroup = InventoryBar.Build(ui, canvas, sounds, manager);
        var menuIcon = StageMenu.Icon(ui, canvas);
        var hintIcon = HintWindows.Icon(ui, canvas);
        manager.icon_Menu = menuIcon.Object;
        manager.icon_Hint = hintIcon.Object;
        StageMenu.Build(ui, canvas, sounds, manager, interstitial, menuIcon);
        var hints = HintWindows.Build(ui, canvas, sounds, "hint." + number, hintIcon);
        InspectionView.Build(ui, sounds, manager);
        var escape = EscapeScreen.Build(ui, exitKey, out var escapeTime);
        if (int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var stageNumber)
            && stageNumber is >= 1 and <= Game.Save.StageRecords.StageCount)
        {
            world.CreateObject(StageClock.ObjectName).AddComponent(new StageClock { stage = stageNumber, timeText = escapeTime, sceneText = LocalisedTexts.English });
        }

        managerObject.AddComponent(manager);
        return new StageSet(world, room, ui, sounds, manager, interstitial, canvas, escape, exitKey, hints);
    }
}
