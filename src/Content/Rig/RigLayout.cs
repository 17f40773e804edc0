using TenRooms.Engine.Ads;

namespace TenRooms.Content.Rig;

/// <summary>Where the stage's controls sit on the 1080 x 1920 screen, shared by the rig's parts.</summary>
internal static class RigLayout
{
    /// <summary>The strip along the bottom edge the banner takes; nothing of ours goes there.</summary>
    public static float BannerHeight => AdLayout.BannerHeight;

    /// <summary>The round menu and hint icons in the top corners.</summary>
    public const float IconSize = 150f;

    public const float IconMargin = 44f;

    /// <summary>The render layer of the player's own model, which only the hand mirror's camera sees.</summary>
    public const int PlayerModelLayer = 8;
}
