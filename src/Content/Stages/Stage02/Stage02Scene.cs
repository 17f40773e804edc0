using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Save;

namespace TenRooms.Content.Stages.Stage02;

/// <summary>
/// "02", the toy room. The exit door is straight ahead in the North wall with four colour buttons beside it
/// and the colour poster above them; a child's table with stools stands against the West wall under a
/// pinboard of drawings, the drawing of the four balloons on it; a toy chest and a teddy sit under the East
/// window; behind, a low play table in the South-East corner with a road round it, where the toy robot
/// drives its circle, and a bookshelf of picture books and blocks.
/// </summary>
public static class Stage02Scene
{
    public const string Name = "02";

    /// <summary>The balloons' colours left to right, as places in the buttons' cycle: blue, yellow, red, green.</summary>
    public static readonly int[] Balloons = [4, 2, 0, 3];

    /// <summary>The colours the buttons show when the room opens: none of them is its balloon's yet.</summary>
    public static readonly int[] Starts = [2, 4, 1, 5];

    public static string Answer => string.Concat(Balloons);

    /// <summary>Where the player stands, seen from the play table: the robot circles the world's centre, so the table stands there.</summary>
    public static readonly System.Numerics.Vector3 PlayerSpot = new(-1.5f, 0f, -1.5f);

    /// <summary>Painted stripes, bright against the yellow door and the toys.</summary>
    private static readonly Look Walls = ThemeWalls.ToyRoomStripes;

    private static readonly Look[] BuntingColours =
    [
        Looks.Painted("Flag Red", new(0.90f, 0.32f, 0.28f, 1f)), Looks.Painted("Flag Yellow", new(0.98f, 0.82f, 0.30f, 1f)),
        Looks.Painted("Flag Blue", new(0.30f, 0.52f, 0.90f, 1f)), Looks.Painted("Flag Green", new(0.36f, 0.72f, 0.40f, 1f)),
    ];

    private static readonly Look ChestPaint = Looks.Gloss("Toy Chest Paint", new(0.86f, 0.3f, 0.28f, 1f));
    private static readonly Look TablePaint = Looks.Painted("Child Table Paint", new(0.98f, 0.85f, 0.4f, 1f));
    private static readonly Look PosterGround = new("Colour Poster") { Picture = new(ToyRoomPictures.PosterGround), Specular = 0.05f, Shininess = 10f };
    private static readonly Look House = new("House Drawing") { Picture = new(ToyRoomPictures.House), Specular = 0.05f };
    private static readonly Look Rocket = new("Rocket Drawing") { Picture = new(ToyRoomPictures.Rocket), Specular = 0.05f };
    private static readonly Look Cat = new("Cat Drawing") { Picture = new(ToyRoomPictures.Cat), Specular = 0.05f };
    private static readonly Lazy<ImageData> Drawing = new(() => ChildsDrawing.Front(Balloons));

    public static void Build(World world)
    {
        Looks.Paint(Walls, Looks.PaleWood, Looks.TealCloth, Looks.Plaster, Looks.DaySky, Looks.Sunlight, Looks.BlockPainting, Looks.FlowerPainting, PosterGround, House, Rocket, Cat);
        _ = Drawing.Value;
        var room = Room.Shell(world, width: 4.4f, depth: 4.8f, height: 2.6f, walls: Walls, floor: Looks.PaleWood)
            .DoorIn(Wall.North, from: 1.15f, width: 0.85f, height: 2.05f)
            .WindowIn(Wall.East, from: 1.4f, sill: 0.9f, width: 1.3f, height: 1.15f)
            .Mood(ambient: new(0.44f, 0.42f, 0.40f, 1f), fog: new(0.12f, 0.12f, 0.14f, 1f), fogDensity: 0.015f, vignette: 0.28f)
            .Daylight(intensity: 0.38f);
        room.Root.Transform.Position = PlayerSpot;

        // North: the door; right of it the colour buttons under their poster, left of it a painting of blocks.
        room.Place(Props.Poster(PosterGround, width: 0.7f, height: 0.45f).Named("Colour Poster"), room.North.At(from: 2.55f, up: 1.65f));
        var legend = ColorButtonBuilder.Legend(room, room.North.At(from: 2.55f, up: 1.72f).Offset(outward: 0.004f));
        room.Place(Props.PictureFrame(Looks.BlockPainting, width: 0.56f, height: 0.46f, frame: Looks.PaleWood), room.North.At(from: 0.5f, up: 1.55f));
        room.Place(Toys.Ball(), room.Floor.Corner(Wall.North, Wall.West, fromSide: 0.35f).Offset(outward: 0.2f));

        // West: the easel with the drawing of the balloons; beside it the child's table with its crayons and
        // stools, and the pinboard of other drawings above it.
        var easel = room.Place(Toys.Easel(Looks.PaleWood), room.Floor.Against(Wall.West, from: 3.3f, gap: 0.3f).Turned(-12f));
        room.Place(Toys.Crayons().Named("Easel Crayons"), easel.On("Tray", 0.2f, 0f));
        var table = room.Place(Props.Table(TablePaint, width: 1.0f, depth: 0.6f, height: 0.58f).Named("Child Table"), room.Floor.Against(Wall.West, from: 1.6f, gap: 0.05f));
        room.Place(Props.Stool(TablePaint, Looks.PaleWood, height: 0.34f), room.Floor.At(-1.3f, 0.3f));
        room.Place(Props.Stool(TablePaint, Looks.PaleWood, height: 0.34f).Named("Stool 2"), room.Floor.At(-1.35f, 0.95f));
        room.Place(Toys.Crayons(), table.Top(-0.3f, -0.1f));
        room.Place(Toys.Blocks("CAT").Named("Table Blocks"), table.Top(0.25f, 0.05f));
        room.Place(Toys.Pinboard(1.1f, 0.5f, House, Rocket, Cat), room.West.At(from: 1.6f, up: 1.4f));

        // East: the window over the toy chest, the teddy sitting on it.
        var chest = room.Place(Toys.Chest(ChestPaint), room.Floor.Against(Wall.East, from: 2.05f));
        room.Place(Toys.Teddy(1.2f), chest.Top(0.18f, 0f).Turned(-15f));
        room.Place(Toys.Blocks("AB"), chest.Top(-0.2f, 0.05f));
        room.Place(Toys.GrowthChart(), room.East.At(from: 0.6f, up: 1.05f));

        // South, behind: the play table in the East corner with the robot's road, the bookshelf, a clock.
        room.Place(Toys.PlayTable(radius: 0.5f, road: 0.32f), room.Floor.At(-PlayerSpot.X, -PlayerSpot.Z).Exact());
        var shelf = room.Place(NurseryProps.ToyShelf(Looks.PaleWood), room.Floor.Against(Wall.South, from: 2.6f));
        room.Place(Toys.Blocks("XYZ").Named("Shelf Blocks"), shelf.Top(0f, 0f));
        room.Place(Toys.Teddy(0.8f).Named("Small Teddy"), shelf.Top(0.3f, 0f).Turned(10f));
        // Flags strung along the top of the walls, in the toys' colours; over the door, high and taut enough to clear its frame.
        room.Place(WallDressing.Bunting(4.2f, 0.2f, BuntingColours), room.North.At(from: 2.2f, up: 2.55f));
        room.Place(WallDressing.Bunting(4.2f, 0.28f, BuntingColours).Named("South Bunting"), room.South.At(from: 2.2f, up: 2.42f));
        room.Place(Props.PictureFrame(Looks.FlowerPainting, width: 0.5f, height: 0.4f, frame: Looks.PaleWood), room.South.At(from: 3.75f, up: 1.55f));

        room.Place(Props.Rug(Looks.TealCloth, width: 1.8f, depth: 1.4f), room.Floor.Centre);
        room.Place(Lights.CeilingLamp(intensity: 1.4f, glass: Look.Glow("Toy Lamp Glass", new(0.95f, 0.85f, 0.5f, 1f), new(0.8f, 0.65f, 0.3f, 1f))), room.Ceiling.Centre);

        // The painted door and the button board beside it, both whole, in the first view.
        var stage = StageRig.Build(world, room, Name, SaveKeys.UnlockStage_03, facing: 4f);
        var door = stage.ExitDoor(looks: DoorLooks.Nursery);
        stage.ColorButtons(room.North.At(from: 2.55f, up: 1.15f), door, Answer, Starts);
        ColorButtonBuilder.CloseLook(stage.CloseUp(), legend, down: 0.57f, distance: 2.1f);
        var robot = AmbientBuilder.ToyRobot(room, new System.Numerics.Vector3(0f, Toys.PlayTableHeight, 0.32f));
        robot.AddComponent(new AudioSource { Clip = SoundLibrary.Shared[SoundNames.ToyWhirr], Loop = true, PlayOnAwake = true, Volume = 0.18f, OutputGroup = AudioMixer.Se });
        // Clipped to the easel's board, face out: the sheet lies face up, so it is stood up on its bottom edge.
        var board = easel.Spot("Board");
        var upright = board with { Rotation = board.Rotation * System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitX, MathF.PI / 2f) };
        stage.Item(0, ChildsDrawing.Prop(Drawing), ChildsDrawing.Picture(Drawing), upright, new ItemView(0.72f, new(90f, 0f, 0f)));
        stage.Hints(
            new("hint.02.drawing", HintDone.Held(stage, 0)),
            new("hint.02.look", HintDone.Inspected(stage, 0)),
            new("hint.02.buttons", HintDone.Unlocked(door)));
    }
}
