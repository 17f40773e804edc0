using System.Numerics;

namespace TenRooms.Content.Rooms;

/// <summary>A kitchen's small appliances and fittings, beyond the counters and the big white goods.</summary>
public static class KitchenProps
{
    private static readonly Look Chrome = Look.Paint("Chrome", new(0.80f, 0.82f, 0.84f, 1f), 1f, 90f);

    /// <summary>A steel cooker hood to hang over a cooker, its underside a dim lamp. Its origin is the middle of its back.</summary>
    public static Prop CookerHood(float width = 0.6f) => new("Cooker Hood", p =>
    {
        p.Box(Looks.Steel, new Vector3(width, 0.08f, 0.48f), new Vector3(0f, 0f, 0.24f));
        p.Box(Looks.Steel, new Vector3(width * 0.45f, 0.55f, 0.26f), new Vector3(0f, 0.31f, 0.13f));
        p.Box(Looks.WarmGlow, new Vector3(0.16f, 0.004f, 0.08f), new Vector3(0f, -0.042f, 0.3f));
    });

    /// <summary>A rail of hanging kitchen tools: a ladle, a spatula, a whisk and a pan. Its origin is the middle of the rail.</summary>
    public static Prop UtensilRail(float width = 0.7f) => new("Utensil Rail", p =>
    {
        p.Cylinder(Chrome, 0.008f, width, new Vector3(0f, 0f, 0.04f), 10, new Vector3(0f, 0f, 90f));
        foreach (var x in new[] { -width / 2f, width / 2f })
        {
            p.Box(Chrome, new Vector3(0.015f, 0.015f, 0.04f), new Vector3(x, 0f, 0.02f));
        }
        var tools = new (float X, float Length, bool Round)[] { (-0.24f, 0.3f, true), (-0.08f, 0.28f, false), (0.08f, 0.26f, true), (0.24f, 0.3f, false) };
        foreach (var (x, length, round) in tools)
        {
            var at = x * width / 0.7f;
            p.Cylinder(Chrome, 0.006f, length, new Vector3(at, -length / 2f, 0.045f), 8);
            if (round)
            {
                p.Sphere(Chrome, 0.035f, new Vector3(at, -length - 0.02f, 0.05f), new Vector3(1f, 0.6f, 1f));
            }
            else
            {
                p.Box(Looks.Rubber, new Vector3(0.07f, 0.09f, 0.006f), new Vector3(at, -length - 0.04f, 0.045f));
            }
        }
    });

    /// <summary>An electric kettle, cream with a black handle. Stands on its base.</summary>
    public static Prop Kettle(Look? body = null) => new("Kettle", p =>
    {
        var look = body ?? Looks.Gloss("Kettle Cream", new(0.93f, 0.90f, 0.80f, 1f));
        p.Cylinder(Looks.Rubber, 0.085f, 0.02f, new Vector3(0f, 0.01f, 0f), 20);
        p.Cylinder(look, 0.075f, 0.2f, new Vector3(0f, 0.12f, 0f), 20);
        p.Sphere(look, 0.075f, new Vector3(0f, 0.22f, 0f), new Vector3(1f, 0.35f, 1f));
        p.Box(Looks.Rubber, new Vector3(0.025f, 0.18f, 0.03f), new Vector3(-0.1f, 0.14f, 0f));
        p.Box(look, new Vector3(0.05f, 0.03f, 0.03f), new Vector3(0.09f, 0.2f, 0f), new Vector3(0f, 0f, 30f));
    });

    /// <summary>A two-slot chrome toaster. Stands on its base.</summary>
    public static Prop Toaster() => new("Toaster", p =>
    {
        p.Panel(Chrome, 0.26f, 0.18f, 0.15f, 0.03f, new Vector3(0f, 0.09f, 0f));
        p.Box(Looks.Rubber, new Vector3(0.2f, 0.004f, 0.025f), new Vector3(0f, 0.181f, -0.025f));
        p.Box(Looks.Rubber, new Vector3(0.2f, 0.004f, 0.025f), new Vector3(0f, 0.181f, 0.025f));
        p.Box(Looks.Rubber, new Vector3(0.02f, 0.03f, 0.02f), new Vector3(0.14f, 0.12f, 0f));
    });

    /// <summary>A round steel pedal bin. Stands on the floor.</summary>
    public static Prop PedalBin() => new("Pedal Bin", p =>
    {
        p.Cylinder(Looks.Steel, 0.15f, 0.42f, new Vector3(0f, 0.22f, 0f), 24);
        p.Cylinder(Looks.DarkMetal, 0.152f, 0.02f, new Vector3(0f, 0.44f, 0f), 24);
        p.Box(Looks.DarkMetal, new Vector3(0.08f, 0.02f, 0.08f), new Vector3(0f, 0.02f, 0.17f));
    });
}
