using TenRooms.Content.Mechanisms;
using TenRooms.Content.Stages.Stage01;
using TenRooms.Content.Stages.Stage03;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Backends.Raylib.Ads;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Text;
using TenRooms.Game;
using TenRooms.Tests.Smoke;
using TenRooms.Tests.Stages;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.PlayerSees;

/// <summary>
/// On a handheld's 1280 x 800 landscape screen every text of the interface, the banner's included, is drawn
/// at least 9 pixels tall in its capitals. Set TENROOMS_SMOKE_DIR to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HandheldScreenWindowTests
{
    private const int Width = 1280;
    private const int Height = 800;
    private const float SmallestCapHeight = 9f;

    private static readonly Lazy<FontFace?> Face = new(() => new FontLocator(new LocalFontSystem()).Locate(null).Face);

    public static TheoryData<string> Screens() => ["home", "room", "menu", "settings", "dial lock", "keypad", "close look", "death game"];

    [WindowedTheory]
    [MemberData(nameof(Screens))]
    public void PlayerSees_OnAHandheldScreen_NoTextUnderNinePixelsTall(string screen)
    {
        using var temp = new TempDirectory();
        using var player = new StagePlayer();
        player.Host.Width = Width;
        player.Host.Height = Height;
        Show(player, screen);

        var (smallest, capRatio) = SmallestText(player.Host, Path.Combine(WindowShot.Folder(temp.Path), $"handheld-{screen.Replace(' ', '-')}.png"));

        Assert.True(capRatio > 0.3f, $"the font's capitals measure {capRatio} of its size");
        Assert.True(smallest * capRatio >= SmallestCapHeight, $"{screen}: text drawn {smallest:0.0} px high, capitals {smallest * capRatio:0.0} px");
    }

    private static void Show(StagePlayer player, string screen)
    {
        var host = player.Host;
        switch (screen)
        {
            case "home":
                host.Start(SceneNames.Home);
                break;
            case "death game":
                host.Start(SceneNames.DeathGame);
                break;
            case "keypad":
                host.Start(Stage03Scene.Name);
                host.Step(2);
                player.LookAtAndTap("Keypad");
                break;
            case "close look":
                host.Start(Stage03Scene.Name);
                host.Step(2);
                host.World.Index.All<LookCloser>().First(l => l.canvas_Focus.Name == "Canvas_Focus Chalkboard").Focus();
                break;
            default:
                host.Start(Stage01Scene.Name);
                host.Step(2);
                if (screen == "dial lock")
                {
                    player.LookAtAndTap("DialLock");
                }
                else if (screen != "room")
                {
                    player.Tap("Icon_Menu");
                    if (screen == "settings")
                    {
                        player.Tap("Menu/Card/Button_Settings");
                    }
                }
                break;
        }
        // Long enough for the banner to load and the windows to finish opening.
        host.StepSeconds(2f);
    }

    private static (float Smallest, float CapRatio) SmallestText(HeadlessHost host, string path)
    {
        using var window = new RaylibWindow(new WindowOptions { Width = host.Width, Height = host.Height }, host.Log);
        using var atlas = new FontAtlas(Face.Value, host.Log);
        using var ui = new UiRenderer(atlas);
        using var ads = new AdOverlayRenderer(atlas);
        using var view = new Scene3DRenderer(() => atlas.Font);
        using var loop = new WindowLoop(window, host.Runtime, ui) { View = view, Ads = ads };
        loop.Run(new LoopOptions { MaxFrames = 3, ScreenshotPath = path });
        return (atlas.SmallestDrawnSize, atlas.CapHeightRatio);
    }
}
