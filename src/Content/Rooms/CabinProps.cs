using System.Numerics;

namespace TenRooms.Content.Rooms;

/// <summary>A log cabin's own things.</summary>
public static class CabinProps
{
    private static readonly Look Horn = Look.Paint("Horn", new(0.86f, 0.80f, 0.68f, 1f), 0.3f, 20f);

    /// <summary>A pair of antlers on a wooden shield, to hang on a wall; about 0.7 m across.</summary>
    public static Prop Antlers(Look? shield = null) => new("Antlers", p =>
    {
        p.Panel(shield ?? Looks.Walnut, 0.2f, 0.26f, 0.03f, 0.06f, new Vector3(0f, 0f, 0.015f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The beam sweeps out and up; tines rise off it.
            p.Cylinder(Horn, 0.016f, 0.42f, new Vector3(side * 0.17f, 0.12f, 0.06f), 8, new Vector3(0f, 0f, -side * 55f));
            p.Cylinder(Horn, 0.012f, 0.2f, new Vector3(side * 0.34f, 0.34f, 0.06f), 8, new Vector3(0f, 0f, side * 15f));
            p.Cylinder(Horn, 0.01f, 0.16f, new Vector3(side * 0.2f, 0.24f, 0.06f), 8, new Vector3(0f, 0f, side * 10f));
            p.Cylinder(Horn, 0.01f, 0.14f, new Vector3(side * 0.28f, 0.3f, 0.06f), 8, new Vector3(0f, 0f, -side * 5f));
        }
    });
}
