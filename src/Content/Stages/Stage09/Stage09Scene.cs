using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Game.Effects;
using TenRooms.Game.Save;

namespace TenRooms.Content.Stages.Stage09;

/// <summary>
/// "09", the workshop: brick walls and a concrete floor. The exit door is straight ahead in the North wall,
/// the red warning light pulsing over it, five numbered colour buttons to its right under the colour card.
/// Steel shelving stands against the East wall with the five paint tins on its middle board, labelled 1 to 5
/// out of order; a workbench stands against the West wall under a pegboard of tools; behind, a conveyor runs
/// along the South wall under an extractor fan behind painted hazard stripes, crates and an oil drum in the
/// corners. A ceiling fan turns between two fluorescent strip lights, and the machines hum.
/// </summary>
public static class Stage09Scene
{
    public const string Name = "09";

    /// <summary>The tins' colours by their labels 1 to 5, as places in the buttons' cycle: green, red, purple, yellow, blue.</summary>
    public static readonly int[] TinColours = [3, 0, 5, 2, 4];

    /// <summary>The labels of the tins as they stand on the board, left to right.</summary>
    public static readonly int[] ShelfOrder = [4, 1, 5, 2, 3];

    /// <summary>The colours the buttons show when the room opens: none of them is its tin's yet.</summary>
    public static readonly int[] Starts = [1, 4, 0, 3, 2];

    public static string Answer => string.Concat(TinColours);

    private static readonly Look Belt = new("Conveyor Belt") { Picture = new(WorkshopProps.Belt), Specular = 0.2f, Shininess = 12f };
    /// <summary>Old brick gone grey with dust, so the strip lights' cold shows on it.</summary>
    private static readonly Look DustyBrick = Looks.Brick.Tinted("Dusty Brick", new(0.78f, 0.83f, 0.9f, 1f));
    private static readonly Look CardboardBrown = Looks.Painted("Cardboard", new(0.7f, 0.54f, 0.36f, 1f));

    public static void Build(World world)
    {
        Looks.Paint(Looks.Brick, Looks.Concrete, Looks.PaleWood, Looks.Walnut, Belt);
        var room = Room.Shell(world, width: 4.6f, depth: 4.6f, height: 2.8f, walls: DustyBrick, floor: Looks.Concrete, ceiling: Looks.Concrete, trim: Looks.DarkMetal)
            .DoorIn(Wall.North, from: 1.6f, width: 0.84f, height: 2.05f)
            .Mood(ambient: new(0.32f, 0.37f, 0.42f, 1f), fog: new(0.08f, 0.09f, 0.11f, 1f), fogDensity: 0.02f, vignette: 0.32f);

        // North: the door with the warning light over it; right of it the numbered buttons under the colour card, a hazard sign.
        var bracket = room.Place(WorkshopProps.WallBracket(), room.North.At(from: 1.55f, up: 2.35f));
        AmbientBuilder.PulsingBeacon(room, bracket.Top(), sweep: 0.9f);
        var legend = ColorButtonBuilder.Legend(room, room.North.At(from: 3.04f, up: 1.62f));
        ButtonNumbers(room, room.North.At(from: 3.04f, up: 1.37f), TinColours.Length);
        var sign = room.Place(WorkshopProps.HazardSign("stage09.belt"), room.North.At(from: 4.05f, up: 1.45f));
        room.Place(Props.FireExtinguisher(), room.North.At(from: 0.85f, up: 0.95f));

        // East: the steel shelving, the paint tins on its middle board, stores above and below; the fuse box.
        var shelving = room.Place(WorkshopProps.Shelving(), room.Floor.Against(Wall.East, from: 2.3f, gap: 0.05f));
        room.Place(Props.Box(new(0.4f, 0.28f, 0.3f), CardboardBrown).Named("Top Box"), shelving.Row(4, -0.35f));
        room.Place(Props.Box(new(0.3f, 0.22f, 0.3f), CardboardBrown).Named("Top Box 2"), shelving.Row(4, 0.3f).Turned(8f));
        room.Place(Props.Box(new(0.5f, 0.3f, 0.34f), CardboardBrown).Named("Low Box"), shelving.Row(1, -0.3f));
        room.Place(WorkshopProps.Toolbox().Named("Spare Toolbox"), shelving.Row(2, 0.25f));
        room.Place(Props.FuseBox(), room.East.At(from: 0.7f, up: 1.65f));
        room.Spotlight("Shelf Light", new Vector3(0.6f, 2.6f, 0f), new Vector3(2.2f, 1.25f, 0f), new(0.9f, 0.96f, 1f, 1f), intensity: 0.85f, range: 4f, angle: 40f);

        // West: the workbench with its toolbox, vice and lamp, the pegboard of tools above it; a step ladder in the corner.
        var bench = room.Place(Props.Workbench(top: Looks.PaleWood), room.Floor.Against(Wall.West, from: 2.3f, gap: 0.02f));
        room.Place(WorkshopProps.Toolbox(), bench.Top(-0.45f, 0.05f).Turned(-6f));
        room.Place(Props.BenchVice(), bench.Top(0.12f, 0.18f));
        room.Place(Props.TableLamp(metal: Looks.DarkMetal, light: new(0.88f, 0.94f, 1f, 1f), intensity: 0.6f, range: 1.6f), bench.Top(0.6f, 0.1f).Turned(-30f));
        room.Place(Props.StepLadder(), room.Floor.Against(Wall.West, from: 4.0f, gap: 0.02f));
        var pegboard = room.Place(Props.Pegboard(width: 1.4f, height: 0.8f, hooks: 5), room.West.At(from: 2.3f, up: 1.55f));
        room.Place(WorkshopProps.Hammer(), pegboard.Hook(1));
        room.Place(WorkshopProps.Wrench(), pegboard.Hook(2));
        room.Place(WorkshopProps.Saw(), pegboard.Hook(3));
        room.Place(WorkshopProps.Screwdriver(), pegboard.Hook(4));
        room.Place(WorkshopProps.Wrench(0.18f).Named("Small Spanner"), pegboard.Hook(5));

        // South, behind: the conveyor along the wall under the extractor fan; crates and the oil drum in the corners.
        var conveyor = room.Place(WorkshopProps.Conveyor(), room.Floor.Against(Wall.South, from: 2.2f, gap: 0.3f));
        var belt = conveyor.On("Belt");
        var beltSize = new Vector2(2.4f, 0.44f);
        AmbientBuilder.ScrollingSurface(room, belt with { Rotation = belt.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f) }, Belt, beltSize.X, beltSize.Y, speed: 0.12f);
        room.Place(Props.Crate(0.3f).Named("Belt Crate"), conveyor.On("Belt", 0.6f, 0f));
        room.Place(Props.HazardStripes(length: 2.6f), room.Floor.Against(Wall.South, from: 2.2f, gap: 0.9f));
        var fan = room.Place(WorkshopProps.ExtractorFan(), room.South.At(from: 2.2f, up: 2.05f));
        fan.Part("Blades").AddComponent(new fanRotate { rotationSpeed = new Vector3(0f, 0f, 220f) });
        var crate = room.Place(Props.Crate(0.55f), room.Floor.Corner(Wall.South, Wall.East, fromSide: 0.4f).Turned(5f));
        room.Place(Props.Crate(0.4f).Named("Crate 2"), crate.Top(0.02f, 0f).Turned(-14f));
        room.Place(WorkshopProps.OilDrum(), room.Floor.Corner(Wall.South, Wall.West, fromSide: 0.4f));

        // Overhead: the ceiling fan between two fluorescent strip lights, their cold light flat over everything.
        AmbientBuilder.Fan(room, room.Ceiling.At(0f, 0.3f), degreesPerSecond: 120f);
        room.Place(Props.FluorescentBatten(length: 1.2f, drop: 0.35f, intensity: 1.35f), room.Ceiling.At(0f, -1.5f));
        room.Place(Props.FluorescentBatten(length: 1.2f, drop: 0.35f, intensity: 1.35f).Named("Strip Light 2"), room.Ceiling.At(0f, 1.5f));
        room.Root.AddComponent(new AudioSource { Clip = SoundLibrary.Shared[SoundNames.MachineHum], Loop = true, PlayOnAwake = true, Volume = 0.3f, OutputGroup = AudioMixer.Se });

        var stage = StageRig.Build(world, room, Name, SaveKeys.UnlockStage_10, facing: -5f);
        var door = stage.ExitDoor(looks: DoorLooks.Workshop);
        stage.ColorButtons(room.North.At(from: 3.04f, up: 1.2f), door, Answer, Starts);
        ColorButtonBuilder.CloseLook(stage.CloseUp(), legend, down: 0.42f, distance: 2.45f);
        // The warning is read from across the room only as a yellow triangle; a tap reads it.
        sign.Object.AddComponent(new BoxCollider { Size = new Vector3(0.42f, 0.5f, 0.03f), Center = new Vector3(0f, 0f, 0.01f) });
        LookCloser.Add(stage.CloseUp(), sign.Object, eye: new Vector3(0f, 0f, 1.25f), at: Vector3.Zero, name: "Hazard Sign", badge: new Vector3(0.24f, 0.27f, 0.03f));
        var tins = PaintTins(stage, shelving);
        stage.Hints(
            new("hint.09.tins", () => tins.Exists(static t => t.IsLooking)),
            new("hint.09.buttons", HintDone.Unlocked(door)));
    }

    /// <summary>The five tins on the shelving's middle board, in their shelf order, each touchable for a close look at its label.</summary>
    private static List<LookCloser> PaintTins(StageSet stage, PlacedProp shelving)
    {
        const float step = 0.24f;
        var closeLooks = new List<LookCloser>();
        for (var i = 0; i < ShelfOrder.Length; i++)
        {
            var label = ShelfOrder[i];
            var x = (i - ((ShelfOrder.Length - 1) / 2f)) * step;
            var tin = stage.Room.Place(PaintCan.Labelled(TinColours[label - 1], label), shelving.Row(3, x, 0.04f).Turned((i % 2 == 0 ? -1f : 1f) * 4f)).Object;
            tin.AddComponent(new BoxCollider { Size = new Vector3(PaintCan.Radius * 2.4f, PaintCan.Height + 0.02f, PaintCan.Radius * 2.4f), Center = new Vector3(0f, PaintCan.Height / 2f, 0f) });
            closeLooks.Add(LookCloser.Add(stage.CloseUp(), tin, eye: new Vector3(0f, 0.16f, 0.75f), at: new Vector3(0f, 0.1f, 0f), name: tin.Name));
        }
        return closeLooks;
    }

    /// <summary>Numbers 1 to <paramref name="count"/> stencilled over the buttons, so the tins' labels map on to them.</summary>
    private static void ButtonNumbers(Room room, Anchor at, int count) => room.Place(new Prop("Button Numbers", p =>
    {
        for (var i = 0; i < count; i++)
        {
            var x = (i - ((count - 1) / 2f)) * ColorButtonBuilder.Spacing;
            p.Box(WorkshopProps.SafetyYellow, new Vector3(0.06f, 0.06f, 0.004f), new Vector3(x, 0f, 0.002f));
            p.Group("Number " + (i + 1), new Vector3(x, 0f, 0.005f)).Object.AddComponent(new TextLabel3D
            {
                Text = (i + 1).ToString(),
                FontSize = 0.05f,
                Color = new(0.08f, 0.08f, 0.08f, 1f),
            });
        }
    }), at);
}
