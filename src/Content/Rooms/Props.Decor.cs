using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

public static partial class Props
{
    /// <summary>A framed picture with a mat, for a wall anchor at its centre. The picture is the "Canvas" part.</summary>
    public static Prop PictureFrame(Look picture, float width = 0.62f, float height = 0.48f, Look? frame = null) => new("Framed Picture", p =>
    {
        p.Panel(frame ?? Looks.Walnut, width, height, 0.03f, 0.01f, Vector3.Zero);
        p.Quad(Looks.Painted("Mat", new(0.96f, 0.93f, 0.86f, 1f)), width - 0.08f, height - 0.08f, new Vector3(0f, 0f, 0.016f));
        p.Part("Canvas", picture, MeshBuilder.Quad(width - 0.16f, height - 0.15f), new Vector3(0f, 0f, 0.017f));
        p.Face("Glass", new Vector3(0f, 0f, 0.018f), new Vector2(width - 0.16f, height - 0.15f));
    });

    /// <summary>A poster pinned flat to a wall, for a wall anchor at its centre. The picture is the "Canvas" part.</summary>
    public static Prop Poster(Look picture, float width = 0.5f, float height = 0.7f) => new("Poster", p =>
    {
        p.Part("Canvas", picture, MeshBuilder.Quad(width, height), new Vector3(0f, 0f, 0.003f));
        p.Box(Looks.Painted("Pin", new(0.8f, 0.2f, 0.2f, 1f)), new Vector3(0.012f, 0.012f, 0.006f), new Vector3(0f, (height / 2f) - 0.03f, 0.006f));
        p.Face("Face", new Vector3(0f, 0f, 0.004f), new Vector2(width, height));
    });

    /// <summary>A potted plant: a clay pot and a round crown of leaves. Anchor: "Soil".</summary>
    public static Prop Plant(float height = 0.9f, Look? pot = null) => new("Plant", p =>
    {
        var potHeight = MathF.Min(0.32f, height * 0.35f);
        var radius = potHeight * 0.6f;
        p.Cylinder(pot ?? Looks.Painted("Terracotta", new(0.72f, 0.38f, 0.24f, 1f)), radius, potHeight, new Vector3(0f, potHeight / 2f, 0f), 16);
        p.Cylinder(Looks.Painted("Soil", new(0.22f, 0.15f, 0.10f, 1f)), radius * 0.92f, 0.01f, new Vector3(0f, potHeight - 0.01f, 0f), 16);
        p.Cylinder(Looks.Painted("Stem", new(0.30f, 0.42f, 0.18f, 1f)), 0.012f, height - potHeight, new Vector3(0f, potHeight + ((height - potHeight) / 2f), 0f), 6);
        var crown = (height - potHeight) * 0.45f;
        // Leaves hide the facets, so the crowns can be coarse.
        p.Sphere(Looks.Foliage, crown, new Vector3(0f, height - crown, 0f), new Vector3(1f, 0.9f, 1f), 8, 12);
        p.Sphere(Looks.Foliage, crown * 0.7f, new Vector3(crown * 0.6f, height - (crown * 1.3f), crown * 0.2f), null, 7, 10);
        p.Sphere(Looks.Foliage, crown * 0.65f, new Vector3(-crown * 0.55f, height - (crown * 1.25f), -crown * 0.1f), null, 7, 10);
        p.Surface("Soil", new Vector3(0f, potHeight, 0f), new Vector2(radius, radius));
    });

    /// <summary>A round wall clock; its "Hour Hand" and "Minute Hand" parts turn about their z axis.</summary>
    public static Prop Clock(float radius = 0.16f, int hour = 10, int minute = 10, Look? rim = null) => new("Clock", p =>
    {
        p.Cylinder(rim ?? Looks.DarkMetal, radius, 0.04f, new Vector3(0f, 0f, 0.02f), 32, new Vector3(90f, 0f, 0f));
        p.Cylinder(Looks.Painted("Clock Face", new(0.97f, 0.96f, 0.92f, 1f)), radius * 0.9f, 0.01f, new Vector3(0f, 0f, 0.037f), 32, new Vector3(90f, 0f, 0f));
        var ink = Looks.Painted("Clock Ink", new(0.1f, 0.1f, 0.12f, 1f));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            p.Box(ink, new Vector3(0.008f, i % 3 == 0 ? 0.03f : 0.016f, 0.004f), new Vector3(MathF.Sin(a) * radius * 0.78f, MathF.Cos(a) * radius * 0.78f, 0.044f), new Vector3(0f, 0f, -i * 30f));
        }
        Hand(p, "Hour Hand", ink, radius * 0.5f, 0.012f, -((hour % 12) + (minute / 60f)) * 30f, 0.046f);
        Hand(p, "Minute Hand", ink, radius * 0.75f, 0.008f, -minute * 6f, 0.048f);
    });

    /// <summary>A lamp for a desk or table: brass foot and stem, a glowing shade, a warm point light ("Lamp Light").</summary>
    public static Prop TableLamp(Look? metal = null, Look? shade = null, ColorRgba? light = null, float intensity = 1.5f, float range = 2.8f) => new("Desk Lamp", p =>
    {
        var brass = metal ?? Looks.Brass;
        p.Cylinder(brass, 0.08f, 0.03f, new Vector3(0f, 0.015f, 0f));
        p.Cylinder(brass, 0.012f, 0.34f, new Vector3(0f, 0.2f, 0f), 10);
        p.Cylinder(shade ?? Looks.WarmGlow, 0.12f, 0.15f, new Vector3(0f, 0.4f, 0f));
        p.Sphere(Looks.Bulb, 0.035f, new Vector3(0f, 0.31f, 0f));
        p.Light("Lamp Light", new Light { Type = LightType.Point, Color = light ?? new(1f, 0.74f, 0.42f, 1f), Intensity = intensity, Range = range }, new Vector3(0f, 0.28f, 0.04f));
    });

    /// <summary>A standard lamp: a tall pole, a glowing shade and a warm light ("Standard Light").</summary>
    public static Prop FloorLamp(Look? metal = null, Look? shade = null, ColorRgba? light = null, float intensity = 1.4f, float range = 3.5f) => new("Floor Lamp", p =>
    {
        var brass = metal ?? Looks.Brass;
        p.Cylinder(brass, 0.14f, 0.03f, new Vector3(0f, 0.015f, 0f));
        p.Cylinder(brass, 0.015f, 1.45f, new Vector3(0f, 0.75f, 0f), 10);
        p.Cylinder(shade ?? Look.Glow("Standard Shade", new(0.96f, 0.86f, 0.66f, 1f), new(0.6f, 0.42f, 0.2f, 1f)), 0.2f, 0.26f, new Vector3(0f, 1.55f, 0f));
        p.Light("Standard Light", new Light { Type = LightType.Point, Color = light ?? new(1f, 0.72f, 0.4f, 1f), Intensity = intensity, Range = range }, new Vector3(0f, 1.5f, 0f));
    });

    /// <summary>A ceiling fan hung from a ceiling anchor; its "Blades" part turns about y.</summary>
    public static Prop CeilingFan(Look? blades = null, Look? metal = null, float drop = 0.16f) => new("Ceiling Fan", p =>
    {
        var brass = metal ?? Looks.Brass;
        p.Cylinder(brass, 0.015f, drop, new Vector3(0f, -drop / 2f, 0f), 10);
        var spinner = p.Group("Blades", new Vector3(0f, -drop, 0f));
        spinner.Cylinder(brass, 0.07f, 0.06f, Vector3.Zero);
        for (var i = 0; i < 4; i++)
        {
            var yaw = (40f + (i * 90f)) * MathF.PI / 180f;
            var place = Matrix4x4.CreateRotationZ(8f * MathF.PI / 180f) * Matrix4x4.CreateTranslation(0f, 0f, 0.26f) * Matrix4x4.CreateRotationY(yaw);
            spinner.Mesh(blades ?? Looks.Walnut with { TilesPerMetre = 2f }, (blades ?? Looks.Walnut with { TilesPerMetre = 2f }).BoxMesh(new Vector3(0.1f, 0.01f, 0.38f)), place);
        }
    });

    /// <summary>
    /// A plump floor cushion ("Cushion" part) with blend shapes "Squash" (sat on) and "Dent" (a hollow in the
    /// top), set to the given weights (0 to 100).
    /// </summary>
    public static Prop FloorCushion(Look? cloth = null, float squash = 45f, float dent = 70f) => new("Floor Cushion", p =>
    {
        var renderer = p.Part("Cushion", cloth ?? Looks.TealCloth, CushionMesh.Build(), Vector3.Zero).Require<MeshRenderer>();
        renderer.SetBlendShapeWeight(0, squash);
        renderer.SetBlendShapeWeight(1, dent);
    });

    private static void Hand(PropBuilder p, string name, Look ink, float length, float width, float degrees, float z)
    {
        var hand = p.Group(name, new Vector3(0f, 0f, z), new Vector3(0f, 0f, degrees));
        hand.Box(ink, new Vector3(width, length, 0.003f), new Vector3(0f, length / 2f, 0f));
    }
}
