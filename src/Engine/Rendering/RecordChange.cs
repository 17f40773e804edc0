namespace TenRooms.Engine.Rendering;

/// <summary>How a frame's record differs from the last frame's.</summary>
public enum RecordChange
{
    /// <summary>Nothing differs: the last picture is still right.</summary>
    None,

    /// <summary>Only some items differ, in the places given.</summary>
    Items,

    /// <summary>Something that concerns the whole picture differs, or there was no last frame to compare with.</summary>
    All,
}
