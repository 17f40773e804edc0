using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The fraction of the window's resolution the 3D view is drawn at. A graphics card draws every pixel;
/// a software rasteriser's cost follows the pixel count, so under one the view keeps to a pixel budget
/// that holds a moving room within its frame time, never below half the window's width and height.
/// </summary>
public sealed class ViewResolution(RenderQuality quality, bool softwareRendering)
{
    /// <summary>
    /// The 3D pixels a software rasteriser is given: a 540 x 960 window's, which it draws in time now that
    /// still and slow rooms are drawn only where they change; a larger window is drawn at that many.
    /// </summary>
    public const int SoftwarePixelBudget = 540 * 960;

    /// <summary>
    /// The 3D pixels a software rasteriser is given while the view moves: a twelfth of the still budget (under
    /// three tenths of the width and height), so a turning frame costs little more than showing the window does:
    /// under three empty frames, where a ninth came to three in the rooms with the most to light. The view is
    /// drawn whole again as it stops.
    /// </summary>
    public const int SoftwareMotionPixelBudget = SoftwarePixelBudget / 12;

    /// <summary>The scale a graphics card drops to while the view moves, once a moving frame came late.</summary>
    public const float LateMotionScale = 0.75f;

    public RenderQuality Quality => quality;

    public bool SoftwareRendering => softwareRendering;

    /// <summary>
    /// The scale for a window of this many pixels; <paramref name="detail"/> is what the scene asks of a slow
    /// machine (<see cref="Rendering.RenderSettings.Detail"/>), heeded only when the quality is chosen automatically
    /// under software rendering.
    /// </summary>
    public float ScaleFor(int pixelsWide, int pixelsHigh, float detail = 1f) => quality switch
    {
        RenderQuality.High => 1f,
        RenderQuality.Medium => 0.75f,
        RenderQuality.Low => 0.5f,
        _ when !softwareRendering => 1f,
        _ => Math.Clamp(MathF.Sqrt(SoftwarePixelBudget / (float)Math.Max(1, pixelsWide * pixelsHigh)), 0.5f, 1f) * Math.Clamp(detail, 0.25f, 1f),
    };

    /// <summary>
    /// The scale while the view moves. Chosen automatically, a software rasteriser keeps to the motion budget
    /// and a graphics card draws every pixel unless the last moving frame came <paramref name="late"/>; a
    /// quality the player chose holds in motion too.
    /// </summary>
    public float MotionScaleFor(int pixelsWide, int pixelsHigh, float detail = 1f, bool late = false) => quality switch
    {
        RenderQuality.Auto when !softwareRendering => late ? LateMotionScale : 1f,
        RenderQuality.Auto => Math.Min(
            ScaleFor(pixelsWide, pixelsHigh, detail),
            Math.Max(0.25f, MathF.Sqrt(SoftwareMotionPixelBudget / (float)Math.Max(1, pixelsWide * pixelsHigh)))),
        _ => ScaleFor(pixelsWide, pixelsHigh, detail),
    };
}
