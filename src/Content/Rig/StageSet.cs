using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rooms;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Ads;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Rig;

/// <summary>
/// A stage built by the <see cref="StageRig"/>: its room, its manager and screens, and the lines a stage
/// file uses to put its exit door, items and mechanisms in place, one line each: <c>stage.Keypad(at, "2580", door)</c>.
/// </summary>
public sealed class StageSet
{
    private readonly SceneObject escapeScreen;
    private readonly string exitKey;
    private readonly StepHints hints;

    internal StageSet(World world, Room room, UiFactory ui, SceneSounds sounds, GameManager manager, InterstitialAds interstitial, SceneObject canvasMain, SceneObject escapeScreen, string exitKey, StepHints hints)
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
    /// A three-dial lock at an anchor, named <paramref name="name"/>, that opens <paramref name="lastDoor"/>
    /// instead of the exit door.
    /// </summary>
    public DialLock DialLock(Anchor at, string name, string answer, LastDoor lastDoor, params int[] start) =>
        DialLockBuilder.At(this, at, name, answer, start, door: null, lastDoor);

    /// <summary>
    /// One lock of a linked pair at an anchor: the door opens when both are right. Link the two with
    /// <see cref="DialLockBuilder.Link"/>.
    /// </summary>
    public DoubleDialLock PairLock(Door door, Anchor at, string name, string answer, params int[] start) =>
        DialLockBuilder.PairLock(this, door, at, name, answer, start);

    /// <summary>The last room's door, which plays the ending and writes <paramref name="unlockKey"/> when opened.</summary>
    public LastDoor LastDoor(Anchor at, string unlockKey) => LastDoorBuilder.Build(this, at, unlockKey);

    /// <summary>A hand mirror lying at <paramref name="at"/>: held up, it shows <paramref name="answer"/> the right way round.</summary>
    public HandMirror HandMirror(Anchor at, Renderer answer) => HandMirrorBuilder.Place(this, at, answer);

    /// <summary>A bathroom cabinet on a wall whose mirrored door swings open once something unlocks it.</summary>
    public Mirror_Door MirrorCabinet(Anchor at) => MirrorDoorBuilder.Build(Room, at);

    /// <summary>A turn-catch beside <paramref name="cabinet"/> that unlocks it when touched, once.</summary>
    public SceneObject CabinetCatch(Anchor at, Mirror_Door cabinet) => CabinetCatchBuilder.Build(Room, at, cabinet);

    /// <summary>
    /// Item <paramref name="index"/> lying at <paramref name="at"/>: touching it puts it in its slot (shown by
    /// <paramref name="picture"/>), and the inspection shows the same model close up.
    /// </summary>
    public SceneObject Item(int index, Prop model, Sprite picture, Anchor at, ItemView? view = null) =>
        ItemBuilder.Place(this, index, model, picture, at, view ?? ItemView.Default);

    /// <summary>A close-up that hides the main screen and leaves the player's view for a nearer one.</summary>
    public CloseUp CloseUp() => new(Ui, CameraControl, Canvas_Main);

    public NumericKeypad Keypad(Anchor at, string answer, Door door) =>
        KeypadBuilder.Build(Room, CloseUp(), at, answer, door);

    public ColorButton_Puzzle ColorButtons(Anchor at, Door door, string answer, params int[] starts) =>
        ColorButtonBuilder.Build(Room, at, door, answer, starts);

    public TV Television(Anchor at, Door door) => TvBuilder.Build(Room, at, door);

    public Toggles Switches(Anchor at, TV tv, IReadOnlyList<string> patterns, params bool[] initial)
    {
        var toggles = SwitchBuilder.Build(Room, at, tv, patterns, initial);
        SwitchBuilder.CloseLook(CloseUp(), toggles);
        return toggles;
    }

    public NeedleTrapBuilder.Trap NeedleTrap(Anchor plateAt, Anchor buttonAt, string code, float codeSize = 0.022f) =>
        NeedleTrapBuilder.Build(Room, Manager, plateAt, buttonAt, code, codeSize);

    public JellyBuilder.Jellies Jellies(Anchor counterAt, Anchor sinkAt, params (ColorRgba Color, char Digit)[] flavours) =>
        JellyBuilder.Build(Room, counterAt, sinkAt, flavours);

    public JellyBuilder.Jellies Jellies(Anchor counterAt, Anchor sinkAt, float spacing, IReadOnlyList<JellyFlavour> flavours, float markTilt = 0f) =>
        JellyBuilder.Build(Room, counterAt, sinkAt, spacing, flavours, markTilt);

    public Flashlight Flashlight(Flashlight.LightColor start = Game.Puzzles.Flashlight.LightColor.off) =>
        FlashlightBuilder.Build(CloseUp(), start);

    public List<Eye> Eyes(Flashlight flashlight, Anchor at, int columns, IReadOnlyList<EyeBuilder.Reacts> reacts, Sprite? open = null, Sprite? closed = null) =>
        EyeBuilder.Grid(Room, Manager, flashlight, at, columns, reacts, open, closed);

    public Dolphin Dolphin(Anchor at, string? digits = null, float size = 1f) => DolphinBuilder.Build(Room, at, digits, size);

    public Deer Deer(IReadOnlyList<Vector3> route, int pos, float size = 1f, string? flank = null) =>
        DeerBuilder.Build(Room, route, pos, size: size, flank: flank);
}
