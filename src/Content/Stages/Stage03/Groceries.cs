using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Content.Text;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage03;

/// <summary>The kitchen's own small things: what stands in the fridge and on the worktops, the mouse hole, the calendar.</summary>
internal static class Groceries
{
    private static readonly Look Carton = Looks.Painted("Milk Carton", new(0.95f, 0.96f, 0.98f, 1f));
    private static readonly Look CartonBlue = Looks.Painted("Milk Blue", new(0.25f, 0.45f, 0.85f, 1f));
    private static readonly Look JarGlass = new("Jar Glass") { Color = new(0.85f, 0.92f, 0.95f, 0.5f), Transparent = true, Specular = 1f, Shininess = 90f };
    private static readonly Look Lid = Looks.Gloss("Jar Lid", new(0.8f, 0.2f, 0.18f, 1f));

    /// <summary>A carton of milk.</summary>
    public static Prop Milk() => new("Milk", p =>
    {
        p.Box(Carton, new Vector3(0.07f, 0.2f, 0.07f), new Vector3(0f, 0.1f, 0f));
        p.Box(CartonBlue, new Vector3(0.072f, 0.06f, 0.072f), new Vector3(0f, 0.11f, 0f));
        p.Mesh(Carton, MeshBuilder.Extrude([new(-0.035f, 0f), new(0.035f, 0f), new(0f, 0.035f)], 0.07f), Matrix4x4.CreateTranslation(0f, 0.2f, 0.035f));
    });

    /// <summary>A glass jar of something coloured with a red lid.</summary>
    public static Prop Jar(ColorRgba filling, float height = 0.12f) => new("Jar", p =>
    {
        p.Cylinder(Looks.Painted("Jar Filling " + filling.R.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), filling), 0.036f, height * 0.8f, new Vector3(0f, height * 0.4f, 0f), 14);
        p.Cylinder(JarGlass, 0.04f, height, new Vector3(0f, height / 2f, 0f), 16);
        p.Cylinder(Lid, 0.042f, 0.02f, new Vector3(0f, height + 0.01f, 0f), 16);
    });

    /// <summary>A bottle of juice or oil.</summary>
    public static Prop Bottle(ColorRgba glass) => new("Bottle", p =>
    {
        var look = new Look("Bottle " + glass.G.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)) { Color = glass, Specular = 0.9f, Shininess = 80f };
        p.Cylinder(look, 0.035f, 0.2f, new Vector3(0f, 0.1f, 0f), 14);
        p.Cylinder(look, 0.014f, 0.07f, new Vector3(0f, 0.235f, 0f), 10);
        p.Cylinder(Looks.DarkMetal, 0.016f, 0.02f, new Vector3(0f, 0.275f, 0f), 10);
    });

    /// <summary>A bowl heaped with apples and oranges.</summary>
    public static Prop FruitBowl() => new("Fruit Bowl", p =>
    {
        p.Cylinder(Looks.Porcelain, 0.14f, 0.06f, new Vector3(0f, 0.03f, 0f), 24);
        var apple = Looks.Gloss("Apple", new(0.8f, 0.12f, 0.1f, 1f));
        var orange = Looks.Painted("Orange", new(0.98f, 0.55f, 0.1f, 1f));
        p.Sphere(apple, 0.045f, new Vector3(-0.05f, 0.08f, 0.02f));
        p.Sphere(orange, 0.045f, new Vector3(0.05f, 0.08f, -0.01f));
        p.Sphere(apple, 0.042f, new Vector3(0f, 0.085f, -0.06f));
        p.Sphere(orange, 0.044f, new Vector3(0.01f, 0.13f, 0f));
    });

    /// <summary>A saucepan on a ring, its handle out to the right.</summary>
    public static Prop Saucepan() => new("Saucepan", p =>
    {
        p.Cylinder(Looks.Steel, 0.1f, 0.1f, new Vector3(0f, 0.05f, 0f), 24);
        p.Cylinder(Looks.DarkMetal, 0.095f, 0.005f, new Vector3(0f, 0.098f, 0f), 24);
        p.Box(Looks.DarkMetal, new Vector3(0.18f, 0.02f, 0.03f), new Vector3(0.18f, 0.08f, 0f));
    });

    /// <summary>A mouse's hole at the foot of a wall: a dark arch in the skirting, for a wall anchor at floor level.</summary>
    public static Prop MouseHole() => new("Mouse Hole", p =>
    {
        var dark = new Look("Mouse Hole Dark") { Color = new(0.03f, 0.02f, 0.02f, 1f), Unlit = true };
        p.Box(dark, new Vector3(0.1f, 0.06f, 0.004f), new Vector3(0f, 0.03f, 0.002f));
        p.Cylinder(dark, 0.05f, 0.004f, new Vector3(0f, 0.06f, 0.002f), 20, new Vector3(90f, 0f, 0f));
    });

    /// <summary>A shopping list chalked on a board, for the board's face.</summary>
    /// <param name="keys">The text keys of the lines, top first.</param>
    public static Prop ShoppingList(params string[] keys) => new("Shopping List", p =>
    {
        var chalk = new ColorRgba(0.92f, 0.93f, 0.9f, 1f);
        for (var i = 0; i < keys.Length; i++)
        {
            RoomWriting.Localised(p.Group("Line " + i, new Vector3(-0.02f, 0.1f - (i * 0.075f), 0.002f)).Object, keys[i], 0.05f, chalk);
        }
    });

    /// <summary>A wall calendar: a picture over a grid of days.</summary>
    public static Prop Calendar(Look picture) => new("Calendar", p =>
    {
        p.Box(Looks.Painted("Calendar Paper", new(0.97f, 0.96f, 0.93f, 1f)), new Vector3(0.32f, 0.46f, 0.004f), new Vector3(0f, 0f, 0.002f));
        p.Quad(picture, 0.28f, 0.2f, new Vector3(0f, 0.1f, 0.0045f));
        var ink = Looks.Painted("Calendar Ink", new(0.55f, 0.55f, 0.58f, 1f));
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 7; col++)
            {
                p.Box(col == 6 ? Looks.Painted("Calendar Sunday", new(0.85f, 0.25f, 0.2f, 1f)) : ink, new Vector3(0.024f, 0.018f, 0.001f), new Vector3(-0.12f + (col * 0.04f), -0.04f - (row * 0.036f), 0.0045f));
            }
        }
        p.Sphere(Looks.DarkMetal, 0.006f, new Vector3(0f, 0.225f, 0.006f));
    });
}
