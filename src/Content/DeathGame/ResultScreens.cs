/*
 * Builds both endings of a run while the scene loads, switched off, and hands their root objects
 * and text labels to the manager. Game over has three parts: a flash overlay, a small 3D set with
 * its own animated camera, and a canvas whose buttons start hidden. Timing there comes from
 * animation clips, whose events call methods by name on components of the animated object. Success
 * is a plain canvas with its buttons in view from the start. Both endings share one pair of
 * SceneSwitch objects for retry and home.
 */
using System.Numerics;
using TenRooms.Content.Rig;
using TenRooms.Content.Sounds;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Localisation;
using TenRooms.Game.Shell;
using TenRooms.Game.Stage;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// The two endings. Game over: a red flash and a low blow, then the view drifts back from a lone barred
/// door in a pool of red light, the rooms passed, and the way to try again. Success: the clear time in warm
/// light. Both offer a retry and the way home.
/// </summary>
public static class ResultScreens
{
    public const float CameraLength = 3.2f;
    public const float FlashLength = 1.4f;

    /// <summary>
    /// Needs finished room templates, since the game-over set clones a door from them. It must also
    /// run before the scene looks up "ResultCamera" by name for its run settings.
    /// </summary>
    internal static void Build(UiFactory ui, SceneSounds sounds, DeathGameManager manager, RoomTemplates templates)
    {
        // The switches stand at the top level, outside both endings, so either screen can use them
        // whichever one is hidden. Retry loads this same scene again, which builds a new manager
        // and a new run.
        var retry = ui.World.CreateObject("Retry").AddComponent(new SceneSwitch { sceneName = SceneNames.DeathGame });
        var home = ui.World.CreateObject("Home").AddComponent(new SceneSwitch { sceneName = SceneNames.Home });
        GameOver(ui, sounds, manager, templates, retry, home);
        Flash(ui, manager);
        Success(ui, sounds, manager, retry, home);
    }

    private static void GameOver(UiFactory ui, SceneSounds sounds, DeathGameManager manager, RoomTemplates templates, SceneSwitch retry, SceneSwitch home)
    {
        var world = ui.World;
        var screen = world.CreateObject("GameOver", active: false);
        manager.canvas_GameOver = screen;

        // The set the result camera looks at: the door that ended the run, sealed, under a red lamp.
        var set = world.CreateObject("ResultSet", screen);
        // Twenty metres below the room, the set is well beyond the 7.5 m range of the room's bulb,
        // and its own lamps, with ranges of 10 m and 4 m, do not reach the room.
        set.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        // Hung as a room's back door is, so it stands the same way: 2 m in front of the set's centre, facing it.
        var holder = world.CreateObject("DoorHolder", set);
        holder.Transform.LocalEulerAngles = DeathGameManager.BackWallAngles;
        // The template is switched off, so the clone has to be switched on. That comes last, once
        // the door is placed, marked as a blockade and its number blanked.
        world.Instantiate(templates.Doors[(int)RoomColor.Red], holder, door =>
        {
            door.Transform.LocalEulerAngles = DeathGameManager.DoorAngles;
            door.Transform.LocalPosition = DeathGameManager.DoorPosition;
            door.Require<Door_DG>().isBlockade = true;
            door.FindRequired(DeathGameManager.RoomNumberPath).Require<TextLabel3D>().Text = "";
            door.SetActive(true);
        });
        var floor = world.CreateObject("Floor", set);
        floor.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Plane(12f, 12f, 3f, 3f), Material = RoomLooks.Floor() });
        var red = world.CreateObject("RedLamp", set);
        red.Transform.LocalPosition = new Vector3(0f, 3.6f, 0.2f);
        // The target is a world position built from the set's own, so the set must be moved down
        // first. It comes to 1.1 m above the set's floor at z = -2, on the door.
        red.Transform.LookAt(set.Transform.Position + new Vector3(0f, 1.1f, -2f));
        red.AddComponent(new Light { Type = LightType.Spot, Color = new(1f, 0.16f, 0.1f, 1f), Intensity = 4.5f, Range = 10f, SpotAngle = 50f });
        var glow = world.CreateObject("FloorGlow", set);
        glow.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.8f);
        glow.AddComponent(new Light { Type = LightType.Point, Color = new(0.9f, 0.1f, 0.06f, 1f), Intensity = 1.2f, Range = 4f });

        var cameraObj = world.CreateObject("ResultCamera", screen);
        cameraObj.AddComponent(new Camera { FieldOfView = 55f, Depth = 5, Background = new(0.02f, 0f, 0f, 1f) });
        var camStart = new Vector3(0f, 1.5f, -0.6f);
        var camEnd = new Vector3(0f, 1.6f, 4.5f);
        // The camera is a sibling of the set, not its child, so the set's offset is added to each
        // key. It moves from z = -0.6 to 4.5, which is from 1.4 m to 6.5 m away from the door at z
        // = -2. The events fall at 2.8 s and 3.2 s and need the ResultCamera component added to
        // this object below.
        var clip = new AnimationClip("Result camera", CameraLength)
            .Position("", (0f, set.Transform.LocalPosition + camStart), (CameraLength, set.Transform.LocalPosition + camEnd))
            .EulerRotation("", (0f, new Vector3(6f, 0f, 0f)), (CameraLength, new Vector3(-4f, 0f, 0f)))
            .Event(CameraLength - 0.4f, nameof(ResultCamera.SetActive))
            .Event(CameraLength, nameof(ResultCamera.DisplayMenu));
        var controller = new AnimatorController();
        controller.AddState("Pull back", clip);
        cameraObj.AddComponent(new Animator(controller));
        // Starts switched off, which also keeps the arrow keys from turning the view, as
        // ArrowKeyTurn checks this flag every frame.
        cameraObj.AddComponent(new CameraControl { activeControl = false });
        cameraObj.AddComponent(new ArrowKeyTurn { fixedSpeed = 90f });

        var canvas = world.CreateObject("Canvas_GameOver", screen);
        canvas.AddComponent(new Canvas { SortOrder = 1 });
        ui.Shape(canvas, "Shade", UiPlace.Fill(), new ColorRgba(0.08f, 0f, 0f, 0.35f));
        var title = ui.Localised(canvas, "Title", "dg.game_over", UiPlace.Top(130f, 1000f, 170f), 150f, new ColorRgba(1f, 0.2f, 0.16f, 1f));
        title.Wrap = false;
        ui.Localised(canvas, "RoomsCaption", "dg.rooms_passed", UiPlace.Top(330f, 900f, 70f), UiSizes.Subheading, UiPalette.TextMuted);
        manager.score_GameOver = ui.Label(canvas, "Score", "0Room", UiPlace.Top(400f, 900f, 150f), 130f);
        // Until the run ends it holds this placeholder; the count the game then writes carries its own language.
        manager.score_GameOver.Object.AddComponent<LanguageNeutral>();

        // Only the buttons sit in this hidden group; the title and score show as soon as the
        // canvas does. ResultCamera is added last because it needs the finished group.
        var menu = ui.Group(canvas, "Menu", UiPlace.Fill(), active: false);
        ResultButtons(ui, sounds, menu, retry, home);
        cameraObj.AddComponent(new ResultCamera { icon_Menu = menu });
    }

    /// <summary>The effect shown at game over: a red flash that fades, with the blow of the doors closing on the run.</summary>
    private static void Flash(UiFactory ui, DeathGameManager manager)
    {
        var effect = ui.World.CreateObject("GameOverEffect", active: false);
        // Sorts above the result canvases, which use 1, so the flash covers them while it fades.
        effect.AddComponent(new Canvas { SortOrder = 5 });
        ui.Shape(effect, "Flash", UiPlace.Fill(), new ColorRgba(0.85f, 0.02f, 0.02f, 0.9f));
        // The path "Flash" must match the name of the shape above. The red drops quickly to 0.75
        // opacity by 0.12 s, then fades to clear at 1.4 s, when AnimationEnd is called on the
        // GameOverEffect below.
        var clip = new AnimationClip("Game over flash", FlashLength)
            .Color<Image>("Flash", nameof(Image.Color),
                (0f, new ColorRgba(0.95f, 0.05f, 0.03f, 0.95f)),
                (0.12f, new ColorRgba(0.6f, 0f, 0f, 0.75f)),
                (FlashLength, new ColorRgba(0.2f, 0f, 0f, 0f)))
            .Event(FlashLength, nameof(GameOverEffect.AnimationEnd));
        var controller = new AnimatorController();
        controller.AddState("Flash", clip);
        effect.AddComponent(new Animator(controller));
        // Because the object is built switched off, the blow sounds when the effect is first
        // switched on, not when the scene loads.
        effect.AddComponent(new AudioSource { Clip = SoundLibrary.Shared[SoundNames.Error], OutputGroup = AudioMixer.Se, PlayOnAwake = true });
        effect.AddComponent<GameOverEffect>();
        manager.gameOverObj = effect;
    }

    private static void Success(UiFactory ui, SceneSounds sounds, DeathGameManager manager, SceneSwitch retry, SceneSwitch home)
    {
        var canvas = ui.Canvas("Canvas_GameAccomplished", sortOrder: 1);
        canvas.SetActive(false);
        manager.canvas_GameAccomplished = canvas;
        SceneBasics.Backdrop(ui, canvas);
        SceneBasics.Emblem(ui, canvas, UiPlace.Top(250f, 200f, 200f));
        var title = ui.Localised(canvas, "Title", "dg.success", UiPlace.Top(500f, 1000f, 150f), 110f, UiPalette.AccentSoft);
        title.Wrap = false;
        ui.Localised(canvas, "TimeCaption", "dg.clear_time", UiPlace.Top(720f, 900f, 70f), UiSizes.Subheading, UiPalette.TextMuted);
        // Placeholder digits; the manager keeps the label so that the clear time can be written
        // into it.
        var time = ui.Label(canvas, "ClearTime", "00'00.00", UiPlace.Top(800f, 900f, 170f), 150f);
        time.Wrap = false;
        manager.gameAccomplished_Text = time;

        // The five colours, all behind you now.
        var colors = Enum.GetValues<RoomColor>();
        var row = ui.Group(canvas, "Colours", UiPlace.Top(1030f, 900f, 110f));
        for (var i = 0; i < colors.Length; i++)
        {
            // Only the X of the spread is used, which keeps the chips on one line. Each mark is a
            // child of its chip and so stays centred on it. The loop follows the enum, so a new
            // colour adds a chip, and the row's width of 900 has to hold them all.
            var at = UiFactory.Spread(i, colors.Length, 150f);
            var chip = ui.Shape(row, colors[i].ToString(), UiPlace.Centre(at.X, 0f, 104f, 104f), RoomPalette.Of(colors[i]), 24f);
            ui.Picture(chip.Object, "Mark", RoomMarks.Sprite(colors[i]), UiPlace.Centre(0f, 0f, 54f, 54f), ColorRgba.White);
        }

        ResultButtons(ui, sounds, canvas, retry, home);
    }

    /// <summary>
    /// Called once for each ending, so each has its own buttons over the shared switches. The
    /// parent decides when they appear: the hidden menu group at game over, the canvas itself on
    /// success.
    /// </summary>
    private static void ResultButtons(UiFactory ui, SceneSounds sounds, SceneObject parent, SceneSwitch retry, SceneSwitch home)
    {
        var again = sounds.Decision(ui.Button(parent, "RetryButton", "dg.retry", UiPlace.Bottom(420f, 700f, UiSizes.MainButtonHeight), ButtonStyle.Primary, UiSprites.Play));
        again.OnClick.Add(retry.LoadScene);
        var back = sounds.Cancel(ui.Button(parent, "HomeButton", "dg.home", UiPlace.Bottom(220f, 700f, UiSizes.MainButtonHeight), ButtonStyle.Secondary, UiSprites.ChevronLeft));
        back.OnClick.Add(home.LoadScene);
    }
}
