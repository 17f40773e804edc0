using TenRooms.Content.Stages.Stage10;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Text;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Tests.Smoke;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Stages;

/// <summary>
/// The last stage's ending in a real window: the sky the player steps into, and the result screen over it.
/// Set TENROOMS_SMOKE_DIR to keep the pictures and look at them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class Stage10WindowTests
{
    [WindowedFact]
    public void Stage10_Ending_ShowsTheOpenSkyBehindTheResult()
    {
        using var temp = new TempDirectory();
        var keep = Environment.GetEnvironmentVariable("TENROOMS_SMOKE_DIR");
        var folder = string.IsNullOrEmpty(keep) ? temp.Path : keep;
        using var player = new StagePlayer();
        player.Host.Store.Save(SaveKeys.UnlockStage_10, true);
        player.Host.Start(SceneNames.Home);
        player.EnterStageFromHome(Stage10Scene.Name);
        player.LookAtAndTap("DialLock");
        for (var d = 0; d < 3; d++)
        {
            for (var i = 0; i < Stage10Scene.Answer[d] - '0'; i++)
            {
                player.Tap("Canvas_Focus_DialLock/Dial_" + d);
            }
        }
        player.Host.StepSeconds(0.6f);
        player.LookAtAndTap("Open Sky");
        player.Host.StepSeconds(2f);
        var escape = Shoot(player.Host, Path.Combine(folder, "stage10-escape.png"));
        player.Host.StepUntil(() => player.Shown("Canvas_Result"));
        player.Host.StepSeconds(7.1f);
        var result = Shoot(player.Host, Path.Combine(folder, "stage10-result.png"));

        // The sky is blue over most of the screen: far more blue than red at the top, in both pictures.
        foreach (var shot in new[] { escape, result })
        {
            using var picture = new Screenshot(shot);
            var (r, _, b) = picture[270, 60];
            Assert.True(b > r + 40, $"{shot}: top of the screen {picture[270, 60]} is not sky");
        }
    }

    private static string Shoot(HeadlessHost host, string path)
    {
        var face = new FontLocator(new LocalFontSystem()).Locate(null).Face;
        using var window = new RaylibWindow(new WindowOptions { Width = 540, Height = 960 }, host.Log);
        using var atlas = new FontAtlas(face, host.Log);
        using var ui = new UiRenderer(atlas);
        using var view = new Scene3DRenderer(() => atlas.Font);
        using var loop = new WindowLoop(window, host.Runtime, ui) { View = view };
        loop.Run(new LoopOptions { MaxFrames = 2, ScreenshotPath = path });
        return path;
    }
}
