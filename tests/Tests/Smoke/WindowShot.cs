using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Text;

namespace TenRooms.Tests.Smoke;

/// <summary>
/// Draws a headless host's current scene in a real 540x960 window, with the system's font for the interface
/// and the 3D labels, and reads the picture back.
/// </summary>
internal static class WindowShot
{
    private static readonly Lazy<FontFace?> face = new(() => new FontLocator(new LocalFontSystem()).Locate(null).Face);

    public static Screenshot Take(HeadlessHost host, string path)
    {
        using (var window = new RaylibWindow(new WindowOptions { Width = host.Width, Height = host.Height }, host.Log))
        {
            using var atlas = new FontAtlas(face.Value, host.Log);
            using var ui = new UiRenderer(atlas);
            using var view = new Scene3DRenderer(() => atlas.Font);
            using var loop = new WindowLoop(window, host.Runtime, ui) { View = view };
            loop.Run(new LoopOptions { MaxFrames = 2, ScreenshotPath = path });
        }
        return new Screenshot(path);
    }

    /// <summary>Where pictures go: TENROOMS_SMOKE_DIR when set, so they can be looked at, else the given folder.</summary>
    public static string Folder(string fallback)
    {
        var keep = Environment.GetEnvironmentVariable("TENROOMS_SMOKE_DIR");
        return string.IsNullOrEmpty(keep) ? fallback : keep;
    }
}
