using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Content.Textures;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Game.Save;

namespace TenRooms.Content.Stages.Stage05;

/// <summary>
/// "05", the lakeside cabin, on a bright morning. The exit door is ahead in the North wall with two dial
/// locks, a deer tag over the upper and a dolphin tag over the lower. Under the East window, where the lake
/// ripples past, a wooden deer stands on the long table: touched, it walks one leg round the table top, and
/// only at the window does the flank with its three digits turn to the player. On the West dresser a dolphin
/// figure takes red, green or yellow paint from three buttons, each colour showing its own digit; the
/// traffic-light print on the South wall gives their order, top to bottom.
/// </summary>
public static class Stage05Scene
{
    public const string Name = "05";

    /// <summary>The digits on the deer's flank: the upper lock's answer.</summary>
    public const string DeerCode = "582";

    /// <summary>The digits the dolphin shows when red, green and yellow, in that order.</summary>
    public const string DolphinDigits = "736";

    /// <summary>The dolphin's digits in the traffic light's order (red, yellow, green): the lower lock's answer.</summary>
    public const string DolphinCode = "763";

    /// <summary>The deer's route round the table top, in the room's space: it starts on the first point.</summary>
    public static readonly Vector3[] DeerRoute =
    [
        new(1.52f, TableHeight, 0.3f),
        new(1.9f, TableHeight, 0.3f),
        // At the window: it arrives walking North, so its left flank faces into the room.
        new(1.9f, TableHeight, -0.42f),
        new(1.52f, TableHeight, -0.42f),
    ];

    /// <summary>The point of the route at the window, where the flank shows its code.</summary>
    public const int WindowStop = 2;

    private const float TableHeight = 0.75f;

    private static readonly Look Logs = Look.Textured("Cabin Logs", () => new WoodTexture
    {
        Seed = 29,
        Planks = 6,
        Light = new(0.82f, 0.62f, 0.40f, 1f),
        Dark = new(0.62f, 0.42f, 0.24f, 1f),
        Seam = new(0.32f, 0.2f, 0.11f, 1f),
    }.Generate(), 0.55f, 0.2f, 16f);

    private static readonly Look Tartan = Looks.RedRug.Tinted("Tartan", new(0.95f, 0.45f, 0.35f, 1f));
    private static readonly Look Moss = Looks.TealCloth.Tinted("Moss Cloth", new(0.65f, 0.85f, 0.5f, 1f));

    /// <summary>The pictures only this room has, for the warm-up to paint ahead of the stage.</summary>
    public static IReadOnlyList<Look> Pictures => [Logs, LakeView.Look, TrafficLightPicture.Look, LockMarks.Deer, LockMarks.Dolphin];

    public static void Build(World world)
    {
        Looks.Paint([Looks.DarkWood, Looks.PaleWood, Looks.Walnut, Looks.FloorBoards, Looks.RedRug, Looks.TealCloth, Looks.Water, Looks.Landscape, Looks.Sunlight, .. Pictures]);
        var room = Room.Shell(world, width: 4.4f, depth: 4.6f, height: 2.5f, walls: Logs, floor: Looks.DarkWood, ceiling: Looks.PaleWood, trim: Looks.Walnut)
            .DoorIn(Wall.North, from: 1.75f, width: 0.9f, height: 2.05f)
            .WindowIn(Wall.East, from: 1.2f, sill: 0.95f, width: 1.2f, height: 1.05f, view: LakeView.Look, drift: 0f)
            .Mood(ambient: new(0.42f, 0.40f, 0.38f, 1f), fog: new(0.12f, 0.12f, 0.12f, 1f), fogDensity: 0.015f, vignette: 0.3f)
            .Daylight(intensity: 0.55f);

        // East: the lake through the window, rippling; the long table under it where the deer walks.
        var window = room.Opening("Window");
        var lake = AmbientBuilder.ScrollingSurface(room, window.Centre.Offset(up: -0.44f, outward: -0.3f), Looks.Water, window.Width + 0.6f, 0.56f, speed: 0.05f);
        lake.AddComponent(new AudioSource { Clip = SoundLibrary.Shared[SoundNames.LakeShore], Loop = true, PlayOnAwake = true, Volume = 0.35f, OutputGroup = AudioMixer.Se });
        var table = room.Place(Props.Table(Looks.PaleWood, width: 1.5f, depth: 0.85f, height: TableHeight), room.Floor.Against(Wall.East, from: 2.24f));
        room.Place(Props.Box(new(0.16f, 0.05f, 0.22f), Looks.Walnut).Named("Map Book"), table.Top(-0.62f, 0.22f).Turned(20f));
        room.Place(Props.Stool(Looks.PaleWood), room.Floor.At(1.2f, 0.95f));

        // North: the door; a coat shelf to its left, a canoe paddle to its right; the stove on the West wall by the corner.
        var shelf = room.Place(Props.WallShelf(Looks.Walnut, width: 0.7f), room.North.At(from: 0.75f, up: 1.55f));
        room.Place(Props.Box(new(0.2f, 0.16f, 0.16f), Tartan).Named("Folded Blanket"), shelf.Top(-0.12f));
        room.Place(Props.Box(new(0.09f, 0.12f, 0.09f), Looks.DarkMetal).Named("Tin Caddy"), shelf.Top(0.2f));
        room.Place(Paddle(), room.North.At(from: 3.3f, up: 1.1f));
        room.Place(CabinProps.WoodStove(ceiling: 2.5f), room.Floor.Against(Wall.West, from: 3.85f));

        // West: the dresser with the dolphin figure, a lake picture above it, a standard lamp beside.
        var dresser = room.Place(Props.Cabinet(Looks.Walnut, width: 1.0f, height: 0.8f, depth: 0.7f), room.Floor.Against(Wall.West, from: 2.3f));
        room.Place(Props.PictureFrame(Looks.Landscape, width: 0.6f, height: 0.45f).Named("Hills Picture"), room.West.At(from: 2.3f, up: 1.7f));
        room.Place(Props.FloorLamp(intensity: 0.9f), room.Floor.Corner(Wall.West, Wall.South, fromSide: 0.4f));

        // South, behind the player: the traffic-light print over a bench, a bookshelf, an armchair by the logs, antlers above them.
        room.Place(Props.PictureFrame(TrafficLightPicture.Look, width: 0.5f, height: 0.72f).Named("Traffic Light Print"), room.South.At(from: 2.2f, up: 1.45f));
        var bench = room.Place(Props.Bench(width: 1.1f), room.Floor.Against(Wall.South, from: 2.2f));
        room.Place(Props.FloorCushion(Tartan, squash: 60f, dent: 30f).Named("Cushion"), bench.Seat(-0.3f));
        room.Place(Props.Bookshelf(Looks.PaleWood, height: 1.6f, seed: 9), room.Floor.Against(Wall.South, from: 0.9f));
        room.Place(Props.Armchair(Moss), room.Floor.Corner(Wall.South, Wall.East, fromSide: 0.7f).Turned(-25f));
        room.Place(Props.LogPile(width: 0.6f), room.Floor.Against(Wall.South, from: 3.3f));
        room.Place(CabinProps.Antlers(), room.South.At(from: 3.4f, up: 1.85f));

        room.Place(Props.Rug(Tartan, width: 2f, depth: 1.4f), room.Floor.Centre);
        room.Place(Lights.CeilingLamp(intensity: 0.9f), room.Ceiling.At(0f, 0.3f));

        // The puzzle: the pair of locks on the door, the deer for the upper, the dolphin for the lower.
        var stage = StageRig.Build(world, room, Name, SaveKeys.UnlockStage_06);
        var door = stage.ExitDoor(looks: DoorLooks.Cabin);
        var (upper, lower) = stage.DoubleDialLock(door, DeerCode, DolphinCode);
        room.Place(LockMarks.Prop(LockMarks.Deer), new Anchor(upper.Object, new(0f, 0.13f, 0.005f), Quaternion.Identity), "Deer Tag");
        room.Place(LockMarks.Prop(LockMarks.Dolphin), new Anchor(lower.Object, new(0f, 0.13f, 0.005f), Quaternion.Identity), "Dolphin Tag");
        var deer = stage.Deer(DeerRoute, pos: 0, size: 1.3f, flank: DeerCode);
        var dolphin = stage.Dolphin(dresser.Top(0f, -0.1f), DolphinDigits, size: 1.6f);
        var dolphinDigit = dolphin.Object.FindRequired("Digit");
        stage.Hints(
            new("hint.05.deer", () => deer.pos == WindowStop && !deer.onMove),
            new("hint.05.upper", () => upper.isUnlock),
            new("hint.05.dolphin", HintDone.Shown(dolphinDigit)),
            new("hint.05.lower", HintDone.Unlocked(door)));
    }

    /// <summary>A canoe paddle hung on the wall, blade down.</summary>
    private static Prop Paddle() => new("Paddle", p =>
    {
        p.Cylinder(Looks.PaleWood, 0.018f, 0.9f, new Vector3(0f, 0.25f, 0.02f), 10);
        p.Sphere(Looks.PaleWood, 0.1f, new Vector3(0f, -0.38f, 0.02f), new Vector3(0.8f, 2.2f, 0.15f));
        p.Box(Looks.Painted("Paddle Band", new(0.75f, 0.2f, 0.15f, 1f)), new Vector3(0.05f, 0.05f, 0.04f), new Vector3(0f, -0.12f, 0.02f));
    });
}
