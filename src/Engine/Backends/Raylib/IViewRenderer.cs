using Raylib_cs;
using TenRooms.Engine.Platform;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Draws the 3D part of a frame for the window loop. The loop calls <see cref="RenderOffscreen"/> before
/// the frame begins (cameras with a target texture), then <see cref="DrawView"/> inside it, before the
/// interface is drawn on top.
/// </summary>
public interface IViewRenderer
{
    /// <summary>Set by the loop every frame: while true, every touchable object in view gets an outline.</summary>
    bool HighlightTouchables { get; set; }

    /// <summary>Renders the active cameras with a target texture that the view can show, into those textures.</summary>
    void RenderOffscreen(World world, ScreenLayout layout);

    /// <summary>Draws the view camera over the whole window, background included; false when there is no view camera and nothing was drawn.</summary>
    bool DrawView(World world, ScreenLayout layout);

    /// <summary>The texture a camera last rendered into, for raw images showing it; null before the first render.</summary>
    Texture2D? TextureOf(Rendering.RenderTexture target);
}
