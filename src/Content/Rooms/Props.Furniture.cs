/*
 * Recipes for furniture, from desks and shelves to rugs and boxes, laid out in metres around the
 * prop's origin. Each factory returns a Prop whose recipe runs later against a PropBuilder, adding
 * shapes that are merged by look and anchors sized to the surface they stand for. Corners places
 * legs for several of them, and Bookshelf hands each row to Books, which skips the stretches
 * GapEnd reports. The book looks are shared static data; the random source is created anew for
 * each build, so a seed gives the same shelf again.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

public static partial class Props
{
    private static readonly ColorRgba[] BookColours =
    [
        new(0.55f, 0.16f, 0.14f, 1f), new(0.16f, 0.30f, 0.45f, 1f), new(0.20f, 0.38f, 0.25f, 1f), new(0.82f, 0.68f, 0.38f, 1f), new(0.35f, 0.22f, 0.35f, 1f),
    ];

    /// <summary>
    /// Static fields are initialised in textual order, so BookColours must stay above this line; in
    /// another part of the class the order would be undefined. Books share these few looks, so a
    /// full shelf merges into at most one mesh per cloth.
    /// </summary>
    private static readonly Look[] BookCloth = [.. BookColours.Select((c, i) => Look.Paint("Book Cloth " + i, c, 0.15f, 12f))];

    /// <summary>A writing desk with a drawer on the right. Anchor: "Top".</summary>
    public static Prop Desk(Look? wood = null, float width = 1.25f, float depth = 0.58f, float height = 0.78f, Look? knob = null) => new("Desk", p =>
    {
        var look = wood ?? Looks.Walnut;
        p.Box(look, new Vector3(width, 0.05f, depth), new Vector3(0f, height - 0.025f, 0f));
        var leg = new Vector3(0.05f, height - 0.05f, 0.05f);
        // The insets are to the legs' centres: with legs 0.05 thick, their outer faces sit 0.03 in
        // from the sides and 0.025 from front and back.
        foreach (var (x, z) in Corners((width / 2f) - 0.055f, (depth / 2f) - 0.05f))
        {
            p.Box(look, leg, new Vector3(x, leg.Y / 2f, z));
        }
        // A third of the width up to 0.42: the default 1.25 gives about 0.417, and the cap takes
        // over from 1.26.
        var drawer = Math.Min(0.42f, width / 3f);
        // A solid box merged into the body, so it can't slide. Its top meets the underside of the
        // desk top, and its right side stays 0.1 in from the edge, which clears the leg by 0.02.
        p.Box(look, new Vector3(drawer, 0.14f, depth - 0.08f), new Vector3((width / 2f) - (drawer / 2f) - 0.1f, height - 0.12f, 0.02f));
        p.Box(knob ?? Looks.Brass, new Vector3(0.06f, 0.02f, 0.02f), new Vector3((width / 2f) - (drawer / 2f) - 0.1f, height - 0.12f, (depth / 2f) - 0.01f));
        p.Surface("Top", new Vector3(0f, height, 0f), new Vector2(width, depth));
    });

    /// <summary>A four-legged table. Anchor: "Top".</summary>
    public static Prop Table(Look? wood = null, float width = 1.1f, float depth = 0.7f, float height = 0.74f) => new("Table", p =>
    {
        var look = wood ?? Looks.Walnut;
        p.Box(look, new Vector3(width, 0.04f, depth), new Vector3(0f, height - 0.02f, 0f));
        // The apron's sides run through the legs' centre lines, so the legs overlap it and the
        // joints stay closed.
        p.Box(look, new Vector3(width - 0.12f, 0.08f, depth - 0.12f), new Vector3(0f, height - 0.08f, 0f));
        foreach (var (x, z) in Corners((width / 2f) - 0.06f, (depth / 2f) - 0.06f))
        {
            p.Box(look, new Vector3(0.05f, height - 0.04f, 0.05f), new Vector3(x, (height - 0.04f) / 2f, z));
        }
        p.Surface("Top", new Vector3(0f, height, 0f), new Vector2(width, depth));
    });

    /// <summary>A round side table on one pedestal. Anchor: "Top".</summary>
    public static Prop SideTable(Look? wood = null, float radius = 0.25f, float height = 0.6f) => new("Side Table", p =>
    {
        var look = wood ?? Looks.Walnut;
        p.Cylinder(look, radius, 0.03f, new Vector3(0f, height - 0.015f, 0f));
        p.Cylinder(look, 0.03f, height - 0.03f, new Vector3(0f, (height - 0.03f) / 2f, 0f), 12);
        p.Cylinder(look, radius * 0.6f, 0.03f, new Vector3(0f, 0.015f, 0f));
        // Anchor bounds are rectangular, so the round top offers a square that fits inside it: at
        // radius 0.25 the side is 0.35 and a corner lies about 0.247 from the centre.
        p.Surface("Top", new Vector3(0f, height, 0f), new Vector2(radius * 1.4f, radius * 1.4f));
    });

    /// <summary>A plain wooden chair, its back away from the front. Anchor: "Seat".</summary>
    public static Prop Chair(Look? wood = null, Look? cushion = null, float seat = 0.45f) => new("Chair", p =>
    {
        var look = wood ?? Looks.Walnut;
        const float w = 0.44f, d = 0.42f;
        p.Box(look, new Vector3(w, 0.04f, d), new Vector3(0f, seat - 0.02f, 0f));
        foreach (var (x, z) in Corners((w / 2f) - 0.03f, (d / 2f) - 0.03f))
        {
            p.Box(look, new Vector3(0.04f, seat - 0.04f, 0.04f), new Vector3(x, (seat - 0.04f) / 2f, z));
        }
        p.Box(look, new Vector3(0.04f, 0.5f, 0.04f), new Vector3((-w / 2f) + 0.03f, seat + 0.25f, (-d / 2f) + 0.03f));
        p.Box(look, new Vector3(0.04f, 0.5f, 0.04f), new Vector3((w / 2f) - 0.03f, seat + 0.25f, (-d / 2f) + 0.03f));
        p.Box(look, new Vector3(w, 0.16f, 0.03f), new Vector3(0f, seat + 0.4f, (-d / 2f) + 0.03f));
        if (cushion is not null)
        {
            p.Box(cushion, new Vector3(w - 0.04f, 0.04f, d - 0.04f), new Vector3(0f, seat + 0.02f, 0f));
        }
        // The cushion is 0.04 thick, so the seat rises by that when there is one. The 0.02 shift
        // forward starts the area at z = -0.15, clear of the back posts, which end at -0.16.
        p.Surface("Seat", new Vector3(0f, seat + (cushion is null ? 0f : 0.04f), 0.02f), new Vector2(w - 0.06f, d - 0.08f));
    });

    /// <summary>A stool with a round seat. Anchor: "Seat".</summary>
    public static Prop Stool(Look? seatLook = null, Look? legs = null, float height = 0.65f) => new("Stool", p =>
    {
        p.Cylinder(seatLook ?? Looks.Walnut, 0.18f, 0.05f, new Vector3(0f, height - 0.025f, 0f));
        p.Cylinder(legs ?? Looks.Steel, 0.025f, height - 0.05f, new Vector3(0f, (height - 0.05f) / 2f, 0f), 10);
        p.Cylinder(legs ?? Looks.Steel, 0.16f, 0.02f, new Vector3(0f, 0.01f, 0f));
        // The same square-in-a-circle rule as the side table: corners at about 0.17 on a seat of
        // radius 0.18.
        p.Surface("Seat", new Vector3(0f, height, 0f), new Vector2(0.24f, 0.24f));
    });

    /// <summary>
    /// An open bookshelf of <paramref name="rows"/> rows, filled with books unless told not to. Leave room for
    /// something else on a row with <paramref name="gaps"/> (row, from x, to x). Anchors: "Row 1" (lowest) … "Row n", "Top".
    /// </summary>
    public static Prop Bookshelf(Look? wood = null, float width = 0.78f, float height = 1.5f, float depth = 0.32f, int rows = 4, bool books = true,
        IReadOnlyList<(int Row, float From, float To)>? gaps = null, int seed = 3) => new("Bookshelf", p =>
    {
        var look = wood ?? Looks.Walnut;
        const float board = 0.025f;
        p.Box(look, new Vector3(board, height, depth), new Vector3((-width / 2f) + (board / 2f), height / 2f, 0f));
        p.Box(look, new Vector3(board, height, depth), new Vector3((width / 2f) - (board / 2f), height / 2f, 0f));
        p.Box(look, new Vector3(width, height, 0.01f), new Vector3(0f, height / 2f, (-depth / 2f) + 0.005f));
        // The distance between board centres. With the defaults it is (1.5 - 0.04 - 0.025) / 4,
        // about 0.359.
        var pitch = (height - 0.04f - board) / rows;
        // One source runs through the rows in turn, so a change to a low row, even its gaps,
        // alters the books above it.
        var random = new Random(seed);
        for (var row = 0; row <= rows; row++)
        {
            // There is one board more than there are rows. The last is placed from the height, so
            // that its upper face is flush with the sides and with the "Top" anchor.
            var level = row == rows ? height - (board / 2f) : 0.04f + (row * pitch);
            p.Box(look, new Vector3(width, board, depth), new Vector3(0f, level, 0f));
            if (row == rows)
            {
                break;
            }
            var bottom = level + (board / 2f);
            // Centred on x = 0, so an anchor's x and a gap's From and To are on the same scale:
            // Row(2, 0) falls in the middle of a gap (2, -0.1, 0.1).
            p.Surface("Row " + (row + 1), new Vector3(0f, bottom, 0.02f), new Vector2(width - (2 * board), depth - 0.04f));
            if (books)
            {
                // Rows are numbered from 1 here, as in the anchor names. Pitch less 0.06 leaves
                // 0.035 of air under the next board, whose thickness takes the other 0.025.
                Books(p, random, row + 1, (-width / 2f) + board + 0.01f, (width / 2f) - board - 0.05f, bottom, Math.Min(pitch - 0.06f, 0.32f), gaps);
            }
        }
        p.Surface("Top", new Vector3(0f, height, 0f), new Vector2(width, depth));
    });

    /// <summary>A shelf board on two brackets, hung on a wall. Anchor: "Top".</summary>
    public static Prop WallShelf(Look? wood = null, float width = 0.8f, float depth = 0.22f, Look? brackets = null) => new("Wall Shelf", p =>
    {
        var look = wood ?? Looks.Walnut;
        // The origin is on the wall at the board's mid-height: the board reaches from z = 0 out to
        // depth, and its top is at 0.0125.
        p.Box(look, new Vector3(width, 0.025f, depth), new Vector3(0f, 0f, depth / 2f));
        foreach (var x in new[] { (-width / 2f) + 0.1f, (width / 2f) - 0.1f })
        {
            p.Box(brackets ?? Looks.DarkMetal, new Vector3(0.02f, 0.14f, 0.02f), new Vector3(x, -0.08f, 0.01f));
            // The arm's top at -0.01 is slightly above the board's underside at -0.0125, so the
            // two meet without a gap.
            p.Box(brackets ?? Looks.DarkMetal, new Vector3(0.02f, 0.02f, depth - 0.03f), new Vector3(x, -0.02f, (depth / 2f) - 0.005f));
        }
        p.Surface("Top", new Vector3(0f, 0.0125f, depth / 2f), new Vector2(width, depth));
    });

    /// <summary>A cabinet with two doors and a shelf inside. Anchors: "Top", "Inside".</summary>
    public static Prop Cabinet(Look? wood = null, float width = 0.9f, float height = 0.85f, float depth = 0.45f, Look? knobs = null) => new("Cabinet", p =>
    {
        var look = wood ?? Looks.Walnut;
        const float board = 0.025f;
        p.Box(look, new Vector3(width, board, depth), new Vector3(0f, height - (board / 2f), 0f));
        p.Box(look, new Vector3(width, board, depth), new Vector3(0f, 0.06f, 0f));
        p.Box(look, new Vector3(board, height, depth), new Vector3((-width / 2f) + (board / 2f), height / 2f, 0f));
        p.Box(look, new Vector3(board, height, depth), new Vector3((width / 2f) - (board / 2f), height / 2f, 0f));
        p.Box(look, new Vector3(width, height, 0.01f), new Vector3(0f, height / 2f, (-depth / 2f) + 0.005f));
        p.Box(look, new Vector3(width - 0.06f, 0.06f, 0.02f), new Vector3(0f, 0.03f, (depth / 2f) - 0.03f));
        // The upper face of the bottom board, at 0.0725; the width leaves out both side boards.
        p.Surface("Inside", new Vector3(0f, 0.06f + (board / 2f), 0f), new Vector2(width - (2 * board), depth - 0.04f));
        // Each leaf stops 0.01 short of the middle, which leaves a slit of 0.02 between the closed
        // doors.
        var leafWidth = (width / 2f) - 0.01f;
        foreach (var side in new[] { -1f, 1f })
        {
            // The group's origin is the hinge, at the cabinet's outer edge, and the leaf is built
            // from there towards the middle. Turning the group about y therefore swings the door;
            // the two turn opposite ways to open.
            var door = p.Group(side < 0 ? "Left Door" : "Right Door", new Vector3(side * width / 2f, 0.075f, depth / 2f));
            door.Box(look, new Vector3(leafWidth, height - 0.1f, 0.02f), new Vector3(-side * leafWidth / 2f, (height - 0.1f) / 2f, 0.01f));
            door.Sphere(knobs ?? Looks.Brass, 0.018f, new Vector3(-side * (leafWidth - 0.05f), (height - 0.1f) * 0.6f, 0.035f));
        }
        p.Surface("Top", new Vector3(0f, height, 0f), new Vector2(width, depth));
    });

    /// <summary>A bed with a mattress, a pillow and a cover. Anchors: "Top" (the cover), "Headboard".</summary>
    public static Prop Bed(Look? wood = null, Look? cover = null, float width = 1.0f, float length = 2.0f) => new("Bed", p =>
    {
        var look = wood ?? Looks.Walnut;
        p.Box(look, new Vector3(width, 0.25f, length), new Vector3(0f, 0.2f, 0f));
        p.Box(look, new Vector3(width + 0.06f, 0.9f, 0.05f), new Vector3(0f, 0.45f, (-length / 2f) - 0.025f));
        p.Box(Looks.Linen, new Vector3(width - 0.04f, 0.16f, length - 0.04f), new Vector3(0f, 0.4f, 0f));
        p.Box(Looks.Linen, new Vector3(width * 0.6f, 0.1f, 0.35f), new Vector3(0f, 0.53f, (-length / 2f) + 0.25f));
        // The cover runs from -0.18 to 0.5 of the length, so it ends at the foot and leaves the
        // pillow bare. "Top" below repeats these numbers and must change with them.
        p.Box(cover ?? Looks.TealCloth, new Vector3(width + 0.02f, 0.03f, length * 0.68f), new Vector3(0f, 0.49f, length * 0.16f));
        p.Surface("Top", new Vector3(0f, 0.505f, length * 0.16f), new Vector2(width, length * 0.68f));
        // On the headboard's front side, from y = 0.55 to 0.85, which is above the mattress at
        // 0.48.
        p.Face("Headboard", new Vector3(0f, 0.7f, -length / 2f), new Vector2(width, 0.3f));
    });

    /// <summary>A two-seat sofa with cushions. Anchor: "Seat".</summary>
    public static Prop Sofa(Look? cloth = null, float width = 1.7f, Look? feet = null) => new("Sofa", p =>
    {
        var look = cloth ?? Looks.TealCloth;
        const float depth = 0.85f;
        p.Box(look, new Vector3(width, 0.25f, depth), new Vector3(0f, 0.225f, 0f));
        p.Box(look, new Vector3(width, 0.5f, 0.2f), new Vector3(0f, 0.6f, (-depth / 2f) + 0.1f));
        p.Box(look, new Vector3(0.18f, 0.3f, depth), new Vector3((-width / 2f) + 0.09f, 0.5f, 0f));
        p.Box(look, new Vector3(0.18f, 0.3f, depth), new Vector3((width / 2f) - 0.09f, 0.5f, 0f));
        p.Cylinder(look, 0.09f, depth, new Vector3((-width / 2f) + 0.09f, 0.65f, 0f), 12, new Vector3(90f, 0f, 0f));
        p.Cylinder(look, 0.09f, depth, new Vector3((width / 2f) - 0.09f, 0.65f, 0f), 12, new Vector3(90f, 0f, 0f));
        p.Cylinder(look, 0.1f, width, new Vector3(0f, 0.85f, (-depth / 2f) + 0.1f), 12, new Vector3(0f, 0f, 90f));
        // Half of what the two arms of 0.18 leave: 0.67 at the default width. Each cushion is 0.02
        // narrower, which shows as a seam between them.
        var seat = (width - 0.36f) / 2f;
        p.Box(look, new Vector3(seat - 0.02f, 0.12f, depth - 0.24f), new Vector3(-seat / 2f, 0.41f, 0.1f));
        p.Box(look, new Vector3(seat - 0.02f, 0.12f, depth - 0.24f), new Vector3(seat / 2f, 0.41f, 0.1f));
        foreach (var (x, z) in Corners((width / 2f) - 0.08f, (depth / 2f) - 0.08f))
        {
            p.Box(feet ?? Looks.DarkWood, new Vector3(0.05f, 0.1f, 0.05f), new Vector3(x, 0.05f, z));
        }
        // Level with the cushions' tops and a little inside their edges, clear of the arms and
        // back. Its width of width - 0.4 needs a sofa wider than that.
        p.Surface("Seat", new Vector3(0f, 0.47f, 0.1f), new Vector2(width - 0.4f, depth - 0.3f));
    });

    /// <summary>A flat rug. Anchor: "Top".</summary>
    public static Prop Rug(Look? cloth = null, float width = 1.7f, float depth = 1.15f) => new("Rug", p =>
    {
        p.Box(cloth ?? Looks.RedRug, new Vector3(width, 0.012f, depth), new Vector3(0f, 0.006f, 0f));
        p.Surface("Top", new Vector3(0f, 0.012f, 0f), new Vector2(width, depth));
    });

    /// <summary>A box or crate. Anchor: "Top".</summary>
    public static Prop Box(Vector3 size, Look? look = null) => new("Box", p =>
    {
        // Raised by half its height so that it stands on the origin.
        p.Box(look ?? Looks.Painted("Cardboard", new(0.70f, 0.55f, 0.38f, 1f)), size, new Vector3(0f, size.Y / 2f, 0f));
        p.Surface("Top", new Vector3(0f, size.Y, 0f), new Vector2(size.X, size.Z));
    });

    /// <summary>A few boxes stacked as movers leave them. Anchor: "Top" (the highest box).</summary>
    public static Prop Boxes(Look? look = null) => new("Boxes", p =>
    {
        var card = look ?? Looks.Painted("Cardboard", new(0.70f, 0.55f, 0.38f, 1f));
        var tape = Looks.Painted("Packing Tape", new(0.80f, 0.70f, 0.50f, 1f));
        p.Box(card, new Vector3(0.5f, 0.36f, 0.4f), new Vector3(0f, 0.18f, 0f));
        p.Box(tape, new Vector3(0.08f, 0.005f, 0.41f), new Vector3(0f, 0.3625f, 0f));
        // Stands on the first box, from 0.36 to 0.66; the next one stands on the floor beside
        // them.
        p.Box(card, new Vector3(0.4f, 0.3f, 0.34f), new Vector3(0.03f, 0.51f, 0.01f), new Vector3(0f, 12f, 0f));
        p.Box(card, new Vector3(0.32f, 0.26f, 0.3f), new Vector3(0.45f, 0.13f, 0.06f), new Vector3(0f, -20f, 0f));
        // Anchors here are not turned with the box, so the area is kept smaller than its 0.4 x
        // 0.34 lid: turned by 12 degrees, the corners still fall inside.
        p.Surface("Top", new Vector3(0.03f, 0.66f, 0.01f), new Vector2(0.3f, 0.25f));
    });

    /// <summary>
    /// Fills one row from left to right, x being the left edge of the next book. Only that edge is
    /// tested against the end, so the last book can run past it by almost its own thickness.
    /// </summary>
    private static void Books(PropBuilder p, Random random, int row, float from, float to, float bottom, float maxTall, IReadOnlyList<(int Row, float From, float To)>? gaps)
    {
        var x = from;
        while (x < to)
        {
            if (GapEnd(gaps, row, x) is { } end)
            {
                x = end;
                continue;
            }
            // Each book takes four draws in a fixed order: thickness, height, depth, cloth.
            // Adding, dropping or reordering one changes the books that follow for every seed.
            var thick = 0.025f + (random.NextSingle() * 0.03f);
            var tall = MathF.Min(maxTall, 0.22f + (random.NextSingle() * 0.1f));
            var deep = 0.18f + (random.NextSingle() * 0.06f);
            // Only books right of x = 0.15 on the third row lean, so a shelf with fewer rows has
            // none.
            var lean = row == 3 && x > 0.15f ? 14f : 0f;
            // Matrices apply from left to right: the book's lower left corner is brought to the
            // origin, the tilt turns about that corner with the top going right, and then the
            // corner is set on the board.
            var place = Matrix4x4.CreateTranslation(thick / 2f, tall / 2f, 0f)
                * Matrix4x4.CreateRotationZ(-lean * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(x, bottom, 0.02f);
            p.Mesh(BookCloth[random.Next(BookCloth.Length)], MeshBuilder.Box(new Vector3(thick, tall, deep)), place);
            // A gap of 0.003 parts the books; a leaning one gets 0.02 more, since its top reaches
            // further right.
            x += thick + 0.003f + (lean > 0 ? 0.02f : 0f);
        }
    }

    /// <summary>
    /// Returns the end of the first gap that holds x, or null when none does or no gaps were given.
    /// From is inside and To is outside, so the caller moves forward each time and can't loop on
    /// one gap: with (2, -0.1, 0.1), x = -0.05 jumps to 0.1, which is free.
    /// </summary>
    private static float? GapEnd(IReadOnlyList<(int Row, float From, float To)>? gaps, int row, float x)
    {
        foreach (var gap in gaps ?? [])
        {
            if (gap.Row == row && x >= gap.From && x < gap.To)
            {
                return gap.To;
            }
        }
        return null;
    }

    /// <summary>
    /// Takes half distances from the centre and gives the four points back-left, back-right,
    /// front-left, front-right. Callers subtract the inset first, as the points are leg centres.
    /// </summary>
    private static (float X, float Z)[] Corners(float x, float z) => [(-x, -z), (x, -z), (-x, z), (x, z)];
}
