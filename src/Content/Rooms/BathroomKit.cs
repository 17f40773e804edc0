using System.Numerics;
using TenRooms.Content.Textures;

namespace TenRooms.Content.Rooms;

/// <summary>The bathroom's own surfaces: a small white mosaic for the floor, chrome, wicker, a shower curtain.</summary>
public static class BathroomLooks
{
    public static readonly Look Mosaic = Look.Textured("Floor Mosaic", () => new TileTexture
    {
        Seed = 23,
        Tile = new(0.93f, 0.94f, 0.93f, 1f),
        Grout = new(0.6f, 0.68f, 0.7f, 1f),
        Columns = 8,
        Rows = 8,
        GroutWidth = 2.5f,
        Variation = 0.06f,
    }.Generate(), 1.1f, 0.5f, 50f);
    public static readonly Look Chrome = Look.Paint("Chrome", new(0.82f, 0.84f, 0.87f, 1f), 1f, 90f);
    public static readonly Look Wicker = Looks.Linen.Tinted("Wicker", new(0.78f, 0.62f, 0.4f, 1f));
    public static readonly Look Curtain = Looks.Linen.Tinted("Shower Curtain", new(1f, 0.8f, 0.72f, 1f));
    public static readonly Look Robe = Looks.Linen.Tinted("Bathrobe", new(0.96f, 0.95f, 0.92f, 1f));
}

public static partial class Props
{
    /// <summary>A band of glossy border tiles along a wall, <paramref name="width"/> long, with a pale pencil tile over it.</summary>
    public static Prop TileBorder(float width, Look? glaze = null) => new("Tile Border", p =>
    {
        p.Box(glaze ?? Looks.Gloss("Border Tile", new(0.16f, 0.45f, 0.52f, 1f)), new Vector3(width, 0.08f, 0.012f), new Vector3(0f, 0f, 0.006f));
        p.Box(Looks.Porcelain, new Vector3(width, 0.018f, 0.018f), new Vector3(0f, 0.049f, 0.009f));
    });

    /// <summary>A wicker laundry basket with a lid and a dark band round it, for a floor anchor.</summary>
    public static Prop LaundryBasket(float radius = 0.2f, float height = 0.5f) => new("Laundry Basket", p =>
    {
        var weave = BathroomLooks.Wicker;
        p.Cylinder(weave, radius, height, new Vector3(0f, height / 2f, 0f), 20);
        var band = Looks.Painted("Wicker Band", new(0.55f, 0.4f, 0.24f, 1f));
        foreach (var y in new[] { 0.06f, height * 0.55f, height - 0.04f })
        {
            p.Cylinder(band, radius + 0.006f, 0.025f, new Vector3(0f, y, 0f), 20);
        }
        p.Cylinder(weave, radius + 0.015f, 0.03f, new Vector3(0f, height + 0.015f, 0f), 20);
        p.Sphere(band, 0.025f, new Vector3(0f, height + 0.04f, 0f), new Vector3(1.6f, 0.6f, 1f), 6, 10);
    });

    /// <summary>A chrome ladder towel radiator for a wall anchor at its foot, a folded towel over its top bars.</summary>
    public static Prop TowelRadiator(float width = 0.5f, float height = 0.9f, Look? towel = null) => new("Towel Radiator", p =>
    {
        var chrome = BathroomLooks.Chrome;
        foreach (var x in new[] { -width / 2f, width / 2f })
        {
            p.Cylinder(chrome, 0.018f, height, new Vector3(x, height / 2f, 0.06f), 10);
        }
        for (var bar = 0; bar < 8; bar++)
        {
            p.Cylinder(chrome, 0.01f, width, new Vector3(0f, 0.1f + (bar * (height - 0.15f) / 7f), 0.06f), 8, new Vector3(0f, 0f, 90f));
        }
        p.Box(towel ?? Looks.Linen, new Vector3(width - 0.08f, 0.34f, 0.03f), new Vector3(0f, height - 0.2f, 0.085f));
    });

    /// <summary>A chrome toilet roll holder with its roll, for a wall anchor.</summary>
    public static Prop ToiletRollHolder() => new("Toilet Roll Holder", p =>
    {
        p.Box(BathroomLooks.Chrome, new Vector3(0.05f, 0.05f, 0.02f), new Vector3(-0.07f, 0f, 0.01f));
        p.Cylinder(BathroomLooks.Chrome, 0.008f, 0.14f, new Vector3(0f, 0f, 0.06f), 8, new Vector3(0f, 0f, 90f));
        p.Cylinder(Looks.Porcelain, 0.055f, 0.1f, new Vector3(0f, 0f, 0.06f), 16, new Vector3(0f, 0f, 90f));
    });

    /// <summary>A hook on the wall with a bathrobe hanging from it, for a wall anchor at the hook.</summary>
    public static Prop RobeHook(Look? robe = null) => new("Robe Hook", p =>
    {
        var cloth = robe ?? BathroomLooks.Robe;
        p.Sphere(BathroomLooks.Chrome, 0.02f, new Vector3(0f, 0f, 0.03f), null, 6, 10);
        p.Box(cloth, new Vector3(0.22f, 0.12f, 0.07f), new Vector3(0f, -0.06f, 0.07f));
        p.Box(cloth, new Vector3(0.36f, 0.75f, 0.08f), new Vector3(0f, -0.48f, 0.08f));
        p.Box(cloth, new Vector3(0.08f, 0.5f, 0.07f), new Vector3(-0.2f, -0.38f, 0.12f), new Vector3(0f, 0f, -4f));
        p.Box(cloth, new Vector3(0.08f, 0.5f, 0.07f), new Vector3(0.2f, -0.38f, 0.12f), new Vector3(0f, 0f, 4f));
        p.Box(Looks.Linen.Tinted("Robe Belt", new(0.75f, 0.86f, 0.95f, 1f)), new Vector3(0.38f, 0.04f, 0.02f), new Vector3(0f, -0.45f, 0.13f));
    });

    /// <summary>
    /// A shower curtain on a chrome rail along x, drawn back into folds at its left end so what is over the
    /// bath stays in sight. Anchor it on the wall at the rail's left end.
    /// </summary>
    public static Prop ShowerCurtain(float length = 1.6f, float drop = 1.4f, Look? cloth = null) => new("Shower Curtain", p =>
    {
        var look = cloth ?? BathroomLooks.Curtain;
        const float out_ = 0.7f;
        p.Cylinder(BathroomLooks.Chrome, 0.012f, out_, new Vector3(0f, 0f, out_ / 2f), 8, new Vector3(90f, 0f, 0f));
        p.Cylinder(BathroomLooks.Chrome, 0.012f, length, new Vector3(length / 2f, 0f, out_), 8, new Vector3(0f, 0f, 90f));
        // Pleats: panels zigzagging out from the wall, so the drawn-back cloth catches the light in bands.
        for (var fold = 0; fold < 7; fold++)
        {
            var z = 0.07f + (fold * 0.09f);
            p.Box(look, new Vector3(0.008f, drop, 0.115f), new Vector3(0.05f, -drop / 2f, z), new Vector3(0f, fold % 2 == 0 ? 40f : -40f, 0f));
        }
    });

    /// <summary>A fern in a white glazed pot: arching fronds, for a damp corner or a sill.</summary>
    public static Prop Fern(float height = 0.7f, Look? pot = null) => new("Fern", p =>
    {
        var potHeight = height * 0.35f;
        p.Cylinder(pot ?? Looks.Porcelain, potHeight * 0.55f, potHeight, new Vector3(0f, potHeight / 2f, 0f), 16);
        var frond = Looks.Painted("Fern Green", new(0.3f, 0.55f, 0.25f, 1f));
        for (var i = 0; i < 9; i++)
        {
            // Each frond a thin blade from the pot's middle, raised by its own angle and turned round the pot.
            var rise = (25f + ((i % 3) * 18f)) * MathF.PI / 180f;
            var length = (height - potHeight) * (1.3f - ((i % 3) * 0.2f));
            var place = Matrix4x4.CreateTranslation(0f, 0f, length / 2f) * Matrix4x4.CreateRotationX(-rise)
                * Matrix4x4.CreateRotationY(i * 40f * MathF.PI / 180f) * Matrix4x4.CreateTranslation(0f, potHeight - 0.02f, 0f);
            p.Mesh(frond, Engine.Rendering.MeshBuilder.Box(new Vector3(0.08f - (i % 3 * 0.015f), 0.008f, length)), place);
        }
    });
}
