using System.Numerics;

namespace TenRooms.Engine.Input;

/// <summary>The primary pointer (mouse or first touch) in window pixels.</summary>
public sealed class PointerState
{
    public Vector2 Position { get; internal set; }

    public Vector2 PreviousPosition { get; internal set; }

    public Vector2 Delta => Position - PreviousPosition;

    public bool IsHeld { get; internal set; }

    public bool WasPressed { get; internal set; }

    public bool WasReleased { get; internal set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>True while the current press belongs to the interface; drag controls and picking leave it alone.</summary>
    public bool PressIsOnUi { get; internal set; }

    /// <summary>True once the current press has moved far enough to be a drag rather than a touch.</summary>
    public bool IsDrag { get; internal set; }
}
