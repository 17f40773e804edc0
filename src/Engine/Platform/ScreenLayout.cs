using System.Numerics;

namespace TenRooms.Engine.Platform;

/// <summary>
/// Fits the portrait reference screen (1080 x 1920) into the window, letter-boxed: that rectangle holds the
/// interface. The 3D view fills the whole window around it: its centre shows exactly what the reference
/// screen would, and a window of another shape shows more of the room at the sides (or above and below).
/// </summary>
public readonly record struct ScreenLayout(int WindowWidth, int WindowHeight)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public float Scale => MathF.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight);

    public Vector2 Offset => new((WindowWidth - (ReferenceWidth * Scale)) / 2f, (WindowHeight - (ReferenceHeight * Scale)) / 2f);

    /// <summary>The game's area in window pixels: x, y, width, height.</summary>
    public Vector4 Viewport => new(Offset.X, Offset.Y, ReferenceWidth * Scale, ReferenceHeight * Scale);

    /// <summary>How many times taller the window is than the reference rectangle: 1 unless the window is narrower than portrait.</summary>
    public float ViewHeightStretch => WindowHeight / (ReferenceHeight * Scale);

    /// <summary>
    /// True for a window wider than tall. There the portrait interface is a narrow column, so its smallest
    /// texts are drawn larger than the column's scale would make them (see the renderers' legible size).
    /// </summary>
    public bool IsLandscape => WindowWidth > WindowHeight;

    /// <summary>The 3D view's width over its height: the window's.</summary>
    public float ViewAspect => WindowWidth / (float)WindowHeight;

    /// <summary>True for a pixel inside the window, where the 3D view can be touched.</summary>
    public bool InWindow(Vector2 windowPixels) =>
        windowPixels.X >= 0 && windowPixels.Y >= 0 && windowPixels.X <= WindowWidth && windowPixels.Y <= WindowHeight;

    public Vector2 ToReference(Vector2 windowPixels) => (windowPixels - Offset) / Scale;

    public Vector2 ToWindow(Vector2 reference) => (reference * Scale) + Offset;

    public bool Contains(Vector2 windowPixels)
    {
        var r = ToReference(windowPixels);
        return r.X >= 0 && r.Y >= 0 && r.X <= ReferenceWidth && r.Y <= ReferenceHeight;
    }
}
