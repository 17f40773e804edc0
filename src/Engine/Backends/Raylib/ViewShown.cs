namespace TenRooms.Engine.Backends.Raylib;

/// <summary>What showing the 3D view drew.</summary>
public enum ViewShown
{
    /// <summary>No view camera: nothing was drawn, and the window still needs its background.</summary>
    Nothing,

    /// <summary>The view, without the tint: its colours are still to be drawn.</summary>
    Plain,

    /// <summary>The view with the tint laid over it.</summary>
    Tinted,

    /// <summary>The view with the interface's own picture laid over it: the interface is drawn too.</summary>
    UnderInterface,
}
