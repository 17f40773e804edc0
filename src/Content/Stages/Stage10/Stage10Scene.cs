using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Save;

namespace TenRooms.Content.Stages.Stage10;

/// <summary>
/// "10", the rooftop garden at dusk, the last room. Open sky all round over a city of lit windows, a stone
/// parapet with a railing on three sides. Ahead, North, a garden shed whose door is the last door, with a dial
/// lock beside it and a lantern over it, planters either side. Three star fragments lie about the garden, each
/// with a mark on its face and a digit on its back: on the far rim of the raised pond (East), on the garden bench (West) and on
/// a little table by the railing (South). Behind the player the constellation chart on its easel numbers the
/// marks I, II, III beside a telescope; festoon bulbs hang from the shed to the far corners. An olive tree in a
/// zinc tub, lavender, a watering can by the herbs and a striped deck chair make it a garden.
/// </summary>
public static class Stage10Scene
{
    public const string Name = "10";

    /// <summary>The digit on each fragment's back.</summary>
    public static readonly IReadOnlyDictionary<StarMark, string> Digits = new Dictionary<StarMark, string>
    {
        [StarMark.Triangle] = "7",
        [StarMark.Circle] = "2",
        [StarMark.Square] = "5",
    };

    /// <summary>The chart's order of the stars, I to III.</summary>
    public static readonly StarMark[] ChartOrder = [StarMark.Square, StarMark.Triangle, StarMark.Circle];

    /// <summary>The fragments' digits in the chart's order: the lock's answer.</summary>
    public const string Answer = "572";

    private const float Size = 6f;
    private const float ShedDepth = 0.9f;
    private const float ShedHeight = 2.5f;
    private const float ParapetHeight = 0.55f;
    private const float PlinthHeight = 0.6f;

    public static void Build(World world)
    {
        var chart = StarChart.Look(ChartOrder);
        Looks.Paint(Rooftop.Horizon, Rooftop.Decking, Rooftop.ShedPaint, Rooftop.Stone, Looks.Concrete, Looks.Water, Looks.Foliage, Looks.DarkWood, Looks.PaleWood, Looks.Walnut, Looks.DaySky, chart);
        var room = Room.Shell(world, width: Size, depth: Size, height: 4f, walls: Rooftop.Horizon, floor: Rooftop.Decking, ceiling: Rooftop.Zenith, skirting: false, name: "Rooftop")
            .Mood(ambient: new(0.34f, 0.34f, 0.46f, 1f), fog: new(0.10f, 0.08f, 0.18f, 1f), fogDensity: 0.012f, vignette: 0.35f);
        Moonlight(room);

        // The roof's edge: a parapet with a railing on every side, the shed breaking it in the North.
        foreach (var (wall, from, width) in new[] { (Wall.East, 3f, Size), (Wall.South, 3f, Size), (Wall.West, 3f, Size), (Wall.North, 0.9f, 1.8f), (Wall.North, 5.1f, 1.8f) })
        {
            var edge = room.Place(Rooftop.Parapet(width, ParapetHeight), room.Floor.Against(wall, from), $"Parapet {wall} {from}");
            room.Place(Props.Railing(width, height: 0.5f), edge.Top(0f, 0.1f), $"Railing {wall} {from}");
        }

        // North: the garden shed with the last door, its lantern and lock; planters either side.
        var shed = room.Place(Rooftop.Shed(width: 2.4f, height: ShedHeight, depth: ShedDepth), room.Floor.Against(Wall.North, from: 3f));
        var doorAt = shed.OnFace("Front", -0.25f, -ShedHeight / 2f);
        room.Place(Props.DoorFrame(LastDoorBuilder.Width, LastDoorBuilder.Height, Looks.DarkWood), doorAt.Exact(), "Shed Door Frame");
        room.Place(Rooftop.Lantern(), shed.OnFace("Front", -0.25f, 2.28f - (ShedHeight / 2f)));
        room.Place(Props.Planter(width: 1.2f), room.Floor.Against(Wall.North, from: 0.9f, gap: 0.3f));
        room.Place(Props.Planter(width: 1.2f).Named("Planter 2"), room.Floor.Against(Wall.North, from: 5.1f, gap: 0.3f));

        // East: the raised pond with its moving water.
        var plinth = room.Place(Rooftop.Plinth(radius: 0.78f, height: PlinthHeight), room.Floor.At(1.95f, 0.3f));
        var pond = room.Place(Props.Pond(radius: 0.62f), plinth.Top());
        AmbientBuilder.Scroll(pond.Part("Water"), speed: 0.03f);
        pond.Object.AddComponent(new AudioSource { Clip = SoundLibrary.Shared[SoundNames.LakeShore], Loop = true, PlayOnAwake = true, Volume = 0.25f, OutputGroup = AudioMixer.Se });
        room.Place(Props.OliveTree(height: 1.7f), room.Floor.Corner(Wall.East, Wall.South, fromSide: 0.6f));
        room.Place(Props.DeckChair(), room.Floor.At(1.9f, -1.5f, facing: Wall.West).Turned(-25f));

        // West: the garden bench, a planter of herbs beside it.
        var bench = room.Place(Props.GardenBench(width: 1.3f), room.Floor.Against(Wall.West, from: 3.4f, gap: 0.3f));
        room.Place(Props.Planter(width: 1f, depth: 0.35f).Named("Herb Planter"), room.Floor.Against(Wall.West, from: 1.5f, gap: 0.3f));
        room.Place(Props.WateringCan(), room.Floor.Against(Wall.West, from: 2.3f, gap: 0.35f).Turned(-30f));

        // South, behind the player: the star chart on its easel under the moon, the telescope, the little table.
        room.Place(Rooftop.Moon(), room.South.At(from: 2.6f, up: 3f));
        room.Place(StarChart.Prop(chart), room.Floor.Against(Wall.South, from: 3f, gap: 0.55f));
        room.Place(Rooftop.Telescope(), room.Floor.At(1.1f, 2.2f, facing: Wall.South));
        var table = room.Place(Props.SideTable(Looks.PaleWood, radius: 0.25f, height: 0.62f), room.Floor.Against(Wall.South, from: 4.9f, gap: 0.4f));
        room.Place(Props.Lavender().Named("Corner Plant"), room.Floor.Corner(Wall.South, Wall.West, fromSide: 0.6f));

        // Festoon bulbs from the shed's front corners to posts in the far corners, and across the South.
        Vector3 shedLeft = new(-1.2f, 2.45f, -2.05f), shedRight = new(1.2f, 2.45f, -2.05f), south = new(-2.5f, 2.55f, 2.5f), southEast = new(2.5f, 2.55f, 2.5f);
        room.Place(Rooftop.Post(2.6f), room.Floor.At(south.X, south.Z), "Post West");
        room.Place(Rooftop.Post(2.6f), room.Floor.At(southEast.X, southEast.Z), "Post East");
        room.Place(Rooftop.FestoonLights([(shedLeft, south), (shedRight, southEast), (south, southEast)], lights: 3), new Anchor(room.Root, Vector3.Zero, Quaternion.Identity));

        // The puzzle: three fragments, the chart's order, the lock beside the last door.
        var stage = StageRig.Build(world, room, Name, SaveKeys.DeathGame);
        var lastDoor = stage.LastDoor(doorAt, SaveKeys.DeathGame);
        stage.DialLock(shed.OnFace("Front", 0.55f, 1.2f - (ShedHeight / 2f)), "DialLock", Answer, lastDoor, 0, 0, 0);
        var view = new ItemView(0.82f, new(90f, 0f, 0f));
        Fragment(stage, 0, StarMark.Triangle, plinth.Top(0.68f, 0f).Offset(up: 0.165f).Turned(20f), view);
        Fragment(stage, 1, StarMark.Circle, bench.Seat(0.3f, 0.02f).Turned(-15f), view);
        Fragment(stage, 2, StarMark.Square, table.Top(0f, 0.02f).Turned(10f), view);
        stage.Hints(
            new("hint.10.fragments", HintDone.HeldAll(stage, 0, 1, 2)),
            new("hint.10.backs", HintDone.AnyTurnedToRead(stage, [(0, "Turn/Star Fragment Triangle/Back"), (1, "Turn/Star Fragment Circle/Back"), (2, "Turn/Star Fragment Square/Back")])),
            new("hint.10.lock", () => lastDoor.unlock));
    }

    private static void Fragment(StageSet stage, int index, StarMark mark, Anchor at, ItemView view) =>
        stage.Item(index, StarFragment.Prop(mark, Digits[mark]), StarFragment.Picture(mark), at, view);

    /// <summary>Cool light from the moon in the South, falling across the roof.</summary>
    private static void Moonlight(Room room)
    {
        var moon = room.World.CreateObject("Moonlight", room.Root);
        moon.Transform.LocalPosition = new Vector3(0.4f, 3f, 3f);
        moon.AddComponent(new Light { Type = LightType.Directional, Color = new(0.62f, 0.70f, 1f, 1f), Intensity = 0.45f });
        moon.Transform.LookAt(room.Root.Transform.TransformPoint(new Vector3(-0.6f, 0f, -1f)));
    }
}
