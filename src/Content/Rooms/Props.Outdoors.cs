/*
 * Builds props for gardens, roofs and balconies, each as a name and a function that adds shapes
 * and a named surface to the builder. Widths are free, so the planter and the railing work out how
 * many bushes or bars fit and spread them evenly, while the bench keeps its slat count and
 * stretches the slats. The planter is centred on z, but the railing has its back at z = 0 so that
 * it can stand against an edge.
 */
using System.Numerics;

namespace TenRooms.Content.Rooms;

public static partial class Props
{
    /// <summary>A long planter box of soil with low greenery. Anchor: "Soil".</summary>
    public static Prop Planter(float width = 1.2f, float depth = 0.4f, Look? box = null) => new("Planter", p =>
    {
        const float h = 0.45f;
        var wood = box ?? Looks.Walnut;
        p.Box(wood, new Vector3(width, h, 0.04f), new Vector3(0f, h / 2f, (depth / 2f) - 0.02f));
        p.Box(wood, new Vector3(width, h, 0.04f), new Vector3(0f, h / 2f, (-depth / 2f) + 0.02f));
        // The end boards are shortened by the two 0.04 long boards and fit between them, so the
        // corners do not overlap.
        p.Box(wood, new Vector3(0.04f, h, depth - 0.08f), new Vector3((-width / 2f) + 0.02f, h / 2f, 0f));
        p.Box(wood, new Vector3(0.04f, h, depth - 0.08f), new Vector3((width / 2f) - 0.02f, h / 2f, 0f));
        p.Box(Looks.Painted("Soil", new(0.22f, 0.15f, 0.10f, 1f)), new Vector3(width - 0.08f, 0.02f, depth - 0.08f), new Vector3(0f, h - 0.06f, 0f));
        // Rounding down keeps bushes at least 0.35 apart, about one bush's width: 1.2 gives three,
        // at -0.4, 0 and 0.4. A box under 0.35 still gets one.
        var bushes = Math.Max(1, (int)(width / 0.35f));
        for (var i = 0; i < bushes; i++)
        {
            var x = (-width / 2f) + ((i + 0.5f) * width / bushes);
            p.Sphere(Looks.Foliage, 0.16f, new Vector3(x, h + 0.05f, 0f), new Vector3(1.1f, 0.8f, 0.9f));
        }
        p.Surface("Soil", new Vector3(0f, h - 0.05f, 0f), new Vector2(width - 0.1f, depth - 0.1f));
    });

    /// <summary>A metal railing along a roof edge or a balcony; stand it against a wall or the open side.</summary>
    public static Prop Railing(float width = 2f, float height = 1f, Look? metal = null) => new("Railing", p =>
    {
        var look = metal ?? Looks.DarkMetal;
        p.Box(look, new Vector3(width, 0.05f, 0.05f), new Vector3(0f, height, 0.025f));
        p.Box(look, new Vector3(width, 0.03f, 0.03f), new Vector3(0f, 0.1f, 0.025f));
        // This counts the gaps, not the bars, and the loop includes both ends: a width of 2 gives
        // 16 gaps of 0.125 and 17 bars. The minimum of two keeps a middle bar in a very short
        // railing.
        var posts = Math.Max(2, (int)(width / 0.12f));
        for (var i = 0; i <= posts; i++)
        {
            p.Box(look, new Vector3(0.02f, height - 0.1f, 0.02f), new Vector3((-width / 2f) + (i * width / posts), (height + 0.1f) / 2f, 0.025f));
        }
        p.Surface("Top", new Vector3(0f, height + 0.025f, 0.025f), new Vector2(width, 0.05f));
    });

    /// <summary>A garden bench with a slatted seat and back. Anchor: "Seat".</summary>
    public static Prop GardenBench(float width = 1.3f, Look? wood = null) => new("Garden Bench", p =>
    {
        var look = wood ?? Looks.PaleWood;
        for (var i = 0; i < 3; i++)
        {
            // One pass lays a seat slat and a back slat. Seat slats step 0.13 for a depth of 0.11,
            // leaving gaps of 0.02; back slats step 0.12 for a height of 0.09, leaving 0.03.
            p.Box(look, new Vector3(width, 0.03f, 0.11f), new Vector3(0f, 0.44f, -0.14f + (i * 0.13f)));
            p.Box(look, new Vector3(width, 0.09f, 0.025f), new Vector3(0f, 0.58f + (i * 0.12f), -0.21f));
        }
        foreach (var x in new[] { (-width / 2f) + 0.08f, (width / 2f) - 0.08f })
        {
            p.Box(Looks.DarkMetal, new Vector3(0.04f, 0.44f, 0.4f), new Vector3(x, 0.22f, -0.02f));
            // The uprights start at y 0.435, just inside the top of the legs, and end at 0.885,
            // slightly above the highest slat.
            p.Box(Looks.DarkMetal, new Vector3(0.04f, 0.45f, 0.04f), new Vector3(x, 0.66f, -0.22f));
        }
        p.Surface("Seat", new Vector3(0f, 0.455f, -0.01f), new Vector2(width - 0.1f, 0.36f));
    });
}
