using System.Numerics;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Ui;

/// <summary>
/// Where a widget goes inside its parent, in reference pixels with y growing downwards. The named
/// constructors cover what screens mostly need: centred, along the top or bottom edge, or filling.
/// </summary>
public readonly record struct UiPlace(Vector2 Anchor, Vector2 Pivot, Vector2 Position, Vector2 Size, bool Stretch = false, Vector4 Margin = default)
{
    /// <summary>Fills the parent, less an even margin.</summary>
    public static UiPlace Fill(float margin = 0f) => Fill(margin, margin, margin, margin);

    public static UiPlace Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, true, new Vector4(left, top, right, bottom));

    /// <summary>Centred on the parent's centre, moved by (x, y).</summary>
    public static UiPlace Centre(float x, float y, float width, float height) =>
        new(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(width, height));

    /// <summary>Hangs from the parent's top edge: y is the distance from that edge to the widget's top.</summary>
    public static UiPlace Top(float y, float width, float height, float x = 0f) =>
        new(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, y), new Vector2(width, height));

    /// <summary>Stands on the parent's bottom edge: y is the distance from that edge to the widget's bottom.</summary>
    public static UiPlace Bottom(float y, float width, float height, float x = 0f) =>
        new(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(x, -y), new Vector2(width, height));

    /// <summary>The widget's top-left corner at (x, y) from the parent's top-left corner.</summary>
    public static UiPlace TopLeft(float x, float y, float width, float height) =>
        new(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    /// <summary>The widget's top-right corner at x from the parent's right edge and y from its top.</summary>
    public static UiPlace TopRight(float x, float y, float width, float height) =>
        new(new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-x, y), new Vector2(width, height));

    /// <summary>Centred vertically on the parent's left edge region: x from the left edge to the widget's left.</summary>
    public static UiPlace Left(float x, float y, float width, float height) =>
        new(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, y), new Vector2(width, height));

    /// <summary>Centred vertically, x from the parent's right edge to the widget's right.</summary>
    public static UiPlace Right(float x, float y, float width, float height) =>
        new(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-x, y), new Vector2(width, height));

    public void ApplyTo(UiRect rect)
    {
        rect.Anchor = Anchor;
        rect.Pivot = Pivot;
        rect.Position = Position;
        rect.Size = Size;
        rect.Stretch = Stretch;
        rect.Margin = Margin;
    }
}
