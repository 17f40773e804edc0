using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rooms;
using TenRooms.Content.Scenes;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Ads;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// A stage built by the <see cref="StageRig"/>: its room, its manager and screens, and the lines a stage
/// file uses to put its exit door, items and mechanisms in place.
/// </summary>
public sealed class Stage
{
    private readonly SceneObject escapeScreen;
    private readonly string exitKey;
    private readonly StepHints hints;

    internal Stage(World world, Room room, UiFactory ui, SceneSounds sounds, GameManager manager, InterstitialAds interstitial, SceneObject canvasMain, SceneObject escapeScreen, string exitKey, StepHints hints)
    {
        this.hints = hints;
        World = world;
        Room = room;
        Ui = ui;
        Sounds = sounds;
        Manager = manager;
        Interstitial = interstitial;
        Canvas_Main = canvasMain;
        this.escapeScreen = escapeScreen;
        this.exitKey = exitKey;
    }

    public World World { get; }

    public Room Room { get; }

    /// <summary>Builds screens in the game's look, for a stage's own close-ups.</summary>
    public UiFactory Ui { get; }

    internal SceneSounds Sounds { get; }

    public GameManager Manager { get; }

    public CameraControl CameraControl => Manager.cameraControl;

    public InterstitialAds Interstitial { get; }

    /// <summary>The main screen: inventory bar, menu and hint icons. Close-ups hide it.</summary>
    public SceneObject Canvas_Main { get; }

    /// <summary>The exit door, once <see cref="ExitDoor"/> has hung it.</summary>
    public Door? Door { get; private set; }

    /// <summary>
    /// Hangs the exit door in a doorway of the room: locked until a mechanism unlocks it, writing the stage's
    /// exit key when the player escapes through it.
    /// </summary>
    public Door ExitDoor(string doorway = "Doorway", DoorLooks? looks = null)
    {
        Door = DoorBuilder.Build(Room, Room.Opening(doorway), looks ?? DoorLooks.Default, new DoorSetup(Manager, Interstitial, Canvas_Main, escapeScreen, exitKey));
        return Door;
    }

    /// <summary>
    /// The stage's hint as steps in the order a player meets them, each done when the room shows it; the hint
    /// window shows the first step not yet done.
    /// </summary>
    public void Hints(params HintStep[] steps) => hints.steps.AddRange(steps);

    /// <summary>A three-dial lock on the door's face that unlocks it at <paramref name="answer"/>.</summary>
    public DialLock DialLock(Door door, string answer, params int[] start) =>
        DialLockBuilder.OnDoor(this, door, answer, start);

    /// <summary>Two linked three-dial locks on the door's face, one above the other: the door opens when both are right.</summary>
    public (DoubleDialLock Upper, DoubleDialLock Lower) DoubleDialLock(Door door, string upperAnswer, string lowerAnswer) =>
        DialLockBuilder.PairOnDoor(this, door, upperAnswer, lowerAnswer);

    /// <summary>
    /// Item <paramref name="index"/> lying at <paramref name="at"/>: touching it puts it in its slot (shown by
    /// <paramref name="picture"/>), and the inspection shows the same model close up.
    /// </summary>
    public SceneObject Item(int index, Prop model, Sprite picture, Anchor at, ItemView? view = null) =>
        ItemBuilder.Place(this, index, model, picture, at, view ?? ItemView.Default);
}
