namespace TenRooms.Engine.Ui;

/// <summary>
/// Marks the controls below this object as a row the focus ring can step along with the row keys or the
/// pad's shoulder buttons (an inventory bar), left to right.
/// </summary>
public sealed class FocusRow : Component
{
    /// <summary>Whether a control of the row takes the ring now (a slot holding an item); unset, every one does.</summary>
    public Func<Component, bool>? Offers { get; set; }
}
