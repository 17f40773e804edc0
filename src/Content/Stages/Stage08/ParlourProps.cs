using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage08;

/// <summary>The parlour's own things: cakes for the glass case, cake stands, cupcakes and the pendant lamps.</summary>
internal static class ParlourProps
{
    public static readonly Look Cream = Looks.Gloss("Cream", new(0.99f, 0.96f, 0.9f, 1f));
    public static readonly Look Sponge = Looks.Painted("Sponge", new(0.93f, 0.76f, 0.45f, 1f));
    public static readonly Look Chocolate = Looks.Gloss("Chocolate", new(0.36f, 0.2f, 0.12f, 1f));
    public static readonly Look PinkIcing = Looks.Gloss("Pink Icing", new(0.98f, 0.68f, 0.76f, 1f));
    public static readonly Look MintIcing = Looks.Gloss("Mint Icing", new(0.66f, 0.9f, 0.8f, 1f));
    public static readonly Look Berry = Looks.Gloss("Berry", new(0.85f, 0.1f, 0.18f, 1f));
    public static readonly Look CakePlate = Looks.Gloss("Cake Plate", new(0.97f, 0.97f, 0.98f, 1f));

    /// <summary>A round layer cake: sponge and filling, iced on top, a ring of berries round its crown.</summary>
    public static Prop Cake(Look icing, Look? sponge = null, float radius = 0.11f, int berries = 8) => new("Cake", p =>
    {
        p.Cylinder(CakePlate, radius + 0.03f, 0.008f, new Vector3(0f, 0.004f, 0f), 28);
        p.Cylinder(sponge ?? Sponge, radius, 0.05f, new Vector3(0f, 0.033f, 0f), 28);
        p.Cylinder(Cream, radius, 0.012f, new Vector3(0f, 0.064f, 0f), 28);
        p.Cylinder(sponge ?? Sponge, radius, 0.045f, new Vector3(0f, 0.092f, 0f), 28);
        p.Cylinder(icing, radius + 0.004f, 0.014f, new Vector3(0f, 0.121f, 0f), 28);
        for (var i = 0; i < berries; i++)
        {
            var a = MathF.Tau * i / berries;
            var at = new Vector3(MathF.Cos(a) * radius * 0.72f, 0.136f, MathF.Sin(a) * radius * 0.72f);
            p.Sphere(Cream, 0.016f, at - new Vector3(0f, 0.004f, 0f), new Vector3(1f, 0.7f, 1f), 6, 8);
            p.Sphere(Berry, 0.012f, at + new Vector3(0f, 0.01f, 0f), new Vector3(1f, 1.2f, 1f), 6, 8);
        }
    });

    /// <summary>A glass cake stand on a stem, a cake under a dome-less top. Anchor: "Top".</summary>
    public static Prop CakeStand(float radius = 0.14f, float height = 0.12f) => new("Cake Stand", p =>
    {
        p.Cylinder(CakePlate, radius * 0.5f, 0.01f, new Vector3(0f, 0.005f, 0f), 20);
        p.Cylinder(CakePlate, 0.015f, height, new Vector3(0f, height / 2f, 0f), 12);
        p.Cylinder(CakePlate, radius, 0.012f, new Vector3(0f, height, 0f), 28);
        p.Surface("Top", new Vector3(0f, height + 0.006f, 0f), new Vector2(radius * 1.4f, radius * 1.4f));
    });

    /// <summary>A cupcake in a paper case with a swirl of icing and a berry.</summary>
    public static Prop Cupcake(Look icing) => new("Cupcake", p =>
    {
        p.Cylinder(Looks.Painted("Cupcake Case", new(0.95f, 0.85f, 0.55f, 1f)), 0.03f, 0.035f, new Vector3(0f, 0.0175f, 0f), 14);
        p.Sphere(icing, 0.034f, new Vector3(0f, 0.045f, 0f), new Vector3(1f, 0.6f, 1f), 8, 12);
        p.Sphere(icing, 0.022f, new Vector3(0f, 0.066f, 0f), new Vector3(1f, 0.8f, 1f), 6, 10);
        p.Sphere(Berry, 0.01f, new Vector3(0f, 0.085f, 0f), null, 6, 8);
    });

    /// <summary>A small stack of macarons in pastel colours.</summary>
    public static Prop Macarons() => new("Macarons", p =>
    {
        Look[] shells = [PinkIcing, MintIcing, Looks.Gloss("Lemon Shell", new(0.98f, 0.9f, 0.55f, 1f)), Looks.Gloss("Lilac Shell", new(0.8f, 0.7f, 0.95f, 1f))];
        for (var i = 0; i < shells.Length; i++)
        {
            var y = 0.012f + (i * 0.022f);
            var x = (i % 2) * 0.004f;
            p.Cylinder(shells[i], 0.022f, 0.008f, new Vector3(x, y - 0.006f, 0f), 14);
            p.Cylinder(Cream, 0.019f, 0.005f, new Vector3(x, y, 0f), 14);
            p.Cylinder(shells[i], 0.022f, 0.008f, new Vector3(x, y + 0.006f, 0f), 14);
        }
    });

    /// <summary>A pendant lamp on a long cord: a wide pastel shade over a glowing bulb, with a warm light.</summary>
    public static Prop PendantLamp(Look shade, float drop = 0.75f, float intensity = 0.9f, float range = 3.6f) => new("Pendant Lamp", p =>
    {
        p.Cylinder(Looks.Brass, 0.04f, 0.02f, new Vector3(0f, -0.01f, 0f), 14);
        p.Cylinder(Looks.DarkMetal, 0.005f, drop, new Vector3(0f, -drop / 2f, 0f), 6);
        p.Sphere(shade, 0.17f, new Vector3(0f, -drop - 0.02f, 0f), new Vector3(1f, 0.55f, 1f), 8, 20);
        p.Sphere(Looks.Bulb, 0.045f, new Vector3(0f, -drop - 0.08f, 0f), null, 8, 12);
        p.Light("Pendant Light", new Light { Type = LightType.Point, Color = new(1f, 0.84f, 0.7f, 1f), Intensity = intensity, Range = range }, new Vector3(0f, -drop - 0.15f, 0f));
    });

    /// <summary>A striped awning over the counter, hung on the wall.</summary>
    public static Prop Awning(float width = 1.8f, int stripes = 9) => new("Awning", p =>
    {
        var pink = Looks.Painted("Awning Pink", new(0.97f, 0.62f, 0.72f, 1f));
        var white = Looks.Painted("Awning White", new(0.99f, 0.97f, 0.94f, 1f));
        var step = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var x = (-width / 2f) + (step * (i + 0.5f));
            p.Box(i % 2 == 0 ? pink : white, new Vector3(step, 0.012f, 0.34f), new Vector3(x, -0.06f, 0.16f), new Vector3(-22f, 0f, 0f));
            p.Sphere(i % 2 == 0 ? pink : white, step / 2f, new Vector3(x, -0.13f, 0.32f), new Vector3(1f, 0.32f, 0.08f), 6, 12);
        }
    });
}
