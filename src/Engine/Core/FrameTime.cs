namespace TenRooms.Engine;

/// <summary>The clock of one frame. The runtime owns it and hands a copy to whoever asks.</summary>
public readonly record struct FrameTime(float Delta, double Total, long Frame)
{
    public static FrameTime Zero => new(0f, 0.0, 0);
}
