using TenRooms.Content.Text;
using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>Puts the notice that progress could not be saved on top of every scene the runtime starts.</summary>
public static class SaveNoticeOverlay
{
    public const string ObjectName = "SaveNoticeCanvas";

    public const string TextKey = "save.failed";

    public const string DiskFullKey = "save.disk_full";

    /// <summary>Above every screen and modal of the game.</summary>
    private const int SortOrder = 1000;

    public static void Attach(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.SceneStarted += Build;
    }

    internal static void Build(World world)
    {
        var ui = new UiFactory(world, LocalisedTexts.English);
        var canvas = ui.Canvas(ObjectName, SortOrder);
        // A shape, not a panel: the notice lets every press through to the screen under it.
        // Tall enough for both languages at once, as before the player has chosen one.
        var box = ui.Shape(canvas, "SaveNotice", UiPlace.Top(40f, 1000f, 330f), UiPalette.Danger.WithAlpha(0.94f), UiSizes.CardRadius);
        var message = ui.Label(box.Object, "Message", "", UiPlace.Fill(40f, 24f, 40f, 24f), 40f, UiPalette.Text);
        canvas.AddComponent(new SaveNotice
        {
            panel = box.Object,
            message = message,
            textJp = LocalisedTexts.Japanese(TextKey),
            textEn = LocalisedTexts.English(TextKey),
            diskFullJp = LocalisedTexts.Japanese(DiskFullKey),
            diskFullEn = LocalisedTexts.English(DiskFullKey),
        });
    }
}
