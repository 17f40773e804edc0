/*
 * Recipes for bathroom furnishings, each put together from boxes, cylinders and spheres. A factory
 * only captures its arguments in a Prop; the shapes are laid, and default looks filled in, when
 * Build runs the recipe with a PropBuilder. Tub, toilet, basin, duck and bottles rise from y = 0,
 * while the towel rail is laid out around its wall point, with the wall at z = 0. The recipes
 * share no state, and the anchors they add are found later by name through PlacedProp.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

public static partial class Props
{
    /// <summary>A bathtub along a wall, with a tap at the far end. Anchor: "Rim".</summary>
    public static Prop Bathtub(float length = 1.6f, Look? enamel = null) => new("Bathtub", p =>
    {
        const float w = 0.72f, h = 0.55f;
        var look = enamel ?? Looks.Porcelain;
        // The long sides run the full length and the ends fit between them: w - 0.12 is the width
        // less two walls of 0.06.
        p.Box(look, new Vector3(length, h, 0.06f), new Vector3(0f, h / 2f, (w / 2f) - 0.03f));
        p.Box(look, new Vector3(length, h, 0.06f), new Vector3(0f, h / 2f, (-w / 2f) + 0.03f));
        p.Box(look, new Vector3(0.06f, h, w - 0.12f), new Vector3((-length / 2f) + 0.03f, h / 2f, 0f));
        p.Box(look, new Vector3(0.06f, h, w - 0.12f), new Vector3((length / 2f) - 0.03f, h / 2f, 0f));
        p.Box(look, new Vector3(length - 0.12f, 0.1f, w - 0.12f), new Vector3(0f, 0.05f, 0f));
        // The water is a thin sheet from y = 0.315 to 0.325, between the floor's top at 0.1 and
        // the rim at 0.55.
        p.Box(Looks.Painted("Bath Water", new(0.55f, 0.75f, 0.85f, 1f)) with { Specular = 0.9f, Shininess = 90f }, new Vector3(length - 0.12f, 0.01f, w - 0.12f), new Vector3(0f, 0.32f, 0f));
        p.Cylinder(Looks.Steel, 0.015f, 0.22f, new Vector3((-length / 2f) + 0.06f, h + 0.11f, (-w / 2f) + 0.05f), 10);
        // The 90 degree turn about z lays the cylinder along x, so the spout starts at the pipe's
        // axis and reaches 0.12 over the tub.
        p.Cylinder(Looks.Steel, 0.012f, 0.12f, new Vector3((-length / 2f) + 0.12f, h + 0.21f, (-w / 2f) + 0.05f), 10, new Vector3(0f, 0f, 90f));
        // Covers the top of the front wall alone, so an anchor's z may go just 0.03 either way.
        p.Surface("Rim", new Vector3(0f, h, (w / 2f) - 0.03f), new Vector2(length, 0.06f));
    });

    /// <summary>A toilet with its cistern against the wall. Anchor: "Cistern" (its lid).</summary>
    public static Prop Toilet(Look? porcelain = null) => new("Toilet", p =>
    {
        var look = porcelain ?? Looks.Porcelain;
        // The heights stack: pedestal to 0.38, bowl to 0.42, seat to 0.44, with the cistern from
        // 0.42 to 0.82. Change one and its neighbours must follow.
        p.Box(look, new Vector3(0.4f, 0.4f, 0.18f), new Vector3(0f, 0.62f, -0.2f));
        p.Cylinder(look, 0.13f, 0.38f, new Vector3(0f, 0.19f, 0.05f), 20);
        p.Cylinder(look, 0.19f, 0.04f, new Vector3(0f, 0.4f, 0.08f), 24);
        p.Cylinder(Looks.Painted("Toilet Seat", new(0.95f, 0.95f, 0.93f, 1f)), 0.19f, 0.02f, new Vector3(0f, 0.43f, 0.08f), 24);
        p.Box(Looks.Steel, new Vector3(0.05f, 0.02f, 0.02f), new Vector3(0.12f, 0.74f, -0.1f));
        p.Surface("Cistern", new Vector3(0f, 0.82f, -0.2f), new Vector2(0.38f, 0.16f));
    });

    /// <summary>A washbasin on a pedestal, with a tap. Anchor: "Top" (the back of the basin).</summary>
    public static Prop Washbasin(Look? porcelain = null) => new("Washbasin", p =>
    {
        var look = porcelain ?? Looks.Porcelain;
        p.Cylinder(look, 0.09f, 0.72f, new Vector3(0f, 0.36f, -0.06f), 16);
        p.Box(look, new Vector3(0.56f, 0.14f, 0.42f), new Vector3(0f, 0.79f, 0.02f));
        // A thin plate stands in for a real hollow; its top at 0.8645 is just above the basin's at
        // 0.86, or the basin would hide it.
        p.Box(Looks.Painted("Basin Hollow", new(0.86f, 0.88f, 0.9f, 1f)), new Vector3(0.42f, 0.005f, 0.26f), new Vector3(0f, 0.862f, 0.05f));
        p.Cylinder(Looks.Steel, 0.013f, 0.14f, new Vector3(0f, 0.93f, -0.14f), 10);
        p.Cylinder(Looks.Steel, 0.01f, 0.1f, new Vector3(0f, 0.99f, -0.09f), 10, new Vector3(90f, 0f, 0f));
        // The strip behind the hollow, z from -0.19 to -0.11. The tap rises through its middle, so
        // things set here need an x offset.
        p.Surface("Top", new Vector3(0f, 0.86f, -0.15f), new Vector2(0.5f, 0.08f));
    });

    /// <summary>A towel rail with a towel hanging from it, for a wall anchor. Anchor: "Hook 1".</summary>
    public static Prop TowelRail(Look? towel = null, float width = 0.5f) => new("Towel Rail", p =>
    {
        p.Cylinder(Looks.Steel, 0.012f, width, new Vector3(0f, 0f, 0.06f), 10, new Vector3(0f, 0f, 90f));
        p.Box(Looks.Steel, new Vector3(0.02f, 0.02f, 0.06f), new Vector3((-width / 2f) + 0.02f, 0f, 0.03f));
        p.Box(Looks.Steel, new Vector3(0.02f, 0.02f, 0.06f), new Vector3((width / 2f) - 0.02f, 0f, 0.03f));
        // Hangs from y = 0.01 down to -0.49, its back sunk slightly into the rail's front so no
        // gap shows.
        p.Box(towel ?? Looks.Linen, new Vector3(width - 0.1f, 0.5f, 0.015f), new Vector3(0f, -0.24f, 0.075f));
        p.Spot("Hook 1", new Vector3(0f, 0.012f, 0.06f));
    });

    /// <summary>A yellow rubber duck with an orange beak, facing its front.</summary>
    public static Prop RubberDuck(float size = 0.1f) => new("Rubber Duck", p =>
    {
        var yellow = Looks.Gloss("Duck Yellow", new(1f, 0.84f, 0.15f, 1f));
        p.Sphere(yellow, size * 0.5f, new Vector3(0f, size * 0.4f, 0f), new Vector3(1.1f, 0.75f, 1.3f));
        p.Sphere(yellow, size * 0.3f, new Vector3(0f, size * 0.85f, size * 0.3f));
        p.Box(Looks.Gloss("Duck Beak", new(1f, 0.45f, 0.1f, 1f)), new Vector3(size * 0.22f, size * 0.08f, size * 0.2f), new Vector3(0f, size * 0.8f, size * 0.62f));
        // The eyes' centres lie inside the head, about 0.264 of size from its centre; with their
        // 0.045 radius they stand out 0.009 beyond its 0.3.
        p.Sphere(Looks.Rubber, size * 0.045f, new Vector3(size * 0.14f, size * 0.95f, size * 0.5f));
        p.Sphere(Looks.Rubber, size * 0.045f, new Vector3(-size * 0.14f, size * 0.95f, size * 0.5f));
    });

    /// <summary>A row of shampoo and soap bottles in three colours and heights, for a shelf or a rim.</summary>
    public static Prop Toiletries() => new("Toiletries", p =>
    {
        (float X, float Radius, float Height, ColorRgba Color)[] bottles =
        [
            (-0.1f, 0.03f, 0.2f, new(0.3f, 0.62f, 0.85f, 1f)),
            (-0.02f, 0.026f, 0.16f, new(0.95f, 0.55f, 0.65f, 1f)),
            (0.06f, 0.032f, 0.12f, new(0.55f, 0.8f, 0.5f, 1f)),
        ];
        foreach (var (x, radius, height, color) in bottles)
        {
            // With x in the name each bottle has a look of its own, and so its own merged mesh and
            // object name.
            p.Cylinder(Looks.Gloss("Bottle " + x, color), radius, height, new Vector3(x, height / 2f, 0f), 14);
            p.Cylinder(Looks.WhiteTrim, radius * 0.45f, 0.03f, new Vector3(x, height + 0.015f, 0f), 10);
        }
        p.Box(Looks.Painted("Soap Bar", new(0.92f, 0.9f, 0.75f, 1f)), new Vector3(0.07f, 0.025f, 0.05f), new Vector3(0.14f, 0.0125f, 0f));
    });
}
