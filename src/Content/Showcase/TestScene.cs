using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Stage;

namespace TenRooms.Content.Showcase;

/// <summary>
/// "0_Test": one of every mechanism and effect in a 5 m square room, for trying them out. The player stands
/// in the middle facing North, where the exit door (the way home) sits between the keypad and the colour
/// buttons. East: the television with its switches, and the dolphin. South, right half: the deer's bench
/// under the slowed clock, the cushion with its sliders; the left half is the stage-play corner. West: the
/// jellies, the wall of eyes for the flashlight, the needle trap with the cheese and the F-key lamp. A toy
/// robot circles the world's centre on a round table in the North-East. Every sign says what to do.
/// </summary>
public static class TestScene
{
    public const string Name = SceneNames.Test;

    public const string KeypadCode = "2580";
    public const string ColourAnswer = "135";
    public const string CheeseCode = "7146";

    /// <summary>The switch states of the three pattern cards and of the secret screen.</summary>
    public static readonly string[] Patterns = ["1000", "0110", "1011", "1111"];

    /// <summary>The room's middle, where the player stands; the world's centre, round which the robot turns, lies North-East of it.</summary>
    public static readonly Vector3 PlayerSpot = new(-1.3f, 0f, 1.3f);

    private static readonly string[] Numerals = ["I", "II", "III"];

    private static readonly Look Wallpaper = Looks.NavyWallpaper with { Name = "Test Wallpaper", TilesPerMetre = 1.4f };

    public static void Build(World world)
    {
        Looks.Paint(Wallpaper, Looks.Oak, Looks.Walnut, Looks.Plaster, Looks.TealCloth, Looks.Water, Looks.RedRug);
        var room = Room.Shell(world, width: 5f, depth: 5f, height: 2.8f, walls: Wallpaper, floor: Looks.Oak)
            .DoorIn(Wall.North, from: 2.05f, width: 0.9f, height: 2.1f)
            .Mood(ambient: new(0.42f, 0.40f, 0.44f, 1f), fog: new(0.08f, 0.08f, 0.1f, 1f), fogDensity: 0.015f, vignette: 0.3f);
        room.Root.Transform.Position = PlayerSpot;
        room.Place(Lights.CeilingLamp(intensity: 1.5f, range: 7f), room.Ceiling.Centre);
        room.Place(Lights.CeilingLamp(intensity: 0.9f, range: 5f).Named("West Lamp"), room.Ceiling.At(-1.5f, 0f));
        room.Place(Lights.CeilingLamp(intensity: 0.9f, range: 5f).Named("East Lamp"), room.Ceiling.At(1.5f, 0f));

        var stage = StageRig.Build(world, room, "test", SaveKeys.UnlockStage_01);
        var door = stage.ExitDoor();
        var help = stage.Ui.Shape(stage.Canvas_Main, "Test Help", Ui.UiPlace.Top(250f, 540f, 130f, -110f), Ui.UiPalette.Panel.WithAlpha(0.8f), Ui.UiSizes.CardRadius).Object;
        stage.Ui.Localised(help, "Text", "test.help", Ui.UiPlace.Fill(20f), Ui.UiSizes.Small, Ui.UiPalette.Text);

        North(stage, door);
        East(stage, door);
        South(stage);
        West(stage);
        Effects(stage);

        // Stage play (hand mirror, last door, mirror cabinet, movie, dial-lock pair): the South wall's left half
        // and the South-West corner are kept free for them.
        TestSceneStagePlay.Build(stage);
    }

    private static void North(StageSet stage, Door door)
    {
        var room = stage.Room;
        stage.Keypad(room.North.At(1.35f, 1.4f), KeypadCode, door);
        Sign(room, room.North.At(1.35f, 1.85f), "KEYPAD", "code " + KeypadCode);

        stage.ColorButtons(room.North.At(3.7f, 1.25f), door, ColourAnswer, 0, 0, 0);
        ColorButtonBuilder.Legend(room, room.North.At(3.7f, 1.5f));
        Sign(room, room.North.At(3.7f, 1.8f), "COLOUR BUTTONS", "answer O G P");

        var water = room.Place(Props.PictureFrame(Looks.Water, width: 0.66f, height: 0.48f).Named("Water Frame"), room.North.At(0.55f, 1.45f));
        AmbientBuilder.Scroll(water.Part("Canvas"), 0.06f);
        Sign(room, room.North.At(0.55f, 1.9f), "SCROLLING WATER", "");
    }

    private static void East(StageSet stage, Door door)
    {
        var room = stage.Room;
        var cabinet = room.Place(Props.Cabinet(Looks.Walnut, width: 1.0f, height: 0.7f), room.Floor.Against(Wall.East, from: 2.0f));
        var tv = stage.Television(cabinet.Top(0f, 0f), door);
        AmbientBuilder.PulsingBeacon(room, cabinet.Top(0.4f, 0.1f));
        stage.Switches(room.East.At(3.05f, 1.3f), tv, Patterns, false, false, false, false);
        for (var i = 0; i < 3; i++)
        {
            PatternCard(room, room.East.At(2.7f + (i * 0.35f), 1.72f), Numerals[i], Patterns[i]);
        }
        Sign(room, room.East.At(3.05f, 2.05f), "SWITCHES + TV", "I II III show 4 1 9; all on: secret");

        var side = room.Place(Props.SideTable(Looks.Walnut), room.Floor.Against(Wall.East, from: 4.2f, gap: 0.1f));
        stage.Dolphin(side.Top(0f, -0.05f));
        Sign(room, room.East.At(4.2f, 1.5f), "DOLPHIN", "press R G Y");
    }

    private static void South(StageSet stage)
    {
        var room = stage.Room;
        var bench = room.Place(Props.Table(Looks.Walnut, width: 1.4f, depth: 0.5f, height: 0.62f).Named("Deer Bench"), room.Floor.Against(Wall.South, from: 1.25f));
        var route = new[] { bench.Top(-0.5f, 0f).WorldPosition, bench.Top(0f, -0.1f).WorldPosition, bench.Top(0.5f, 0f).WorldPosition };
        stage.Deer(route, 0);
        Sign(room, room.South.At(1.25f, 1.3f), "DEER", "tap it: one leg per tap");
        AmbientBuilder.SlowClock(room, room.South.At(1.25f, 1.75f));
        Sign(room, room.South.At(1.25f, 2.2f), "SLOWED CLOCK", "");

        var stand = room.Place(Props.SideTable(Looks.Walnut, radius: 0.3f, height: 0.75f).Named("Cushion Stand"), room.Floor.Against(Wall.South, from: 2.35f, gap: 0.1f));
        AmbientBuilder.Cushion(room, stand.Top(), stage.Ui, stage.Canvas_Main);
        Sign(room, room.South.At(2.35f, 1.35f), "CUSHION", "tap: two sliders");
    }

    private static void West(StageSet stage)
    {
        var room = stage.Room;
        var counter = room.Place(Props.Table(Looks.Walnut, width: 1.2f, depth: 0.55f, height: 0.8f).Named("Jelly Counter"), room.Floor.Against(Wall.West, from: 1.0f));
        stage.Jellies(counter.Top(-0.2f, 0.05f), counter.Top(0.42f, 0f),
            (new ColorRgba(0.95f, 0.2f, 0.3f, 1f), '3'), (new ColorRgba(0.3f, 0.85f, 0.3f, 1f), '8'), (new ColorRgba(0.95f, 0.75f, 0.15f, 1f), '1'));
        Sign(room, room.West.At(1.0f, 1.4f), "JELLIES", "tap the jelly: into the sink");
        AmbientBuilder.StainDecal(room, counter.Top(-0.35f, 0.15f).Offset(up: 0.001f), 0.18f);

        var flashlight = stage.Flashlight();
        var reacts = new EyeBuilder.Reacts[15];
        for (var i = 0; i < reacts.Length; i++)
        {
            var (col, row) = (i % 5, i / 5);
            reacts[i] = new EyeBuilder.Reacts(Blue: col % 2 == 0, Green: row == 1, Red: col == row, Yellow: (col + row) % 3 == 0);
        }
        stage.Eyes(flashlight, room.West.At(2.5f, 1.5f), 5, reacts);
        Sign(room, room.West.At(2.5f, 2.0f), "EYES", "light them with the flashlight");

        var table = room.Place(Props.Table(Looks.Walnut, width: 1.2f, depth: 0.6f, height: 0.78f).Named("Trap Table"), room.Floor.Against(Wall.West, from: 3.9f));
        stage.NeedleTrap(table.Top(-0.15f, 0.05f), table.Top(0.3f, 0.1f), CheeseCode);
        stage.Item(0, NeedleTrapBuilder.CheeseWedge(pierced: false, code: "").Named("Cheese Item"), new Sprite("Cheese", MechanismPictures.CheeseIcon()), table.Top(-0.45f, 0.12f), new ItemView(2.5f, new(20f, 30f, 0f)));
        AmbientBuilder.KeyLamp(room, table.Top(0.45f, -0.18f));
        Sign(room, room.West.At(3.9f, 1.45f), "NEEDLE TRAP", "cheese on the plate, then PUSH");
        Sign(room, room.West.At(4.45f, 1.62f), "F KEY LAMP", "");
    }

    private static void Effects(StageSet stage)
    {
        var room = stage.Room;
        AmbientBuilder.Fan(room, room.Ceiling.At(0f, 1.8f));
        AmbientBuilder.FlickeringBulb(room, room.Ceiling.At(-1.8f, -1.8f));
        AmbientBuilder.CirclingRobot(room);
        AmbientBuilder.StainDecal(room, room.Floor.At(0.8f, 2.1f).Offset(up: 0.001f), 0.4f, new ColorRgba(0.7f, 0.6f, 0.5f, 0.8f));
        AmbientBuilder.StainDecal(room, room.North.At(0.9f, 0.6f).Offset(outward: 0.002f), 0.3f);
    }

    /// <summary>A plaque with a station's name and what to do there, for whoever tries the room.</summary>
    private static void Sign(Room room, Anchor at, string title, string detail) => room.Place(new Prop("Sign " + title, p =>
    {
        var width = MathF.Max(title.Length * 0.036f, detail.Length * 0.024f) + 0.08f;
        p.Panel(MechanismLooks.Plate, width, detail.Length > 0 ? 0.15f : 0.09f, 0.01f, 0.012f, new Vector3(0f, 0f, 0.005f));
        p.Group("Title", new Vector3(0f, detail.Length > 0 ? 0.03f : 0f, 0.012f)).Object
            .AddComponent(new TextLabel3D { Text = title, FontSize = 0.055f, Color = new(0.1f, 0.1f, 0.12f, 1f) });
        if (detail.Length > 0)
        {
            p.Group("Detail", new Vector3(0f, -0.035f, 0.012f)).Object
                .AddComponent(new TextLabel3D { Text = detail, FontSize = 0.036f, Color = new(0.2f, 0.2f, 0.26f, 1f) });
        }
    }), at);

    /// <summary>A card of four lamps, lit where the pattern has "1", under its numeral.</summary>
    private static void PatternCard(Room room, Anchor at, string numeral, string pattern) => room.Place(new Prop("Pattern " + numeral, p =>
    {
        p.Panel(MechanismLooks.Plate, 0.3f, 0.14f, 0.01f, 0.01f, new Vector3(0f, 0f, 0.005f));
        p.Group("Numeral", new Vector3(0f, 0.035f, 0.012f)).Object
            .AddComponent(new TextLabel3D { Text = numeral, FontSize = 0.04f, Color = new(0.1f, 0.1f, 0.12f, 1f) });
        for (var i = 0; i < pattern.Length; i++)
        {
            var lit = pattern[i] == '1';
            p.Cylinder(lit ? MechanismLooks.LampAmber : MechanismLooks.LampOff, 0.022f, 0.008f, new Vector3(-0.09f + (i * 0.06f), -0.025f, 0.014f), 16, new Vector3(90f, 0f, 0f));
        }
    }), at);
}
