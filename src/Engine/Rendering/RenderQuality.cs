namespace TenRooms.Engine.Rendering;

/// <summary>How finely the 3D view is drawn: chosen for the machine, or forced by the settings file.</summary>
public enum RenderQuality
{
    /// <summary>Full resolution on a graphics card; fewer pixels under software rendering, so frames keep their pace.</summary>
    Auto,

    /// <summary>Every pixel of the window.</summary>
    High,

    /// <summary>Three quarters of the window's width and height.</summary>
    Medium,

    /// <summary>Half the window's width and height.</summary>
    Low,
}
