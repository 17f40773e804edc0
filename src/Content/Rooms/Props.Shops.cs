/*
 * Builds fittings for shops, galleries and workshops, from plinths and counters to small goods
 * such as crates and paint tins. Each method supplies a name and a function that adds the shapes
 * and then the named places where other things can be put. Those places are a flat surface, a face
 * to write on, or a single spot for a hook. Floor and tabletop pieces rise from y = 0, while the
 * chalkboard and pegboard are centred on their height with their backs at z = 0 against the wall.
 */
using System.Numerics;

namespace TenRooms.Content.Rooms;

public static partial class Props
{
    /// <summary>A plinth for one exhibit. Anchor: "Top".</summary>
    public static Prop Plinth(float height = 1f, float size = 0.4f, Look? look = null) => new("Plinth", p =>
    {
        p.Box(look ?? Looks.Painted("Plinth White", new(0.92f, 0.91f, 0.89f, 1f)), new Vector3(size, height, size), new Vector3(0f, height / 2f, 0f));
        p.Surface("Top", new Vector3(0f, height, 0f), new Vector2(size, size));
    });

    /// <summary>A long backless bench. Anchor: "Seat".</summary>
    public static Prop Bench(float width = 1.4f, Look? wood = null, Look? legs = null) => new("Bench", p =>
    {
        p.Box(wood ?? Looks.PaleWood, new Vector3(width, 0.05f, 0.38f), new Vector3(0f, 0.425f, 0f));
        foreach (var x in new[] { (-width / 2f) + 0.12f, (width / 2f) - 0.12f })
        {
            // The legs are 0.4 high to meet the underside of the seat, whose centre at 0.425 less
            // half its 0.05 thickness is also 0.4.
            p.Box(legs ?? Looks.DarkMetal, new Vector3(0.05f, 0.4f, 0.32f), new Vector3(x, 0.2f, 0f));
        }
        p.Surface("Seat", new Vector3(0f, 0.45f, 0f), new Vector2(width, 0.38f));
    });

    /// <summary>A shop counter with a glass display case on top; things on show stand on "Display". Anchors: "Top", "Display".</summary>
    public static Prop DisplayCounter(float width = 1.6f, Look? front = null) => new("Display Counter", p =>
    {
        const float d = 0.6f, h = 0.95f;
        p.Box(front ?? Looks.Gloss("Counter Paint", new(0.96f, 0.78f, 0.82f, 1f)), new Vector3(width, h - 0.04f, d), new Vector3(0f, (h - 0.04f) / 2f, 0f));
        p.Box(Looks.PaleWood, new Vector3(width + 0.04f, 0.04f, d + 0.04f), new Vector3(0f, h - 0.02f, 0f));
        // The case has a front, a lid and two sides but no pane at the back, so it stays open on
        // the -z side where the seller stands.
        p.Box(Looks.Glass, new Vector3(width - 0.1f, 0.3f, 0.01f), new Vector3(0f, h + 0.15f, (d / 2f) - 0.06f));
        p.Box(Looks.Glass, new Vector3(width - 0.1f, 0.01f, d - 0.12f), new Vector3(0f, h + 0.3f, 0f));
        p.Box(Looks.Glass, new Vector3(0.01f, 0.3f, d - 0.12f), new Vector3((-width / 2f) + 0.05f, h + 0.15f, 0f));
        p.Box(Looks.Glass, new Vector3(0.01f, 0.3f, d - 0.12f), new Vector3((width / 2f) - 0.05f, h + 0.15f, 0f));
        // Slightly smaller than the case, so that things on show keep clear of the glass.
        p.Surface("Display", new Vector3(0f, h, 0f), new Vector2(width - 0.14f, d - 0.14f));
        // "Top" is the upper face of the glass lid, at h + 0.3 plus half the pane's 0.01, and not
        // the wooden counter.
        p.Surface("Top", new Vector3(0f, h + 0.305f, 0f), new Vector2(width - 0.1f, d - 0.12f));
    });

    /// <summary>A framed chalkboard for a wall, to write a menu or a poem on ("Board" face).</summary>
    public static Prop Chalkboard(float width = 0.9f, float height = 0.6f, Look? frame = null) => new("Chalkboard", p =>
    {
        p.Panel(frame ?? Looks.PaleWood, width, height, 0.03f, 0.01f, new Vector3(0f, 0f, 0.015f));
        // The panel's front is at z = 0.03; the board lies 0.001 ahead of it to avoid flicker and
        // is 0.08 smaller each way, showing 0.04 of frame all round. The face below repeats this
        // position and size, so change both together.
        p.Quad(Looks.Chalkboard, width - 0.08f, height - 0.08f, new Vector3(0f, 0f, 0.031f));
        p.Face("Board", new Vector3(0f, 0f, 0.031f), new Vector2(width - 0.08f, height - 0.08f));
    });

    /// <summary>A heavy workbench with a shelf below and a vice. Anchor: "Top", "Shelf".</summary>
    public static Prop Workbench(float width = 1.6f, Look? top = null) => new("Workbench", p =>
    {
        const float d = 0.7f, h = 0.9f;
        var wood = top ?? Looks.PaleWood;
        p.Box(wood, new Vector3(width, 0.06f, d), new Vector3(0f, h - 0.03f, 0f));
        p.Box(wood, new Vector3(width - 0.1f, 0.03f, d - 0.1f), new Vector3(0f, 0.18f, 0f));
        foreach (var (x, z) in Corners((width / 2f) - 0.06f, (d / 2f) - 0.06f))
        {
            // The legs stop at h - 0.06, the underside of the worktop.
            p.Box(Looks.DarkMetal, new Vector3(0.06f, h - 0.06f, 0.06f), new Vector3(x, (h - 0.06f) / 2f, z));
        }
        // The vice rests on the worktop near the right end and juts 0.02 past its front edge.
        p.Box(Looks.Steel, new Vector3(0.18f, 0.1f, 0.12f), new Vector3((width / 2f) - 0.2f, h + 0.05f, (d / 2f) - 0.04f));
        p.Surface("Top", new Vector3(0f, h, 0f), new Vector2(width, d));
        // The surface is narrower than the shelf itself because the legs pass through the shelf's
        // ends; 0.1 off each side keeps things clear of them.
        p.Surface("Shelf", new Vector3(0f, 0.195f, 0f), new Vector2(width - 0.2f, d - 0.1f));
    });

    /// <summary>A pegboard for a wall with a row of hooks ("Hook 1" … from the left) for tools.</summary>
    public static Prop Pegboard(float width = 1.2f, float height = 0.8f, int hooks = 5) => new("Pegboard", p =>
    {
        p.Box(Looks.Painted("Pegboard", new(0.76f, 0.62f, 0.45f, 1f)), new Vector3(width, height, 0.015f), new Vector3(0f, 0f, 0.0075f));
        for (var i = 0; i < hooks; i++)
        {
            // Hooks stand in the middle of equal shares of the width: five on 1.2 are 0.24 apart,
            // from -0.48 to 0.48. With no hooks the loop is skipped, so nothing is divided by
            // zero.
            var x = (-width / 2f) + ((i + 0.5f) * width / hooks);
            // The hook starts at the board's front, z 0.015, and ends at 0.085. Its height is
            // fixed at 0.15 above the middle, so the board must be more than about 0.31 high to
            // stand behind it.
            p.Box(Looks.Steel, new Vector3(0.01f, 0.01f, 0.07f), new Vector3(x, 0.15f, 0.05f));
            // Names count from one although the loop counts from zero. The spot is just short of
            // the hook's tip, where a tool would hang.
            p.Spot("Hook " + (i + 1), new Vector3(x, 0.15f, 0.08f));
        }
    });

    /// <summary>A wooden crate. Anchor: "Top".</summary>
    public static Prop Crate(float size = 0.5f, Look? wood = null) => new("Crate", p =>
    {
        var look = wood ?? Looks.PaleWood;
        p.Box(look, new Vector3(size, size, size), new Vector3(0f, size / 2f, 0f));
        var slat = Looks.Walnut;
        foreach (var y in new[] { 0.04f, size - 0.04f })
        {
            // Each band is a full slab 0.01 larger than the crate, so it stands out by 0.005 on
            // every side and its faces do not coincide with the crate's.
            p.Box(slat, new Vector3(size + 0.01f, 0.06f, size + 0.01f), new Vector3(0f, y, 0f));
        }
        p.Surface("Top", new Vector3(0f, size, 0f), new Vector2(size, size));
    });

    /// <summary>A lidded paint tin in a colour. Anchor: "Lid".</summary>
    public static Prop PaintCan(Look paint, float radius = 0.08f, float height = 0.18f) => new("Paint Can", p =>
    {
        p.Cylinder(Looks.Steel, radius, height, new Vector3(0f, height / 2f, 0f), 20);
        // The coloured band is 0.002 proud of the steel so that it shows, and covers the tin from
        // 0.175 to 0.725 of its height.
        p.Cylinder(paint, radius + 0.002f, height * 0.55f, new Vector3(0f, height * 0.45f, 0f), 20);
        p.Cylinder(paint, radius * 0.9f, 0.005f, new Vector3(0f, height + 0.0025f, 0f), 20);
        // A square with sides of one radius has corners about 0.71 of a radius from the centre, so
        // it fits within the lid disc of 0.9.
        p.Surface("Lid", new Vector3(0f, height + 0.005f, 0f), new Vector2(radius, radius));
    });
}
