using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Engine;
using TenRooms.Game.Save;

namespace TenRooms.Content.Stages.Stage01;

/// <summary>
/// "01", the study: the tutorial room. The exit door is straight ahead in the North wall with a dial lock on
/// it; a writing desk stands against the West wall with a lamp and the memo whose back reads the code; a
/// window lets the evening in from the East; bookshelves and a standard lamp fill the South wall behind.
/// </summary>
public static class Stage01Scene
{
    public const string Name = "01";

    /// <summary>The code on the memo's back, and the lock's answer.</summary>
    public const string Answer = "314";

    /// <summary>The cream paper at a finer repeat, so its pattern reads as paper and not as a mural.</summary>
    private static readonly Look Wallpaper = Looks.CreamWallpaper with { Name = "Study Wallpaper", TilesPerMetre = 1.7f };

    /// <summary>The evening sky through the window: the day's clouds in the sunset's colour.</summary>
    private static readonly Look DuskSky = Looks.DaySky with { Name = "Dusk Sky", Color = new(1f, 0.72f, 0.58f, 1f) };

    public static void Build(World world)
    {
        Looks.Paint(Looks.Walnut, Looks.FloorBoards, Wallpaper, Looks.Plaster, Looks.RedRug, Looks.DaySky, Looks.Sunlight, Looks.Landscape, Looks.DarkWood);
        var room = Room.Shell(world, width: 4f, depth: 4.4f, height: 2.7f, walls: Wallpaper, floor: Looks.FloorBoards)
            .DoorIn(Wall.North, from: 1.55f, width: 0.9f, height: 2.1f)
            .WindowIn(Wall.East, from: 1.6f, sill: 0.95f, width: 1.2f, height: 1.2f, view: DuskSky)
            .Mood(ambient: new(0.36f, 0.31f, 0.27f, 1f), fog: new(0.10f, 0.08f, 0.06f, 1f), fogDensity: 0.025f, vignette: 0.35f)
            .Daylight(color: new(1f, 0.74f, 0.52f, 1f), intensity: 0.35f);

        // North: the door, a landscape to its left, the clock to its right, a plant in the corner.
        room.Place(Props.PictureFrame(Looks.Landscape, width: 0.7f, height: 0.52f), room.North.At(from: 0.75f, up: 1.6f));
        room.Place(Props.Clock(), room.North.At(from: 3.05f, up: 1.75f));
        room.Place(StudyProps.Globe(), room.Floor.Corner(Wall.North, Wall.East, fromSide: 0.35f));

        // Dark panelling round the room below a rail, broken by the doorway.
        room.Place(WallDressing.Dado(1.49f, Looks.DarkWood, Looks.Walnut), room.North.At(from: 0.745f, up: 0f));
        room.Place(WallDressing.Dado(1.49f, Looks.DarkWood, Looks.Walnut).Named("Dado 2"), room.North.At(from: 3.255f, up: 0f));
        room.Place(WallDressing.Dado(4.4f, Looks.DarkWood, Looks.Walnut).Named("Dado 3"), room.West.At(from: 2.2f, up: 0f));
        room.Place(WallDressing.Dado(4.4f, Looks.DarkWood, Looks.Walnut).Named("Dado 4"), room.East.At(from: 2.2f, up: 0f));
        room.Place(WallDressing.Dado(4f, Looks.DarkWood, Looks.Walnut).Named("Dado 5"), room.South.At(from: 2f, up: 0f));

        // West: the writing desk, its lamp, a stack of books and the memo; a chair pulled up to it.
        var desk = room.Place(Props.Desk(Looks.Walnut, width: 1.3f), room.Floor.Against(Wall.West, from: 2.2f));
        room.Place(Props.TableLamp(intensity: 0.75f, range: 2.1f), desk.Top(-0.45f, -0.12f));
        room.Place(StudyProps.BookStack(), desk.Top(0.42f, -0.1f).Turned(8f));
        var shelf = room.Place(Props.WallShelf(Looks.Walnut, width: 0.9f), room.West.At(from: 1.85f, up: 1.45f));
        room.Place(StudyProps.BookRow(9, seed: 4), shelf.Top(-0.38f, 0f));
        room.Place(StudyProps.BookStack().Named("Shelf Books"), shelf.Top(0.28f, 0f).Turned(-6f));
        room.Place(Props.Chair(Looks.Walnut, Looks.RedRug), room.Floor.At(-1.05f, 0.1f, facing: Wall.West).Turned(-10f));
        room.Place(Props.PictureFrame(StudyProps.OldMap, width: 0.56f, height: 0.42f, frame: Looks.Walnut).Named("Old Map"), room.West.At(from: 2.75f, up: 1.72f));

        // East: the window over a low cabinet.
        var cabinet = room.Place(Props.Cabinet(Looks.Walnut, width: 1.1f, height: 0.8f), room.Floor.Against(Wall.East, from: 2.2f));
        room.Place(StudyProps.BookStack().Named("Cabinet Books"), cabinet.Top(0.3f).Turned(12f));

        // South, behind the player: two bookshelves and a standard lamp in the corner.
        room.Place(Props.Bookshelf(height: 1.8f, seed: 5), room.Floor.Against(Wall.South, from: 1.3f));
        room.Place(Props.Bookshelf(height: 1.8f, seed: 8).Named("Bookshelf 2"), room.Floor.Against(Wall.South, from: 2.15f));
        room.Place(Props.FloorLamp(), room.Floor.Corner(Wall.South, Wall.West, fromSide: 0.4f));
        room.Place(Props.PictureFrame(Looks.Landscape, width: 0.6f, height: 0.45f).Named("South Picture"), room.South.At(from: 3.2f, up: 1.55f));

        room.Place(Props.Rug(Looks.RedRug, width: 2f, depth: 1.4f), room.Floor.Centre);
        room.Place(Lights.CeilingLamp(), room.Ceiling.Centre);

        var stage = StageRig.Build(world, room, Name, SaveKeys.UnlockStage_02);
        var door = stage.ExitDoor(looks: DoorLooks.Study);
        stage.DialLock(door, Answer, 0, 0, 0);
        stage.Item(0, Memo.Prop(back: "3-1-4"), Memo.Picture, desk.Top(0.08f, -0.04f).Turned(-14f), new(1.1f, new(90f, 0f, 0f)));
        stage.Hints(
            new("hint.01.memo", HintDone.Held(stage, 0)),
            new("hint.01.back", HintDone.TurnedToRead(stage, 0, "Turn/Memo/Back")),
            new("hint.01.lock", HintDone.Unlocked(door)));
    }
}
