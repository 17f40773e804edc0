/*
 * Gives the dessert parlour its shared looks and the props that wear them. Each Props method
 * returns a Prop holding a recipe, and the shapes are computed only when Prop.Build runs it
 * against a PropBuilder. The builder groups shapes by look, so reusing a ParlourLooks field inside
 * a prop adds to one merged mesh instead of starting another. None of these recipes declares an
 * anchor, so asking the placed prop for one throws.
 */
using System.Numerics;
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>The dessert parlour's own surfaces: candy-striped paper, a pink and cream chequered floor, pastel lacquer.</summary>
public static class ParlourLooks
{
    /// <summary>
    /// The painter runs when a material first asks for the picture, not when this field is set.
    /// </summary>
    public static readonly Look CandyStripes = Look.Textured("Candy Stripes", () => new CandyStripeTexture().Generate(), 1.1f, 0.08f, 10f);
    /// <summary>
    /// At 1.2 repeats per metre the whole picture covers about 0.83 m of a box face.
    /// </summary>
    public static readonly Look ChequerFloor = Look.Textured("Parlour Chequer", () => new TileTexture
    {
        Seed = 14,
        Tile = new(0.99f, 0.95f, 0.9f, 1f),
        Alternate = new(0.93f, 0.62f, 0.7f, 1f),
        Grout = new(0.85f, 0.8f, 0.78f, 1f),
        Columns = 2,
        Rows = 2,
        GroutWidth = 2f,
        Variation = 0.03f,
    }.Generate(), 1.2f, 0.5f, 50f);
    public static readonly Look MintLacquer = Looks.Gloss("Mint Lacquer", new(0.6f, 0.85f, 0.77f, 1f));
    public static readonly Look CherryRed = Looks.Gloss("Cherry Red", new(0.86f, 0.14f, 0.22f, 1f));
    public static readonly Look Wafer = Looks.Painted("Wafer", new(0.86f, 0.64f, 0.36f, 1f));
    /// <summary>
    /// A copy that changes just the name and colour; the other settings follow Looks.Glass.
    /// </summary>
    public static readonly Look JarGlass = Looks.Glass with { Name = "Jar Glass", Color = new(0.9f, 0.95f, 1f, 0.3f) };
}

public static partial class Props
{
    /// <summary>
    /// A panelled dado for the lower part of a wall, <paramref name="width"/> along it, capped with a rail:
    /// the parlour's painted wood under its striped paper.
    /// </summary>
    public static Prop Wainscot(float width, float height = 0.9f, Look? paint = null, Look? rail = null) => new("Wainscot", p =>
    {
        var look = paint ?? ParlourLooks.MintLacquer;
        // The back lies at z = 0, so the dado stands out from the wall anchor and not into it.
        p.Box(look, new Vector3(width, height, 0.02f), new Vector3(0f, height / 2f, 0.01f));
        p.Box(rail ?? Looks.WhiteTrim, new Vector3(width, 0.04f, 0.04f), new Vector3(0f, height, 0.02f));
        // Panels are about half a metre wide, stretched to fit: 1.8 m rounds to 4 panels with a
        // step of 0.45 m. The minimum of 1 keeps a narrow strip from dividing by zero below.
        var panels = Math.Max(1, (int)MathF.Round(width / 0.5f));
        var step = width / panels;
        for (var i = 0; i < panels; i++)
        {
            p.Panel(look, step - 0.1f, height - 0.26f, 0.012f, 0.02f, new Vector3((-width / 2f) + (step * (i + 0.5f)), (height / 2f) + 0.02f, 0.026f));
        }
    });

    /// <summary>A row of glass sweet jars with lids, each full of one colour of sweets, for a shelf.</summary>
    public static Prop SweetJars(int count = 3) => new("Sweet Jars", p =>
    {
        ColorRgba[] sweets = [new(0.95f, 0.4f, 0.55f, 1f), new(0.98f, 0.85f, 0.3f, 1f), new(0.45f, 0.8f, 0.62f, 1f), new(0.72f, 0.55f, 0.92f, 1f)];
        for (var i = 0; i < count; i++)
        {
            // Centres the row on the origin: three jars stand at -0.12, 0 and 0.12, two at -0.06
            // and 0.06.
            var x = (i - ((count - 1) / 2f)) * 0.12f;
            var fill = Looks.Gloss("Sweets " + i, sweets[i % sweets.Length]);
            // The sweets are narrower than the glass and stop at 0.105 of its 0.15 m, leaving
            // clear space under the lid.
            p.Cylinder(fill, 0.043f, 0.1f, new Vector3(x, 0.055f, 0f), 14);
            p.Cylinder(ParlourLooks.JarGlass, 0.05f, 0.15f, new Vector3(x, 0.075f, 0f), 16);
            p.Cylinder(i % 2 == 0 ? ParlourLooks.CherryRed : ParlourLooks.MintLacquer, 0.044f, 0.02f, new Vector3(x, 0.16f, 0f), 14);
            p.Sphere(Looks.WhiteTrim, 0.012f, new Vector3(x, 0.175f, 0f), null, 6, 8);
        }
    });

    /// <summary>A gumball machine on a red pedestal: a glass globe of bright balls over a coin box.</summary>
    public static Prop GumballMachine(float height = 1.15f) => new("Gumball Machine", p =>
    {
        var red = ParlourLooks.CherryRed;
        var globe = 0.17f;
        // The pole takes what the globe and the 0.12 coin box leave: 1.15 - 0.34 - 0.12 = 0.69 m.
        // Height therefore reaches the top of the globe, and the cap rises 0.02 above it.
        var stand = height - (globe * 2f) - 0.12f;
        p.Cylinder(red, 0.16f, 0.04f, new Vector3(0f, 0.02f, 0f), 20);
        p.Cylinder(Looks.Steel, 0.03f, stand, new Vector3(0f, stand / 2f, 0f), 12);
        p.Box(red, new Vector3(0.22f, 0.12f, 0.22f), new Vector3(0f, stand + 0.06f, 0f));
        p.Box(Looks.Steel, new Vector3(0.07f, 0.05f, 0.01f), new Vector3(0f, stand + 0.06f, 0.112f));
        var centre = stand + 0.12f + globe;
        ColorRgba[] colours = [new(0.95f, 0.25f, 0.3f, 1f), new(1f, 0.82f, 0.2f, 1f), new(0.3f, 0.7f, 0.95f, 1f), new(0.4f, 0.85f, 0.45f, 1f), new(0.98f, 0.55f, 0.75f, 1f)];
        // Counts balls across all layers, so the colours carry on from one ring to the next.
        var n = 0;
        for (var layer = 0; layer < 3; layer++)
        {
            var y = centre - (globe * 0.6f) + (layer * 0.07f);
            var ring = layer == 0 ? 6 : 5;
            // The lowest ring is drawn in because the globe narrows towards its bottom.
            var r = globe * (layer == 0 ? 0.55f : 0.62f);
            for (var i = 0; i < ring; i++, n++)
            {
                // Adding the layer number, in radians, turns each ring so its balls don't line up
                // with those below.
                var a = (MathF.Tau * i / ring) + layer;
                // Looks compare by value, so the name must repeat with the colour for balls of one
                // colour to share a mesh.
                p.Sphere(Looks.Gloss("Gumball " + (n % colours.Length), colours[n % colours.Length]), 0.032f, new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), null, 6, 8);
            }
        }
        p.Sphere(ParlourLooks.JarGlass, globe, new Vector3(0f, centre, 0f), null, 12, 20);
        p.Cylinder(red, 0.06f, 0.04f, new Vector3(0f, centre + globe, 0f), 14);
    });

    /// <summary>A parlour sign for a wall: a wafer cone with two scoops and a cherry on a round pastel board.</summary>
    public static Prop ConeSign(float size = 0.5f) => new("Cone Sign", p =>
    {
        var r = size / 2f;
        // Cylinders stand along y, so a quarter turn about x makes the board a disc facing the
        // room.
        p.Cylinder(ParlourLooks.MintLacquer, r, 0.025f, new Vector3(0f, 0f, 0.0125f), 32, new Vector3(90f, 0f, 0f));
        p.Cylinder(Looks.WhiteTrim, r * 0.9f, 0.005f, new Vector3(0f, 0f, 0.027f), 32, new Vector3(90f, 0f, 0f));
        // Tip first, then the rim, as fractions of the radius so the cone grows with the sign.
        Vector2[] cone = [new(0f, -r * 0.78f), new(r * 0.28f, -r * 0.05f), new(-r * 0.28f, -r * 0.05f)];
        p.Mesh(ParlourLooks.Wafer, MeshBuilder.Extrude(cone, 0.02f), Matrix4x4.CreateTranslation(0f, 0f, 0.04f));
        // Squashed to a quarter of its depth to stay close to the board; its lower edge dips
        // behind the cone's rim line, leaving no gap.
        p.Sphere(Looks.Gloss("Scoop Pink", new(0.98f, 0.66f, 0.75f, 1f)), r * 0.3f, new Vector3(0f, r * 0.12f, 0.045f), new Vector3(1f, 0.85f, 0.25f), 8, 16);
        p.Sphere(Looks.Gloss("Scoop Cream", new(0.99f, 0.95f, 0.85f, 1f)), r * 0.26f, new Vector3(0f, r * 0.45f, 0.05f), new Vector3(1f, 0.85f, 0.25f), 8, 16);
        p.Sphere(ParlourLooks.CherryRed, r * 0.08f, new Vector3(0f, r * 0.72f, 0.06f), new Vector3(1f, 1f, 0.5f), 6, 10);
    });
}
