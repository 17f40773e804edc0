using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Ui;

/// <summary>Something drawn on a canvas. A raycast target catches the pointer, so nothing under it sees the press.</summary>
public abstract class Widget : Component
{
    public ColorRgba Color { get; set; } = ColorRgba.White;

    public bool RaycastTarget { get; set; }

    public Rect ScreenRect => Object.GetComponent<UiRect>()?.ScreenRect ?? default;
}
