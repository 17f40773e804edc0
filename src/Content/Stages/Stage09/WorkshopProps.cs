using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Text;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage09;

/// <summary>The workshop's own things: steel shelving, the conveyor's frame, a wall extractor fan, hand tools, a toolbox, an oil drum, signs.</summary>
internal static class WorkshopProps
{
    public const float ConveyorHeight = 0.78f;

    public static readonly Look ShelfGrey = Looks.Painted("Shelving Grey", new(0.46f, 0.5f, 0.54f, 1f));
    public static readonly Look SafetyYellow = Looks.Painted("Safety Yellow", new(0.96f, 0.78f, 0.1f, 1f));
    private static readonly Look Handle = Looks.Painted("Tool Handle", new(0.85f, 0.22f, 0.16f, 1f));
    private static readonly Look DrumBlue = Looks.Painted("Drum Blue", new(0.16f, 0.3f, 0.56f, 1f));
    private static readonly Look Sign = Looks.Painted("Sign White", new(0.96f, 0.96f, 0.93f, 1f));

    /// <summary>A free-standing steel shelving unit of <paramref name="boards"/> boards ("Row 1" lowest).</summary>
    public static Prop Shelving(float width = 1.4f, float height = 1.9f, float depth = 0.42f, int boards = 4) => new("Steel Shelving", p =>
    {
        foreach (var x in new[] { (-width / 2f) + 0.02f, (width / 2f) - 0.02f })
        {
            foreach (var z in new[] { (-depth / 2f) + 0.02f, (depth / 2f) - 0.02f })
            {
                p.Box(ShelfGrey, new Vector3(0.035f, height, 0.035f), new Vector3(x, height / 2f, z));
            }
        }
        for (var i = 0; i < boards; i++)
        {
            var y = 0.12f + (i * (height - 0.2f) / (boards - 1));
            p.Box(ShelfGrey, new Vector3(width, 0.025f, depth), new Vector3(0f, y, 0f));
            p.Box(SafetyYellow, new Vector3(width, 0.035f, 0.006f), new Vector3(0f, y - 0.004f, (depth / 2f) + 0.003f));
            p.Surface("Row " + (i + 1), new Vector3(0f, y + 0.0125f, 0f), new Vector2(width - 0.06f, depth - 0.04f));
        }
    });

    /// <summary>A belt conveyor's frame along x: legs, side rails and end rollers; the belt itself is laid on "Belt".</summary>
    public static Prop Conveyor(float length = 2.4f, float width = 0.5f) => new("Conveyor", p =>
    {
        const float h = ConveyorHeight;
        foreach (var z in new[] { -width / 2f, width / 2f })
        {
            p.Box(SafetyYellow, new Vector3(length, 0.09f, 0.04f), new Vector3(0f, h - 0.02f, z));
            for (var x = (-length / 2f) + 0.1f; x < length / 2f; x += 0.75f)
            {
                p.Box(Looks.DarkMetal, new Vector3(0.05f, h - 0.06f, 0.05f), new Vector3(x, (h - 0.06f) / 2f, z));
            }
        }
        foreach (var x in new[] { -length / 2f, length / 2f })
        {
            p.Cylinder(Looks.Steel, 0.05f, width - 0.04f, new Vector3(x, h - 0.02f, 0f), 16, new Vector3(90f, 0f, 0f));
        }
        p.Box(Looks.DarkMetal, new Vector3(length - 0.1f, 0.03f, width - 0.1f), new Vector3(0f, 0.2f, 0f));
        p.Surface("Belt", new Vector3(0f, h + 0.032f, 0f), new Vector2(length, width - 0.06f));
    });

    /// <summary>The conveyor's belt: dark rubber with raised cleats across it, so its scrolling shows.</summary>
    public static ImageData Belt()
    {
        const int w = 256, h = 64;
        var image = new ImageData(w, h);
        var c = new ImageCanvas(image);
        c.FillRect(0f, 0f, w, h, new(0.16f, 0.16f, 0.17f, 1f));
        for (var x = 8f; x < w; x += 32f)
        {
            c.FillRect(x, 0f, 7f, h, new(0.32f, 0.32f, 0.33f, 1f));
            c.FillRect(x + 2f, 0f, 2f, h, new(0.42f, 0.42f, 0.43f, 1f));
        }
        return image;
    }

    /// <summary>A round extractor fan in a square housing, for a wall anchor; its "Blades" part turns about z.</summary>
    public static Prop ExtractorFan(float size = 0.55f) => new("Extractor Fan", p =>
    {
        p.Panel(ShelfGrey, size, size, 0.08f, 0.02f, new Vector3(0f, 0f, 0.04f));
        p.Cylinder(Looks.Rubber, (size / 2f) - 0.03f, 0.01f, new Vector3(0f, 0f, 0.082f), 32, new Vector3(90f, 0f, 0f));
        var blades = p.Group("Blades", new Vector3(0f, 0f, 0.095f));
        blades.Cylinder(Looks.Steel, 0.05f, 0.03f, Vector3.Zero, 20, new Vector3(90f, 0f, 0f));
        for (var i = 0; i < 5; i++)
        {
            // Each blade points out from the hub, pitched a little about its own length.
            var outward = Vector3.Transform(new Vector3(0f, (size / 4f) - 0.01f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI * 2f / 5f));
            blades.Box(Looks.Steel, new Vector3(0.07f, (size / 2f) - 0.09f, 0.006f), outward, new Vector3(0f, 25f, i * 72f));
        }
        // The grille: a few bars across the front.
        for (var i = -2; i <= 2; i++)
        {
            p.Box(Looks.DarkMetal, new Vector3(size - 0.06f, 0.008f, 0.008f), new Vector3(0f, i * size / 6f, 0.12f));
        }
    });

    /// <summary>A small steel bracket on the wall with a flat top ("Top") for a lamp.</summary>
    public static Prop WallBracket() => new("Wall Bracket", p =>
    {
        p.Box(Looks.DarkMetal, new Vector3(0.1f, 0.1f, 0.015f), new Vector3(0f, -0.05f, 0.0075f));
        p.Box(Looks.DarkMetal, new Vector3(0.12f, 0.015f, 0.14f), new Vector3(0f, 0f, 0.07f));
        p.Surface("Top", new Vector3(0f, 0.0075f, 0.08f), new Vector2(0.12f, 0.12f));
    });

    /// <summary>A claw hammer hanging head up, for a pegboard hook.</summary>
    public static Prop Hammer() => new("Hammer", p =>
    {
        p.Box(Handle, new Vector3(0.03f, 0.26f, 0.02f), new Vector3(0f, -0.13f, 0.01f));
        p.Box(Looks.Steel, new Vector3(0.13f, 0.035f, 0.03f), new Vector3(0.01f, 0.01f, 0.01f));
    });

    /// <summary>A spanner hanging from a hook.</summary>
    public static Prop Wrench(float length = 0.24f) => new("Spanner", p =>
    {
        p.Box(Looks.Steel, new Vector3(0.022f, length, 0.008f), new Vector3(0f, -length / 2f, 0.01f));
        p.Cylinder(Looks.Steel, 0.026f, 0.01f, new Vector3(0f, -0.01f, 0.01f), 12, new Vector3(90f, 0f, 0f));
        p.Cylinder(Looks.Steel, 0.022f, 0.01f, new Vector3(0f, -length, 0.01f), 12, new Vector3(90f, 0f, 0f));
    });

    /// <summary>A screwdriver hanging from a hook.</summary>
    public static Prop Screwdriver() => new("Screwdriver", p =>
    {
        p.Cylinder(SafetyYellow, 0.014f, 0.1f, new Vector3(0f, -0.05f, 0.012f), 10);
        p.Cylinder(Looks.Steel, 0.004f, 0.12f, new Vector3(0f, -0.16f, 0.012f), 6);
    });

    /// <summary>A hand saw hanging by its handle.</summary>
    public static Prop Saw() => new("Saw", p =>
    {
        p.Box(Handle, new Vector3(0.1f, 0.08f, 0.02f), new Vector3(0f, -0.04f, 0.01f));
        p.Mesh(Looks.Steel, MeshBuilder.Extrude([new(-0.05f, -0.08f), new(0.05f, -0.08f), new(0.02f, -0.45f), new(-0.02f, -0.45f)], 0.004f), Matrix4x4.CreateTranslation(0f, 0f, 0.012f));
    });

    /// <summary>A red metal toolbox with a handle on its lid.</summary>
    public static Prop Toolbox() => new("Toolbox", p =>
    {
        p.Box(Handle, new Vector3(0.42f, 0.18f, 0.2f), new Vector3(0f, 0.09f, 0f));
        p.Box(Looks.DarkMetal, new Vector3(0.43f, 0.02f, 0.21f), new Vector3(0f, 0.17f, 0f));
        p.Box(Looks.DarkMetal, new Vector3(0.2f, 0.02f, 0.02f), new Vector3(0f, 0.23f, 0f));
        foreach (var x in new[] { -0.1f, 0.1f })
        {
            p.Box(Looks.DarkMetal, new Vector3(0.02f, 0.06f, 0.02f), new Vector3(x, 0.2f, 0f));
        }
    });

    /// <summary>A steel oil drum with its rolling hoops.</summary>
    public static Prop OilDrum() => new("Oil Drum", p =>
    {
        p.Cylinder(DrumBlue, 0.28f, 0.88f, new Vector3(0f, 0.44f, 0f), 28);
        foreach (var y in new[] { 0.3f, 0.6f })
        {
            p.Cylinder(Looks.DarkMetal, 0.285f, 0.03f, new Vector3(0f, y, 0f), 28);
        }
        p.Surface("Top", new Vector3(0f, 0.88f, 0f), new Vector2(0.5f, 0.5f));
    });

    /// <summary>A wall sign: a yellow hazard triangle over a line of text.</summary>
    /// <param name="key">The text key of the warning under the triangle.</param>
    public static Prop HazardSign(string key, float width = 0.42f) => new("Hazard Sign", p =>
    {
        p.Box(Sign, new Vector3(width, width * 1.2f, 0.006f), new Vector3(0f, 0f, 0.003f));
        p.Mesh(Looks.Rubber, MeshBuilder.Extrude([new(-0.15f, -0.12f), new(0.15f, -0.12f), new(0f, 0.14f)], 0.002f), Matrix4x4.CreateScale(width / 0.42f) * Matrix4x4.CreateTranslation(0f, width * 0.16f, 0.007f));
        p.Mesh(SafetyYellow, MeshBuilder.Extrude([new(-0.12f, -0.1f), new(0.12f, -0.1f), new(0f, 0.105f)], 0.002f), Matrix4x4.CreateScale(width / 0.42f) * Matrix4x4.CreateTranslation(0f, width * 0.16f, 0.0095f));
        RoomWriting.Neutral(p.Group("Mark", new Vector3(0f, width * 0.12f, 0.012f)).Object, new TextLabel3D { Text = "!", FontSize = width * 0.28f, Color = new(0.08f, 0.08f, 0.08f, 1f) });
        RoomWriting.Localised(p.Group("Text", new Vector3(0f, -width * 0.36f, 0.008f)).Object, key, width * 0.14f, new(0.1f, 0.1f, 0.1f, 1f));
    });
}
