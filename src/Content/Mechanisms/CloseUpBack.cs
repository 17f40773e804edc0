using TenRooms.Content.Rig;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Engine.Platform;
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

    /// <summary>The width right of the control, to the far margin, that a close-up's own line of help may take.</summary>
    public const float BesideWidth = ScreenLayout.ReferenceWidth - (2 * RigLayout.IconMargin) - Width - 40f;

    public static Button Add(UiFactory ui, SceneObject canvas)
    {
        // The plate and the control's own face are one box, the same size and rounding, so it reads as one.
        var m = RigLayout.IconMargin;
        var place = UiPlace.TopLeft(m - 10f, m, Width + 20f, RigLayout.IconSize);
        ui.Shape(canvas, "Back Plate", place, UiPalette.Panel.WithAlpha(0.85f), MathF.Min(UiSizes.ButtonRadius, RigLayout.IconSize / 2f));
        return ui.BackButton(canvas, place);
    }
}
