/*
 * Draws the two pictograms that tell the door's locks apart and builds the small plaque that
 * carries them. Each look holds a lazy picture, so a drawing routine runs only when that picture
 * is first asked for, and the result is then reused. The scene lists both looks for painting ahead
 * of the stage, then hangs a prop of each on its lock.
 */
using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Stages.Stage05;

/// <summary>
/// The little brass tags screwed above the door's two locks: a deer on one, a dolphin on the other, so a
/// player knows which figure's code goes where.
/// </summary>
internal static class LockMarks
{
    private static readonly ColorRgba Brass = new(0.83f, 0.66f, 0.34f, 1f);
    private static readonly ColorRgba Ink = new(0.2f, 0.13f, 0.08f, 1f);

    public static Look Deer { get; } = Tag("Deer Tag", DrawDeer);

    public static Look Dolphin { get; } = Tag("Dolphin Tag", DrawDolphin);

    /// <summary>A tag of <paramref name="look"/>, to hang at a lock's top edge.</summary>
    public static Prop Prop(Look look) => new(look.Name, p =>
    {
        p.Panel(Looks.DarkMetal, 0.11f, 0.075f, 0.006f, 0.01f, new Vector3(0f, 0f, 0.003f));
        // The panel is 0.006 deep and centred at 0.003, so its front lies at 0.006; the picture
        // sits 0.0005 beyond it to stay visible.
        p.Quad(look, 0.1f, 0.065f, new Vector3(0f, 0f, 0.0065f));
    });

    private static Look Tag(string name, Action<ImageCanvas> draw) => new(name)
    {
        Picture = new Lazy<ImageData>(() =>
        {
            // 160 by 104 has the same proportions as the 0.1 by 0.065 quad, so changing one alone
            // would stretch the figure.
            var image = new ImageData(160, 104);
            var canvas = new ImageCanvas(image);
            canvas.FillRect(0f, 0f, 160f, 104f, Brass);
            draw(canvas);
            return image;
        }),
        Specular = 0.6f,
        Shininess = 50f,
    };

    private static void DrawDeer(ImageCanvas c)
    {
        c.FillEllipse(new Vector2(76f, 56f), new Vector2(34f, 16f), 0f, Ink);
        foreach (var x in new[] { 50f, 60f, 92f, 102f })
        {
            // Y grows downwards; legs start at 62, inside the body's lower edge (about 66 at the
            // outer legs), leaving no gap.
            c.Line(new Vector2(x, 62f), new Vector2(x, 92f), 6f, Ink);
        }
        c.Line(new Vector2(102f, 50f), new Vector2(116f, 28f), 11f, Ink);
        c.FillEllipse(new Vector2(124f, 26f), new Vector2(13f, 8f), 0.3f, Ink);
        c.Line(new Vector2(116f, 20f), new Vector2(108f, 4f), 4f, Ink);
        c.Line(new Vector2(111f, 10f), new Vector2(100f, 8f), 4f, Ink);
        c.Line(new Vector2(122f, 19f), new Vector2(132f, 4f), 4f, Ink);
        c.Line(new Vector2(128f, 10f), new Vector2(140f, 9f), 4f, Ink);
        c.Line(new Vector2(44f, 50f), new Vector2(36f, 42f), 5f, Ink);
    }

    private static void DrawDolphin(ImageCanvas c)
    {
        c.FillEllipse(new Vector2(78f, 56f), new Vector2(46f, 17f), -0.25f, Ink);
        c.FillEllipse(new Vector2(128f, 40f), new Vector2(14f, 5f), -0.25f, Ink);
        c.FillPolygon([new(70f, 42f), new(90f, 38f), new(74f, 20f)], Ink);
        c.FillPolygon([new(36f, 64f), new(14f, 52f), new(20f, 84f)], Ink);
        c.FillPolygon([new(82f, 70f), new(96f, 68f), new(80f, 86f)], Ink);
        // The eye is plate-coloured, so it must be drawn after the body or the ink would cover it.
        c.FillCircle(new Vector2(112f, 44f), 2.5f, Brass);
    }
}
