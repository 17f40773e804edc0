/*
 * Presses Enter and Esc in the shell's windows and in the stage menu, and checks which choice each
 * key takes. A FakeGameWindow stands in for the real one and records quits and display settings,
 * so the game runs on after a quit and can still be inspected. It is registered as IGameWindow
 * before the scene under test starts, because the home builds its quit controls only when there is
 * a window. The first class covers the home and the launch, the second the menu inside a stage.
 */
using TenRooms.Content.Stages.Stage01;
using TenRooms.Engine.Input;
using TenRooms.Engine.Platform;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Tests.Stages;

namespace TenRooms.Tests.Shell;

/// <summary>
/// The keys in the windows that ask: Enter takes the confirming choice and Esc the other, and Esc on the
/// home's title asks whether to quit where there is a window to close.
/// </summary>
public sealed class WindowKeysTests : IDisposable
{
    private readonly FakeGameWindow window = new();
    private readonly ShellGame game = new();

    /// <summary>
    /// Marks the first run as done, so the home can be started directly.
    /// </summary>
    public WindowKeysTests()
    {
        FirstRunDefaults.Write(game.Store);
        game.Store.Save(SaveKeys.GameInitialize, true);
        game.Host.Runtime.AddService<IGameWindow>(window);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Escape, false)]
    public void OnTheHomesTitle_EscAsksToQuit_ThenEnterQuitsAndEscStays(Key answer, bool quits)
    {
        game.Start(SceneNames.Home);
        game.Host.PressKey(Key.Escape);
        Assert.True(game.Shown("QuitConfirm"));

        game.Host.PressKey(answer);

        Assert.Equal(quits ? 1 : 0, window.Quits);
        // The fake only counts the quit, so after Enter the question is still on screen; Esc is
        // what closes it.
        Assert.Equal(quits, game.Shown("QuitConfirm"));
        Assert.True(game.Shown("StartMenu"));
    }

    [Fact]
    public void EscInAMenuOverTheTitle_ClosesThatMenu_AndDoesNotAskToQuit()
    {
        game.Start(SceneNames.Home);
        game.Tap("StartButton");
        Assert.True(game.Shown("StageSelectMenu"));

        // One press reaches only the topmost menu; if it also reached the title, the quit question
        // would open.
        game.Host.PressKey(Key.Escape);

        Assert.False(game.Shown("StageSelectMenu"));
        Assert.False(game.Shown("QuitConfirm"));
    }

    [Fact]
    public void OnAFirstRun_EnterTakesThePickedLanguage_ThenAcceptsTheConsent()
    {
        // The shared game already has its first run marked as done, so this test needs a fresh
        // one.
        using var first = new ShellGame();
        first.Start(SceneNames.Initial);
        first.Tap("EnButton");
        first.Host.PressKey(Key.Enter);
        Assert.Equal("en", first.Store.LoadText(SaveKeys.Language));
        Assert.True(first.Shown("PrivacyPolicyMenu"));

        // A second, separate press: the one that chose the language must not accept the consent as
        // well.
        first.Host.PressKey(Key.Enter);

        Assert.True(first.Store.LoadBool(SaveKeys.GameInitialize));
        first.StepUntilScene(SceneNames.Home);
    }

    [Fact]
    public void EnterInTheDeleteWindow_DeletesTheSave()
    {
        // The launch defaults unlock only the first stage, so writing them again would not bring
        // this key back.
        game.Store.Save(SaveKeys.UnlockStage_04, true);
        game.Start(SceneNames.Home);
        game.Tap("DeleteSaveButton");

        game.Host.PressKey(Key.Enter);
        game.Host.Step(3);

        Assert.False(game.Store.Exists(SaveKeys.UnlockStage_04));
    }

    [Fact]
    public void WithoutAWindowToClose_TheGameOffersNoQuit()
    {
        using var windowless = new ShellGame();
        FirstRunDefaults.Write(windowless.Store);
        windowless.Store.Save(SaveKeys.GameInitialize, true);
        windowless.Start(SceneNames.Home);

        windowless.Host.PressKey(Key.Escape);

        // Null means that the object was never built, which is stricter than being hidden.
        Assert.Null(windowless.Host.World.FindAny("QuitConfirm"));
        Assert.Null(windowless.Host.World.FindAny("QuitButton"));
        Assert.True(windowless.Shown("StartMenu"));
    }
}

/// <summary>The stage menu's windows and keys, with a window to close.</summary>
public sealed class StageMenuKeysTests : IDisposable
{
    private readonly FakeGameWindow window = new();
    private readonly StagePlayer player = new();

    /// <summary>
    /// The home starts before the window is registered and the stage after it, so the stage's menu
    /// is built with a window to close.
    /// </summary>
    public StageMenuKeysTests()
    {
        player.Host.Start(SceneNames.Home);
        player.Host.Runtime.AddService<IGameWindow>(window);
        player.Host.Start(Stage01Scene.Name);
        player.Host.Step(2);
    }

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("Button_Quit", "QuitConfirm")]
    [InlineData("Button_Home", "HomeConfirm")]
    public void EscInTheWindowThatAsks_StaysInTheMenu(string control, string confirm)
    {
        // The first Esc opens the stage menu; the second, below, must close only the question on
        // top of it.
        player.Host.PressKey(Key.Escape);
        player.Tap(control);
        Assert.True(player.Shown(confirm));

        player.Host.PressKey(Key.Escape);

        Assert.False(player.Shown(confirm));
        Assert.True(player.Shown("Menu"));
        Assert.Equal(0, window.Quits);
        Assert.Equal(Stage01Scene.Name, player.Scene);
    }

    [Fact]
    public void EnterInTheQuitWindow_Quits()
    {
        player.Host.PressKey(Key.Escape);
        player.Tap("Button_Quit");
        player.Host.PressKey(Key.Enter);
        Assert.Equal(1, window.Quits);
    }

    [Fact]
    public void EnterInTheHomeWindow_LeavesTheStage()
    {
        player.Host.PressKey(Key.Escape);
        player.Tap("Button_Home");
        player.Host.PressKey(Key.Enter);
        // Through the interstitial when one is ready; its close is Esc too.
        player.Host.StepUntil(() => player.Host.Ads.OnScreen is not null || player.Scene == SceneNames.Home, 900);
        // The wait above ends on either an ad or the home. An ad has to be closed before the home
        // can come; without one, the last wait is already met.
        if (player.Host.Ads.OnScreen is not null)
        {
            player.Host.TapAdClose();
        }
        player.StepUntilScene(SceneNames.Home, 900);
    }

    [Fact]
    public void TheSettingsDisplayRows_SetTheWindowAtOnce()
    {
        player.Host.PressKey(Key.Escape);
        player.Tap("Button_Settings");
        player.Tap("Display/FullScreen/Toggle");
        player.Tap("Display/Quality/Quality_Low");

        // Read straight after the taps, with no confirming button and no extra steps, since each
        // row acts on the window itself.
        Assert.True(window.FullScreen);
        Assert.Equal(TenRooms.Engine.Rendering.RenderQuality.Low, window.Quality);
        // The mark has to move: Low gains it and Auto must not show it as well.
        Assert.True(player.Shown("Display/Quality/Quality_Low/Chosen"));
        Assert.False(player.Shown("Display/Quality/Quality_Auto/Chosen"));
    }
}
