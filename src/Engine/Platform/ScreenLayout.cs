using System.Numerics;

namespace TenRooms.Engine.Platform;

/// <summary>
/// Fits the portrait reference screen (1080 x 1920) into the window, letter-boxed: the same rectangle holds
/// the 3D view and the interface, whatever the window's shape.
/// </summary>
public readonly record struct ScreenLayout(int WindowWidth, int WindowHeight)
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public float Scale => MathF.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight);

    public Vector2 Offset => new((WindowWidth - (ReferenceWidth * Scale)) / 2f, (WindowHeight - (ReferenceHeight * Scale)) / 2f);

    /// <summary>The game's area in window pixels: x, y, width, height.</summary>
    public Vector4 Viewport => new(Offset.X, Offset.Y, ReferenceWidth * Scale, ReferenceHeight * Scale);

    public Vector2 ToReference(Vector2 windowPixels) => (windowPixels - Offset) / Scale;

    public Vector2 ToWindow(Vector2 reference) => (reference * Scale) + Offset;

    public bool Contains(Vector2 windowPixels)
    {
        var r = ToReference(windowPixels);
        return r.X >= 0 && r.Y >= 0 && r.X <= ReferenceWidth && r.Y <= ReferenceHeight;
    }
}
