namespace TenRooms.Engine.Ui;

/// <summary>The root of a tree of widgets laid out on the 1080 x 1920 reference screen.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw in ascending order; the last drawn is on top and gets the pointer first.</summary>
    public int SortOrder { get; set; }
}
