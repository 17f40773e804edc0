/*
 * Builds a toy chest, ball, block tower and pond from simple shapes, all resting on y = 0. Each
 * method only wraps a recipe in a Prop; the recipe runs when a Room places it. Room.Place then
 * fixes the body, leaving the chest's lid and the pond's water as separate pieces that can still
 * move or change.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

public static partial class Props
{
    /// <summary>
    /// Order matters: Ball picks by index, clamping 7 to 3 (green), the chest's front panel takes
    /// 1, and ToyBlocks cycles through them.
    /// </summary>
    private static readonly Look[] ToyPaints =
    [
        Looks.Gloss("Toy Red", new(0.86f, 0.18f, 0.16f, 1f)), Looks.Gloss("Toy Yellow", new(0.98f, 0.80f, 0.20f, 1f)),
        Looks.Gloss("Toy Blue", new(0.18f, 0.40f, 0.82f, 1f)), Looks.Gloss("Toy Green", new(0.22f, 0.62f, 0.30f, 1f)),
    ];

    /// <summary>A painted toy chest; its "Lid" part hinges at the back. Anchors: "Top", "Inside".</summary>
    public static Prop ToyChest(Look? paint = null, float width = 0.8f) => new("Toy Chest", p =>
    {
        const float d = 0.45f, h = 0.45f;
        var look = paint ?? Looks.Gloss("Chest Blue", new(0.30f, 0.50f, 0.78f, 1f));
        p.Box(look, new Vector3(width, 0.03f, d), new Vector3(0f, 0.015f, 0f));
        p.Box(look, new Vector3(width, h, 0.03f), new Vector3(0f, h / 2f, (d / 2f) - 0.015f));
        p.Box(look, new Vector3(width, h, 0.03f), new Vector3(0f, h / 2f, (-d / 2f) + 0.015f));
        // The sides are 0.06 shorter than the depth, to fit between the 0.03 front and back boards
        // without overlapping them.
        p.Box(look, new Vector3(0.03f, h, d - 0.06f), new Vector3((-width / 2f) + 0.015f, h / 2f, 0f));
        p.Box(look, new Vector3(0.03f, h, d - 0.06f), new Vector3((width / 2f) - 0.015f, h / 2f, 0f));
        p.Box(ToyPaints[1], new Vector3(width * 0.6f, 0.08f, 0.005f), new Vector3(0f, h * 0.55f, (d / 2f) + 0.0025f));
        // The group's origin is the top back edge, so turning it swings the lid there; the lid's
        // box is shifted d / 2 forward to cover the chest.
        var lid = p.Group("Lid", new Vector3(0f, h, -d / 2f));
        lid.Box(look, new Vector3(width + 0.02f, 0.03f, d + 0.02f), new Vector3(0f, 0.015f, d / 2f));
        p.Surface("Inside", new Vector3(0f, 0.03f, 0f), new Vector2(width - 0.08f, d - 0.08f));
        p.Surface("Top", new Vector3(0f, h + 0.03f, 0f), new Vector2(width, d));
    });

    /// <summary>A toy ball in a bright colour (0 red, 1 yellow, 2 blue, 3 green).</summary>
    public static Prop Ball(int colour = 0, float radius = 0.11f) => new("Ball", p =>
        p.Sphere(ToyPaints[Math.Clamp(colour, 0, ToyPaints.Length - 1)], radius, new Vector3(0f, radius, 0f)));

    /// <summary>A small tower of painted building blocks. Anchor: "Top".</summary>
    public static Prop ToyBlocks(int count = 4, float size = 0.08f) => new("Toy Blocks", p =>
    {
        for (var i = 0; i < count; i++)
        {
            // With size 0.08, block 1 is centred at y = 0.12, shifted 0.012 sideways and turned 17
            // degrees.
            p.Box(ToyPaints[i % ToyPaints.Length], new Vector3(size), new Vector3((i % 2) * size * 0.15f, (i + 0.5f) * size, 0f), new Vector3(0f, i * 17f, 0f));
        }
        p.Surface("Top", new Vector3(0f, count * size, 0f), new Vector2(size * 0.8f, size * 0.8f));
    });

    /// <summary>A shallow round pond with a stone rim; the water is the "Water" part (a drifting texture suits it).</summary>
    public static Prop Pond(float radius = 0.9f, Look? water = null, Look? rim = null) => new("Pond", p =>
    {
        p.Cylinder(rim ?? Looks.Concrete, radius + 0.12f, 0.16f, new Vector3(0f, 0.08f, 0f), 32);
        // The rim is a solid disc 0.16 high, so the 0.01 thick water sits on it, from 0.16 to
        // 0.17.
        p.Part("Water", water ?? Looks.Water, MeshBuilder.Cylinder(radius, 0.01f, 32), new Vector3(0f, 0.165f, 0f));
        p.Surface("Rim", new Vector3(0f, 0.16f, radius + 0.06f), new Vector2(0.3f, 0.1f));
    });
}
