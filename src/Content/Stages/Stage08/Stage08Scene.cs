using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rig;
using TenRooms.Content.Rooms;
using TenRooms.Content.Sounds;
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Game.Save;

namespace TenRooms.Content.Stages.Stage08;

/// <summary>
/// "08", the dessert parlour: candy-striped paper over a mint dado, a pink and cream chequered floor, pendant
/// lamps. The exit door is ahead in the North wall with a keypad beside it, a cone sign and a gumball machine
/// to its left. On the East counter, tiled in mint, four jellies have been
/// spilled: one shows at a time, in a new order every visit, and a touch slides it into the sink, uncovering
/// the print of its mould with a digit where it sat. The chalk menu on the West wall lists the flavours, by
/// name and picture, in the code's order. Behind the player the glass case of cakes stands under an awning.
/// </summary>
public static class Stage08Scene
{
    public const string Name = "08";

    /// <summary>The digits of the jellies in the menu's order: the keypad's code.</summary>
    public static string Answer { get; } = string.Concat(Flavour.OnTheMenu.Select(static f => f.Digit));

    private static readonly Look CounterPink = Looks.Gloss("Counter Pink", new(0.96f, 0.7f, 0.78f, 1f));
    private static readonly Look CounterMint = Looks.Gloss("Counter Mint", new(0.64f, 0.87f, 0.8f, 1f));
    private static readonly Look Marble = Looks.Gloss("Marble Top", new(0.97f, 0.96f, 0.95f, 1f));
    private static readonly Look PinkShade = Look.Glow("Pink Shade", new(0.98f, 0.7f, 0.78f, 1f), new(0.3f, 0.14f, 0.18f, 1f));
    private static readonly Look MintShade = Look.Glow("Mint Shade", new(0.6f, 0.9f, 0.82f, 1f), new(0.12f, 0.26f, 0.22f, 1f));

    public static void Build(World world)
    {
        Looks.Paint(ParlourLooks.CandyStripes, ParlourLooks.ChequerFloor, Looks.MintTile, Looks.PaleWood, Looks.WhiteTrim, Looks.Plaster, SundaePoster.Look);
        var room = Room.Shell(world, width: 3.8f, depth: 4.2f, height: 2.7f, walls: ParlourLooks.CandyStripes, floor: ParlourLooks.ChequerFloor, ceiling: Looks.Plaster, trim: Looks.WhiteTrim)
            .WallIn(Wall.East, Looks.MintTile)
            .DoorIn(Wall.North, from: 1.45f, width: 0.9f, height: 2.1f)
            .Mood(ambient: new(0.42f, 0.36f, 0.38f, 1f), fog: new(0.12f, 0.09f, 0.1f, 1f), fogDensity: 0.015f, vignette: 0.3f);

        // The mint dado round the papered walls, broken by the door.
        room.Place(Props.Wainscot(width: 1.38f), room.North.At(from: 0.69f, up: 0f));
        room.Place(Props.Wainscot(width: 1.38f).Named("Wainscot 2"), room.North.At(from: 3.11f, up: 0f));
        room.Place(Props.Wainscot(width: 4.2f).Named("Wainscot West"), room.West.At(from: 2.1f, up: 0f));
        room.Place(Props.Wainscot(width: 3.8f).Named("Wainscot South"), room.South.At(from: 1.9f, up: 0f));

        // North: the door with its keypad to the right; the parlour's cone sign to the left, a gumball machine in the corner.
        room.Place(Props.ConeSign(), room.North.At(from: 0.7f, up: 1.6f));
        room.Place(Props.GumballMachine(), room.Floor.Corner(Wall.North, Wall.East, fromSide: 0.35f));

        // East: the jelly counter on the mint tiles, the spilled jellies to the left of its sink.
        var counter = room.Place(Props.KitchenCounter(width: 1.8f, doors: CounterMint, worktop: Marble, height: 0.86f).Named("Jelly Counter"), room.Floor.Against(Wall.East, from: 2.1f));
        var shelf = room.Place(Props.WallShelf(Looks.WhiteTrim, width: 1.1f), room.East.At(from: 2.1f, up: 1.6f));
        room.Place(ParlourProps.Cupcake(ParlourProps.PinkIcing), shelf.Top(-0.4f));
        room.Place(ParlourProps.Cupcake(ParlourProps.MintIcing).Named("Cupcake 2"), shelf.Top(-0.28f));
        room.Place(ParlourProps.Macarons(), shelf.Top(0.05f));
        room.Place(Props.SweetJars(count: 2), shelf.Top(0.38f));

        // South, behind the player: the glass case of cakes under a striped awning.
        var display = room.Place(Props.DisplayCounter(width: 1.9f, front: CounterPink), room.Floor.Against(Wall.South, from: 1.9f));
        display.Object.AddComponent(new AudioSource { Clip = SoundLibrary.Shared[SoundNames.ParlourCounter], Loop = true, PlayOnAwake = true, Volume = 0.4f, OutputGroup = AudioMixer.Se });
        room.Place(ParlourProps.Cake(ParlourProps.PinkIcing), display.On("Display", -0.55f));
        room.Place(ParlourProps.Cake(ParlourProps.Chocolate, radius: 0.1f).Named("Chocolate Cake"), display.On("Display", -0.05f));
        room.Place(ParlourProps.Cake(ParlourProps.MintIcing, radius: 0.1f, berries: 6).Named("Mint Cake"), display.On("Display", 0.5f));
        var stand = room.Place(ParlourProps.CakeStand(), display.Top(-0.45f));
        room.Place(ParlourProps.Cake(ParlourProps.Cream, radius: 0.1f).Named("Stand Cake"), stand.Top());
        room.Place(ParlourProps.Macarons().Named("Counter Macarons"), display.Top(0.2f));
        room.Place(ParlourProps.Cupcake(ParlourProps.PinkIcing).Named("Counter Cupcake"), display.Top(0.5f));
        room.Place(ParlourProps.Awning(width: 2.1f), room.South.At(from: 1.9f, up: 2.35f));

        // West: the chalk menu over a round café table with two stools.
        room.Place(MenuBoard.Prop(Flavour.OnTheMenu), room.West.At(from: 2.1f, up: 1.5f));
        room.Place(Props.Poster(SundaePoster.Look, width: 0.42f, height: 0.6f), room.West.At(from: 3.45f, up: 1.55f));
        var table = room.Place(Props.SideTable(Looks.WhiteTrim, radius: 0.3f, height: 0.72f).Named("Cafe Table"), room.Floor.Against(Wall.West, from: 3.3f, gap: 0.2f));
        room.Place(ParlourProps.Cupcake(ParlourProps.MintIcing).Named("Table Cupcake"), table.Top(0.05f, 0.05f));
        room.Place(Props.Stool(CounterPink, Looks.Brass), room.Floor.At(-1.2f, 1.55f));
        room.Place(Props.Stool(CounterMint, Looks.Brass).Named("Stool 2"), room.Floor.At(-1.35f, 0.6f));

        // Pendant lamps over the jelly counter, the café table and the cake case, hung above the line of sight.
        room.Place(ParlourProps.PendantLamp(PinkShade, drop: 0.32f, intensity: 0.6f), room.Ceiling.At(0.8f, -0.1f));
        room.Place(ParlourProps.PendantLamp(MintShade, drop: 0.35f).Named("Pendant Lamp 2"), room.Ceiling.At(-1.2f, 0.9f));
        room.Place(ParlourProps.PendantLamp(PinkShade, drop: 0.4f, intensity: 0.7f).Named("Pendant Lamp 3"), room.Ceiling.At(0.75f, 1.6f));

        var stage = StageRig.Build(world, room, Name, SaveKeys.UnlockStage_09, facing: -4f);
        var door = stage.ExitDoor(looks: DoorLooks.Parlour);
        stage.Keypad(room.North.At(from: 2.7f, up: 1.3f), Answer, door);
        var jellies = stage.Jellies(counter.Top(-0.25f, 0.06f), counter.Top(0.58f, 0f), 0.24f, [.. Flavour.OnTheCounter.Select(static f => f.Jelly)], markTilt: 60f);
        stage.Hints(
            new("hint.08.jellies", () => jellies.Group.jellys.TrueForAll(static j => j.IsDestroyed)),
            new("hint.08.keypad", HintDone.Unlocked(door)));
    }
}
