using System.Numerics;

namespace TenRooms.Content.Rooms;

/// <summary>The roof garden's own things: a little olive tree in a square zinc tub, lavender, a watering can.</summary>
public static partial class Props
{
    private static readonly Look Zinc = Look.Paint("Zinc", new(0.6f, 0.64f, 0.66f, 1f), 0.5f, 30f);
    private static readonly Look OliveLeaf = Looks.Foliage.Tinted("Olive Leaf", new(0.92f, 0.97f, 0.86f, 1f));
    private static readonly Look Bark = Looks.Painted("Bark", new(0.36f, 0.3f, 0.24f, 1f));

    /// <summary>A small olive tree in a square zinc tub: a crooked grey trunk and loose grey-green clumps.</summary>
    public static Prop OliveTree(float height = 1.5f) => new("Olive Tree", p =>
    {
        const float tub = 0.42f;
        p.Box(Zinc, new Vector3(tub, 0.4f, tub), new Vector3(0f, 0.2f, 0f));
        p.Box(Looks.Painted("Soil", new(0.22f, 0.15f, 0.10f, 1f)), new Vector3(tub - 0.04f, 0.01f, tub - 0.04f), new Vector3(0f, 0.4f, 0f));
        var trunk = height * 0.45f;
        p.Cylinder(Bark, 0.035f, trunk, new Vector3(0.02f, 0.4f + (trunk / 2f), 0f), 8, new Vector3(0f, 0f, -6f));
        p.Cylinder(Bark, 0.02f, trunk * 0.6f, new Vector3(-0.07f, 0.4f + (trunk * 0.85f), 0.02f), 6, new Vector3(0f, 0f, 28f));
        (float X, float Y, float Z, float R)[] clumps = [(0.05f, 0.92f, 0f, 0.24f), (-0.18f, 0.86f, 0.06f, 0.18f), (0.2f, 0.8f, -0.05f, 0.17f), (-0.02f, 1f, -0.12f, 0.16f)];
        foreach (var (x, y, z, r) in clumps)
        {
            p.Sphere(OliveLeaf, r * height / 1.5f, new Vector3(x, y * height, z), new Vector3(1.2f, 0.75f, 1.1f), 7, 10);
        }
    });

    /// <summary>Lavender in a low terracotta bowl: a mound of grey leaves under purple flower spikes.</summary>
    public static Prop Lavender(float radius = 0.28f) => new("Lavender", p =>
    {
        p.Cylinder(Looks.Painted("Terracotta", new(0.72f, 0.38f, 0.24f, 1f)), radius, 0.26f, new Vector3(0f, 0.13f, 0f), 18);
        p.Sphere(OliveLeaf, radius * 0.95f, new Vector3(0f, 0.3f, 0f), new Vector3(1f, 0.5f, 1f), 7, 12);
        var flower = Looks.Painted("Lavender Flower", new(0.55f, 0.42f, 0.78f, 1f));
        for (var i = 0; i < 14; i++)
        {
            var a = i * 2.4f;
            var d = radius * 0.75f * MathF.Sqrt((i + 0.5f) / 14f);
            p.Box(flower, new Vector3(0.02f, 0.1f, 0.02f), new Vector3(MathF.Cos(a) * d, 0.42f + ((i % 3) * 0.02f), MathF.Sin(a) * d), new Vector3(MathF.Sin(a) * 12f, 0f, MathF.Cos(a) * 12f));
        }
    });

    /// <summary>A folding deck chair: a pale wooden frame with a sling of striped canvas, facing its front.</summary>
    public static Prop DeckChair(Look? wood = null) => new("Deck Chair", p =>
    {
        var frame = wood ?? Looks.PaleWood;
        var (navy, cream) = (Looks.Painted("Canvas Navy", new(0.2f, 0.3f, 0.55f, 1f)), Looks.Painted("Canvas Cream", new(0.95f, 0.92f, 0.82f, 1f)));
        // The sling hangs from the front rail low down to the back rail up high.
        const float slope = 38f, sling = 0.9f, width = 0.5f, stripes = 5;
        for (var i = 0; i < stripes; i++)
        {
            var x = (-width / 2f) + ((i + 0.5f) * width / stripes);
            p.Box(i % 2 == 0 ? navy : cream, new Vector3(width / stripes, 0.01f, sling), new Vector3(x, 0.6f, 0f), new Vector3(slope, 0f, 0f));
        }
        foreach (var x in new[] { -width / 2f - 0.03f, width / 2f + 0.03f })
        {
            p.Box(frame, new Vector3(0.03f, 0.03f, sling + 0.1f), new Vector3(x, 0.62f, 0f), new Vector3(slope, 0f, 0f));
            p.Box(frame, new Vector3(0.03f, 0.45f, 0.03f), new Vector3(x, 0.225f, 0.38f));
            p.Box(frame, new Vector3(0.03f, 0.92f, 0.03f), new Vector3(x, 0.45f, -0.45f), new Vector3(12.5f, 0f, 0f));
        }
        p.Box(frame, new Vector3(width + 0.1f, 0.03f, 0.03f), new Vector3(0f, 0.1f, 0.38f));
    });

    /// <summary>A green metal watering can with a long spout and a rose, standing on its base.</summary>
    public static Prop WateringCan() => new("Watering Can", p =>
    {
        var paint = Looks.Gloss("Can Green", new(0.24f, 0.48f, 0.34f, 1f));
        p.Cylinder(paint, 0.1f, 0.22f, new Vector3(0f, 0.11f, 0f), 16);
        p.Cylinder(paint, 0.012f, 0.3f, new Vector3(0.17f, 0.2f, 0f), 8, new Vector3(0f, 0f, -55f));
        p.Cylinder(Zinc, 0.03f, 0.02f, new Vector3(0.29f, 0.29f, 0f), 10, new Vector3(0f, 0f, -55f));
        p.Box(paint, new Vector3(0.2f, 0.02f, 0.02f), new Vector3(-0.02f, 0.26f, 0f));
        p.Box(paint, new Vector3(0.02f, 0.06f, 0.02f), new Vector3(-0.11f, 0.24f, 0f));
    });
}
