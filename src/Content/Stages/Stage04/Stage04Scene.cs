using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Engine;
using TenRooms.Game.Save;

namespace TenRooms.Content.Stages.Stage04;

/// <summary>
/// "04", the living room, of an evening. The exit door with its dial lock is ahead in the North wall, beside
/// a dark window and print I. On the West wall an old television stands on a sideboard with a row of four
/// switches beside it; the sofa against the East wall faces it under print II; behind the player the fire
/// burns under print III on the mantel. A ceiling fan turns overhead. Each print shows four lamps lit or
/// dark: set the switches the same way and the television shows one digit of the code.
/// </summary>
public static class Stage04Scene
{
    public const string Name = "04";

    /// <summary>The digits the television shows for prints I, II and III, in that order: the lock's answer.</summary>
    public const string Answer = "419";

    /// <summary>The switch rows of prints I, II and III ("1" on), then the secret one: every switch on.</summary>
    public static readonly string[] Patterns = ["1011", "0110", "1100", "1111"];

    /// <summary>Prints I, II and III, painted once for the process.</summary>
    private static readonly Look[] Prints = [LampPicture.For(Patterns[0], 1), LampPicture.For(Patterns[1], 2), LampPicture.For(Patterns[2], 3)];

    private static readonly Look Walls = ThemeWalls.SittingRoomPaint;
    private static readonly Look SofaCloth = Looks.Linen.Tinted("Mustard Cloth", new(0.86f, 0.64f, 0.28f, 1f));
    private static readonly Look NavyRug = Looks.RedRug.Tinted("Navy Rug", new(0.35f, 0.42f, 0.72f, 1f));
    private static readonly Look RoseCloth = Looks.TealCloth.Tinted("Rose Cloth", new(1f, 0.62f, 0.62f, 1f));

    /// <summary>The pictures only this room has, for the warm-up to paint ahead of the stage.</summary>
    public static IReadOnlyList<Look> Pictures => Prints;

    public static void Build(World world)
    {
        var prints = Prints;
        Looks.Paint([Looks.Oak, Looks.Walnut, Looks.DarkWood, Looks.Linen, Looks.RedRug, Looks.TealCloth, Looks.Brick, Looks.NightSky, Looks.Concrete, Looks.Plaster, .. prints]);
        var room = Room.Shell(world, width: 4.6f, depth: 4.8f, height: 2.6f, walls: Walls, floor: Looks.Oak)
            .DoorIn(Wall.North, from: 2.95f, width: 0.9f, height: 2.1f)
            .WindowIn(Wall.North, from: 0.45f, sill: 0.95f, width: 1.0f, height: 1.15f, view: Looks.NightSky, drift: 0.004f)
            .Mood(ambient: new(0.34f, 0.31f, 0.30f, 1f), fog: new(0.08f, 0.06f, 0.06f, 1f), fogDensity: 0.02f, vignette: 0.35f);

        // North: the window onto the night, print I between it and the door.
        room.Place(Props.PictureFrame(prints[0], width: 0.56f, height: 0.46f).Named("Print I"), room.North.At(from: 2.2f, up: 1.55f));
        var windowTable = room.Place(Props.SideTable(Looks.Walnut, radius: 0.22f, height: 0.55f), room.Floor.Against(Wall.North, from: 0.95f, gap: 0.12f));
        room.Place(Props.Plant(height: 0.4f).Named("Window Plant"), windowTable.Top());

        // West: the television on a sideboard, its switches to the left on the wall, a bookshelf in the corner.
        var sideboard = room.Place(Props.Cabinet(Looks.DarkWood, width: 1.3f, height: 0.6f), room.Floor.Against(Wall.West, from: 2.7f));
        room.Place(Props.Bookshelf(Looks.Walnut, height: 1.9f, seed: 3), room.Floor.Against(Wall.West, from: 4.2f));

        // East: the sofa facing the television, print II above it, a lamp on a side table at its end.
        var sofa = room.Place(Props.Sofa(SofaCloth, width: 1.8f), room.Floor.Against(Wall.East, from: 2.3f));
        room.Place(Props.Box(new(0.36f, 0.12f, 0.3f), RoseCloth).Named("Cushion"), sofa.Seat(-0.5f, 0.05f).Turned(12f));
        room.Place(Props.PictureFrame(prints[1], width: 0.56f, height: 0.46f).Named("Print II"), room.East.At(from: 2.3f, up: 1.55f));
        var endTable = room.Place(Props.SideTable(Looks.Walnut, radius: 0.2f, height: 0.55f).Named("End Table"), room.Floor.Against(Wall.East, from: 3.65f, gap: 0.05f));
        room.Place(Props.TableLamp(intensity: 1.1f, range: 3f), endTable.Top());
        room.Place(Props.Rug(NavyRug, width: 2.2f, depth: 1.6f), room.Floor.Centre);
        room.Place(Props.Table(Looks.Oak, width: 0.9f, depth: 0.5f, height: 0.4f).Named("Coffee Table"), room.Floor.At(0.8f, 0f, facing: Wall.West));

        // South, behind the player: the fire under print III, logs beside it, a reading lamp in the corner.
        var fireplace = room.Place(Props.Fireplace(), room.Floor.Against(Wall.South, from: 2.3f));
        room.Place(Props.PictureFrame(prints[2], width: 0.56f, height: 0.46f).Named("Print III"), room.South.At(from: 2.3f, up: 1.72f));
        room.Place(Props.Plant(height: 0.35f).Named("Mantel Plant"), fireplace.Top(-0.5f));
        room.Place(Props.Clock(radius: 0.09f, hour: 3, minute: 5).Named("Mantel Clock"), fireplace.Top(0.5f).Offset(up: 0.09f));
        room.Place(Props.LogPile(), room.Floor.Against(Wall.South, from: 3.45f));
        room.Place(Props.Armchair(RoseCloth), room.Floor.Corner(Wall.South, Wall.West, fromSide: 0.6f).Turned(20f));
        room.Place(Props.FloorLamp(intensity: 1.1f), room.Floor.Corner(Wall.South, Wall.East, fromSide: 0.35f));

        AmbientBuilder.Fan(room, room.Ceiling.At(0f, -1.3f), degreesPerSecond: 120f);
        room.Place(Lights.CeilingLamp(intensity: 0.9f), room.Ceiling.At(0f, 1.2f));

        // The puzzle: the television and its switches on the West wall, the dial lock on the door.
        // Facing a little right of North, so the door and print I are both in the first view.
        var stage = StageRig.Build(world, room, Name, SaveKeys.UnlockStage_05, facing: -28f);
        var door = stage.ExitDoor(looks: DoorLooks.SittingRoom);
        var tv = stage.Television(sideboard.Top(0f, 0.02f), door);
        stage.Switches(room.West.At(from: 1.98f, up: 1.12f), tv, Patterns, false, false, false, false);
        stage.DialLock(door, Answer, 0, 0, 0);
        stage.Hints(
            new("hint.04.tv", HintDone.Shown(tv.display_1)),
            new("hint.04.digits", HintDone.SeenInTurn(() => tv.display_1.ActiveInHierarchy ? tv.text_TMP.Text : null, Answer.Select(static d => d.ToString()))),
            new("hint.04.lock", HintDone.Unlocked(door)));
    }
}
