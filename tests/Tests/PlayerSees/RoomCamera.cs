using TenRooms.Content;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Text;
using TenRooms.Tests.Smoke;

namespace TenRooms.Tests.PlayerSees;

/// <summary>
/// One real 540x960 window over a headless game: scenes are started, turned and changed on the host, and each
/// picture is the window's own frame. Set TENROOMS_SMOKE_DIR to keep the pictures and look at them.
/// </summary>
internal sealed class RoomCamera : IDisposable
{
    private readonly Storage.TempDirectory temp = new();
    private readonly RaylibWindow window;
    private readonly FontAtlas atlas;
    private readonly UiRenderer ui;
    private readonly Scene3DRenderer view;
    private readonly WindowLoop loop;
    private readonly string folder;
    private readonly bool kept;
    private int shots;

    public RoomCamera(HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost(GameScenes.Create());
        var keep = Environment.GetEnvironmentVariable("TENROOMS_SMOKE_DIR");
        kept = !string.IsNullOrEmpty(keep);
        folder = kept ? keep! : temp.Path;
        // The font the game itself would choose, so what is measured is what a player reads.
        var face = new FontLocator(new LocalFontSystem()).Locate(null).Face;
        window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, Host.Log);
        atlas = new FontAtlas(face, Host.Log);
        ui = new UiRenderer(atlas);
        view = new Scene3DRenderer(() => atlas.Font);
        loop = new WindowLoop(window, Host.Runtime, ui) { View = view };
    }

    public HeadlessHost Host { get; }

    /// <summary>Draws the game as it stands and reads the frame back; <paramref name="name"/> names the kept PNG.</summary>
    public Screenshot Shoot(string name)
    {
        // Kept pictures are PNGs to look at; the others are bitmaps, far quicker to write and read back.
        var path = Path.Combine(folder, $"playersees-{shots++:000}-{name}.{(kept ? "png" : "bmp")}");
        loop.Run(new LoopOptions { MaxFrames = 1, ScreenshotPath = path });
        return new Screenshot(path);
    }

    public void Dispose()
    {
        loop.Dispose();
        view.Dispose();
        ui.Dispose();
        atlas.Dispose();
        window.Dispose();
        Host.Dispose();
        temp.Dispose();
    }
}
