using System.Numerics;
using TenRooms.Engine.Platform;

namespace TenRooms.Engine.Ui;

/// <summary>
/// Where a widget sits, in reference pixels (y grows downwards): a point of the parent's rectangle
/// (<see cref="Anchor"/>, 0..1), an offset from it, a size and the pivot of the widget placed there. A
/// stretched widget fills its parent less a margin instead.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Position { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    public bool Stretch { get; set; }

    /// <summary>Left, top, right, bottom insets of a stretched widget.</summary>
    public Vector4 Margin { get; set; }

    /// <summary>The rectangle on the reference screen: x, y, width, height.</summary>
    public Rect ScreenRect
    {
        get
        {
            var parent = ParentRect();
            if (Stretch)
            {
                return new Rect(parent.X + Margin.X, parent.Y + Margin.Y, parent.Width - Margin.X - Margin.Z, parent.Height - Margin.Y - Margin.W);
            }
            var anchorPoint = new Vector2(parent.X + (parent.Width * Anchor.X), parent.Y + (parent.Height * Anchor.Y));
            var topLeft = anchorPoint + Position - (Size * Pivot);
            return new Rect(topLeft.X, topLeft.Y, Size.X, Size.Y);
        }
    }

    private Rect ParentRect()
    {
        for (var p = Object.Parent; p is not null; p = p.Parent)
        {
            var rect = p.GetComponent<UiRect>();
            if (rect is not null)
            {
                return rect.ScreenRect;
            }
            if (p.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return new Rect(0f, 0f, ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight);
    }
}
