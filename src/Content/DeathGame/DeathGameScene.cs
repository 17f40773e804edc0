using System.Numerics;
using TenRooms.Content.Rig;
using TenRooms.Content.Sounds;
using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Game;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Stage;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// "DeathGame": the player stands in the middle of a 4 m cell lit by one tired bulb, the walls in the
/// room's colour, a door on each wall that leads on, a barred door behind. A countdown across the top,
/// the room icon and the goal counter, the room list; game over and success screens.
/// </summary>
public static class DeathGameScene
{
    public const float EyeHeight = 1.6f;

    public static void Register(SceneRegistry registry) => registry.Register(SceneNames.DeathGame, Build);

    public static void Build(World world)
    {
        SceneBasics.AddLanguageManager(world);
        RoomLooks.Prepare();
        world.CreateObject("Look").AddComponent(new RenderSettings
        {
            AmbientColor = new(0.16f, 0.15f, 0.16f, 1f),
            FogColor = new(0.01f, 0.01f, 0.012f, 1f),
            FogDensity = 0.06f,
            Vignette = 0.75f,
        });

        var manager = new DeathGameManager();
        // The drag turns the player about the vertical; the eye inside looks a little down, to take in the doors whole.
        var player = world.CreateObject("Player");
        player.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        // The front wall is +Z: turn round from the engine's -Z.
        player.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        manager.cameraControl = player.AddComponent(new CameraControl { activeControl = true });
        player.AddComponent(new ArrowKeyTurn { fixedSpeed = 90f });
        var camera = world.CreateObject("Main Camera", player);
        camera.Transform.LocalEulerAngles = new Vector3(-3f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 84f, Background = ColorRgba.Black });
        manager.raycaster = camera.AddComponent<PhysicsRaycaster>();

        var roomBase = world.CreateObject("Room_Base");
        manager.room_Base = roomBase.Transform;
        RoomPieces.Floor(world, roomBase);
        // The run's music lives with the room, so it stops when either ending hides it.
        roomBase.AddComponent(new AudioSource { Clip = SoundLibrary.Shared[SoundNames.BgmDeathGame], Loop = true, OutputGroup = AudioMixer.Bgm, PlayOnAwake = true });

        var sounds = SceneSounds.Create(world);
        var ui = new UiFactory(world, LocalisedTexts.English);
        RunHud.Build(ui, sounds, manager);
        PauseMenu.Build(ui, sounds, manager);
        var templates = RoomPieces.Build(world, world.CreateObject("Templates"), world.FindAny("SealedNote"));
        templates.ApplyTo(manager);
        ResultScreens.Build(ui, sounds, manager, templates);

        player.AddComponent(new RunSettings { views = [manager.cameraControl, world.FindAny("ResultCamera")!.Require<CameraControl>()] });
        manager.bgm_GameClear = SoundLibrary.Shared[SoundNames.BgmDeathGameClear];
        var managerObject = world.CreateObject("DeathGameManager");
        managerObject.AddComponent(new AudioSource { OutputGroup = AudioMixer.Bgm });
        managerObject.AddComponent(manager);
    }
}
