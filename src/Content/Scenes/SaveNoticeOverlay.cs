using TenRooms.Content.Ui;
using TenRooms.Engine;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Scenes;

/// <summary>Puts the notice that progress could not be saved on top of every scene the runtime starts.</summary>
public static class SaveNoticeOverlay
{
    public const string ObjectName = "SaveNoticeCanvas";

    public const string TextKey = "save.failed";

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
        var box = ui.Shape(canvas, "SaveNotice", UiPlace.Top(48f, 980f, 210f), UiPalette.Danger.WithAlpha(0.94f), UiSizes.CardRadius);
        var message = ui.Label(box.Object, "Message", "", UiPlace.Fill(36f, 18f, 36f, 18f), UiSizes.Small, UiPalette.Text);
        canvas.AddComponent(new SaveNotice
        {
            panel = box.Object,
            message = message,
            textJp = LocalisedTexts.Japanese(TextKey),
            textEn = LocalisedTexts.English(TextKey),
        });
    }
}
