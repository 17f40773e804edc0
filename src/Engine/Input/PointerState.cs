using System.Numerics;

namespace TenRooms.Engine.Input;

/// <summary>
/// The primary pointer (mouse or first touch), in window pixels and in the 1080 x 1920 reference space of
/// the letter-boxed screen. Drags measured in the reference space feel the same in every window size.
/// </summary>
public sealed class PointerState
{
    public Vector2 Position { get; internal set; }

    public Vector2 PreviousPosition { get; internal set; }

    public Vector2 Delta => Position - PreviousPosition;

    /// <summary>The position in reference pixels: what drag controls measure with.</summary>
    public Vector2 ReferencePosition { get; internal set; }

    public Vector2 PreviousReferencePosition { get; internal set; }

    /// <summary>The movement since the last frame in reference pixels, the same finger movement in every window.</summary>
    public Vector2 ReferenceDelta => ReferencePosition - PreviousReferencePosition;

    public bool IsHeld { get; internal set; }

    public bool WasPressed { get; internal set; }

    public bool WasReleased { get; internal set; }

    /// <summary>Where the current (or last) press began, in window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Where the current (or last) press began, in reference pixels.</summary>
    public Vector2 ReferencePressPosition { get; internal set; }

    /// <summary>True while the current press belongs to the interface; drag controls and picking leave it alone.</summary>
    public bool PressIsOnUi { get; internal set; }

    /// <summary>True once the current press has moved far enough to be a drag rather than a touch.</summary>
    public bool IsDrag { get; internal set; }
}
