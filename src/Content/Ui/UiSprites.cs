using System.Numerics;
using TenRooms.Content.Textures;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Ui;

/// <summary>
/// The interface's pictures, made once and shared by every scene: the game's icons, and the few the
/// shell needs besides them, drawn on the same 128-unit grid in white for images to tint.
/// </summary>
public static class UiSprites
{
    /// <summary>
    /// The shapes below use fixed coordinates on this grid, with y growing downwards. Changing the
    /// size alone would not scale them, and Centre would no longer be the middle.
    /// </summary>
    private const int Size = 128;
    private const float Stroke = 13f;
    private static readonly Vector2 Centre = new(64f, 64f);
    private static readonly ColorRgba Ink = ColorRgba.White;

    /// <summary>
    /// The stroke's path starts at 7.5, and half its width of 7 brings its outer edge to 4, where
    /// the fill begins. The rounded corners end at 4 + 40 = 44, inside the 48-unit border, so
    /// stretching affects only the straight middle 32 units.
    /// </summary>
    private static readonly Lazy<Sprite> frame = new(() => new Sprite("frame", Draw(c =>
    {
        c.FillRoundedRect(4f, 4f, 120f, 120f, 40f, Ink.WithAlpha(0.1f));
        c.StrokeRoundedRect(7.5f, 7.5f, 113f, 113f, 37f, 7f, Ink);
    }), border: 48f));

    // Slate, not white: the slot's image is tinted white while it holds an item, and a bright ring there would
    // read as the selection, which is the orange outline.
    private static readonly Lazy<Sprite> slotFrame = new(() => new Sprite("slot-frame", Draw(c =>
    {
        c.FillRoundedRect(4f, 4f, 120f, 120f, 40f, new ColorRgba(0.62f, 0.67f, 0.8f, 0.08f));
        c.StrokeRoundedRect(6f, 6f, 116f, 116f, 38f, 4f, new ColorRgba(0.62f, 0.67f, 0.8f, 1f));
    }), border: 48f));

    private static readonly Lazy<Sprite> glow = new(() => new Sprite("glow", GlowImage(256)));

    private static readonly Lazy<Sprite> disc = Icon("disc", () => Icons.Dot());
    private static readonly Lazy<Sprite> padlock = Icon("padlock", () => Icons.Padlock());
    private static readonly Lazy<Sprite> arrowLeft = Icon("arrow-left", () => Icons.ArrowLeft());
    private static readonly Lazy<Sprite> arrowRight = Icon("arrow-right", () => Icons.ArrowRight());
    private static readonly Lazy<Sprite> close = Icon("close", () => Icons.Close());
    private static readonly Lazy<Sprite> bulb = Icon("bulb", () => Icons.Bulb());
    private static readonly Lazy<Sprite> hourglass = Icon("hourglass", () => Icons.Hourglass());
    private static readonly Lazy<Sprite> check = Icon("check", () => Icons.Check());
    private static readonly Lazy<Sprite> chevronUp = Icon("chevron-up", () => Draw(c =>
        c.StrokePolyline([new(30f, 82f), new(64f, 46f), new(98f, 82f)], Stroke + 3f, false, Ink)));

    private static readonly Lazy<Sprite> menu = Icon("menu", () => Icons.Menu());
    private static readonly Lazy<Sprite> gear = Icon("gear", () => Icons.Gear());
    private static readonly Lazy<Sprite> home = Icon("home", () => Icons.Home());

    private static readonly Lazy<Sprite> play = Icon("play", () => Draw(c =>
    {
        // The box around the triangle is centred on x = 72, but its centroid is (46 + 46 + 98) / 3
        // ≈ 63.3, so the shape looks balanced around the middle of the grid.
        ReadOnlySpan<Vector2> corners = [new(46f, 30f), new(46f, 98f), new(98f, 64f)];
        c.FillPolygon(corners, Ink);
        // A stroke along the edges rounds the corners.
        c.StrokePolyline(corners, 10f, true, Ink);
    }));

    private static readonly Lazy<Sprite> info = Icon("info", () => Draw(c =>
    {
        c.StrokeCircle(Centre, 50f, 10f, Ink);
        c.FillCircle(new Vector2(64f, 38f), 8.5f, Ink);
        c.Line(new Vector2(64f, 58f), new Vector2(64f, 92f), 14f, Ink);
    }));

    private static readonly Lazy<Sprite> globe = Icon("globe", () => Draw(c =>
    {
        c.StrokeCircle(Centre, 50f, 9f, Ink);
        // An ellipse 21 units to each side and 50 up and down, the ring's own radius, so it meets
        // the ring at top and bottom. The 48 points stop one step before a full turn; the closed
        // stroke joins the last to the first.
        Span<Vector2> meridian = stackalloc Vector2[48];
        for (var i = 0; i < meridian.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / meridian.Length);
            meridian[i] = Centre + new Vector2(cos * 21f, sin * 50f);
        }
        c.StrokePolyline(meridian, 7f, true, Ink);
        c.Line(new Vector2(16f, 64f), new Vector2(112f, 64f), 7f, Ink);
        // At 24 units from the centre the ring's half-width is √(50² − 24²) ≈ 43.9, so lines
        // reaching 40 to each side end under its 9-unit stroke instead of poking out.
        c.Line(new Vector2(24f, 40f), new Vector2(104f, 40f), 6f, Ink);
        c.Line(new Vector2(24f, 88f), new Vector2(104f, 88f), 6f, Ink);
    }));

    private static readonly Lazy<Sprite> shield = Icon("shield", () => Draw(c =>
    {
        c.FillPolygon([new(64f, 10f), new(110f, 28f), new(106f, 68f), new(90f, 96f), new(64f, 118f), new(38f, 96f), new(22f, 68f), new(18f, 28f)], Ink);
        Cut(c, h => h.StrokePolyline([new(42f, 64f), new(58f, 80f), new(88f, 48f)], Stroke, false, Ink));
    }));

    private static readonly Lazy<Sprite> chat = Icon("chat", () => Draw(c =>
    {
        c.FillRoundedRect(12f, 18f, 104f, 76f, 24f, Ink);
        // The tail starts at y = 86 to 90, above the bubble's lower edge at 94, so the two overlap
        // without a seam.
        c.FillPolygon([new(34f, 86f), new(64f, 90f), new(30f, 116f)], Ink);
        Cut(c, h =>
        {
            for (var i = 0; i < 3; i++)
            {
                h.FillCircle(new Vector2(40f + (i * 24f), 56f), 7.5f, Ink);
            }
        });
    }));

    private static readonly Lazy<Sprite> tiles = Icon("tiles", () => Draw(c =>
    {
        // Squares of 46 starting at 14 and 68 leave a gap of 8 between them and equal margins of
        // 14 outside.
        foreach (var (x, y) in new[] { (14f, 14f), (68f, 14f), (14f, 68f), (68f, 68f) })
        {
            c.FillRoundedRect(x, y, 46f, 46f, 10f, Ink);
        }
    }));

    private static readonly Lazy<Sprite> trash = Icon("trash", () => Draw(c =>
    {
        c.StrokeRoundedRect(48f, 12f, 32f, 20f, 6f, 8f, Ink);
        c.FillRoundedRect(18f, 26f, 92f, 13f, 6.5f, Ink);
        c.FillPolygon([new(28f, 46f), new(100f, 46f), new(92f, 116f), new(36f, 116f)], Ink);
        Cut(c, h =>
        {
            // The outer slots lean inwards by 2 units towards the bottom, following the taper of
            // the bin.
            h.Line(new Vector2(50f, 60f), new Vector2(52f, 102f), 7f, Ink);
            h.Line(new Vector2(64f, 60f), new Vector2(64f, 102f), 7f, Ink);
            h.Line(new Vector2(78f, 60f), new Vector2(76f, 102f), 7f, Ink);
        });
    }));

    private static readonly Lazy<Sprite> door = Icon("door", () => Draw(c =>
    {
        c.FillCircle(new Vector2(64f, 48f), 36f, Ink);
        c.FillRect(28f, 48f, 72f, 70f, Ink);
        // The opening runs down to y = 118, the same as the outer shape, so the arch has 12-unit
        // sides and no sill.
        Cut(c, h =>
        {
            h.FillCircle(new Vector2(64f, 52f), 24f, Ink);
            h.FillRect(40f, 52f, 48f, 66f, Ink);
        });
        // Drawn after the cut, since it lies inside the opening and would otherwise be erased.
        c.FillCircle(new Vector2(77f, 86f), 6f, Ink);
    }));

    private static readonly Lazy<Sprite> drag = Icon("drag", () => Draw(c =>
    {
        c.StrokeCircle(Centre, 18f, 9f, Ink);
        c.Line(new Vector2(14f, 64f), new Vector2(40f, 64f), 9f, Ink);
        c.Line(new Vector2(88f, 64f), new Vector2(114f, 64f), 9f, Ink);
        c.StrokePolyline([new(30f, 46f), new(12f, 64f), new(30f, 82f)], 9f, false, Ink);
        c.StrokePolyline([new(98f, 46f), new(116f, 64f), new(98f, 82f)], 9f, false, Ink);
    }));

    /// <summary>A rounded outline, faintly filled so that a framed button reads as one shape; nine-sliced.</summary>
    public static Sprite Frame => frame.Value;

    /// <summary>An inventory slot's quiet rim, in slate; nine-sliced.</summary>
    public static Sprite SlotFrame => slotFrame.Value;

    /// <summary>The strongest a glow's tint may be for its dithering to hide the steps of the screen's 256 levels.</summary>
    public const float GlowPeak = 0.09f;

    /// <summary>A soft round light, white, fading smoothly to nothing at its rim; tint it with alpha <see cref="GlowPeak"/>.</summary>
    public static Sprite Glow => glow.Value;

    public static Sprite Disc => disc.Value;

    public static Sprite Lock => padlock.Value;

    public static Sprite ChevronLeft => arrowLeft.Value;

    public static Sprite ChevronRight => arrowRight.Value;

    public static Sprite Close => close.Value;

    public static Sprite Bulb => bulb.Value;

    public static Sprite Hourglass => hourglass.Value;

    public static Sprite Check => check.Value;

    public static Sprite ChevronUp => chevronUp.Value;

    public static Sprite Menu => menu.Value;

    public static Sprite Gear => gear.Value;

    public static Sprite Home => home.Value;

    public static Sprite Play => play.Value;

    public static Sprite Info => info.Value;

    public static Sprite Globe => globe.Value;

    public static Sprite Shield => shield.Value;

    public static Sprite Chat => chat.Value;

    public static Sprite Tiles => tiles.Value;

    public static Sprite Trash => trash.Value;

    public static Sprite Door => door.Value;

    /// <summary>A fingertip with arrows either side: dragging to look around.</summary>
    public static Sprite Drag => drag.Value;

    /// <summary>
    /// Only wraps the drawing; it runs on first use. Lazy also remembers an exception from it, so a
    /// drawing that fails once fails on every later read.
    /// </summary>
    private static Lazy<Sprite> Icon(string name, Func<ImageData> draw) => new(() => new Sprite(name, draw()));

    private static ImageData Draw(Action<ImageCanvas> draw)
    {
        var image = new ImageData(Size, Size);
        draw(new ImageCanvas(image));
        return image;
    }

    /// <summary>
    /// Erases only what was painted before the call, so the order of drawing matters. It ends by
    /// setting SourceOver rather than the earlier mode, so a nested call would leave the outer one
    /// painting instead of erasing.
    /// </summary>
    private static void Cut(ImageCanvas canvas, Action<ImageCanvas> holes)
    {
        canvas.Blend = CanvasBlend.Erase;
        holes(canvas);
        canvas.Blend = CanvasBlend.SourceOver;
    }

    /// <summary>
    /// A faint light spans only a couple of dozen of the screen's levels, which shows as rings; noise of about
    /// one screen level, scaled up by the faintness of the tint, breaks the steps into grain too fine to see.
    /// </summary>
    private static ImageData GlowImage(int size)
    {
        var image = new ImageData(size, size);
        // About 0.044, or 11 of the image's 255 alpha steps; a tint of 0.09 brings that down to
        // one screen level.
        var noise = 1f / (255f * GlowPeak);
        var half = size / 2f;
        var pixels = image.Pixels;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from the middle, measured at pixel centres: 0 is the centre, 1 the rim,
                // and the corners lie beyond it.
                var r = MathF.Sqrt(((x + 0.5f - half) * (x + 0.5f - half)) + ((y + 0.5f - half) * (y + 0.5f - half))) / half;
                var i = ((y * size) + x) * 4;
                // Colour is set before the rim test, so transparent pixels outside are white too
                // and filtering at the edge has no dark colour to mix in.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                if (r >= 1f)
                {
                    continue;
                }
                // Runs from 1 at the centre to 0 at the rim. It also fades the dither over the
                // outer eighth: at 0.0625 the noise has half its strength, so the rim shows no
                // ring of grain.
                var fall = 1f - r;
                // Smoothstep: 0.25 gives about 0.16 and 0.5 gives 0.5, with a flat slope at both
                // ends, so neither the centre nor the rim shows a crease.
                var alpha = fall * fall * (3f - (2f * fall));
                // Two hashed uniforms make a triangular noise: no pattern, and no bias in the average.
                var dither = (Hash(x, y, 0) + Hash(x, y, 1) - 1f) * noise * MathF.Min(1f, fall * 8f);
                // The dither can push alpha past either end, which would wrap in the byte, hence
                // the clamp. Adding 0.5 rounds to nearest, because the cast truncates.
                pixels[i + 3] = (byte)((Math.Clamp(alpha + dither, 0f, 1f) * 255f) + 0.5f);
            }
        }
        image.MarkChanged();
        return image;
    }

    /// <summary>
    /// Depends only on its arguments, so the grain is the same on every run; the salt gives a
    /// second value for the same pixel.
    /// </summary>
    private static float Hash(int x, int y, int salt)
    {
        // Relies on unchecked arithmetic: 255 × 73856093 already exceeds an int and has to wrap.
        var h = (uint)((x * 73856093) ^ (y * 19349663) ^ (salt * 83492791));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        // Keeps 24 bits, which a float holds exactly, and divides by 2^24, so the result is at
        // least 0 and below 1.
        return (h & 0xFFFFFF) / 16777216f;
    }
}
