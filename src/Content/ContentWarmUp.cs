using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine.Ui;
using TenRooms.Game;

namespace TenRooms.Content;

/// <summary>
/// Makes the game's shared assets ahead of need, on background threads: the text table and the interface's icons at
/// once, the home's sounds from the moment the first screen shows, and the rest (every picture of the room kit,
/// the rooms' music, sounds and own pictures, most of all the memory) as the game heads for a room, while its
/// loading bar shows, rather than held while the player sits in the home. A scene that asks for an asset still
/// being made waits for that one only; nothing is made twice.
/// </summary>
public static class ContentWarmUp
{
    private static readonly string[] HomeSounds = [SoundNames.BgmHome, SoundNames.Decision, SoundNames.Cancel, SoundNames.ItemGet];

    private static int roomAssetsStarted;

    /// <summary>
    /// Starts the warm-up and returns at once; the task completes when the home's assets are made. What the first
    /// screen shows is made at once on one core; the rest, which takes every core, waits for
    /// <paramref name="firstScreenShown"/> so that it does not slow the opening of the window and the first screen.
    /// </summary>
    public static Task Start(Task? firstScreenShown = null) =>
        Task.Factory.StartNew(() => Run(firstScreenShown), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Makes everything on the calling thread (and the pool), in the order the home screen needs it.</summary>
    public static void Run()
    {
        Run(null);
        MakeRoomAssets();
    }

    /// <summary>
    /// For the scene loader's <c>LoadRequested</c>: a scene other than the launch scene and the home starts the
    /// rooms' sounds and pictures on other cores, once.
    /// </summary>
    public static void SceneRequested(string scene)
    {
        if (scene is not (SceneNames.Initial or SceneNames.Home) && Interlocked.Exchange(ref roomAssetsStarted, 1) == 0)
        {
            _ = Task.Run(MakeRoomAssets);
        }
    }

    private static void MakeRoomAssets()
    {
        var sounds = Task.Run(SoundLibrary.Shared.MakeAll);
        Looks.PaintAll();
        Looks.Paint([.. Stages.Stage04.Stage04Scene.Pictures, .. Stages.Stage05.Stage05Scene.Pictures]);
        DeathGame.RoomLooks.Prepare();
        sounds.Wait();
    }

    private static void Run(Task? firstScreenShown)
    {
        _ = LocalisedTexts.Table;
        Sprite[] icons =
        [
            UiSprites.Frame, UiSprites.Disc, UiSprites.Lock, UiSprites.ChevronLeft, UiSprites.ChevronRight, UiSprites.Close, UiSprites.Bulb,
            UiSprites.Hourglass, UiSprites.Check, UiSprites.Play, UiSprites.Info, UiSprites.Globe, UiSprites.Shield, UiSprites.Chat,
            UiSprites.Tiles, UiSprites.Trash, UiSprites.Door, UiSprites.Drag,
        ];
        _ = icons;
        firstScreenShown?.Wait();
        var sounds = Task.Run(() =>
        {
            foreach (var name in HomeSounds)
            {
                _ = SoundLibrary.Shared[name];
            }
        });
        sounds.Wait();
    }
}
