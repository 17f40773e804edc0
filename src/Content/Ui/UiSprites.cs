using System.Numerics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Ui;

/// <summary>
/// The interface's pictures, drawn once from shapes and shared by every scene. Icons are white on a
/// 128-pixel square, for images to tint.
/// </summary>
public static class UiSprites
{
    private const int Size = 128;
    private static readonly Vector2 C = new(64f, 64f);

    private static readonly Lazy<Sprite> frame = new(MakeFrame);

    private static readonly Lazy<Sprite> disc = new(() => ShapeArt.Mask("disc", Size, Size, p => Sdf.Circle(p, C, 62f)));

    private static readonly Lazy<Sprite> lockIcon = new(() => ShapeArt.Mask("lock", Size, Size, p =>
    {
        var body = Sdf.Box(p, new Vector2(64f, 82f), new Vector2(40f, 32f), 12f);
        var arch = Sdf.Intersect(Sdf.Ring(Sdf.Circle(p, new Vector2(64f, 48f), 25f), 12f), p.Y - 52f);
        var legs = Sdf.Union(Sdf.Segment(p, new(39f, 48f), new(39f, 60f), 6f), Sdf.Segment(p, new(89f, 48f), new(89f, 60f), 6f));
        var keyhole = Sdf.Union(Sdf.Circle(p, new Vector2(64f, 76f), 9f), Sdf.Box(p, new Vector2(64f, 90f), new Vector2(4.5f, 11f), 2f));
        return Sdf.Union(Sdf.Subtract(body, keyhole), arch, legs);
    }));

    private static readonly Lazy<Sprite> chevronLeft = new(() => ShapeArt.Mask("chevron-left", Size, Size, p =>
        Sdf.Union(Sdf.Segment(p, new(80f, 26f), new(42f, 64f), 10f), Sdf.Segment(p, new(42f, 64f), new(80f, 102f), 10f))));

    private static readonly Lazy<Sprite> chevronRight = new(() => ShapeArt.Mask("chevron-right", Size, Size, p =>
        Sdf.Union(Sdf.Segment(p, new(48f, 26f), new(86f, 64f), 10f), Sdf.Segment(p, new(86f, 64f), new(48f, 102f), 10f))));

    private static readonly Lazy<Sprite> close = new(() => ShapeArt.Mask("close", Size, Size, p =>
        Sdf.Union(Sdf.Segment(p, new(34f, 34f), new(94f, 94f), 9f), Sdf.Segment(p, new(94f, 34f), new(34f, 94f), 9f))));

    private static readonly Lazy<Sprite> play = new(() => ShapeArt.Mask("play", Size, Size, p =>
        Sdf.Polygon(p, [new(46f, 32f), new(46f, 96f), new(98f, 64f)]) - 6f));

    private static readonly Lazy<Sprite> info = new(() => ShapeArt.Mask("info", Size, Size, p =>
        Sdf.Union(
            Sdf.Ring(Sdf.Circle(p, C, 52f), 10f),
            Sdf.Circle(p, new Vector2(64f, 38f), 8.5f),
            Sdf.Segment(p, new(64f, 60f), new(64f, 92f), 7.5f))));

    private static readonly Lazy<Sprite> globe = new(() => ShapeArt.Mask("globe", Size, Size, p =>
    {
        var inside = Sdf.Circle(p, C, 52f);
        var lines = Sdf.Union(
            Sdf.Ring(Sdf.Ellipse(p, C, new Vector2(22f, 52f)), 7f),
            Sdf.Segment(p, new(12f, 64f), new(116f, 64f), 3.5f),
            Sdf.Union(Sdf.Segment(p, new(12f, 40f), new(116f, 40f), 3.5f), Sdf.Segment(p, new(12f, 88f), new(116f, 88f), 3.5f)));
        return Sdf.Union(Sdf.Ring(inside, 8f), Sdf.Intersect(lines, inside));
    }));

    private static readonly Lazy<Sprite> shield = new(() => ShapeArt.Mask("shield", Size, Size, p =>
    {
        var outline = Sdf.Polygon(p, [new(64f, 10f), new(110f, 28f), new(106f, 68f), new(90f, 96f), new(64f, 118f), new(38f, 96f), new(22f, 68f), new(18f, 28f)]) - 2f;
        var check = Sdf.Union(Sdf.Segment(p, new(42f, 64f), new(58f, 80f), 7f), Sdf.Segment(p, new(58f, 80f), new(88f, 48f), 7f));
        return Sdf.Subtract(outline, check);
    }));

    private static readonly Lazy<Sprite> chat = new(() => ShapeArt.Mask("chat", Size, Size, p =>
    {
        var bubble = Sdf.Union(
            Sdf.Box(p, new Vector2(64f, 56f), new Vector2(52f, 38f), 22f),
            Sdf.Polygon(p, [new(36f, 80f), new(64f, 86f), new(34f, 112f)]));
        var dots = Sdf.Union(Sdf.Circle(p, new(40f, 56f), 7f), Sdf.Circle(p, new(64f, 56f), 7f), Sdf.Circle(p, new(88f, 56f), 7f));
        return Sdf.Subtract(bubble, dots);
    }));

    private static readonly Lazy<Sprite> tiles = new(() => ShapeArt.Mask("tiles", Size, Size, p =>
        Sdf.Union(
            Sdf.Union(Sdf.Box(p, new(38f, 38f), new(24f, 24f), 8f), Sdf.Box(p, new(90f, 38f), new(24f, 24f), 8f)),
            Sdf.Box(p, new(38f, 90f), new(24f, 24f), 8f),
            Sdf.Box(p, new(90f, 90f), new(24f, 24f), 8f))));

    private static readonly Lazy<Sprite> trash = new(() => ShapeArt.Mask("trash", Size, Size, p =>
    {
        var lid = Sdf.Union(Sdf.Box(p, new(64f, 30f), new(44f, 6f), 4f), Sdf.Ring(Sdf.Box(p, new(64f, 20f), new(13f, 8f), 4f), 6f));
        var body = Sdf.Polygon(p, [new(30f, 44f), new(98f, 44f), new(90f, 114f), new(38f, 114f)]) - 2f;
        var slots = Sdf.Union(
            Sdf.Segment(p, new(50f, 58f), new(52f, 100f), 4f),
            Sdf.Segment(p, new(64f, 58f), new(64f, 100f), 4f),
            Sdf.Segment(p, new(78f, 58f), new(76f, 100f), 4f));
        return Sdf.Union(lid, Sdf.Subtract(body, slots));
    }));

    private static readonly Lazy<Sprite> door = new(() => ShapeArt.Mask("door", Size, Size, p =>
    {
        var leaf = Sdf.Union(Sdf.Box(p, new(64f, 80f), new(34f, 40f), 4f), Sdf.Circle(p, new(64f, 48f), 34f));
        var panel = Sdf.Union(Sdf.Box(p, new(64f, 84f), new(22f, 28f), 3f), Sdf.Circle(p, new(64f, 54f), 22f));
        var knob = Sdf.Circle(p, new(76f, 84f), 6f);
        return Sdf.Union(Sdf.Subtract(leaf, panel), knob);
    }));

    private static readonly Lazy<Sprite> eye = new(() => ShapeArt.Mask("eye", Size, Size, p =>
    {
        var lens = Sdf.Intersect(Sdf.Circle(p, new(64f, 130f), 92f), Sdf.Circle(p, new(64f, -2f), 92f));
        return Sdf.Union(Sdf.Ring(lens, 8f), Sdf.Circle(p, C, 17f));
    }));

    private static readonly Lazy<Sprite> bulb = new(() => ShapeArt.Mask("bulb", Size, Size, p =>
        Sdf.Union(
            Sdf.Ring(Sdf.Union(Sdf.Circle(p, new(64f, 52f), 36f), Sdf.Box(p, new(64f, 84f), new(17f, 12f), 3f)), 8f),
            Sdf.Box(p, new(64f, 104f), new(18f, 4f), 3f),
            Sdf.Box(p, new(64f, 116f), new(12f, 4f), 3f))));

    private static readonly Lazy<Sprite> hand = new(() => ShapeArt.Mask("drag", Size, Size, p =>
        Sdf.Union(
            Sdf.Union(Sdf.Segment(p, new(18f, 64f), new(110f, 64f), 5f), Sdf.Segment(p, new(18f, 64f), new(36f, 46f), 5f)),
            Sdf.Union(Sdf.Segment(p, new(18f, 64f), new(36f, 82f), 5f), Sdf.Segment(p, new(110f, 64f), new(92f, 46f), 5f)),
            Sdf.Union(Sdf.Segment(p, new(110f, 64f), new(92f, 82f), 5f), Sdf.Ring(Sdf.Circle(p, C, 20f), 8f)))));

    public static Sprite Frame => frame.Value;

    public static Sprite Disc => disc.Value;

    public static Sprite Lock => lockIcon.Value;

    public static Sprite ChevronLeft => chevronLeft.Value;

    public static Sprite ChevronRight => chevronRight.Value;

    public static Sprite Close => close.Value;

    public static Sprite Play => play.Value;

    public static Sprite Info => info.Value;

    public static Sprite Globe => globe.Value;

    public static Sprite Shield => shield.Value;

    public static Sprite Chat => chat.Value;

    public static Sprite Tiles => tiles.Value;

    public static Sprite Trash => trash.Value;

    public static Sprite Door => door.Value;

    public static Sprite Eye => eye.Value;

    public static Sprite Bulb => bulb.Value;

    /// <summary>A two-way arrow around a fingertip: dragging to look around.</summary>
    public static Sprite Drag => hand.Value;

    /// <summary>A rounded outline, its inside faintly filled so that a framed button reads as one shape.</summary>
    private static Sprite MakeFrame()
    {
        var image = new ImageData(Size, Size);
        ShapeArt.Paint(image, p => Sdf.Box(p, C, new Vector2(60f), 40f), ColorRgba.White.WithAlpha(0.1f));
        ShapeArt.Paint(image, p => Sdf.Ring(Sdf.Box(p, C, new Vector2(57f), 37f), 7f), ColorRgba.White);
        return new Sprite("frame", image, border: 48f);
    }
}
