using TenRooms.Engine.Rendering;

namespace TenRooms.Engine.Platform;

/// <summary>
/// What the game may ask of the window it is shown in: full screen, how finely the view is drawn, and
/// quitting. A run without a window has none, and the game offers none of these.
/// </summary>
public interface IGameWindow
{
    /// <summary>True while the window fills the screen.</summary>
    bool FullScreen { get; }

    /// <summary>Fills the screen or gives the window back, at once; the choice is remembered for the next start.</summary>
    void SetFullScreen(bool on);

    /// <summary>How finely the 3D view is drawn.</summary>
    RenderQuality Quality { get; }

    /// <summary>Draws the view at this quality from the next frame on, and remembers it.</summary>
    void SetQuality(RenderQuality quality);

    /// <summary>Ends the game as closing its window would: what is pending is saved on the way out.</summary>
    void Quit();
}
