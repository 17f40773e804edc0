using TenRooms.Content.Rooms;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// What an exit door is made of: its slab and the parts on its face (see <see cref="DoorParts"/>). Each room
/// has a door of its own kind, a few lines here.
/// </summary>
public sealed record DoorLooks(Look Slab, params DoorPart[] Parts)
{
    private static readonly Look FrostedGlass = Look.Paint("Frosted Glass", new(0.70f, 0.78f, 0.80f, 1f), 0.45f, 60f);
    private static readonly Look WiredGlass = Look.Paint("Wired Glass", new(0.45f, 0.55f, 0.58f, 1f), 0.9f, 90f);
    private static readonly Look Iron = Look.Paint("Black Iron", new(0.11f, 0.11f, 0.12f, 1f), 0.5f, 30f);

    /// <summary>The study's: walnut with six raised panels and a brass knob.</summary>
    public static DoorLooks Study { get; } = new(Looks.Walnut,
        DoorParts.Panels(Looks.DarkWood, Look.Paint("Door Moulding", new(0.26f, 0.16f, 0.10f, 1f), 0.3f, 24f), 2, (0.06f, 0.36f), (0.42f, 0.62f), (0.68f, 0.94f)),
        DoorParts.Knob(Looks.Brass));

    /// <summary>The toy room's: sunny yellow, its panels sky blue and red, a red knob and a star on a plaque.</summary>
    public static DoorLooks Nursery { get; } = new(Looks.Gloss("Sunny Yellow", new(0.98f, 0.80f, 0.28f, 1f)),
        DoorParts.Panels(Looks.Gloss("Door Sky Blue", new(0.38f, 0.66f, 0.92f, 1f)), 1, (0.66f, 0.93f)),
        DoorParts.Panels(Looks.Gloss("Door Red", new(0.88f, 0.30f, 0.26f, 1f)), 2, (0.07f, 0.40f)),
        DoorParts.Plaque(Looks.Gloss("Door Green", new(0.34f, 0.72f, 0.40f, 1f)), 0.2f, 0.14f, 1.2f, 0.12f),
        DoorParts.Knob(Looks.Gloss("Knob Red", new(0.85f, 0.18f, 0.16f, 1f))));

    /// <summary>The living room's: painted ivory with four tall panels, a brass finger plate and lever.</summary>
    public static DoorLooks SittingRoom { get; } = new(Looks.Gloss("Door Ivory", new(0.88f, 0.84f, 0.72f, 1f)),
        DoorParts.Panels(Looks.Gloss("Door Ivory Panel", new(0.82f, 0.78f, 0.66f, 1f)), 2, (0.07f, 0.42f), (0.5f, 0.94f)),
        DoorParts.Plaque(Looks.Brass, 0.07f, 0.26f, 1.62f, -0.27f),
        DoorParts.Lever(Looks.Brass));

    /// <summary>The kitchen's: painted cream, glazed above in four frosted panes, a panel below and a steel lever.</summary>
    public static DoorLooks Kitchen { get; } = new(Looks.Gloss("Kitchen Door Cream", new(0.84f, 0.81f, 0.70f, 1f)),
        DoorParts.Glazing(FrostedGlass, Looks.WindowWhite, 0.56f, 0.92f, across: 2, down: 2),
        DoorParts.Panels(Looks.Gloss("Kitchen Door Panel", new(0.78f, 0.75f, 0.64f, 1f)), 1, (0.08f, 0.44f)),
        DoorParts.Lever(Looks.Steel));

    /// <summary>The cabin's: pine boards in barn red on ledges and a brace, bright against the logs, an iron ring latch.</summary>
    public static DoorLooks Cabin { get; } = new(Looks.DarkWood,
        DoorParts.Planks(Looks.PaleWood with { Name = "Door Boards", Color = new(0.78f, 0.30f, 0.22f, 1f) }, 5),
        DoorParts.Ledges(Looks.PaleWood with { Name = "Door Ledges", Color = new(0.66f, 0.25f, 0.18f, 1f) }, 0.1f, 0.46f, 0.93f),
        DoorParts.StrapHinges(Iron, heights: [0.1f, 0.93f]),
        DoorParts.RingLatch(Iron));

    /// <summary>The gallery's: dark boards bound with studded iron bands, a heavy ring.</summary>
    public static DoorLooks Gallery { get; } = new(Looks.DarkWood,
        DoorParts.Planks(Looks.DarkWood with { Name = "Gallery Boards", Color = new(1f, 0.9f, 0.8f, 1f) }, 4),
        DoorParts.Bands(Iron, 0.12f, 0.4f, 0.9f),
        DoorParts.RingLatch(Iron));

    /// <summary>The bathroom's: white eggshell (the tiles are bright enough), louvred below for the steam, a plain panel above and a chrome lever.</summary>
    public static DoorLooks Bathroom { get; } = new(Look.Paint("Bathroom Door White", new(0.76f, 0.78f, 0.78f, 1f), 0.15f, 20f),
        DoorParts.Louvres(Look.Paint("Louvre White", new(0.70f, 0.72f, 0.72f, 1f), 0.1f, 16f), 0.07f, 0.42f),
        DoorParts.Panels(Look.Paint("Bathroom Door Panel", new(0.73f, 0.75f, 0.75f, 1f), 0.15f, 20f), 1, (0.52f, 0.93f)),
        DoorParts.Lever(Looks.Steel));

    /// <summary>The parlour's: mint gloss shop door, glazed above with a pink "open" card, a brass pull and kick plate.</summary>
    public static DoorLooks Parlour { get; } = new(Looks.Gloss("Door Mint", new(0.6f, 0.84f, 0.78f, 1f)),
        DoorParts.Glazing(FrostedGlass with { Name = "Shop Glass", Color = new(0.80f, 0.90f, 0.92f, 1f) }, Looks.WhiteTrim, 0.5f, 0.92f),
        DoorParts.Plaque(Looks.Gloss("Open Card", new(0.96f, 0.62f, 0.72f, 1f)), 0.26f, 0.1f, 1.45f),
        DoorParts.Panels(Looks.WhiteTrim, 1, (0.08f, 0.4f)),
        DoorParts.KickPlate(Looks.Brass, 0.14f),
        DoorParts.Pull(Looks.Brass));

    /// <summary>The workshop's: grey steel, a wired-glass vision panel, a push bar and a kick plate.</summary>
    public static DoorLooks Workshop { get; } = new(Look.Paint("Door Steel Grey", new(0.46f, 0.50f, 0.52f, 1f), 0.6f, 50f),
        DoorParts.Glazing(WiredGlass, Looks.DarkMetal, 0.66f, 0.88f, inset: 0.25f),
        DoorParts.PushBar(Looks.Steel, Looks.DarkMetal),
        DoorParts.KickPlate(Looks.Steel, 0.25f),
        DoorParts.Plaque(Looks.Gloss("Hazard Yellow", new(0.95f, 0.78f, 0.12f, 1f)), 0.3f, 0.06f, 1.9f));

    /// <summary>The rooftop shed's: sun-bleached blue-grey boards on ledges and a brace, rusted strap hinges and ring.</summary>
    public static DoorLooks Rooftop { get; } = new(Looks.DarkWood,
        DoorParts.Planks(Looks.PaleWood with { Name = "Weathered Boards", Color = new(0.50f, 0.56f, 0.58f, 1f) }, 5),
        DoorParts.Ledges(Looks.PaleWood with { Name = "Weathered Ledges", Color = new(0.42f, 0.48f, 0.50f, 1f) }, 0.12f, 0.5f, 0.91f),
        DoorParts.StrapHinges(Look.Paint("Rust", new(0.42f, 0.24f, 0.14f, 1f), 0.2f, 12f), heights: [0.12f, 0.91f]),
        DoorParts.RingLatch(Look.Paint("Rusted Ring", new(0.36f, 0.22f, 0.14f, 1f), 0.3f, 16f)));

    public static DoorLooks Default => Study;

    /// <summary>The leaf of this kind for a doorway of the given size.</summary>
    public Prop Leaf(float width, float height) => Props.Door(Slab, width, height, Parts);
}
