using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Save;

namespace TenRooms.Content.Stages.Stage06;

/// <summary>
/// "06", the dark gallery after hours: walls hung with plum cloth under a brass picture rail, parquet, each
/// painting under its picture lamp with a label beside it. The exit door with its keypad is ahead in the North
/// wall under a green exit sign, a bust on its plinth in the corner. On the East wall hangs "The Watchers", fifteen painted eyes in a gilt frame behind a velvet
/// rope; the wall text with the poem faces it from the West, over a visitors' bench; the guard's desk with
/// its lamp and monitor stands behind the player on the South. A bare bulb flickers overhead. The player
/// carries a flashlight: under each of its four colours a different set of eyes shuts, and the shut eyes
/// draw a digit; the poem gives the colours' order.
/// </summary>
public static class Stage06Scene
{
    public const string Name = "06";

    /// <summary>The digit each beam colour draws, and the poem's order of the colours.</summary>
    public const char Blue = '2', Green = '9', Red = '4', Yellow = '7';

    /// <summary>Yellow, red, blue, green, as the poem has it: the keypad's code.</summary>
    public const string Answer = "7429";

    /// <summary>Walls hung with dark plum cloth, as galleries hang them, so the frames stand out.</summary>
    private static readonly Look GalleryWall = Looks.Linen.Tinted("Gallery Cloth", new(0.23f, 0.15f, 0.17f, 1f)) with { TilesPerMetre = 1.2f };
    private static readonly Look Parquet = Looks.DarkWood with { Name = "Gallery Parquet", TilesPerMetre = 0.9f };
    private static readonly Look DarkCeiling = Looks.Painted("Gallery Ceiling", new(0.12f, 0.11f, 0.12f, 1f));
    private static readonly Look Gilt = Looks.Gloss("Gilt", new(0.78f, 0.6f, 0.28f, 1f));
    /// <summary>The board's own grey behind it, so no seam of the board ever shows a dark line.</summary>
    private static readonly Look EyeCanvas = Looks.Painted("Eye Canvas", MechanismLooks.Plate.Color);
    private static readonly Look Runner = Looks.RedRug.Tinted("Gallery Runner", new(0.55f, 0.16f, 0.2f, 1f));
    private static readonly Look CameraFeed = Look.Glow("Camera Feed", new(0.35f, 0.45f, 0.5f, 1f), new(0.2f, 0.28f, 0.32f, 1f));
    private static readonly Look ExitGreen = Looks.Emissive("Exit Green", new(0.1f, 0.75f, 0.35f, 1f));

    public static void Build(World world)
    {
        Looks.Paint(Looks.DarkWood, Looks.Walnut, Looks.Landscape, GalleryLooks.Portrait, Looks.BlockPainting, Looks.LakePainting, GalleryLooks.Harbour, Looks.RedRug, Looks.Linen);
        var room = Room.Shell(world, width: 5f, depth: 5.6f, height: 3f, walls: GalleryWall, floor: Parquet, ceiling: DarkCeiling, trim: Looks.DarkMetal)
            .DoorIn(Wall.North, from: 2.05f, width: 0.9f, height: 2.1f)
            .Mood(ambient: new(0.27f, 0.25f, 0.28f, 1f), fog: new(0.02f, 0.02f, 0.03f, 1f), fogDensity: 0.05f, vignette: 0.5f);

        // North: the door under its exit sign, the keypad to its right, a painting either side, each with its
        // picture light above and its label beside.
        room.Place(ExitSign(), room.North.At(from: 2.5f, up: 2.4f));
        Exhibit(room, Props.PictureFrame(Looks.Landscape, width: 0.8f, height: 0.6f, frame: Gilt).Named("Landscape"), room.North, from: 0.95f, width: 0.8f, height: 0.6f);
        Exhibit(room, Props.PictureFrame(GalleryLooks.Portrait, width: 0.54f, height: 0.72f, frame: Gilt).Named("Portrait"), room.North, from: 4.25f, width: 0.54f, height: 0.72f);
        var bustPlinth = room.Place(Props.Plinth(height: 1f, size: 0.36f), room.Floor.Corner(Wall.North, Wall.West, fromSide: 0.45f));
        room.Place(Props.Bust(), bustPlinth.Top().Turned(30f));

        // East: the eyes in a gilt frame behind a velvet rope, a bust on its plinth to one side.
        var eyesAt = room.East.At(from: 2.8f, up: 1.4f);
        room.Place(Props.PictureFrame(EyeCanvas, width: 1.0f, height: 1.4f, frame: Gilt).Named("The Watchers"), eyesAt);
        room.Place(Props.PictureLamp(width: 0.7f), room.East.At(from: 2.8f, up: 2.22f));
        room.Place(Props.VelvetRope(width: 1.5f), room.Floor.Against(Wall.East, from: 2.8f, gap: 0.6f));
        var sculpturePlinth = room.Place(Props.Plinth(height: 1.05f, size: 0.34f).Named("Sculpture Plinth"), room.Floor.Against(Wall.East, from: 4.75f, gap: 0.2f));
        room.Place(Props.RingSculpture(), sculpturePlinth.Top().Turned(-35f));

        // West: the poem's wall text over a visitors' bench, paintings either side.
        room.Place(WallText.Prop("Poem", "stage06.poem_title", "stage06.poem", width: 1.6f, height: 1.0f, letters: 0.095f), room.West.At(from: 2.8f, up: 1.55f));
        room.Place(Props.Bench(width: 1.4f, wood: Looks.Walnut), room.Floor.Against(Wall.West, from: 2.8f, gap: 0.7f));
        Exhibit(room, Props.PictureFrame(Looks.LakePainting, width: 0.62f, height: 0.48f, frame: Gilt).Named("Lake"), room.West, from: 0.85f, width: 0.62f, height: 0.48f);
        Exhibit(room, Props.PictureFrame(Looks.BlockPainting, width: 0.55f, height: 0.7f, frame: Gilt).Named("Blocks"), room.West, from: 4.75f, width: 0.55f, height: 0.7f);

        // South, behind the player: the guard's desk with the lamp the F key switches, a monitor and the log.
        var desk = room.Place(Props.Desk(Looks.Walnut, width: 1.3f).Named("Guard's Desk"), room.Floor.Against(Wall.South, from: 2.5f));
        AmbientBuilder.KeyLamp(room, desk.Top(-0.45f, -0.1f));
        room.Place(Monitor(), desk.Top(0.3f, -0.1f).Turned(-12f));
        room.Place(Props.Box(new(0.26f, 0.03f, 0.2f), Looks.Painted("Logbook", new(0.18f, 0.22f, 0.4f, 1f))).Named("Logbook"), desk.Top(-0.05f, 0.1f).Turned(-8f));
        room.Place(LampCard(), desk.Top(-0.45f, 0.17f));
        room.Place(Props.Chair(Looks.Walnut, Looks.Linen), room.Floor.At(-0.05f, 1.9f, facing: Wall.South).Turned(-12f));
        room.Place(Props.PictureFrame(GalleryLooks.Harbour, width: 0.9f, height: 0.65f, frame: Gilt).Named("Harbour"), room.South.At(from: 2.5f, up: 1.85f));
        room.Place(Props.PictureLamp(width: 0.6f), room.South.At(from: 2.5f, up: 2.3f));
        var vasePlinth = room.Place(Props.Plinth(height: 0.9f, size: 0.32f).Named("Vase Plinth"), room.Floor.Against(Wall.South, from: 1.0f, gap: 0.15f));
        var vitrine = room.Place(Props.Vitrine(size: 0.3f, height: 0.48f), vasePlinth.Top());
        room.Place(Props.Vase(height: 0.38f), vitrine.On("Inside"));

        room.Place(Props.Rug(Runner, width: 1.2f, depth: 3.6f), room.Floor.Centre);
        foreach (var wall in new[] { room.North, room.East, room.South, room.West })
        {
            room.Place(Props.PictureRail(wall.Length).Named($"Picture Rail {wall.Side}"), wall.At(wall.Length / 2f, up: 2.6f));
        }

        // Light: a bare bulb that flickers, and three picture lights.
        AmbientBuilder.FlickeringBulb(room, room.Ceiling.At(0f, 0.3f), interval: 0.6f);
        PictureLight(room, "Eyes Light", eyesAt.WorldPosition, new(0.95f, 0.9f, 0.8f, 1f), 1.1f);
        PictureLight(room, "Poem Light", room.West.At(from: 2.8f, up: 1.55f).WorldPosition, new(1f, 0.85f, 0.6f, 1f), 1.2f);
        PictureLight(room, "Landscape Light", room.North.At(from: 0.95f, up: 1.6f).WorldPosition, new(1f, 0.85f, 0.6f, 1f), 0.9f);

        var music = StageMusic.Default with { Stage = SoundNames.BgmGallery };
        var stage = StageRig.Build(world, room, Name, SaveKeys.UnlockStage_07, music, facing: -4f);
        var door = stage.ExitDoor(looks: DoorLooks.Gallery);
        stage.Keypad(room.North.At(from: 3.22f, up: 1.25f), Answer, door);
        var flashlight = stage.Flashlight();
        stage.Eyes(flashlight, eyesAt.Offset(outward: 0.02f), 3, Watchers(), WatcherEyes.Open, WatcherEyes.Closed);
        stage.Hints(
            new("hint.06.light", () => flashlight.lightColor != Game.Puzzles.Flashlight.LightColor.off),
            new("hint.06.colours", HintDone.SeenInTurn(() => Enum.GetName(flashlight.lightColor), ["blue", "green", "red", "yellow"])),
            new("hint.06.keypad", HintDone.Unlocked(door)));
    }

    /// <summary>Which eyes shut under which colour: each colour's digit drawn on the 3-by-5 grid.</summary>
    public static EyeBuilder.Reacts[] Watchers()
    {
        var (blue, green, red, yellow) = (Digits.Pattern(Blue), Digits.Pattern(Green), Digits.Pattern(Red), Digits.Pattern(Yellow));
        return [.. Enumerable.Range(0, 15).Select(i => new EyeBuilder.Reacts(blue[i], green[i], red[i], yellow[i]))];
    }

    /// <summary>A painting hung at eye height on a wall, a brass picture lamp over it and its label to the right.</summary>
    private static void Exhibit(Room room, Prop painting, RoomWall wall, float from, float width, float height)
    {
        room.Place(painting, wall.At(from, up: 1.6f));
        room.Place(Props.PictureLamp(width: width * 0.7f), wall.At(from, up: 1.6f + (height / 2f) + 0.14f));
        room.Place(Props.WallLabel().Named(painting.Name + " Label"), wall.At(from + (width / 2f) + 0.16f, up: 1.35f));
    }

    /// <summary>A picture light high on the opposite side of the room, aimed at what it lights.</summary>
    private static void PictureLight(Room room, string name, Vector3 target, ColorRgba color, float intensity)
    {
        var from = new Vector3(target.X * 0.45f, 2.9f, target.Z * 0.45f);
        room.Spotlight(name, from, target, color, intensity, range: 4.5f, angle: 30f);
    }

    private static Prop ExitSign() => new("Exit Sign", p =>
    {
        p.Box(Looks.DarkMetal, new Vector3(0.42f, 0.16f, 0.05f), new Vector3(0f, 0f, 0.025f));
        p.Quad(ExitGreen, 0.38f, 0.12f, new Vector3(0f, 0f, 0.051f));
        Text.RoomWriting.Localised(p.Group("Word", new Vector3(0f, 0f, 0.053f)).Object, "stage06.exit", 0.09f, new(0.95f, 1f, 0.95f, 1f));
        p.Light("Exit Glow", new Light { Type = LightType.Point, Color = new(0.2f, 0.8f, 0.4f, 1f), Intensity = 0.5f, Range = 2f }, new Vector3(0f, -0.1f, 0.3f));
    });

    /// <summary>The guard's security monitor: a boxy set whose screen glows a cold grey-blue.</summary>
    private static Prop Monitor() => new("Monitor", p =>
    {
        p.Box(Looks.DarkMetal, new Vector3(0.34f, 0.26f, 0.26f), new Vector3(0f, 0.13f, 0f));
        p.Quad(CameraFeed, 0.27f, 0.19f, new Vector3(0f, 0.14f, 0.131f));
        p.Box(MechanismLooks.LampRed, new Vector3(0.012f, 0.012f, 0.004f), new Vector3(0.14f, 0.02f, 0.131f));
    });

    /// <summary>A little folded card by the lamp that says which key switches it.</summary>
    private static Prop LampCard() => new("Lamp Card", p =>
    {
        p.Box(Looks.Painted("Card", new(0.95f, 0.93f, 0.86f, 1f)), new Vector3(0.14f, 0.07f, 0.004f), new Vector3(0f, 0.035f, 0f), new Vector3(-15f, 0f, 0f));
        var label = p.Group("Text", new Vector3(0f, 0.036f, 0.012f), new Vector3(-15f, 0f, 0f)).Object;
        label.AddComponent(new TextLabel3D { Text = Text.LocalisedTexts.English("stage06.lamp_card"), FontSize = 0.022f, Color = new(0.1f, 0.1f, 0.12f, 1f) });
        label.AddComponent(new Game.Localisation.LocalisedLabel3D { key = "stage06.lamp_card" });
    });
}
