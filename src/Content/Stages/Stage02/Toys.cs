/*
 * Builds the toy room's furniture and toys out of boxes, cylinders, spheres and small meshes. Each
 * method returns a Prop made of a name and a callback that adds the shapes, and Stage02Scene
 * places the result in the room. Floor props are built upwards from y = 0, while the growth chart
 * and pinboard are centred on their origin and grow out along +Z. The scene finds resting places
 * through the named surfaces and spots, so those names and their heights must follow the shapes.
 * Colours come from ButtonColours.All by index, up to 5, so that list needs at least six entries.
 */
using System.Numerics;
using TenRooms.Content.Mechanisms;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage02;

/// <summary>The toy room's own things: the play table the robot drives round, the toy chest, a teddy, blocks, a ball, the pinboard of drawings.</summary>
internal static class Toys
{
    /// <summary>
    /// Stage02Scene passes this same constant to the toy robot, so table and robot change height
    /// together. The road's radius has no such link: the scene writes 0.32 once for the table and
    /// once for the robot.
    /// </summary>
    public const float PlayTableHeight = 0.62f;

    private static readonly Look Cork = Look.Paint("Cork", new(0.72f, 0.55f, 0.36f, 1f), 0.05f, 6f);
    private static readonly Look Fur = Look.Paint("Teddy Fur", new(0.64f, 0.44f, 0.26f, 1f), 0.05f, 6f);
    private static readonly Look Muzzle = Look.Paint("Teddy Muzzle", new(0.9f, 0.78f, 0.6f, 1f), 0.05f, 6f);
    private static readonly Look Eye = Look.Paint("Button Eye", new(0.06f, 0.05f, 0.05f, 1f), 0.8f, 60f);
    private static readonly Look TableGreen = Looks.Painted("Play Table Green", new(0.36f, 0.66f, 0.4f, 1f));
    private static readonly Look Road = Looks.Painted("Toy Road", new(0.32f, 0.32f, 0.36f, 1f));
    private static readonly Look RoadLine = Looks.Painted("Road Line", new(0.96f, 0.94f, 0.86f, 1f));

    /// <summary>A low round table with a road painted round its top for the robot; its "Top" is a solid the robot keeps to.</summary>
    public static Prop PlayTable(float radius, float road) => new("Play Table", p =>
    {
        const float h = PlayTableHeight;
        // Centred half its thickness below h, so the upper face lies exactly at h, the height that
        // the road, house and surface build on.
        p.Cylinder(TableGreen, radius, 0.04f, new Vector3(0f, h - 0.02f, 0f), 40);
        p.Cylinder(Looks.PaleWood, radius + 0.015f, 0.025f, new Vector3(0f, h - 0.045f, 0f), 40);
        foreach (var a in new[] { 45f, 135f, 225f, 315f })
        {
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
            // The legs end at h - 0.05, inside the wooden rim, which spans h - 0.0575 to h -
            // 0.0325, so no gap shows beneath the top.
            p.Cylinder(Looks.PaleWood, 0.03f, h - 0.05f, new Vector3(cos * radius * 0.7f, (h - 0.05f) / 2f, sin * radius * 0.7f), 10);
        }
        // The road: a dark ring with a dashed centre line, drawn just above the green.
        const int pieces = 28;
        // An even count lets the dashes alternate all the way round; an odd one would put two
        // dashed pieces side by side where the ring closes.
        for (var i = 0; i < pieces; i++)
        {
            var a = i * MathF.PI * 2f / pieces;
            var (sin, cos) = MathF.SinCos(a);
            var at = new Vector3(cos * road, h + 0.002f, sin * road);
            // Negated because a positive turn about Y swings +X towards -Z; with -a, the box's X
            // side points outwards from the centre and its Z side runs along the road.
            var yaw = -a * 180f / MathF.PI;
            // Each piece is 0.01 longer than its share of the circle, so neighbours overlap along
            // the centre line: with road 0.32 the share is about 0.072 and the piece 0.082. The
            // road reaches 0.065 either side of its radius, so road + 0.065 must stay below the
            // table's radius.
            p.Box(Road, new Vector3(0.13f, 0.004f, (MathF.PI * 2f * road / pieces) + 0.01f), at, new Vector3(0f, yaw, 0f));
            if (i % 2 == 0)
            {
                // The dash is half a piece long, and its top at h + 0.0055 clears the road's at h
                // + 0.004, which keeps it visible.
                p.Box(RoadLine, new Vector3(0.012f, 0.005f, MathF.PI * road / pieces), at + new Vector3(0f, 0.001f, 0f), new Vector3(0f, yaw, 0f));
            }
        }
        // A little house in the middle of the loop.
        p.Box(Looks.Painted("Toy House", new(0.95f, 0.9f, 0.75f, 1f)), new Vector3(0.12f, 0.09f, 0.1f), new Vector3(0f, h + 0.045f, 0f));
        // The triangle's base is at y = 0, so lifting it by h + 0.09 sets it on the house's walls;
        // it is 0.15 wide against their 0.12, which leaves eaves.
        p.Mesh(Looks.Painted("Toy Roof", new(0.8f, 0.25f, 0.2f, 1f)), MeshBuilder.Extrude([new(-0.075f, 0f), new(0.075f, 0f), new(0f, 0.06f)], 0.12f),
            Matrix4x4.CreateTranslation(0f, h + 0.09f, 0.06f));
        p.Surface("Top", new Vector3(0f, h, 0f), new Vector2(radius, radius));
    });

    /// <summary>A child's easel: two splayed legs, a board with a clip along its top, a tray for crayons. Anchor: "Board" (upright).</summary>
    public static Prop Easel(Look wood, float height = 1.3f) => new("Easel", p =>
    {
        foreach (var x in new[] { -0.26f, 0.26f })
        {
            // The box turns about its middle, so the Z angle, opposite for each leg, brings the
            // tops in and spreads the feet. The -8 about X leans the tops back.
            p.Box(wood, new Vector3(0.04f, height, 0.04f), new Vector3(x, height / 2f, 0f), new Vector3(-8f, 0f, x < 0f ? -4f : 4f));
        }
        // Leans forward to meet the front legs: at height 1.3 its top comes to about z = -0.085
        // and theirs to about -0.09.
        p.Box(wood, new Vector3(0.04f, height, 0.04f), new Vector3(0f, height / 2f, -0.22f), new Vector3(12f, 0f, 0f));
        p.Box(Looks.Painted("Easel Board", new(0.92f, 0.9f, 0.85f, 1f)), new Vector3(0.56f, 0.46f, 0.02f), new Vector3(0f, height - 0.4f, 0.06f), new Vector3(-8f, 0f, 0f));
        p.Box(wood, new Vector3(0.6f, 0.03f, 0.09f), new Vector3(0f, height - 0.66f, 0.1f));
        p.Box(Looks.Painted("Easel Clip", new(0.85f, 0.25f, 0.25f, 1f)), new Vector3(0.08f, 0.03f, 0.02f), new Vector3(0f, height - 0.19f, 0.085f), new Vector3(-8f, 0f, 0f));
        // Level with the tray's upper face: its centre at height - 0.66 plus half of 0.03.
        p.Surface("Tray", new Vector3(0f, height - 0.645f, 0.1f), new Vector2(0.56f, 0.07f));
        // Shares the board's centre height and tilt, and sits just in front of its face, so
        // whatever is hung here lies parallel to the board. Change it together with the board's
        // box.
        p.Spot("Board", new Vector3(0f, height - 0.4f, 0.074f), new Vector3(-8f, 0f, 0f));
    });

    /// <summary>A growth chart for the wall: a tall strip of painted marks, a giraffe's neck running up it.</summary>
    public static Prop GrowthChart(float height = 1.2f) => new("Growth Chart", p =>
    {
        p.Box(Looks.Painted("Chart Cream", new(0.99f, 0.95f, 0.82f, 1f)), new Vector3(0.2f, height, 0.005f), new Vector3(0f, 0f, 0.0025f));
        var spots = Looks.Painted("Giraffe", new(0.95f, 0.7f, 0.25f, 1f));
        p.Box(spots, new Vector3(0.05f, height - 0.1f, 0.004f), new Vector3(-0.05f, 0f, 0.006f));
        p.Sphere(spots, 0.05f, new Vector3(-0.03f, (height / 2f) - 0.05f, 0.006f), new Vector3(1.3f, 0.9f, 0.1f));
        for (var i = 0; i < 10; i++)
        {
            // Ten marks make nine gaps, hence the 9, with 0.08 left free at both ends: at height
            // 1.2 they run from -0.52 to 0.52.
            var y = (-height / 2f) + 0.08f + (i * (height - 0.16f) / 9f);
            p.Box(Looks.DarkMetal, new Vector3(i % 2 == 0 ? 0.08f : 0.05f, 0.006f, 0.004f), new Vector3(0.05f, y, 0.006f));
        }
    });

    /// <summary>A painted toy chest with its lid shut. Anchor: "Top".</summary>
    public static Prop Chest(Look paint, float width = 0.8f) => new("Toy Chest", p =>
    {
        const float h = 0.45f, d = 0.42f;
        p.Box(paint, new Vector3(width, h - 0.04f, d), new Vector3(0f, (h - 0.04f) / 2f, 0f));
        p.Box(Looks.PaleWood, new Vector3(width + 0.03f, 0.05f, d + 0.03f), new Vector3(0f, h - 0.02f, 0f));
        p.Box(Looks.Brass, new Vector3(0.08f, 0.05f, 0.015f), new Vector3(0f, h - 0.08f, (d / 2f) + 0.007f));
        for (var i = 0; i < 3; i++)
        {
            // Picks entries 1, 3 and 5 of the button colours.
            var star = ButtonColours.All[(i * 2) + 1];
            // The spots keep their places whatever the width, so a chest narrower than about 0.55
            // would leave the outer ones hanging over its sides.
            p.Sphere(Looks.Painted("Chest Spot " + star.Name, star.Color), 0.035f, new Vector3(-0.24f + (i * 0.24f), 0.2f, d / 2f), new Vector3(1f, 1f, 0.2f));
        }
        // The lid is centred at h - 0.02 and 0.05 thick, so its upper face is at h + 0.005.
        p.Surface("Top", new Vector3(0f, h + 0.005f, 0f), new Vector2(width, d));
    });

    /// <summary>A sitting teddy bear.</summary>
    public static Prop Teddy(float size = 1f) => new("Teddy Bear", p =>
    {
        var s = size;
        // Radii and positions are multiplied by s, but the last vector holds proportions and must
        // not be, or the shape would change with the size.
        p.Sphere(Fur, 0.11f * s, new Vector3(0f, 0.11f * s, 0f), new Vector3(1f, 1.1f, 0.9f));
        p.Sphere(Fur, 0.085f * s, new Vector3(0f, 0.29f * s, 0.01f * s));
        p.Sphere(Fur, 0.032f * s, new Vector3(-0.065f * s, 0.36f * s, 0f));
        p.Sphere(Fur, 0.032f * s, new Vector3(0.065f * s, 0.36f * s, 0f));
        p.Sphere(Muzzle, 0.035f * s, new Vector3(0f, 0.27f * s, 0.075f * s), new Vector3(1.1f, 0.85f, 0.7f));
        // The eyes only just break the head's surface: at size 1 they reach about 0.0853 from its
        // centre against a radius of 0.085, so setting them deeper hides them.
        p.Sphere(Eye, 0.011f * s, new Vector3(-0.03f * s, 0.31f * s, 0.075f * s));
        p.Sphere(Eye, 0.011f * s, new Vector3(0.03f * s, 0.31f * s, 0.075f * s));
        p.Sphere(Eye, 0.012f * s, new Vector3(0f, 0.28f * s, 0.105f * s));
        p.Sphere(Fur, 0.04f * s, new Vector3(-0.06f * s, 0.04f * s, 0.09f * s), new Vector3(0.9f, 0.8f, 1.3f));
        p.Sphere(Fur, 0.04f * s, new Vector3(0.06f * s, 0.04f * s, 0.09f * s), new Vector3(0.9f, 0.8f, 1.3f));
        p.Sphere(Fur, 0.035f * s, new Vector3(-0.11f * s, 0.16f * s, 0.03f * s), new Vector3(0.8f, 1.3f, 0.8f));
        p.Sphere(Fur, 0.035f * s, new Vector3(0.11f * s, 0.16f * s, 0.03f * s), new Vector3(0.8f, 1.3f, 0.8f));
        p.Sphere(Looks.Painted("Bow", new(0.85f, 0.2f, 0.3f, 1f)), 0.028f * s, new Vector3(0f, 0.215f * s, 0.07f * s), new Vector3(1.8f, 0.8f, 0.6f));
    });

    /// <summary>A few wooden letter blocks, two stacked, in bright paint.</summary>
    public static Prop Blocks(string letters) => new("Letter Blocks", p =>
    {
        const float size = 0.07f;
        for (var i = 0; i < letters.Length; i++)
        {
            // Stepping by five spreads the colours without repeating early: with six colours the
            // order is 2, 1, 0, 5, 4, 3. The remainder keeps longer words in range.
            var colour = ButtonColours.All[(i * 5 + 2) % ButtonColours.All.Count];
            var stacked = i == letters.Length - 1 && letters.Length > 2;
            // The last of three or more letters goes on top, and the rest form a row centred on
            // the origin. "CAT" puts C at -0.04, A at 0.04 and T above C at -0.035; "AB" has no
            // stack and stands at 0 and 0.08.
            var at = stacked ? new Vector3(-size * 0.5f, size * 1.5f, 0f) : new Vector3((i - ((letters.Length - 2) / 2f)) * (size + 0.01f), size / 2f, 0f);
            // The group carries the place and turn, so the cube and its letter are set relative to
            // it and turn together.
            var block = p.Group("Block " + letters[i], at, new Vector3(0f, (i * 17f) - 12f, 0f));
            block.Box(Looks.Painted("Block " + colour.Name, colour.Color), new Vector3(size, size, size), Vector3.Zero);
            // Alphabet blocks are toys, the same in every language.
            Text.RoomWriting.Neutral(block.Group("Letter", new Vector3(0f, 0f, (size / 2f) + 0.001f)).Object,
                new TenRooms.Engine.Rendering.TextLabel3D { Text = letters[i].ToString(), FontSize = 0.05f, Color = colour.Ink });
        }
    });

    /// <summary>A tin mug of crayons standing up, and two lying beside it.</summary>
    public static Prop Crayons() => new("Crayons", p =>
    {
        p.Cylinder(Looks.Steel, 0.035f, 0.08f, new Vector3(0f, 0.04f, 0f), 16);
        for (var i = 0; i < 6; i++)
        {
            var colour = ButtonColours.All[i];
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 3f);
            // The crayons stand in a ring of radius 0.018, inside the mug's 0.035, and alternate
            // between two heights so that their tips are uneven.
            p.Cylinder(Looks.Painted("Crayon " + colour.Name, colour.Color), 0.005f, 0.1f, new Vector3(cos * 0.018f, 0.09f + (i % 2 * 0.01f), sin * 0.018f), 6, new Vector3(sin * 8f, 0f, cos * 8f));
        }
        // Turned 90 degrees about Z to lie flat, with y equal to the radius so that it rests on
        // the surface.
        p.Cylinder(Looks.Painted("Crayon Red", ButtonColours.All[0].Color), 0.005f, 0.09f, new Vector3(0.09f, 0.005f, 0.03f), 6, new Vector3(0f, 30f, 90f));
        p.Cylinder(Looks.Painted("Crayon Blue", ButtonColours.All[4].Color), 0.005f, 0.09f, new Vector3(0.08f, 0.005f, -0.03f), 6, new Vector3(0f, -20f, 90f));
    });

    /// <summary>A striped beach ball.</summary>
    public static Prop Ball(float radius = 0.12f) => new("Ball", p =>
    {
        p.Sphere(Looks.Gloss("Ball White", new(0.96f, 0.96f, 0.94f, 1f)), radius, new Vector3(0f, radius, 0f));
        // A flattened sphere one percent larger than the white one shows only where it pokes
        // through, as a thin band about 0.013 wide at the default radius. The blue one is
        // flattened along Z instead, so the two bands cross at the top and bottom.
        p.Sphere(Looks.Gloss("Ball Red", ButtonColours.All[0].Color), radius * 1.01f, new Vector3(0f, radius, 0f), new Vector3(0.35f, 1f, 1f));
        p.Sphere(Looks.Gloss("Ball Blue", ButtonColours.All[4].Color), radius * 1.01f, new Vector3(0f, radius, 0f), new Vector3(1f, 1f, 0.35f));
    });

    /// <summary>A cork board with pictures pinned on it, for a wall anchor at its centre.</summary>
    public static Prop Pinboard(float width, float height, params Look[] pictures) => new("Pinboard", p =>
    {
        p.Panel(Looks.PaleWood, width, height, 0.025f, 0.01f, new Vector3(0f, 0f, 0.0125f));
        p.Quad(Cork, width - 0.05f, height - 0.05f, new Vector3(0f, 0f, 0.026f));
        // Each picture gets an equal share of the width inside a 0.05 margin. This must exceed
        // 0.04, the gap taken off below. With no pictures the float division does not throw, and
        // the loop is skipped.
        var step = (width - 0.1f) / pictures.Length;
        for (var i = 0; i < pictures.Length; i++)
        {
            // The half step centres a picture in its share: three on a board 1.1 wide hang at
            // about -0.333, 0 and 0.333.
            var x = (-width / 2f) + 0.05f + (step * (i + 0.5f));
            var tilt = i % 2 == 0 ? -4f : 5f;
            // The 0.72 nearly matches the 256 by 184 drawings, so they are not visibly stretched.
            p.Quad(pictures[i], step - 0.04f, (step - 0.04f) * 0.72f, new Vector3(x, 0f, 0.028f + (i * 0.0005f)), new Vector3(0f, 0f, tilt));
            // A picture's top edge is 0.36 of its width above the middle, so 0.33 puts the pin
            // just below that edge.
            p.Sphere(Looks.Painted("Drawing Pin", ButtonColours.All[(i * 3) % 6].Color), 0.008f, new Vector3(x, (step - 0.04f) * 0.33f, 0.032f));
        }
    });
}
