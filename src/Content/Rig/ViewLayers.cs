using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rig;

/// <summary>
/// What the player's eye and the mirrors each draw. The player model is seen only in mirrors (the eye sits
/// inside its head); a thing can also be seen only in a mirror, or only head-on, which is how writing that
/// reads only in the hand mirror is made.
/// </summary>
public static class ViewLayers
{
    /// <summary>Drawn by mirror cameras only: the player model, reflections that read only in a mirror.</summary>
    public const int MirrorOnly = RigLayout.PlayerModelLayer;

    /// <summary>Drawn by the player's eye only, never in a mirror.</summary>
    public const int EyeOnly = RigLayout.PlayerModelLayer + 1;

    /// <summary>The player's eye: everything but what only mirrors show.</summary>
    public static uint Eye => RenderLayers.AllBut(MirrorOnly);

    /// <summary>A mirror's camera: everything but what only the eye sees.</summary>
    public static uint Mirror => RenderLayers.AllBut(EyeOnly);
}
