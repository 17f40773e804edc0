/*
 * Paints a scene or an emblem chosen by the creative's Id, with the space pictures standing for
 * any Id not listed. The public methods wrap the canvas in an ArtPen and the area in an ArtBox,
 * then hand both to static painters that build pictures from small reusable shapes. Positions are
 * mostly fractions of the box, and sizes mostly fractions of its shorter side, so shapes keep
 * their proportions in wide and tall areas. Nothing is remembered between frames: motion comes
 * from the seconds passed in, and scattered elements get fixed places from Hash. Painting order is
 * depth, so moving a call changes what covers what.
 */
using System.Numerics;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Ads;

/// <summary>
/// The pictures of the maker's games, painted from shapes: a lively scene for full-screen ads and an emblem
/// for app icons. Time makes things bob, drift and twinkle.
/// </summary>
public sealed class HouseAdArt : IHouseAdPainter
{
    public void PaintScene(ImageCanvas canvas, HouseAdCreative creative, float width, float height, float seconds) =>
        Scene(new ArtPen(canvas), creative, new ArtBox(0f, 0f, width, height), seconds);

    public void PaintEmblem(ImageCanvas canvas, HouseAdCreative creative, float size, float seconds) =>
        Emblem(new ArtPen(canvas), creative, new ArtBox(0f, 0f, size, size), seconds);

    /// <summary>
    /// The Ids here and in Emblem are the same set; one added to only one switch would pair its own
    /// picture with the space picture in the other.
    /// </summary>
    private static void Scene(ArtPen pen, HouseAdCreative creative, ArtBox box, float t)
    {
        switch (creative.Id)
        {
            case "lantern-drift":
                LanternRiver(pen, box, t);
                break;
            case "pocket-bakery":
                Bakery(pen, box, t);
                break;
            case "tile-garden":
                Garden(pen, box, t);
                break;
            default:
                Space(pen, box, t);
                break;
        }
    }

    /// <summary>The app icon's picture inside a rounded square of the game's sky colour.</summary>
    private static void Emblem(ArtPen pen, HouseAdCreative creative, ArtBox box, float t)
    {
        var radius = box.W * 0.22f;
        pen.Rounded(box.X, box.Y, box.W, box.H, radius, creative.Sky);
        // The lower half is a second rounded shape, which gives it the icon's bottom corners; the
        // plain strip after it squares off its top corners for a straight seam. The strip must be
        // taller than the radius: at size 100 it is 25 against 22.
        pen.Rounded(box.X, box.V(0.5f), box.W, box.H * 0.5f, radius, Mix(creative.Sky, creative.Ground, 0.6f));
        pen.Rect(box.X, box.V(0.5f), box.W, box.H * 0.25f, Mix(creative.Sky, creative.Ground, 0.6f));
        switch (creative.Id)
        {
            case "lantern-drift":
                pen.Glow(box.U(0.74f), box.V(0.24f), box.S(0.2f), C(255, 236, 190, 70));
                pen.Circle(box.U(0.74f), box.V(0.24f), box.S(0.1f), C(255, 244, 214));
                // A fixed time of 0 holds the flicker at 0.9, so this emblem stands still.
                Lantern(pen, box.U(0.46f), box.V(0.58f), box.S(0.78f), 0f);
                break;
            case "pocket-bakery":
                Cake(pen, box.U(0.5f), box.V(0.8f), box.S(0.66f));
                break;
            case "tile-garden":
                Tile(pen, box.U(0.18f), box.V(0.18f), box.S(0.64f), C(255, 150, 180), 0.5f + (0.5f * MathF.Sin(t * 2f)));
                break;
            default:
                Sparkle(pen, box.U(0.24f), box.V(0.26f), box.S(0.07f), C(255, 255, 255), t);
                // With y growing downwards, minus a quarter of pi points the nose up and to the
                // right.
                Rocket(pen, box.U(0.54f), box.V(0.52f), box.S(0.55f), -MathF.PI / 4f, t);
                break;
        }
    }

    /// <summary>
    /// Paints sky, stars, moon, far bank, water and lanterns in that order; the opaque water has to
    /// come after the bank because it cuts the bank off at the horizon.
    /// </summary>
    private static void LanternRiver(ArtPen pen, ArtBox box, float t)
    {
        var horizon = 0.6f;
        pen.GradientV(box.X, box.Y, box.W, box.H * horizon, C(10, 14, 44), C(44, 60, 120));
        for (var i = 0; i < 46; i++)
        {
            // The inner sine is brought to 0 to 1 and then to 0.35 to 1, so a star dims but does
            // not go out; the i term puts the stars out of step.
            var alpha = 0.35f + (0.65f * (0.5f + (0.5f * MathF.Sin((t * 2.2f) + (i * 1.7f)))));
            pen.Circle(box.U(Hash(i, 1)), box.V(Hash(i, 2) * horizon * 0.85f), box.S(0.002f + (0.004f * Hash(i, 3))), C(255, 255, 240, (int)(alpha * 255)));
        }
        var moon = box.P(0.66f, 0.24f);
        pen.Glow(moon.X, moon.Y, box.S(0.3f), C(255, 236, 190, 70));
        pen.Circle(moon.X, moon.Y, box.S(0.085f), C(255, 246, 220));
        pen.Circle(moon.X - box.S(0.025f), moon.Y - box.S(0.02f), box.S(0.016f), C(240, 226, 196));
        pen.Circle(moon.X + box.S(0.03f), moon.Y + box.S(0.025f), box.S(0.011f), C(240, 226, 196));
        // Hills and pines on the far bank.
        for (var i = 0; i < 6; i++)
        {
            // The centres lie just below the horizon, so the water painted later hides the lower
            // halves and leaves rounded hilltops.
            pen.Ellipse(box.U((i * 0.22f) - 0.05f), box.V(horizon + 0.01f), box.S(0.2f + (0.06f * Hash(i, 4))), box.S(0.07f + (0.05f * Hash(i, 5))), C(24, 36, 80));
        }
        for (var i = 0; i < 14; i++)
        {
            // Even steps from 0 to 1, each moved by up to 0.025 either way so that the row does
            // not look ruled.
            var u = (i / 13f) + ((Hash(i, 6) - 0.5f) * 0.05f);
            var h = 0.07f + (0.06f * Hash(i, 7));
            Pine(pen, box.U(u), box.V(horizon + 0.012f), box.S(h), C(14, 22, 54));
        }
        pen.GradientV(box.X, box.V(horizon), box.W, box.H * (1f - horizon), C(30, 58, 112), C(8, 24, 58));
        // The moon's path on the water and drifting ripples.
        for (var i = 0; i < 16; i++)
        {
            // The 16 strokes run from v 0.62 to 0.98 while their half width grows from 0.02 to
            // 0.08 and their alpha falls from 150 to 30. The 0.66 they sway around is the moon's
            // own u, so the two must move together.
            var v = horizon + 0.02f + (i * 0.024f);
            var wobble = MathF.Sin((t * 1.8f) + (i * 0.9f)) * 0.012f;
            var half = 0.02f + (i * 0.004f);
            pen.Line(box.U(0.66f - half + wobble), box.V(v), box.U(0.66f + half + wobble), box.V(v), box.S(0.005f), C(255, 236, 190, 150 - (i * 8)));
        }
        for (var i = 0; i < 12; i++)
        {
            var v = horizon + 0.05f + (Hash(i, 8) * 0.36f);
            // A ripple covers 0.02 of the width per second, so it comes round again after 50
            // seconds.
            var u = Wrap01(Hash(i, 9) + (t * 0.02f));
            pen.Line(box.U(u), box.V(v), box.U(u + 0.08f), box.V(v), box.S(0.003f), C(140, 180, 230, 70));
        }
        for (var i = 0; i < 5; i++)
        {
            // Stretching the wrapped value to the range -0.05 to 1.05 makes a lantern's centre
            // jump back while it is beyond the picture's edge instead of in view. One crossing
            // takes about 83 seconds.
            var u = Wrap01(0.08f + (i * 0.21f) + (t * 0.012f)) * 1.1f - 0.05f;
            // The odd and even terms stagger the lanterns over two lanes: v comes to 0.69, 0.845,
            // 0.76, 0.915 and 0.83.
            var v = horizon + 0.09f + (i % 2 * 0.12f) + (i * 0.035f);
            var bob = MathF.Sin((t * 1.6f) + (i * 1.3f)) * 0.006f;
            var size = box.S(0.16f + (0.03f * i));
            // The light on the water leaves out the bob, so it lies still while the lantern moves
            // above it.
            pen.Ellipse(box.U(u), box.V(v + 0.06f), size * 0.36f, size * 0.08f, C(255, 170, 80, 70));
            Lantern(pen, box.U(u), box.V(v + bob), size, t + i);
        }
    }

    /// <summary>
    /// The point is the lantern's centre and every part is a share of size. Flicker runs from 0.8
    /// to 1 and scales only the alpha of the glow and the lit inside; the ribs stop at 0.44 of the
    /// height, just short of the two end caps, which lap over the body's edges.
    /// </summary>
    private static void Lantern(ArtPen pen, float x, float y, float size, float t)
    {
        var flicker = 0.9f + (0.1f * MathF.Sin(t * 9f));
        pen.Glow(x, y, size * 0.85f, C(255, 170, 70, (int)(110 * flicker)));
        var w = size * 0.42f;
        var h = size * 0.5f;
        pen.Rounded(x - (w / 2f), y - (h / 2f), w, h, w * 0.4f, C(240, 120, 52));
        pen.Rounded(x - (w * 0.32f), y - (h * 0.38f), w * 0.64f, h * 0.76f, w * 0.3f, C(255, 208, 120, (int)(255 * flicker)));
        for (var i = -1; i <= 1; i++)
        {
            pen.Line(x + (i * w * 0.22f), y - (h * 0.44f), x + (i * w * 0.22f), y + (h * 0.44f), size * 0.012f, C(214, 92, 40, 160));
        }
        pen.Rounded(x - (w * 0.36f), y - (h * 0.58f), w * 0.72f, h * 0.13f, h * 0.04f, C(120, 52, 36));
        pen.Rounded(x - (w * 0.36f), y + (h * 0.45f), w * 0.72f, h * 0.13f, h * 0.04f, C(120, 52, 36));
    }

    /// <summary>
    /// Stacks three triangles upwards from baseY, with width meaning half the span. For height 100
    /// they reach from 100 to 45, 75 to 25 and 50 to 5 above the base, with half spans 28, 36 and
    /// 44; the overlaps make one outline.
    /// </summary>
    private static void Pine(ArtPen pen, float x, float baseY, float height, ColorRgba c)
    {
        for (var tier = 0; tier < 3; tier++)
        {
            var top = baseY - (height * (1f - (tier * 0.25f)));
            var width = height * (0.28f + (tier * 0.08f));
            var bottom = baseY - (height * (0.45f - (tier * 0.2f)));
            pen.Triangle(new Vector2(x, top), new Vector2(x - width, bottom), new Vector2(x + width, bottom), c);
        }
    }

    /// <summary>
    /// Builds the shop from the back wall forwards: shelves go down before the goods on them, and
    /// the counter before the cake.
    /// </summary>
    private static void Bakery(ArtPen pen, ArtBox box, float t)
    {
        pen.Rect(box.X, box.Y, box.W, box.H, C(255, 228, 212));
        // Steps by two over 13 columns, so only the even ones are painted and the wall colour
        // shows as the odd ones; column 12 gives the right edge a stripe like the left.
        for (var i = 0; i < 14; i += 2)
        {
            pen.Rect(box.U(i / 13f), box.Y, box.W / 13f, box.H, C(255, 218, 200));
        }
        // Awning with a scalloped edge.
        var stripes = 9;
        for (var i = 0; i < stripes; i++)
        {
            var color = i % 2 == 0 ? C(222, 84, 92) : C(255, 246, 240);
            // The extra pixel of width hides any hairline between neighbours, and the next stripe
            // paints over it. An odd count puts red at both ends.
            pen.Rect(box.U(i / (float)stripes), box.Y, (box.W / stripes) + 1f, box.H * 0.13f, color);
            pen.Circle(box.U((i + 0.5f) / stripes), box.V(0.13f), box.W / stripes / 2f, color);
        }
        pen.Rect(box.X, box.Y, box.W, box.H * 0.025f, C(150, 50, 60));
        Shelf(pen, box, 0.38f);
        Shelf(pen, box, 0.58f);
        Loaf(pen, box.U(0.2f), box.V(0.33f), box.S(0.2f));
        Croissant(pen, box.U(0.48f), box.V(0.34f), box.S(0.17f));
        Bun(pen, box.U(0.72f), box.V(0.335f), box.S(0.07f));
        Bun(pen, box.U(0.84f), box.V(0.335f), box.S(0.07f));
        Donut(pen, box.U(0.2f), box.V(0.53f), box.S(0.085f), C(255, 150, 190));
        Donut(pen, box.U(0.4f), box.V(0.53f), box.S(0.085f), C(140, 90, 60));
        Baguette(pen, box.U(0.72f), box.V(0.535f), box.S(0.3f));
        // Counter and the cake on it.
        pen.Rect(box.X, box.V(0.76f), box.W, box.H * 0.24f, C(176, 112, 72));
        pen.Rect(box.X, box.V(0.76f), box.W, box.H * 0.03f, C(214, 150, 100));
        for (var i = 1; i < 6; i++)
        {
            pen.Line(box.U(i / 6f), box.V(0.8f), box.U(i / 6f), box.V(1f), box.S(0.004f), C(150, 92, 58));
        }
        // The foot at 0.79 is the lower edge of the counter's light strip, which runs from 0.76 to
        // 0.79, so the cake stands on the counter top.
        Cake(pen, box.U(0.5f), box.V(0.79f), box.S(0.34f));
        for (var i = 0; i < 7; i++)
        {
            // One phase drives the whole puff: from 0 to 1 over four seconds it rises from v 0.3
            // to 0.18, doubles its radius and fades from alpha 120 to 0. It is invisible when it
            // wraps, so the jump back does not show.
            var phase = Wrap01((t * 0.25f) + (i / 7f));
            var x = box.U(0.2f + (0.3f * (i % 3))) + (MathF.Sin((phase * 8f) + i) * box.S(0.02f));
            pen.Circle(x, box.V(0.3f - (phase * 0.12f)), box.S(0.012f + (phase * 0.012f)), C(255, 255, 255, (int)(120 * (1f - phase))));
        }
        for (var i = 0; i < 4; i++)
        {
            var rise = Wrap01((t * 0.18f) + (i * 0.25f));
            // Even hearts take the left side at 0.1 and 0.14, odd ones the right at 0.88 and 0.84,
            // which keeps them clear of the cake in the middle.
            var u = i % 2 == 0 ? 0.1f + (i * 0.02f) : 0.9f - (i * 0.02f);
            Heart(pen, box.U(u + (0.015f * MathF.Sin((t * 2f) + i))), box.V(0.74f - (rise * 0.14f)), box.S(0.022f), C(255, 120, 150, (int)(220 * (1f - rise))));
        }
    }

    private static void Shelf(ArtPen pen, ArtBox box, float v)
    {
        pen.Rect(box.U(0.05f), box.V(v), box.W * 0.9f, box.H * 0.025f, C(160, 100, 62));
        pen.Rect(box.U(0.05f), box.V(v + 0.025f), box.W * 0.9f, box.H * 0.01f, C(120, 72, 44, 120));
    }

    private static void Loaf(ArtPen pen, float x, float y, float size)
    {
        pen.Ellipse(x, y, size * 0.5f, size * 0.26f, C(206, 136, 66));
        pen.Ellipse(x, y - (size * 0.04f), size * 0.44f, size * 0.2f, C(232, 170, 92));
        for (var i = -1; i <= 1; i++)
        {
            pen.Line(x + (i * size * 0.16f) - (size * 0.05f), y - (size * 0.12f), x + (i * size * 0.16f) + (size * 0.05f), y + (size * 0.04f), size * 0.03f, C(176, 104, 50));
        }
    }

    /// <summary>
    /// Five overlapping discs follow an arc from -1 to 1 radian. The outer ones shrink from 0.24 to
    /// 0.17 of size and hang about 0.14 lower, which gives the curved, tapering shape; alternating
    /// colours mark the folds.
    /// </summary>
    private static void Croissant(ArtPen pen, float x, float y, float size)
    {
        for (var i = -2; i <= 2; i++)
        {
            var a = i * 0.5f;
            var r = size * (0.24f - (MathF.Abs(i) * 0.035f));
            pen.Circle(x + (MathF.Sin(a) * size * 0.42f), y + ((1f - MathF.Cos(a)) * size * 0.3f), r, i % 2 == 0 ? C(226, 150, 70) : C(240, 178, 96));
        }
    }

    private static void Bun(ArtPen pen, float x, float y, float r)
    {
        pen.Circle(x, y, r, C(214, 142, 70));
        pen.Circle(x - (r * 0.3f), y - (r * 0.3f), r * 0.3f, C(246, 196, 130));
        pen.Circle(x + (r * 0.2f), y - (r * 0.1f), r * 0.08f, C(255, 246, 220));
        pen.Circle(x - (r * 0.1f), y + (r * 0.25f), r * 0.08f, C(255, 246, 220));
    }

    private static void Donut(ArtPen pen, float x, float y, float r, ColorRgba icing)
    {
        pen.Circle(x, y, r, C(220, 160, 90));
        pen.Circle(x, y - (r * 0.06f), r * 0.86f, icing);
        // The hole is not cut out but painted in the base wall colour of Bakery, so a change to
        // one needs the other. The sprinkles circle at about 0.6 of the radius, between the hole
        // at 0.3 and the icing's edge at 0.86.
        pen.Circle(x, y, r * 0.3f, C(255, 228, 212));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var sx = x + (MathF.Cos(a) * r * 0.6f);
            var sy = y + (MathF.Sin(a) * r * 0.58f);
            pen.Line(sx, sy, sx + (r * 0.1f), sy + (r * 0.06f), r * 0.07f, i % 2 == 0 ? C(255, 255, 255) : C(120, 200, 255));
        }
    }

    private static void Baguette(ArtPen pen, float x, float y, float length)
    {
        // The corner radius is half the loaf's thickness, which makes the ends fully round.
        pen.Rounded(x - (length / 2f), y - (length * 0.08f), length, length * 0.16f, length * 0.08f, C(214, 146, 70));
        for (var i = 0; i < 4; i++)
        {
            var sx = x - (length * 0.33f) + (i * length * 0.2f);
            pen.Line(sx, y + (length * 0.02f), sx + (length * 0.1f), y - (length * 0.04f), length * 0.025f, C(246, 200, 130));
        }
    }

    /// <summary>
    /// baseY is the foot of the lower tier, and h is its height, so heights above it are multiples
    /// of h. The upper tier starts at 0.95 h, slightly inside the lower one, to leave no gap; the
    /// leaf tops out at 2.24 h, about 0.76 of size.
    /// </summary>
    private static void Cake(ArtPen pen, float x, float baseY, float size)
    {
        var w = size;
        var h = size * 0.34f;
        pen.Ellipse(x, baseY, w * 0.62f, h * 0.2f, C(0, 0, 0, 40));
        pen.Rounded(x - (w * 0.56f), baseY - (h * 0.12f), w * 1.12f, h * 0.24f, h * 0.12f, C(240, 240, 250));
        pen.Rounded(x - (w / 2f), baseY - h, w, h, h * 0.2f, C(255, 244, 230));
        pen.Rounded(x - (w * 0.34f), baseY - (h * 1.8f), w * 0.68f, h * 0.85f, h * 0.2f, C(255, 244, 230));
        // The beads go down first and the straight strip after them joins them into one band of
        // icing, with their lower parts left showing as drips.
        for (var i = 0; i < 9; i++)
        {
            pen.Circle(x - (w * 0.44f) + (i * w * 0.11f), baseY - (h * 0.93f), w * 0.05f, C(255, 150, 180));
        }
        pen.Rect(x - (w / 2f), baseY - h, w, h * 0.12f, C(255, 150, 180));
        for (var i = 0; i < 6; i++)
        {
            pen.Circle(x - (w * 0.28f) + (i * w * 0.112f), baseY - (h * 1.72f), w * 0.045f, C(255, 150, 180));
        }
        pen.Rect(x - (w * 0.34f), baseY - (h * 1.8f), w * 0.68f, h * 0.1f, C(255, 150, 180));
        pen.Circle(x, baseY - (h * 2.02f), w * 0.09f, C(222, 40, 60));
        pen.Circle(x - (w * 0.025f), baseY - (h * 2.07f), w * 0.02f, C(255, 170, 170));
        pen.Triangle(new Vector2(x - (w * 0.07f), baseY - (h * 2.24f)), new Vector2(x, baseY - (h * 2.1f)), new Vector2(x + (w * 0.07f), baseY - (h * 2.24f)), C(70, 170, 80));
    }

    /// <summary>
    /// y is the line through the two lobes, not the middle: the shape reaches 0.6 r above it and
    /// 1.3 r below. The triangle is nearly as wide as the lobes, 1.08 r against 1.1 r each way, so
    /// the sides run on smoothly.
    /// </summary>
    private static void Heart(ArtPen pen, float x, float y, float r, ColorRgba c)
    {
        pen.Circle(x - (r * 0.5f), y, r * 0.6f, c);
        pen.Circle(x + (r * 0.5f), y, r * 0.6f, c);
        pen.Triangle(new Vector2(x - (r * 1.08f), y + (r * 0.2f)), new Vector2(x + (r * 1.08f), y + (r * 0.2f)), new Vector2(x, y + (r * 1.3f)), c);
    }

    /// <summary>
    /// Order matters: Garden gives entry 0 to its three matching tiles and uses only the first four
    /// for the lawn's flowers, while the other tiles draw from the whole array.
    /// </summary>
    private static readonly ColorRgba[] TileColors =
        [C(255, 150, 180), C(255, 214, 90), C(120, 180, 255), C(190, 140, 255), C(255, 250, 236)];

    private static void Garden(ArtPen pen, ArtBox box, float t)
    {
        pen.GradientV(box.X, box.Y, box.W, box.H, C(196, 236, 176), C(96, 172, 100));
        for (var i = 0; i < 8; i++)
        {
            pen.Circle(box.U(Hash(i, 11)), box.V(0.05f + (Hash(i, 12) * 0.1f)), box.S(0.05f + (0.04f * Hash(i, 13))), C(255, 255, 255, 90));
        }
        // A square sized by the shorter side and centred across. In a box of 1000 by 2000 its side
        // is 740, its left edge 130 and its top 300.
        var board = new ArtBox(box.U(0.5f) - box.S(0.37f), box.V(0.15f), box.S(0.74f), box.S(0.74f));
        pen.Rounded(board.X - box.S(0.02f), board.Y - box.S(0.02f), board.W + box.S(0.04f), board.H + box.S(0.04f), box.S(0.05f), C(130, 92, 64));
        pen.Rounded(board.X, board.Y, board.W, board.H, box.S(0.04f), C(196, 158, 116));
        var cell = board.W / 5f;
        var glowRow = 2;
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // The three middle tiles of the centre row are forced to one colour to form a
                // match. Elsewhere Hash is below 1, so the product cast to int is a valid index
                // from 0 to 4, fixed for each cell.
                var kind = row == glowRow && col is >= 1 and <= 3 ? 0 : (int)(Hash((row * 5) + col, 14) * TileColors.Length) % TileColors.Length;
                // Swings from 0 to 1 for the matching tiles; the 0 given to the others makes Tile
                // leave out its glow.
                var pulse = row == glowRow && col is >= 1 and <= 3 ? 0.5f + (0.5f * MathF.Sin(t * 4f)) : 0f;
                Tile(pen, board.X + (col * cell) + (cell * 0.06f), board.Y + (row * cell) + (cell * 0.06f), cell * 0.88f, TileColors[kind], pulse);
            }
        }
        for (var i = 0; i < 4; i++)
        {
            Sparkle(pen, board.U(0.3f + (i * 0.14f)), board.V(0.42f - (0.04f * MathF.Sin((t * 3f) + i))), box.S(0.022f), C(255, 255, 220), t + i);
        }
        // Flowers along the lawn and two butterflies.
        for (var i = 0; i < 9; i++)
        {
            var x = box.U(0.04f + (i * 0.115f));
            var y = box.V(0.97f - (0.02f * Hash(i, 15)));
            pen.Line(x, y, x, y - box.S(0.07f), box.S(0.006f), C(60, 130, 60));
            Flower(pen, x, y - box.S(0.075f), box.S(0.028f), TileColors[i % 4]);
        }
        for (var i = 0; i < 2; i++)
        {
            // Three radians is nearly half a turn, so the two fly on roughly opposite sides. The
            // doubled angle in the height bends the path into a flat figure of eight, flown in
            // about 10.5 seconds.
            var a = (t * 0.6f) + (i * 3f);
            Butterfly(pen, box.U(0.5f + (0.42f * MathF.Sin(a))), box.V(0.1f + (0.04f * MathF.Sin(a * 2f))), box.S(0.03f), t, i == 0 ? C(255, 170, 60) : C(130, 120, 255));
        }
    }

    /// <summary>
    /// x and y are the top left corner, and glow is a strength from 0 to 1. The darker copy set
    /// 0.06 lower shows as the tile's thick bottom edge, so the whole is 1.06 of size tall; with
    /// Garden's margins that still just fits in a cell.
    /// </summary>
    private static void Tile(ArtPen pen, float x, float y, float size, ColorRgba color, float glow)
    {
        if (glow > 0f)
        {
            pen.Glow(x + (size / 2f), y + (size / 2f), size * 0.9f, C(255, 255, 200, (int)(140 * glow)));
        }
        pen.Rounded(x, y + (size * 0.06f), size, size, size * 0.2f, Shade(color, 0.75f));
        pen.Rounded(x, y, size, size, size * 0.2f, color);
        pen.Rounded(x + (size * 0.08f), y + (size * 0.06f), size * 0.84f, size * 0.3f, size * 0.14f, C(255, 255, 255, 70));
        Flower(pen, x + (size / 2f), y + (size * 0.52f), size * 0.2f, Shade(color, 0.7f));
    }

    private static void Flower(ArtPen pen, float x, float y, float r, ColorRgba petal)
    {
        for (var i = 0; i < 5; i++)
        {
            // Taking off a quarter turn puts the first petal straight up. r is the distance to the
            // petals' centres, so the flower reaches 1.7 r.
            var a = (i * MathF.Tau / 5f) - (MathF.PI / 2f);
            pen.Circle(x + (MathF.Cos(a) * r), y + (MathF.Sin(a) * r), r * 0.7f, petal);
        }
        pen.Circle(x, y, r * 0.55f, C(255, 220, 90));
    }

    private static void Butterfly(ArtPen pen, float x, float y, float size, float t, ColorRgba c)
    {
        // The absolute sine keeps the wings between 0.45 and full width. It scales both their
        // width and their distance from the body, so they fold towards it and stay attached.
        var flap = 0.45f + (0.55f * MathF.Abs(MathF.Sin(t * 9f)));
        pen.Ellipse(x - (size * flap * 0.8f), y - (size * 0.3f), size * flap, size * 0.7f, c);
        pen.Ellipse(x + (size * flap * 0.8f), y - (size * 0.3f), size * flap, size * 0.7f, c);
        pen.Ellipse(x - (size * flap * 0.6f), y + (size * 0.4f), size * flap * 0.7f, size * 0.45f, Shade(c, 0.85f));
        pen.Ellipse(x + (size * flap * 0.6f), y + (size * 0.4f), size * flap * 0.7f, size * 0.45f, Shade(c, 0.85f));
        pen.Line(x, y - (size * 0.6f), x, y + (size * 0.7f), size * 0.18f, C(60, 40, 40));
    }

    /// <summary>
    /// Four thin triangles share a centre and reach 2 s from it, where s swings between 0.4 r and
    /// r; the star therefore spans at most 2 r each way.
    /// </summary>
    private static void Sparkle(ArtPen pen, float x, float y, float r, ColorRgba c, float t)
    {
        var s = r * (0.7f + (0.3f * MathF.Sin(t * 5f)));
        pen.Triangle(new Vector2(x, y - (s * 2f)), new Vector2(x - (s * 0.35f), y), new Vector2(x + (s * 0.35f), y), c);
        pen.Triangle(new Vector2(x, y + (s * 2f)), new Vector2(x - (s * 0.35f), y), new Vector2(x + (s * 0.35f), y), c);
        pen.Triangle(new Vector2(x - (s * 2f), y), new Vector2(x, y - (s * 0.35f)), new Vector2(x, y + (s * 0.35f)), c);
        pen.Triangle(new Vector2(x + (s * 2f), y), new Vector2(x, y - (s * 0.35f)), new Vector2(x, y + (s * 0.35f)), c);
    }

    private static void Space(ArtPen pen, ArtBox box, float t)
    {
        pen.GradientV(box.X, box.Y, box.W, box.H, C(18, 10, 48), C(84, 34, 116));
        pen.Glow(box.U(0.25f), box.V(0.3f), box.S(0.45f), C(120, 80, 255, 60));
        pen.Glow(box.U(0.8f), box.V(0.6f), box.S(0.4f), C(60, 200, 255, 45));
        for (var i = 0; i < 70; i++)
        {
            var alpha = 0.3f + (0.7f * (0.5f + (0.5f * MathF.Sin((t * 3f) + (i * 2.3f)))));
            pen.Circle(box.U(Hash(i, 21)), box.V(Hash(i, 22)), box.S(0.002f + (0.004f * Hash(i, 23))), C(255, 255, 255, (int)(alpha * 255)));
        }
        // Home planet below, a ringed planet far away, and the dotted route between them.
        var home = box.P(0.12f, 0.98f);
        pen.Glow(home.X, home.Y, box.S(0.5f), C(255, 140, 120, 60));
        pen.Circle(home.X, home.Y, box.S(0.36f), C(240, 120, 110));
        pen.Circle(home.X + box.S(0.08f), home.Y - box.S(0.2f), box.S(0.05f), C(214, 96, 96));
        pen.Circle(home.X + box.S(0.22f), home.Y - box.S(0.08f), box.S(0.035f), C(214, 96, 96));
        pen.Circle(home.X - box.S(0.05f), home.Y - box.S(0.3f), box.S(0.025f), C(255, 160, 150));
        var far = box.P(0.78f, 0.22f);
        RingedPlanet(pen, far.X, far.Y, box.S(0.11f), t);
        var start = box.P(0.3f, 0.72f);
        // The control point is straight above the start, so the route leaves upwards and then
        // bends over to the right.
        var control = box.P(0.3f, 0.25f);
        var end = box.P(0.7f, 0.3f);
        for (var i = 0; i < 24; i++)
        {
            // Dividing by 23 puts the first of the 24 dots on the start and the last on the end.
            var p = Bezier(start, control, end, i / 23f);
            pen.Circle(p.X, p.Y, box.S(0.006f), C(255, 255, 255, 120));
        }
        // A flight lasts about 11 seconds and then begins again from the start.
        var along = Wrap01(t * 0.09f);
        var at = Bezier(start, control, end, along);
        // The heading comes from the points just behind and just ahead on the curve. The clamps
        // keep both on the route, and at either end they still differ, so Atan2 gets a real
        // direction.
        var ahead = Bezier(start, control, end, MathF.Min(1f, along + 0.01f)) - Bezier(start, control, end, MathF.Max(0f, along - 0.01f));
        Rocket(pen, at.X, at.Y, box.S(0.2f), MathF.Atan2(ahead.Y, ahead.X), t);
        for (var i = 0; i < 3; i++)
        {
            var drift = MathF.Sin((t * 0.8f) + (i * 2f)) * box.S(0.015f);
            Parcel(pen, box.U(0.62f + (i * 0.12f)), box.V(0.62f + (i * 0.09f)) + drift, box.S(0.06f));
        }
    }

    private static void RingedPlanet(ArtPen pen, float x, float y, float r, float t)
    {
        pen.Glow(x, y, r * 2.2f, C(96, 220, 255, 50));
        // The ring is drawn in two passes around the planet: beads with a negative sine lie higher
        // on the picture and go first, to be hidden by the disc, and the rest go over it. Both
        // loops need the same angle formula, or beads would vanish or double where the ring
        // changes sides.
        for (var i = 0; i < 40; i++)
        {
            var a = (i / 40f * MathF.Tau) + (t * 0.2f);
            if (MathF.Sin(a) < 0f)
            {
                pen.Circle(x + (MathF.Cos(a) * r * 1.7f), y + (MathF.Sin(a) * r * 0.45f), r * 0.07f, C(200, 240, 255, 200));
            }
        }
        pen.Circle(x, y, r, C(96, 200, 240));
        pen.Ellipse(x, y - (r * 0.3f), r * 0.92f, r * 0.16f, C(140, 226, 255));
        pen.Ellipse(x, y + (r * 0.35f), r * 0.86f, r * 0.12f, C(70, 170, 220));
        for (var i = 0; i < 40; i++)
        {
            var a = (i / 40f * MathF.Tau) + (t * 0.2f);
            if (MathF.Sin(a) >= 0f)
            {
                pen.Circle(x + (MathF.Cos(a) * r * 1.7f), y + (MathF.Sin(a) * r * 0.45f), r * 0.07f, C(220, 248, 255));
            }
        }
    }

    private static void Rocket(ArtPen pen, float x, float y, float size, float angle, float t)
    {
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        // Turns shares of size along and across the rocket into picture points. At angle 0 forward
        // is right and a positive side is down; at minus half pi forward is up.
        Vector2 P(float forward, float side) => new(x + (forward * size * cos) - (side * size * sin), y + (forward * size * sin) + (side * size * cos));
        var flame = 0.8f + (0.2f * MathF.Sin(t * 30f));
        // Flames and fins go down before the hull, which covers their roots. The flame's length
        // varies between 0.6 and 1 of its full reach.
        pen.Triangle(P(-0.3f, -0.1f), P(-0.3f, 0.1f), P(-0.3f - (0.32f * flame), 0f), C(255, 150, 40));
        pen.Triangle(P(-0.3f, -0.06f), P(-0.3f, 0.06f), P(-0.3f - (0.2f * flame), 0f), C(255, 236, 120));
        pen.Triangle(P(-0.12f, -0.12f), P(-0.34f, -0.24f), P(-0.3f, -0.08f), C(230, 70, 90));
        pen.Triangle(P(-0.12f, 0.12f), P(-0.34f, 0.24f), P(-0.3f, 0.08f), C(230, 70, 90));
        // The corners are listed in order round the outline, which has to stay convex for the
        // pen's Convex.
        Span<Vector2> body = [P(0.42f, 0f), P(0.24f, -0.13f), P(-0.3f, -0.12f), P(-0.3f, 0.12f), P(0.24f, 0.13f)];
        pen.Convex(body, C(244, 244, 252));
        // The nose shares the hull's tip and is a touch wider where it ends, 0.115 against about
        // 0.108, so no hull colour shows along its sides.
        Span<Vector2> nose = [P(0.42f, 0f), P(0.27f, -0.115f), P(0.27f, 0.115f)];
        pen.Convex(nose, C(230, 70, 90));
        var window = P(0.08f, 0f);
        pen.Circle(window.X, window.Y, size * 0.075f, C(90, 110, 160));
        pen.Circle(window.X, window.Y, size * 0.055f, C(120, 220, 255));
        var shine = P(0.1f, -0.02f);
        pen.Circle(shine.X, shine.Y, size * 0.018f, C(255, 255, 255));
    }

    private static void Parcel(ArtPen pen, float x, float y, float size)
    {
        pen.Rounded(x - (size / 2f), y - (size / 2f), size, size, size * 0.12f, C(214, 160, 100));
        pen.Rect(x - (size * 0.08f), y - (size / 2f), size * 0.16f, size, C(230, 70, 90));
        pen.Rect(x - (size / 2f), y - (size * 0.08f), size, size * 0.16f, C(230, 70, 90));
    }

    /// <summary>
    /// A quadratic curve whose weights add up to 1: t 0 gives a, t 1 gives c, and t 0.5 gives a
    /// quarter of a, half of b and a quarter of c.
    /// </summary>
    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t) =>
        ((1f - t) * (1f - t) * a) + (2f * (1f - t) * t * b) + (t * t * c);

    /// <summary>A fixed pseudo-random fraction for a picture element, the same every frame.</summary>
    private static float Hash(int i, int salt)
    {
        // Relies on integer overflow wrapping round, so it must not run in a checked context. A
        // different salt gives the same element an unrelated value; reusing one would tie two
        // properties together.
        var h = (uint)((i * 374761393) + (salt * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        // Keeps 24 bits, which a float holds exactly, so the result is at least 0 and strictly
        // below 1.
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>
    /// Floor, unlike a cast, also wraps negative values upwards: 1.25 and -0.75 both give 0.25.
    /// </summary>
    private static float Wrap01(float v) => v - MathF.Floor(v);

    /// <summary>
    /// Clamps before the cast, since a byte cast would wrap: 256 would turn into 0.
    /// </summary>
    private static ColorRgba C(int r, int g, int b, int a = 255) =>
        ColorRgba.FromBytes((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255), (byte)Math.Clamp(a, 0, 255));

    /// <summary>
    /// Scales the colour and leaves alpha alone, cutting off fractions: 255 at 0.75 gives 191.
    /// </summary>
    private static ColorRgba Shade(ColorRgba c, float f)
    {
        var (r, g, b, a) = c.ToBytes();
        return C((int)(r * f), (int)(g * f), (int)(b * f), a);
    }

    /// <summary>
    /// Blends alpha as well as colour, with t as b's share: 100 and 200 at 0.6 give 160.
    /// </summary>
    private static ColorRgba Mix(ColorRgba a, ColorRgba b, float t)
    {
        var (ar, ag, ab, aa) = a.ToBytes();
        var (br, bg, bb, ba) = b.ToBytes();
        return C((int)(ar + ((br - ar) * t)), (int)(ag + ((bg - ag) * t)), (int)(ab + ((bb - ab) * t)), (int)(aa + ((ba - aa) * t)));
    }
}
