using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;

namespace TenRooms.App;

/// <summary>
/// The game's say over its window: full screen (remembered with the window's state at quit), the view's
/// quality (remembered in the settings file) and quitting (through the loop's normal end, which saves).
/// </summary>
internal sealed class WindowControl(RaylibWindow window, WindowLoop loop, Scene3DRenderer view, string settingsPath, ILog log) : IGameWindow
{
    public bool FullScreen => window.IsFullScreen;

    public RenderQuality Quality => view.Resolution?.Quality ?? RenderQuality.Auto;

    public void SetFullScreen(bool on) => window.SetFullScreen(on);

    public void SetQuality(RenderQuality quality)
    {
        if (quality == Quality)
        {
            return;
        }
        view.Resolution = new ViewResolution(quality, view.Resolution?.SoftwareRendering ?? false);
        log.Info($"3D view: quality {quality.ToString().ToLowerInvariant()}, chosen in the settings");
        GameSettings.TryWriteQuality(settingsPath, quality, log);
    }

    public void Quit() => loop.RequestClose();
}
