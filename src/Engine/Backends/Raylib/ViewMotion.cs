using System.Diagnostics;
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Whether the view is moving: its camera, its place, its turn or its field of view differ from the last
/// frame's. Also tells whether the frame before came later than the frame time allows while the view moved.
/// </summary>
internal sealed class ViewMotion
{
    /// <summary>A frame this much over its time counts as late, so the ordinary jitter of pacing does not.</summary>
    private const double LateBy = 1.25;

    private Camera? camera;
    private Matrix4x4 view;
    private float fieldOfView;
    private long seenAt;

    public bool Moving { get; private set; }

    /// <summary>While moving, whether the time since the last frame went past <see cref="FrameTime"/>.</summary>
    public bool Late { get; private set; }

    /// <summary>The time a frame is given: a 60 Hz frame's.</summary>
    public TimeSpan FrameTime { get; set; } = TimeSpan.FromSeconds(1.0 / 60);

    public void Observe(Camera current, float currentFieldOfView)
    {
        var matrix = current.ViewMatrix;
        var now = Stopwatch.GetTimestamp();
        var wasMoving = Moving;
        // A cut to another camera is a new still picture, not motion.
        Moving = current == camera && (matrix != view || currentFieldOfView != fieldOfView);
        Late = Moving && wasMoving && Stopwatch.GetElapsedTime(seenAt, now).TotalSeconds > FrameTime.TotalSeconds * LateBy;
        camera = current;
        view = matrix;
        fieldOfView = currentFieldOfView;
        seenAt = now;
    }
}
