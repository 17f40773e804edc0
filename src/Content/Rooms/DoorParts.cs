using System.Numerics;

namespace TenRooms.Content.Rooms;

/// <summary>
/// A door leaf's size as its parts see it: hung on its right edge at x = 0, running to x = -Width, standing
/// on y = 0, its slab's face at z = <see cref="DoorParts.Face"/>.
/// </summary>
public readonly record struct LeafSize(float Width, float Height)
{
    /// <summary>The middle of the leaf across.</summary>
    public float MidX => -Width / 2f;

    /// <summary>Where a handle goes across: a hand's width in from the free edge.</summary>
    public float HandleX => -Width + 0.1f;

    /// <summary>Where a handle goes up: half way, where a lock on the door sits just above.</summary>
    public float HandleY => Height / 2f;
}

/// <summary>One piece fitted to a door leaf's face: a row of panels, a pane, a band of iron, a handle.</summary>
public delegate void DoorPart(PropBuilder leaf, LeafSize size);

/// <summary>
/// The pieces doors are made of, so a new door is its slab and a few of these (see <see cref="Props.Door"/>).
/// Heights are fractions of the leaf's height. A lock on the door hangs a hand above the handle on the free
/// side, where only flat parts go (panels, glass, plaques), never a ledge or a band.
/// </summary>
public static class DoorParts
{
    /// <summary>How thick a leaf's slab is; its face is at z = Face.</summary>
    public const float Thickness = 0.05f;

    public const float Face = Thickness;

    /// <summary>Raised panels in a grid: <paramref name="columns"/> across and a panel per row, each row from its bottom to its top.</summary>
    public static DoorPart Panels(Look look, int columns, params (float Bottom, float Top)[] rows) => Panels(look, null, columns, rows);

    /// <summary>Raised panels as above, each framed in a moulding of <paramref name="bead"/>, so a grained door shows them.</summary>
    public static DoorPart Panels(Look look, Look? bead, int columns, params (float Bottom, float Top)[] rows) => (leaf, size) =>
    {
        const float stile = 0.12f;
        const float muntin = 0.1f;
        var panelWidth = (size.Width - (2f * stile) - ((columns - 1) * muntin)) / columns;
        foreach (var (bottom, top) in rows)
        {
            for (var c = 0; c < columns; c++)
            {
                var x = -size.Width + stile + (panelWidth / 2f) + (c * (panelWidth + muntin));
                var height = (top - bottom) * size.Height;
                var centre = new Vector3(x, (bottom + top) / 2f * size.Height, Face);
                leaf.Panel(look, panelWidth, height, 0.02f, 0.02f, centre + new Vector3(0f, 0f, 0.005f));
                if (bead is not null)
                {
                    Frame(leaf, bead, panelWidth, height, centre, 0.018f, 0.012f);
                }
            }
        }
    };

    /// <summary>Upright boards side by side over the slab, a dark seam between each, each a shade apart.</summary>
    public static DoorPart Planks(Look look, int count) => (leaf, size) =>
    {
        const float seam = 0.008f;
        var board = size.Width / count;
        for (var i = 0; i < count; i++)
        {
            var depth = 0.008f + (i % 2 * 0.003f);
            leaf.Box(look, new Vector3(board - seam, size.Height - 0.01f, depth), new Vector3(-board * (i + 0.5f), size.Height / 2f, Face + (depth / 2f)));
        }
    };

    /// <summary>Boards nailed across at the given heights, and a brace from the lowest up to the next on the hinge side.</summary>
    public static DoorPart Ledges(Look look, params float[] heights) => (leaf, size) =>
    {
        const float depth = 0.016f;
        const float tall = 0.11f;
        foreach (var h in heights)
        {
            leaf.Box(look, new Vector3(size.Width - 0.06f, tall, depth), new Vector3(size.MidX, h * size.Height, Face + 0.008f + (depth / 2f)));
        }
        if (heights.Length >= 2)
        {
            // The brace climbs from the hinge's foot towards the latch, so the leaf does not drop at its free edge.
            var from = new Vector2(-0.08f, heights[0] * size.Height);
            var to = new Vector2(-size.Width + 0.08f, heights[1] * size.Height);
            var along = to - from;
            var angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
            var centre = (from + to) / 2f;
            leaf.Box(look, new Vector3(along.Length() - 0.1f, tall * 0.9f, depth), new Vector3(centre.X, centre.Y, Face + 0.008f + (depth / 2f)), new Vector3(0f, 0f, angle));
        }
    };

    /// <summary>A glazed opening from <paramref name="bottom"/> to <paramref name="top"/>: a bead round it, the glass, and bars dividing it into panes.</summary>
    public static DoorPart Glazing(Look glass, Look bead, float bottom, float top, int across = 1, int down = 1, float inset = 0.13f) => (leaf, size) =>
    {
        var width = size.Width - (2f * inset);
        var height = (top - bottom) * size.Height;
        var centre = new Vector3(size.MidX, (bottom + top) / 2f * size.Height, Face);
        leaf.Quad(glass, width, height, centre + new Vector3(0f, 0f, 0.002f));
        Frame(leaf, bead, width, height, centre, 0.03f, 0.014f);
        for (var i = 1; i < across; i++)
        {
            leaf.Box(bead, new Vector3(0.022f, height, 0.012f), centre + new Vector3((-width / 2f) + (i * width / across), 0f, 0.006f));
        }
        for (var i = 1; i < down; i++)
        {
            leaf.Box(bead, new Vector3(width, 0.022f, 0.012f), centre + new Vector3(0f, (-height / 2f) + (i * height / down), 0.006f));
        }
    };

    /// <summary>Slanted slats in a frame from <paramref name="bottom"/> to <paramref name="top"/>, as on a cupboard or a bathroom door.</summary>
    public static DoorPart Louvres(Look look, float bottom, float top, float pitch = 0.055f) => (leaf, size) =>
    {
        var width = size.Width - 0.24f;
        var height = (top - bottom) * size.Height;
        var centre = new Vector3(size.MidX, (bottom + top) / 2f * size.Height, Face);
        Frame(leaf, look, width, height, centre, 0.03f, 0.016f);
        var count = (int)MathF.Floor((height - 0.04f) / pitch);
        for (var i = 0; i < count; i++)
        {
            var y = centre.Y - (height / 2f) + 0.03f + ((i + 0.5f) * (height - 0.06f) / count);
            leaf.Box(look, new Vector3(width - 0.02f, pitch * 0.95f, 0.006f), new Vector3(centre.X, y, Face + 0.008f), new Vector3(-38f, 0f, 0f));
        }
    };

    /// <summary>Iron straps across the leaf at the given heights, a row of studs along each, running out to strap hinges past the hinge edge.</summary>
    public static DoorPart Bands(Look iron, params float[] heights) => (leaf, size) =>
    {
        foreach (var h in heights)
        {
            var y = h * size.Height;
            leaf.Box(iron, new Vector3(size.Width + 0.04f, 0.06f, 0.008f), new Vector3(size.MidX + 0.02f, y, Face + 0.004f));
            for (var x = -0.06f; x > -size.Width + 0.03f; x -= 0.14f)
            {
                leaf.Sphere(iron, 0.012f, new Vector3(x, y, Face + 0.008f), new Vector3(1f, 1f, 0.6f), rings: 4, segments: 8);
            }
        }
    };

    /// <summary>
    /// Strap hinges at the given heights: iron straps from the hinge edge across part of the leaf, standing off
    /// the slab by <paramref name="over"/> (the depth of the ledges they are nailed over), with a nail at each end.
    /// </summary>
    public static DoorPart StrapHinges(Look iron, float over = 0.024f, params float[] heights) => (leaf, size) =>
    {
        var length = size.Width * 0.55f;
        foreach (var h in heights)
        {
            var y = h * size.Height;
            var z = Face + over + 0.003f;
            leaf.Box(iron, new Vector3(length, 0.045f, 0.006f), new Vector3(0.02f - (length / 2f), y, z));
            leaf.Cylinder(iron, 0.032f, 0.006f, new Vector3(0.02f - length, y, z), 16, new Vector3(90f, 0f, 0f));
            leaf.Cylinder(iron, 0.025f, 0.07f, new Vector3(0.02f, y, z - 0.01f), 10);
            foreach (var x in new[] { -0.08f, 0.02f - length })
            {
                leaf.Sphere(iron, 0.009f, new Vector3(x, y, z + 0.004f), rings: 4, segments: 8);
            }
        }
    };

    /// <summary>A steel push bar across the leaf at <paramref name="height"/> metres, on two brackets.</summary>
    public static DoorPart PushBar(Look metal, Look? housing = null, float height = 0.98f) => (leaf, size) =>
    {
        var length = size.Width - 0.14f;
        leaf.Box(housing ?? metal, new Vector3(length, 0.07f, 0.035f), new Vector3(size.MidX, height, Face + 0.0175f));
        leaf.Box(metal, new Vector3(length - 0.1f, 0.035f, 0.03f), new Vector3(size.MidX, height, Face + 0.05f));
    };

    /// <summary>A metal plate across the foot of the leaf, where boots push it.</summary>
    public static DoorPart KickPlate(Look metal, float height = 0.22f) => (leaf, size) =>
        leaf.Box(metal, new Vector3(size.Width - 0.06f, height, 0.004f), new Vector3(size.MidX, (height / 2f) + 0.03f, Face + 0.002f));

    /// <summary>A flat plaque or picture on the leaf, <paramref name="up"/> metres up the middle.</summary>
    public static DoorPart Plaque(Look look, float width, float height, float up, float across = 0f) => (leaf, size) =>
        leaf.Box(look, new Vector3(width, height, 0.006f), new Vector3(size.MidX + across, up, Face + 0.003f));

    /// <summary>A round knob on a rose.</summary>
    public static DoorPart Knob(Look look) => (leaf, size) =>
    {
        leaf.Cylinder(look, 0.03f, 0.012f, new Vector3(size.HandleX, size.HandleY, Face + 0.006f), 16, new Vector3(90f, 0f, 0f));
        leaf.Sphere(look, 0.035f, new Vector3(size.HandleX, size.HandleY, Face + 0.045f));
    };

    /// <summary>A lever handle on a back plate, its grip pointing away from the edge.</summary>
    public static DoorPart Lever(Look look) => (leaf, size) =>
    {
        leaf.Box(look, new Vector3(0.045f, 0.17f, 0.008f), new Vector3(size.HandleX, size.HandleY - 0.04f, Face + 0.004f));
        leaf.Cylinder(look, 0.01f, 0.05f, new Vector3(size.HandleX, size.HandleY, Face + 0.03f), 10, new Vector3(90f, 0f, 0f));
        leaf.Box(look, new Vector3(0.13f, 0.02f, 0.02f), new Vector3(size.HandleX + 0.06f, size.HandleY, Face + 0.055f));
    };

    /// <summary>A long upright pull handle, as on a shop's door.</summary>
    public static DoorPart Pull(Look look, float length = 0.4f) => (leaf, size) =>
    {
        leaf.Cylinder(look, 0.013f, length, new Vector3(size.HandleX, size.HandleY - 0.05f, Face + 0.055f), 12);
        foreach (var end in new[] { -1f, 1f })
        {
            leaf.Cylinder(look, 0.01f, 0.05f, new Vector3(size.HandleX, size.HandleY - 0.05f + (end * (length / 2f - 0.03f)), Face + 0.028f), 10, new Vector3(90f, 0f, 0f));
        }
    };

    /// <summary>A ring latch: an iron ring hanging from a square back plate.</summary>
    public static DoorPart RingLatch(Look iron) => (leaf, size) =>
    {
        const float radius = 0.05f;
        leaf.Box(iron, new Vector3(0.07f, 0.07f, 0.006f), new Vector3(size.HandleX, size.HandleY, Face + 0.003f));
        leaf.Cylinder(iron, 0.01f, 0.025f, new Vector3(size.HandleX, size.HandleY, Face + 0.015f), 8, new Vector3(90f, 0f, 0f));
        // The ring in short straight pieces, hanging from the pin in front of the plate.
        var hub = new Vector3(size.HandleX, size.HandleY - radius, Face + 0.03f);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            leaf.Box(iron, new Vector3(0.028f, 0.011f, 0.011f), hub + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f), new Vector3(0f, 0f, (a * 180f / MathF.PI) + 90f));
        }
    };

    private static void Frame(PropBuilder leaf, Look look, float width, float height, Vector3 centre, float bar, float depth)
    {
        leaf.Box(look, new Vector3(width + (2f * bar), bar, depth), centre + new Vector3(0f, (height + bar) / 2f, depth / 2f));
        leaf.Box(look, new Vector3(width + (2f * bar), bar, depth), centre + new Vector3(0f, -(height + bar) / 2f, depth / 2f));
        leaf.Box(look, new Vector3(bar, height, depth), centre + new Vector3((width + bar) / 2f, 0f, depth / 2f));
        leaf.Box(look, new Vector3(bar, height, depth), centre + new Vector3(-(width + bar) / 2f, 0f, depth / 2f));
    }
}
