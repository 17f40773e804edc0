using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>A log cabin's own things.</summary>
public static class CabinProps
{
    private static readonly Look Horn = Look.Paint("Horn", new(0.72f, 0.62f, 0.48f, 1f), 0.3f, 20f);

    /// <summary>A pair of antlers on a wooden shield, to hang on a wall; about 0.7 m across.</summary>
    public static Prop Antlers(Look? shield = null) => new("Antlers", p =>
    {
        p.Panel(shield ?? Looks.Walnut, 0.2f, 0.26f, 0.03f, 0.06f, new Vector3(0f, 0f, 0.015f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The beam sweeps out and up; tines rise off it.
            p.Cylinder(Horn, 0.022f, 0.42f, new Vector3(side * 0.17f, 0.12f, 0.06f), 8, new Vector3(0f, 0f, -side * 55f));
            p.Cylinder(Horn, 0.016f, 0.2f, new Vector3(side * 0.34f, 0.34f, 0.06f), 8, new Vector3(0f, 0f, side * 15f));
            p.Cylinder(Horn, 0.014f, 0.16f, new Vector3(side * 0.2f, 0.24f, 0.06f), 8, new Vector3(0f, 0f, side * 10f));
            p.Cylinder(Horn, 0.014f, 0.14f, new Vector3(side * 0.28f, 0.3f, 0.06f), 8, new Vector3(0f, 0f, -side * 5f));
        }
    });

    private static readonly Look CastIron = Look.Paint("Cast Iron", new(0.13f, 0.12f, 0.12f, 1f), 0.35f, 20f);
    private static readonly Look HearthStone = Look.Textured("Hearth Stone", () => new Textures.TileTexture
    {
        Seed = 41,
        Tile = new(0.56f, 0.53f, 0.49f, 1f),
        Grout = new(0.34f, 0.32f, 0.30f, 1f),
        Columns = 3,
        Rows = 4,
        Staggered = true,
        Variation = 0.15f,
    }.Generate(), 1.6f, 0.1f, 8f);

    private static readonly Look Embers = Look.Glow("Embers", new(0.45f, 0.16f, 0.05f, 1f), new(0.85f, 0.30f, 0.06f, 1f));

    /// <summary>
    /// The cabin's hearth: a stone slab and a stone back, a cast-iron stove with the fire glowing through its
    /// door, and its flue rising to <paramref name="ceiling"/>. Its origin is the middle of the slab's back edge.
    /// </summary>
    public static Prop WoodStove(float ceiling) => new("Wood Stove", p =>
    {
        p.Box(HearthStone, new Vector3(0.9f, 0.06f, 0.75f), new Vector3(0f, 0.03f, 0.375f));
        p.Box(HearthStone, new Vector3(0.9f, 1.1f, 0.06f), new Vector3(0f, 0.55f, 0.03f));
        p.Box(CastIron, new Vector3(0.5f, 0.5f, 0.42f), new Vector3(0f, 0.38f, 0.36f));
        p.Box(CastIron, new Vector3(0.54f, 0.04f, 0.46f), new Vector3(0f, 0.65f, 0.36f));
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            p.Box(CastIron, new Vector3(0.05f, 0.08f, 0.05f), new Vector3(x, 0.1f, 0.2f));
            p.Box(CastIron, new Vector3(0.05f, 0.08f, 0.05f), new Vector3(x, 0.1f, 0.52f));
        }
        p.Box(Embers, new Vector3(0.3f, 0.2f, 0.005f), new Vector3(0f, 0.36f, 0.572f));
        p.Box(CastIron, new Vector3(0.34f, 0.025f, 0.02f), new Vector3(0f, 0.475f, 0.58f));
        p.Box(CastIron, new Vector3(0.34f, 0.025f, 0.02f), new Vector3(0f, 0.245f, 0.58f));
        p.Box(CastIron, new Vector3(0.025f, 0.24f, 0.02f), new Vector3(0f, 0.36f, 0.58f));
        var flue = ceiling - 0.67f;
        p.Cylinder(CastIron, 0.065f, flue, new Vector3(0f, 0.67f + (flue / 2f), 0.3f), 16);
        p.Light("Fire Light", new Light { Type = LightType.Point, Color = new(1f, 0.6f, 0.3f, 1f), Intensity = 0.7f, Range = 2.2f }, new Vector3(0f, 0.4f, 0.8f));
        p.Surface("Top", new Vector3(0f, 0.67f, 0.36f), new Vector2(0.5f, 0.4f));
    });
}
