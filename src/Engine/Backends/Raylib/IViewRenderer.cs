using Raylib_cs;
using TenRooms.Engine.Platform;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Draws the 3D part of a frame for the window loop. The loop calls <see cref="Render"/> before the frame
/// begins, then <see cref="Present"/> inside it, before the interface is drawn on top.
/// </summary>
public interface IViewRenderer
{
    /// <summary>Set by the loop every frame: while true, every touchable object in view gets an outline.</summary>
    bool HighlightTouchables { get; set; }

    /// <summary>Before the frame begins: draws the camera textures and the view into textures; true when the picture changed since the last call.</summary>
    bool Render(World world, ScreenLayout layout);

    /// <summary>After a <see cref="Render"/> that returned true: the part of the window the change lies in, when only a part; null when it may be all.</summary>
    WindowArea? ChangedPart { get; }

    /// <summary>Inside the frame: lays the view over the whole window, background included, with the tint over it if it can.</summary>
    ViewShown Present(World world, ScreenLayout layout, ViewTint tint);

    /// <summary>Whether the view's camera moved at the last <see cref="Render"/>.</summary>
    bool Moving { get; }

    /// <summary>
    /// Inside the frame: lays the view over the whole window with the interface's picture (the window's size,
    /// premultiplied, what the view keeps under the vignette and the interface in its alpha) over it in the same
    /// pass (a still view's blended light reads it only in the rows <paramref name="ink"/> says it draws in);
    /// <see cref="ViewShown.UnderInterface"/> when it could.
    /// </summary>
    ViewShown PresentUnder(World world, ScreenLayout layout, Texture2D interfacePicture, InterfaceInk ink);

    /// <summary>
    /// Whether a still view can be shown by <see cref="PresentUnder"/>: its pulsing light is blended from
    /// pictures of it that hold the vignette already, so the interface's picture is wanted without one.
    /// </summary>
    bool BlendsUnderInterface { get; }

    /// <summary>Frames whose view was drawn afresh rather than kept.</summary>
    int ViewsDrawn { get; }

    /// <summary>Of <see cref="ViewsDrawn"/>, those drawn only where something changed.</summary>
    int RegionsDrawn { get; }

    /// <summary>Frames whose light kept apart was laid over the kept view in a new colour.</summary>
    int LightsLaidOver { get; }

    /// <summary>Of <see cref="LightsLaidOver"/>, those blended from pictures of the light made before.</summary>
    int LightsBlended { get; }

    /// <summary>The texture a camera last rendered into, for raw images showing it; null before the first render.</summary>
    Texture2D? TextureOf(Rendering.RenderTexture target);
}
