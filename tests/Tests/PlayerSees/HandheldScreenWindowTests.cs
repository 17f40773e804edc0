/*
 * Draws the game's screens in a real window at a handheld's size and measures the result in two
 * ways. The first test brings up a screen through Show and reads the smallest text size from the
 * font atlas that drew it. The second opens a close-up, draws it with and without its overlays and
 * compares the pixels where the puzzle lies. Both go through Draw, which builds a window and its
 * renderers round the host's running scene and tears them down again, so the host keeps its state
 * between pictures.
 */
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
/// at least 9 pixels tall in its capitals, and a close-up's way back and the banner leave its puzzle clear.
/// Set TENROOMS_SMOKE_DIR to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HandheldScreenWindowTests
{
    private const int Width = 1280;
    private const int Height = 800;
    private const float SmallestCapHeight = 9f;

    /// <summary>
    /// Searched for once, on first use, and shared by every drawing; it stays null when no font is
    /// found.
    /// </summary>
    private static readonly Lazy<FontFace?> Face = new(() => new FontLocator(new LocalFontSystem()).Locate(null).Face);

    /// <summary>
    /// Each name is matched by a case or a comparison in Show. One that Show does not know would
    /// end in its default branch and show the stage's menu.
    /// </summary>
    public static TheoryData<string> Screens() => ["home", "room", "menu", "settings", "dial lock", "keypad", "close look", "death game", "stage list", "hint", "hint's ad"];

    [WindowedTheory]
    [MemberData(nameof(Screens))]
    public void PlayerSees_OnAHandheldScreen_NoTextUnderNinePixelsTall(string screen)
    {
        using var temp = new TempDirectory();
        using var player = new StagePlayer();
        // Set before the scene starts; Draw later opens its window at the same size.
        player.Host.Width = Width;
        player.Host.Height = Height;
        Show(player, screen);

        var (smallest, capRatio) = SmallestText(player.Host, Path.Combine(WindowShot.Folder(temp.Path), $"handheld-{screen.Replace(' ', '-').Replace("'", "")}.png"));

        // Guards the next check, which multiplies by this ratio. At 0.7, for example, text must be
        // drawn at about 12.9 pixels or more for its capitals to reach 9.
        Assert.True(capRatio > 0.3f, $"the font's capitals measure {capRatio} of its size");
        Assert.True(smallest * capRatio >= SmallestCapHeight, $"{screen}: text drawn {smallest:0.0} px high, capitals {smallest * capRatio:0.0} px");
    }

    /// <summary>
    /// The close-up drawn twice, with and without the way back and the banner: they change no pixel of where
    /// the puzzle shows.
    /// </summary>
    [WindowedTheory]
    [InlineData("01", "DialLock")]
    [InlineData("03", "Keypad")]
    [InlineData("03", "Canvas_Focus Chalkboard")]
    public void PlayerSees_OnAHandheldScreen_TheWayBackAndTheBannerDrawNothingOverTheCloseUpsPuzzle(string stage, string closeUp)
    {
        using var temp = new TempDirectory();
        var folder = WindowShot.Folder(temp.Path);
        using var player = new StagePlayer();
        player.Host.Width = Width;
        player.Host.Height = Height;
        player.Host.Start(stage);
        player.Host.Step(2);
        // The test data may name either the close-up or its canvas.
        var (_, subject, canvas, whole, open, _) = CloseUpLayoutTests.CloseUps(player.Host.World).First(c => c.Name == closeUp || c.Canvas.Name == closeUp);
        open();
        player.Host.StepSeconds(2f);
        var puzzle = CloseUpLayoutTests.PuzzleOnScreen(player.Host.World, player.Host.Layout, subject, canvas, whole);
        // Without a banner showing, the comparison below would prove nothing about it.
        Assert.NotEmpty(player.Host.Ads.VisibleBanners);

        var name = $"handheld-{stage}-{closeUp.Replace(' ', '-')}";
        using var with = Shoot(player.Host, Path.Combine(folder, name + ".png"), withAds: true);
        // Only the way back is hidden in the scene; the banner goes by leaving the ad renderer out
        // of the second drawing.
        canvas.FindRequired("Back Plate").SetActive(false);
        canvas.FindRequired("BackButton").SetActive(false);
        using var without = Shoot(player.Host, Path.Combine(folder, name + "-bare.png"), withAds: false);

        var (changed, total) = (0, 0);
        // Rounding the near edges up and the far edges down keeps samples inside the puzzle: from
        // 100.4 to 300.7, rows 101 to 299 are in reach. Each second pixel is taken both ways,
        // about a quarter of them.
        for (var y = (int)MathF.Ceiling(puzzle.Top); y < (int)puzzle.Bottom; y += 2)
        {
            for (var x = (int)MathF.Ceiling(puzzle.Left); x < (int)puzzle.Right; x += 2)
            {
                var (r, g, b) = with[x, y];
                var (r0, g0, b0) = without[x, y];
                // Small differences between two drawings are let pass: 16 in each channel sums to
                // 48 and is ignored, 17 in each sums to 51 and counts.
                changed += Math.Abs(r - r0) + Math.Abs(g - g0) + Math.Abs(b - b0) > 48 ? 1 : 0;
                total++;
            }
        }
        Assert.True(total > 1000, $"the puzzle shows on {total} sampled pixels only: {puzzle}");
        // One sample in 500 may differ, rounded down: 5400 samples allow 10.
        Assert.True(changed <= total / 500, $"{closeUp}: the way back or the banner draws over {changed} of {total} sampled pixels of the puzzle at {puzzle}");
    }

    /// <summary>
    /// Reaches each screen from a fresh scene, mostly by the taps a player would make. The two
    /// steps after a start let the scene run before anything is tapped.
    /// </summary>
    private static void Show(StagePlayer player, string screen)
    {
        var host = player.Host;
        switch (screen)
        {
            case "home":
                host.Start(SceneNames.Home);
                break;
            case "stage list":
                host.Start(SceneNames.Home);
                host.Step(2);
                player.Tap("StartButton");
                break;
            case "hint":
            case "hint's ad":
                host.Start(Stage01Scene.Name);
                host.Step(2);
                player.Tap("Icon_Hint");
                if (screen == "hint's ad")
                {
                    // The hint's window gets time to open before its button is tapped.
                    host.StepSeconds(2f);
                    player.Tap("Button_Yes_Active");
                }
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
            // Serves the room, dial lock, menu and settings, which share one stage; settings are
            // reached through the menu, so both taps are made in turn.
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
        float smallest = 0f, capRatio = 0f;
        // The sizes are copied out in the callback because the atlas is disposed when Draw
        // returns.
        Draw(host, path, withAds: true, atlas => (smallest, capRatio) = (atlas.SmallestDrawnSize, atlas.CapHeightRatio));
        return (smallest, capRatio);
    }

    private static Screenshot Shoot(HeadlessHost host, string path, bool withAds)
    {
        Draw(host, path, withAds, _ => { });
        // The picture is read back from the file that the loop wrote, so Draw must have finished
        // first.
        return new Screenshot(path);
    }

    /// <summary>
    /// The window is made first and, as usings unwind in reverse, closed last, after everything
    /// that draws in it. The callback runs in between, while the atlas still holds what the frames
    /// recorded.
    /// </summary>
    private static void Draw(HeadlessHost host, string path, bool withAds, Action<FontAtlas> drawn)
    {
        using var window = new RaylibWindow(new WindowOptions { Width = host.Width, Height = host.Height }, host.Log);
        using var atlas = new FontAtlas(Face.Value, host.Log);
        using var ui = new UiRenderer(atlas);
        using var ads = new AdOverlayRenderer(atlas);
        using var view = new Scene3DRenderer(() => atlas.Font);
        // Without the ad renderer the banner is not drawn, though the host still has it showing.
        using var loop = new WindowLoop(window, host.Runtime, ui) { View = view, Ads = withAds ? ads : null };
        loop.Run(new LoopOptions { MaxFrames = 3, ScreenshotPath = path });
        drawn(atlas);
    }
}
