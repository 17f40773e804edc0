using TenRooms.Engine.Platform;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The smallest text a landscape window draws. There the portrait interface is a column scaled by the
/// window's height, and its small print would shrink with it below what reads; so in landscape every text,
/// the ads' included, is drawn at least this large, beyond its box if need be. Portrait windows keep the
/// sizes as designed.
/// </summary>
internal static class LegibleText
{
    /// <summary>In window pixels: the game's font's capitals are a little over half its size, so 18 draws them 9 pixels tall.</summary>
    public const float MinimumPixels = 18f;

    /// <summary>The least size of a text, in reference pixels of this window; 0 where sizes stand as designed.</summary>
    public static float Size(ScreenLayout screen) => screen.IsLandscape && screen.Scale > 0f ? MinimumPixels / screen.Scale : 0f;
}
