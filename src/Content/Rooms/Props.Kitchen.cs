/*
 * Builds fitted kitchen furniture from boxes and cylinders. Each method pairs a prop's name with a
 * function that adds shapes to the builder it is handed and then registers named surfaces for
 * things to stand on. Surface heights are worked out by hand from the same sizes as the boards
 * beneath them, so a change of thickness must be carried into both. The floor pieces stand on y =
 * 0, centred on x and facing +z, while the wall cabinet is centred on its own height with the wall
 * at z = 0. Doors that swing are groups whose origin lies on the hinge edge.
 */
using System.Numerics;

namespace TenRooms.Content.Rooms;

public static partial class Props
{
    /// <summary>
    /// A run of kitchen cupboards under a worktop, with a plinth and, unless <paramref name="handles"/> is off,
    /// handles (a room whose cupboards do not open leaves them off, so the fronts read as fixed). Anchor: "Top".
    /// </summary>
    public static Prop KitchenCounter(float width = 1.8f, Look? doors = null, Look? worktop = null, float depth = 0.6f, float height = 0.9f, bool handles = true) => new("Kitchen Counter", p =>
    {
        var front = doors ?? Looks.Painted("Cupboard Paint", new(0.84f, 0.86f, 0.80f, 1f));
        // The plinth is 0.08 shallower than the unit and shifted back by half of that, so its back
        // stays flush and the whole 0.08 becomes a toe recess at the front.
        p.Box(Looks.DarkMetal, new Vector3(width - 0.04f, 0.1f, depth - 0.08f), new Vector3(0f, 0.05f, -0.04f));
        // The 0.14 taken off the height is 0.1 of plinth below plus 0.04 of worktop above, so at
        // the default 0.9 the carcass fills y 0.1 to 0.86.
        p.Box(front, new Vector3(width, height - 0.14f, depth - 0.04f), new Vector3(0f, 0.1f + ((height - 0.14f) / 2f), -0.02f));
        p.Box(worktop ?? Looks.PaleWood, new Vector3(width + 0.02f, 0.04f, depth), new Vector3(0f, height - 0.02f, 0f));
        // Doors are as near 0.6 wide as a whole number allows: 1.8 gives three of 0.6, and 1.0
        // rounds 1.67 up to two of 0.5. The minimum of one keeps a very narrow unit from dividing
        // by zero below.
        var doorsCount = Math.Max(1, (int)MathF.Round(width / 0.6f));
        var doorWidth = width / doorsCount;
        for (var i = 0; i < doorsCount; i++)
        {
            // The half step puts x at the middle of each door; for the default width that is -0.6,
            // 0 and 0.6.
            var x = (-width / 2f) + (doorWidth * (i + 0.5f));
            // Fronts are 0.01 narrower than their share of the width, which leaves a visible line
            // between neighbouring doors.
            p.Box(front, new Vector3(doorWidth - 0.01f, height - 0.18f, 0.02f), new Vector3(x, 0.1f + ((height - 0.18f) / 2f) + 0.01f, (depth / 2f) - 0.01f));
            if (handles)
            {
                p.Box(Looks.Steel, new Vector3(0.12f, 0.015f, 0.02f), new Vector3(x, height - 0.14f, (depth / 2f) + 0.01f));
            }
        }
        p.Surface("Top", new Vector3(0f, height, 0f), new Vector2(width, depth));
    });

    /// <summary>A kitchen sink set in a worktop, with a tap. Anchors: "Top", "Basin".</summary>
    public static Prop Sink(float width = 1f, Look? doors = null) => new("Sink", p =>
    {
        const float depth = 0.6f, height = 0.9f;
        var front = doors ?? Looks.Painted("Cupboard Paint", new(0.84f, 0.86f, 0.80f, 1f));
        p.Box(front, new Vector3(width, height - 0.04f, depth - 0.04f), new Vector3(0f, (height - 0.04f) / 2f, -0.02f));
        // Four steel strips form the rim, leaving an opening from z -0.18 to 0.2. The back strip
        // is 0.12 deep and the front one 0.1, so the opening's centre lies at z = 0.01, the offset
        // that recurs in the side strips and the basin.
        p.Box(Looks.Steel, new Vector3(width + 0.02f, 0.03f, 0.12f), new Vector3(0f, height - 0.015f, (-depth / 2f) + 0.06f));
        p.Box(Looks.Steel, new Vector3(width + 0.02f, 0.03f, 0.1f), new Vector3(0f, height - 0.015f, (depth / 2f) - 0.05f));
        p.Box(Looks.Steel, new Vector3(0.1f, 0.03f, depth - 0.22f), new Vector3((-width / 2f) + 0.05f, height - 0.015f, 0.01f));
        p.Box(Looks.Steel, new Vector3(0.1f, 0.03f, depth - 0.22f), new Vector3((width / 2f) - 0.05f, height - 0.015f, 0.01f));
        p.Box(Looks.DarkMetal, new Vector3(width - 0.2f, 0.02f, depth - 0.22f), new Vector3(0f, height - 0.18f, 0.01f));
        p.Box(Looks.Steel, new Vector3(width - 0.2f, 0.16f, 0.01f), new Vector3(0f, height - 0.1f, (-depth / 2f) + 0.12f));
        p.Box(Looks.Steel, new Vector3(width - 0.2f, 0.16f, 0.01f), new Vector3(0f, height - 0.1f, (depth / 2f) - 0.1f));
        // The tap stands in the middle of the back strip, which is why that strip is the deeper
        // one.
        p.Cylinder(Looks.Steel, 0.015f, 0.28f, new Vector3(0f, height + 0.14f, (-depth / 2f) + 0.06f), 10);
        // Turned 90 degrees about x, the spout runs along z from -0.25 to -0.05, starting at the
        // upright and ending over the basin.
        p.Cylinder(Looks.Steel, 0.012f, 0.2f, new Vector3(0f, height + 0.27f, (-depth / 2f) + 0.15f), 10, new Vector3(90f, 0f, 0f));
        // "Top" covers just the front strip of the rim, not the full worktop, so things placed
        // there stay out of the opening.
        p.Surface("Top", new Vector3(0f, height, (depth / 2f) - 0.05f), new Vector2(width, 0.1f));
        p.Surface("Basin", new Vector3(0f, height - 0.17f, 0.01f), new Vector2(width - 0.2f, depth - 0.22f));
    });

    /// <summary>A tall fridge; its "Door" part swings on its left edge. Anchors: "Top", "Shelf 1" … "Shelf 3" inside.</summary>
    public static Prop Fridge(Look? body = null, float height = 1.75f) => new("Fridge", p =>
    {
        const float w = 0.65f, d = 0.65f;
        var enamel = body ?? Looks.Gloss("Fridge Enamel", new(0.92f, 0.93f, 0.92f, 1f));
        p.Box(enamel, new Vector3(w, height, 0.03f), new Vector3(0f, height / 2f, (-d / 2f) + 0.015f));
        // The sides, top and bottom are 0.06 shallower than the fridge and shifted back by 0.03,
        // which keeps them flush at the back and leaves the front clear for the door.
        p.Box(enamel, new Vector3(0.03f, height, d - 0.06f), new Vector3((-w / 2f) + 0.015f, height / 2f, -0.03f));
        p.Box(enamel, new Vector3(0.03f, height, d - 0.06f), new Vector3((w / 2f) - 0.015f, height / 2f, -0.03f));
        p.Box(enamel, new Vector3(w, 0.03f, d - 0.06f), new Vector3(0f, height - 0.015f, -0.03f));
        p.Box(enamel, new Vector3(w, 0.08f, d - 0.06f), new Vector3(0f, 0.04f, -0.03f));
        var inside = Looks.Painted("Fridge Inside", new(0.86f, 0.9f, 0.92f, 1f));
        for (var i = 1; i <= 3; i++)
        {
            // The clear height is the total less 0.08 of base and 0.03 of top, split into four
            // equal gaps by three shelves. At 1.75 the gap is 0.41, giving shelves at 0.49, 0.90
            // and 1.31.
            var y = 0.08f + (i * (height - 0.11f) / 4f);
            p.Box(Looks.Glass, new Vector3(w - 0.06f, 0.01f, d - 0.12f), new Vector3(0f, y, -0.05f));
            p.Surface("Shelf " + i, new Vector3(0f, y + 0.005f, -0.05f), new Vector2(w - 0.1f, d - 0.16f));
        }
        p.Box(inside, new Vector3(w - 0.06f, 0.01f, d - 0.12f), new Vector3(0f, 0.085f, -0.05f));
        // The group's origin is the hinge, so the door's shapes are placed from its left edge: the
        // slab's centre is at w / 2, which brings it back to x = 0 when closed. Centring the slab
        // on the group would make it spin about its middle.
        var door = p.Group("Door", new Vector3(-w / 2f, 0f, (d / 2f) - 0.03f));
        door.Box(enamel, new Vector3(w, height, 0.06f), new Vector3(w / 2f, height / 2f, 0.03f));
        door.Box(Looks.Steel, new Vector3(0.025f, 0.4f, 0.03f), new Vector3(w - 0.06f, height * 0.6f, 0.075f));
        p.Surface("Top", new Vector3(0f, height, 0f), new Vector2(w, d));
    });

    /// <summary>A cooker with four rings and an oven door. Anchor: "Top".</summary>
    public static Prop Stove(Look? body = null) => new("Stove", p =>
    {
        const float w = 0.6f, d = 0.6f, h = 0.9f;
        var enamel = body ?? Looks.Gloss("Stove Enamel", new(0.88f, 0.88f, 0.86f, 1f));
        p.Box(enamel, new Vector3(w, h, d), new Vector3(0f, h / 2f, 0f));
        p.Box(Looks.BlackScreen, new Vector3(w - 0.12f, 0.38f, 0.01f), new Vector3(0f, 0.42f, (d / 2f) + 0.005f));
        p.Box(Looks.Steel, new Vector3(w - 0.16f, 0.02f, 0.03f), new Vector3(0f, 0.66f, (d / 2f) + 0.02f));
        foreach (var (x, z) in Corners(0.14f, 0.13f))
        {
            p.Cylinder(Looks.DarkMetal, 0.08f, 0.012f, new Vector3(x, h + 0.006f, z), 20);
        }
        for (var i = 0; i < 4; i++)
        {
            // Knobs sit at x -0.2, -0.07, 0.06 and 0.19, turned about x so that their round ends
            // face the room.
            p.Cylinder(Looks.DarkMetal, 0.02f, 0.02f, new Vector3(-0.2f + (i * 0.13f), h - 0.08f, (d / 2f) + 0.01f), 12, new Vector3(90f, 0f, 0f));
        }
        // The surface is level with the tops of the rings, 0.012 above the enamel, so a pan rests
        // on them and does not sink in.
        p.Surface("Top", new Vector3(0f, h + 0.012f, 0f), new Vector2(w, d));
    });

    /// <summary>A cupboard hung on a wall, its door ("Door" part) hinged on the left. Anchors: "Shelf 1", "Shelf 2", "Top".</summary>
    public static Prop WallCabinet(float width = 0.6f, float height = 0.7f, Look? body = null, Look? door = null) => new("Wall Cabinet", p =>
    {
        const float d = 0.32f, board = 0.02f;
        var look = body ?? Looks.Painted("Cupboard Paint", new(0.84f, 0.86f, 0.80f, 1f));
        p.Box(look, new Vector3(width, height, 0.01f), new Vector3(0f, 0f, 0.005f));
        p.Box(look, new Vector3(board, height, d), new Vector3((-width / 2f) + (board / 2f), 0f, d / 2f));
        p.Box(look, new Vector3(board, height, d), new Vector3((width / 2f) - (board / 2f), 0f, d / 2f));
        p.Box(look, new Vector3(width, board, d), new Vector3(0f, (-height / 2f) + (board / 2f), d / 2f));
        p.Box(look, new Vector3(width, board, d), new Vector3(0f, (height / 2f) - (board / 2f), d / 2f));
        // The middle shelf fits between the side boards and runs from z 0.01 to 0.31, touching the
        // back panel and stopping 0.01 short of the door.
        p.Box(look, new Vector3(width - (2 * board), board, d - 0.02f), new Vector3(0f, 0f, d / 2f));
        p.Surface("Shelf 1", new Vector3(0f, (-height / 2f) + board, d / 2f), new Vector2(width - 0.06f, d - 0.06f));
        p.Surface("Shelf 2", new Vector3(0f, board / 2f, d / 2f), new Vector2(width - 0.06f, d - 0.06f));
        // The origin is on the left edge at the front of the carcass, so the leaf, handle and face
        // added to this group turn together around the hinge.
        var leaf = p.Group("Door", new Vector3(-width / 2f, 0f, d));
        leaf.Box(door ?? look, new Vector3(width, height, 0.02f), new Vector3(width / 2f, 0f, 0.01f));
        leaf.Box(Looks.Steel, new Vector3(0.015f, 0.1f, 0.02f), new Vector3(width - 0.05f, 0f, 0.03f));
        // The face lies 0.001 in front of the leaf's surface at 0.02, so the two do not share a
        // plane and flicker.
        leaf.Face("Front", new Vector3(width / 2f, 0f, 0.021f), new Vector2(width, height));
        p.Surface("Top", new Vector3(0f, height / 2f, d / 2f), new Vector2(width, d));
    });
}
