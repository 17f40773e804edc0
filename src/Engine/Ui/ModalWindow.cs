namespace TenRooms.Engine.Ui;

/// <summary>
/// Marks a window that, while shown, lies above every other widget of the scene, whatever canvas or place in
/// the tree the rest came from, and so takes every press on it. Windows opened from a window (settings from a
/// menu) lie above the one they came from when built after it.
/// </summary>
public sealed class ModalWindow : Component
{
    /// <summary>The part of the window that holds its controls; the rest of it (a dimmed screen) only blocks.</summary>
    public SceneObject? Card { get; set; }
}
