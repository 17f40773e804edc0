using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Shell;

/// <summary>A window for headless runs: records what the game asked of it.</summary>
internal sealed class FakeGameWindow : IGameWindow
{
    public bool FullScreen { get; private set; }

    public RenderQuality Quality { get; private set; }

    public int Quits { get; private set; }

    public void SetFullScreen(bool on) => FullScreen = on;

    public void SetQuality(RenderQuality quality) => Quality = quality;

    public void Quit() => Quits++;
}
