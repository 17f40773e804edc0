using TenRooms.Content.Rig;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Ui;

namespace TenRooms.Content.Mechanisms;

/// <summary>
/// The way back out of every close-up, in one place: the top-left corner where the stage's menu icon sits,
/// clear of the banner and the inventory bar along the bottom, on a plate so it reads over pale things too.
/// </summary>
internal static class CloseUpBack
{
    public const float Width = 300f;
    public const float Height = RigLayout.IconSize - 20f;

    /// <summary>How far below the top edge a close-up's own content may start.</summary>
    public const float ClearBelow = RigLayout.IconMargin + RigLayout.IconSize + 20f;

    public static Button Add(UiFactory ui, SceneObject canvas)
    {
        var m = RigLayout.IconMargin;
        ui.Shape(canvas, "Back Plate", UiPlace.TopLeft(m - 10f, m, Width + 20f, RigLayout.IconSize), UiPalette.Panel.WithAlpha(0.85f), UiSizes.CardRadius);
        return ui.BackButton(canvas, UiPlace.TopLeft(m, m + 10f, Width, Height));
    }
}
