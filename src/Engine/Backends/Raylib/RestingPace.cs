using System.Diagnostics;
using System.Numerics;
using TenRooms.Engine.Input;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The pace of the pictures while the player rests: after <see cref="RestAfter"/> without a touch, a key, the
/// mouse or the pad, and while the view stands still, what moves on its own (a fan, a beacon, a clock) is drawn
/// <see cref="FramesPerSecond"/> times a second, not sixty, so a game left open costs half as much. The game
/// itself still runs every frame; the first touch brings the full pace back at once.
/// </summary>
internal sealed class RestingPace
{
    public static readonly TimeSpan RestAfter = TimeSpan.FromSeconds(1);

    public const int FramesPerSecond = 30;

    private long lastInputAt;
    private long lastLookAt;
    private Vector2 pointer;

    public bool Resting { get; private set; }

    /// <summary>Notes the frame's input; call every frame.</summary>
    public void Observe(in InputFrame input, long now)
    {
        if (lastInputAt == 0 || Touched(input))
        {
            lastInputAt = now;
        }
        pointer = input.PointerPosition;
        Resting = Stopwatch.GetElapsedTime(lastInputAt, now) >= RestAfter;
    }

    /// <summary>
    /// True when this frame need not look at what changed: resting, with a still view, and the last look less
    /// than a resting frame ago (with room for the jitter of a 60 Hz pace).
    /// </summary>
    public bool MayPass(bool viewMoving, long now) =>
        Resting && !viewMoving && lastLookAt != 0 && Stopwatch.GetElapsedTime(lastLookAt, now).TotalSeconds < 0.75 / FramesPerSecond;

    /// <summary>Notes that this frame looked at what changed, and drew it if anything did.</summary>
    public void Looked(long now) => lastLookAt = now;

    private bool Touched(in InputFrame input) =>
        input.PointerHeld || input.PointerPressed || input.PointerReleased || input.PointerPosition != pointer
        || input.KeysHeld != 0 || input.KeysPressed != 0 || input.ActionsPressed != 0 || input.WheelDelta != 0f
        || input.PadHeld != 0 || input.PadPressed != 0 || input.LeftStick != Vector2.Zero || input.RightStick != Vector2.Zero;
}
