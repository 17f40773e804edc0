using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.Save;

namespace TenRooms.Content.Stages.Stage03;

/// <summary>
/// "03", the kitchen. The exit door is straight ahead in the North wall with its keypad to the left; the
/// fridge stands in the North-East corner with the cheese inside, then a run of worktop and the cooker
/// along the East wall under the wall cupboards; the sink sits under the West window in a tiled wall; behind
/// the player a small kitchen table carries the needle trap and its red button, with a dresser and a mouse
/// hole in the South wall beyond. Old stains mark the floor, a worktop and the tiles.
/// </summary>
public static class Stage03Scene
{
    public const string Name = "03";

    /// <summary>What the pierced cheese reads, and the keypad's answer.</summary>
    public const string Answer = "7302";

    private static readonly Look Walls = Looks.Plaster.Tinted("Kitchen Plaster", new(1f, 0.93f, 0.78f, 1f));
    private static readonly Look Cupboards = Looks.Painted("Kitchen Cupboards", new(0.55f, 0.72f, 0.64f, 1f));
    private static readonly Look Worktop = Looks.Oak;

    public static void Build(World world)
    {
        Looks.Paint(Walls, ThemeWalls.KitchenTile, Looks.CheckerTile, Looks.WhiteTile, Looks.Oak, Looks.PaleWood, Looks.Plaster, Looks.DaySky, Looks.Sunlight, Looks.FlowerPainting, Looks.Landscape);
        var room = Room.Shell(world, width: 4f, depth: 4.4f, height: 2.6f, walls: Walls, floor: Looks.CheckerTile)
            .WallIn(Wall.West, Looks.WhiteTile)
            .WallIn(Wall.East, ThemeWalls.KitchenTile)
            .DoorIn(Wall.North, from: 1.3f, width: 0.9f, height: 2.05f)
            .WindowIn(Wall.West, from: 1.65f, sill: 1.1f, width: 1.1f, height: 1.0f)
            .Mood(ambient: new(0.42f, 0.42f, 0.42f, 1f), fog: new(0.1f, 0.1f, 0.1f, 1f), fogDensity: 0.015f, vignette: 0.3f)
            .Daylight(intensity: 0.3f);

        // North: the door, the calendar to its left, a plant in the corner.
        room.Place(Groceries.Calendar(Looks.Landscape), room.North.At(from: 2.75f, up: 1.5f));
        // The worktops' tiles carried round the door wall to waist height, under the keypad.
        room.Place(WallDressing.TiledDado(1.24f, ThemeWalls.KitchenTile, Looks.WhiteTrim, height: 1.05f), room.North.At(from: 0.62f, up: 0f));
        room.Place(WallDressing.TiledDado(1.74f, ThemeWalls.KitchenTile, Looks.WhiteTrim, height: 1.05f).Named("Tiled Dado 2"), room.North.At(from: 3.13f, up: 0f));
        room.Place(KitchenProps.PedalBin(), room.Floor.Corner(Wall.North, Wall.West, fromSide: 0.3f));

        // East: the fridge in the corner, the worktop with its cupboards above, the cooker.
        var fridge = room.Place(Props.Fridge(), room.Floor.Against(Wall.East, from: 0.85f));
        SwingLeaf.Fit(fridge, "Door", new(0.65f, 1.75f, 0.06f), new(0.325f, 0.875f, 0.03f));
        // The kitchen's sound: the fridge humming, the tap dripping now and then.
        fridge.Object.AddComponent(new AudioSource { Clip = SoundLibrary.Shared[SoundNames.KitchenHum], Loop = true, PlayOnAwake = true, Volume = 0.3f, OutputGroup = AudioMixer.Se });
        room.Place(Groceries.Milk(), fridge.On("Shelf 1", -0.15f, 0f));
        room.Place(Groceries.Bottle(new(0.95f, 0.6f, 0.15f, 0.9f)), fridge.On("Shelf 1", 0.1f, -0.05f));
        room.Place(Groceries.Jar(new(0.75f, 0.15f, 0.25f, 1f)), fridge.On("Shelf 2", 0.17f, -0.05f));
        room.Place(Lights.Glow("Fridge Lamp", new(0.85f, 0.92f, 1f, 1f), intensity: 0.3f, range: 0.45f), fridge.On("Shelf 2", 0f, 0.1f).Offset(up: 0.18f));
        room.Place(Groceries.Jar(new(0.95f, 0.75f, 0.2f, 1f), 0.1f).Named("Honey"), fridge.On("Shelf 3", -0.12f, 0f));
        room.Place(Groceries.Jar(new(0.3f, 0.6f, 0.25f, 1f), 0.09f).Named("Pickles"), fridge.On("Shelf 3", 0.1f, 0f));

        var counter = room.Place(Props.KitchenCounter(width: 1.6f, doors: Cupboards, worktop: Worktop, handles: false), room.Floor.Against(Wall.East, from: 2.1f));
        room.Place(Groceries.FruitBowl(), counter.Top(0.4f, 0f));
        room.Place(KitchenProps.Kettle(), counter.Top(-0.1f, -0.12f).Turned(-20f));
        room.Place(KitchenProps.UtensilRail(), room.East.At(from: 2.08f, up: 1.38f));
        room.Place(Groceries.Bottle(new(0.25f, 0.45f, 0.2f, 0.9f)).Named("Oil"), counter.Top(-0.5f, -0.15f));
        // The wall cupboards open like the fridge, onto the everyday crockery: nothing hidden, nothing missed.
        var plates = room.Place(Props.WallCabinet(body: Cupboards).Named("Wall Cabinet 1"), room.East.At(from: 1.7f, up: 1.8f));
        SwingLeaf.Fit(plates, "Door", new(0.6f, 0.7f, 0.04f), new(0.3f, 0f, 0.02f));
        room.Place(Groceries.Jar(new(0.92f, 0.92f, 0.9f, 1f), 0.14f).Named("Cups"), plates.On("Shelf 1", -0.12f, 0f));
        room.Place(Groceries.Jar(new(0.8f, 0.55f, 0.3f, 1f), 0.12f).Named("Tea"), plates.On("Shelf 2", 0.1f, 0f));
        var larder = room.Place(Props.WallCabinet(body: Cupboards).Named("Wall Cabinet 2"), room.East.At(from: 2.45f, up: 1.8f));
        SwingLeaf.Fit(larder, "Door", new(0.6f, 0.7f, 0.04f), new(0.3f, 0f, 0.02f));
        room.Place(Groceries.Jar(new(0.9f, 0.85f, 0.7f, 1f), 0.16f).Named("Flour"), larder.On("Shelf 1", 0.05f, 0f));
        room.Place(Groceries.Bottle(new(0.6f, 0.15f, 0.15f, 0.9f)).Named("Vinegar"), larder.On("Shelf 2", -0.12f, 0f));
        var stove = room.Place(Props.Stove(), room.Floor.Against(Wall.East, from: 3.3f));
        room.Place(Groceries.Saucepan(), stove.Top(-0.14f, 0.12f));
        room.Place(KitchenProps.CookerHood(), room.East.At(from: 3.3f, up: 1.62f));
        // The oil bottle's ring under the bottle itself, so it reads as a drip and not as a handle in the worktop.
        AmbientBuilder.StainDecal(room, counter.Top(-0.5f, -0.15f).Offset(up: 0.001f), 0.16f, new ColorRgba(0.55f, 0.4f, 0.3f, 0.8f));

        // West: the sink under the window in the tiled wall, worktops either side.
        room.Place(Props.Sink(width: 1.0f, doors: Cupboards), room.Floor.Against(Wall.West, from: 2.2f));
        var left = room.Place(Props.KitchenCounter(width: 0.8f, doors: Cupboards, worktop: Worktop, handles: false).Named("Counter South"), room.Floor.Against(Wall.West, from: 1.3f));
        var right = room.Place(Props.KitchenCounter(width: 0.8f, doors: Cupboards, worktop: Worktop, handles: false).Named("Counter North"), room.Floor.Against(Wall.West, from: 3.1f));
        room.Place(Groceries.Jar(new(0.55f, 0.35f, 0.2f, 1f), 0.16f).Named("Coffee"), left.Top(-0.1f, -0.1f));
        room.Place(Groceries.Jar(new(0.95f, 0.95f, 0.92f, 1f), 0.16f).Named("Sugar"), left.Top(0.05f, -0.12f));
        room.Place(KitchenProps.Toaster(), left.Top(0.24f, -0.08f).Turned(8f));
        room.Place(Props.Plant(height: 0.3f).Named("Herbs"), right.Top(0.1f, -0.05f));
        AmbientBuilder.StainDecal(room, room.West.At(from: 3.25f, up: 1.25f).Offset(outward: 0.002f), 0.22f);

        // South, behind: the kitchen table with the trap, the dresser, the clock, the mouse hole.
        var table = room.Place(Props.Table(Looks.PaleWood, width: 0.9f, depth: 0.6f, height: 0.9f).Named("Kitchen Table"), room.Floor.At(0f, 1.5f, facing: Wall.North));
        var dresser = room.Place(Props.Cabinet(Looks.PaleWood, width: 1.1f, height: 0.85f), room.Floor.Against(Wall.South, from: 3.15f));
        room.Place(Groceries.Jar(new(0.9f, 0.5f, 0.1f, 1f), 0.14f).Named("Marmalade"), dresser.Top(-0.35f, 0f));
        room.Place(Groceries.FruitBowl().Named("Dresser Bowl"), dresser.Top(0.25f, 0f));
        var shelf = room.Place(Props.WallShelf(Looks.PaleWood, width: 1.0f), room.South.At(from: 3.15f, up: 1.45f));
        for (var i = 0; i < 4; i++)
        {
            room.Place(Groceries.Jar(new(0.6f + (i * 0.1f), 0.5f - (i * 0.08f), 0.2f, 1f), 0.1f + (i % 2 * 0.04f)).Named("Spice " + i), shelf.Top(-0.36f + (i * 0.24f), 0f));
        }
        room.Place(Props.PictureFrame(Looks.FlowerPainting, width: 0.5f, height: 0.4f, frame: Looks.PaleWood), room.South.At(from: 3.15f, up: 1.85f));
        room.Place(Props.Clock(rim: Looks.Brass), room.South.At(from: 2.0f, up: 1.75f));
        room.Place(Groceries.MouseHole(), room.South.At(from: 1.2f, up: 0f));
        var board = room.Place(Props.Chalkboard(width: 0.5f, height: 0.4f), room.South.At(from: 0.85f, up: 1.5f));
        room.Place(Groceries.ShoppingList("stage03.list.milk", "stage03.list.eggs", "stage03.list.bread", "stage03.list.trap"), board.OnFace("Board"));
        AmbientBuilder.StainDecal(room, room.Floor.At(0.7f, 0.9f).Offset(up: 0.001f), 0.45f, new ColorRgba(0.6f, 0.5f, 0.42f, 0.7f));

        room.Place(Lights.CeilingLamp(intensity: 1.5f, range: 7f, color: new(1f, 0.92f, 0.8f, 1f), glass: Look.Glow("Kitchen Lamp Glass", new(0.95f, 0.95f, 0.9f, 1f), new(0.8f, 0.78f, 0.7f, 1f))), room.Ceiling.Centre);

        var stage = StageRig.Build(world, room, Name, SaveKeys.UnlockStage_04, facing: 13f);
        var door = stage.ExitDoor(looks: DoorLooks.Kitchen);
        // Left of the door, by its knob: clear of the fridge door when that stands open.
        stage.Keypad(room.North.At(from: 0.8f, up: 1.3f), Answer, door);
        var trap = stage.NeedleTrap(table.Top(-0.12f, 0.02f), table.Top(0.28f, 0.08f), Answer, codeSize: 0.03f);
        // Once pierced, a touch on the plate brings the cheese close enough to read.
        var closer = LookCloser.Add(stage.CloseUp(), trap.Place.Object, eye: new(-0.02f, 0.24f, 0.55f), at: new(-0.02f, 0.03f, 0.04f), when: trap.Needle.putCheese_Perforated, name: "Cheese", badge: new(0.1f, 0.17f, 0.04f));
        // The shopping list is chalk too small to read from the table: a tap on the board reads it.
        board.Object.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.4f, 0.04f), Center = new Vector3(0f, 0f, 0.02f) });
        LookCloser.Add(stage.CloseUp(), board.Object, eye: new(0f, 0f, 1.4f), at: Vector3.Zero, name: "Chalkboard", badge: new(0.28f, 0.22f, 0.03f));
        stage.Item(0, NeedleTrapBuilder.CheeseWedge(pierced: false, code: "").Named("Cheese"), new Sprite("Cheese", MechanismPictures.CheeseIcon()),
            fridge.On("Shelf 2", -0.08f, 0.02f), new ItemView(2.5f, new(20f, 30f, 0f)));
        var fridgeDoor = fridge.Object.FindRequired("Door").Require<SwingLeaf>();
        stage.Hints(
            new("hint.03.fridge", () => fridgeDoor.IsOpen),
            new("hint.03.cheese", HintDone.Held(stage, 0)),
            new("hint.03.plate", HintDone.AnyShown([trap.Needle.putCheese, trap.Needle.putCheese_Perforated])),
            new("hint.03.needle", HintDone.Shown(trap.Needle.putCheese_Perforated)),
            new("hint.03.code", () => closer.IsLooking),
            new("hint.03.keypad", HintDone.Unlocked(door)));
    }
}
