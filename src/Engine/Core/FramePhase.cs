namespace TenRooms.Engine;

/// <summary>The points of a frame at which systems run, in frame order.</summary>
public enum FramePhase
{
    /// <summary>Before the frame's input: callbacks of platform services (ad events) are delivered here.</summary>
    BetweenFrames,

    /// <summary>Fixed-rate physics: trigger stay and exit, collision enter.</summary>
    Physics,

    /// <summary>Interface events and touch picking.</summary>
    Pointer,

    /// <summary>After every-frame hooks and timed sequences: animation clips and their events.</summary>
    Animation,

    Tweens,

    Audio,
}
