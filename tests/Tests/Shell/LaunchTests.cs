/*
 * Drives the launch scene through a first run, a later launch, a launch broken off early and a tap
 * on the policy link, checking both the screen and the save store. The saved GameInitialize flag
 * picks the path: without it the player goes through language and consent, with it the home scene
 * starts loading at once. A test that needs the second path must therefore save the flag before
 * Start. The class also checks the loading bar, in the running scene and through
 * LoadProgress.BarValue alone.
 */
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Shell;

namespace TenRooms.Tests.Shell;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one has its own save folder,
    /// which Dispose deletes.
    /// </summary>
    private readonly ShellGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FirstRun_ByPointer_PicksEnglishAcceptsAndReachesAnEnglishHome()
    {
        game.Start(SceneNames.Initial);
        Assert.True(game.Shown("SelectLanguageMenu"));
        Assert.False(game.Shown("PrivacyPolicyMenu"));
        Assert.Equal("言語を選んでください\nChoose your language", game.TextOf("SelectLanguageMenu/Card/Title"));

        game.Tap("EnButton");
        game.Tap("DecisionButton");

        Assert.Equal("en", game.Store.LoadText(SaveKeys.Language));
        Assert.False(game.Shown("SelectLanguageMenu"));
        Assert.True(game.Shown("PrivacyPolicyMenu"));
        Assert.Equal("Before You Play", game.TextOf("PrivacyPolicyMenu/Card/Title"));
        // The language is stored by now but the first-run flag is not, so leaving at the consent
        // still counts as a first run.
        Assert.False(game.Store.Exists(SaveKeys.GameInitialize));

        game.Tap("AcceptButton");

        Assert.True(game.Store.LoadBool(SaveKeys.GameInitialize));
        // Accepting saves the flag at once, while the menu stays up until the home scene has
        // loaded.
        Assert.True(game.Shown("PrivacyPolicyMenu"));
        game.StepUntilScene(SceneNames.Home);
        Assert.Equal("Start", game.TextOf("StartButton"));
        Assert.Equal("Ten Rooms", game.TextOf("StartMenu/Title"));
        Assert.Equal(0, game.Store.LoadInt(SaveKeys.BGM_Volume));
        Assert.Equal(0, game.Store.LoadInt(SaveKeys.SE_Volume));
        Assert.Equal(5, game.Store.LoadInt(SaveKeys.CameraRoteSpeed));
        Assert.Equal(1, game.Store.LoadInt(SaveKeys.CameraRoteDir));
        Assert.True(game.Store.LoadBool(SaveKeys.UnlockStage_01));
        // The other unlock keys are written by their icons, the first time the stage list is shown.
        Assert.All(SaveKeys.UnlockKeys.Skip(1), key => Assert.False(game.Store.Exists(key)));
    }

    [Fact]
    public void LaterLaunch_StartsLoadingHomeAtOnce_WithoutTheLanguageMenu()
    {
        game.Store.Save(SaveKeys.GameInitialize, true);
        game.Store.Save(SaveKeys.Language, "jp");

        game.Start(SceneNames.Initial);

        Assert.Equal(SceneNames.Home, game.Host.Runtime.Scenes.PendingScene);
        Assert.False(game.Shown("SelectLanguageMenu"));
        game.Host.Step();
        // Checked again after a step, so that a menu appearing one frame late is caught too.
        Assert.False(game.Shown("SelectLanguageMenu"));
        game.StepUntilScene(SceneNames.Home);
        Assert.Equal("はじめる", game.TextOf("StartButton"));
    }

    [Fact]
    public void LaunchClosedAtTheLanguageMenu_KeepsTheDefaultsAndAsksAgainNextTime()
    {
        game.Start(SceneNames.Initial);
        // 9 differs from the default 5, so it shows when the defaults are written: it survives the
        // reopening below and is gone only after Start.
        game.Store.Save(SaveKeys.CameraRoteSpeed, 9);

        // The relaunched game does not own the folder, so disposing it leaves the deletion to the
        // first game.
        using var next = game.Relaunch();
        Assert.Equal(9, next.Store.LoadInt(SaveKeys.CameraRoteSpeed));
        Assert.False(next.Store.Exists(SaveKeys.GameInitialize));
        next.Start(SceneNames.Initial);

        Assert.True(next.Shown("SelectLanguageMenu"));
        Assert.Null(next.Host.Runtime.Scenes.PendingScene);
        // The defaults are written again on the way to the menu.
        Assert.Equal(5, next.Store.LoadInt(SaveKeys.CameraRoteSpeed));
        Assert.True(next.Store.LoadBool(SaveKeys.UnlockStage_01));
    }

    [Fact]
    public void PolicyLink_OpensTheAddressAndLeavesTheConsentMenuWithNothingSaved()
    {
        game.Start(SceneNames.Initial);
        game.Tap("JpButton");
        game.Tap("DecisionButton");

        game.Tap("PolicyButton");
        // Sixty steps give a wrongly started scene change time to show itself.
        game.Host.Step(60);

        Assert.Equal([ShellGame.TestLinks.PrivacyPolicy], game.Host.Browser.Recorded);
        Assert.True(game.Shown("PrivacyPolicyMenu"));
        Assert.False(game.Store.Exists(SaveKeys.GameInitialize));
        Assert.Equal(SceneNames.Initial, game.Scene);
    }

    [Fact]
    public void LoadingBar_ClimbsWhileTheHomeSceneLoads_AndIsFullBeforeTheSwitch()
    {
        game.Store.Save(SaveKeys.GameInitialize, true);
        game.Start(SceneNames.Initial);
        // Held across the loop, because the last pass reads it after the scene has changed.
        var bar = game.Component<Slider>("LoadingBar");
        var values = new List<float> { bar.Value };

        // The last value is the one the launch scene showed in its final frame.
        while (game.Scene == SceneNames.Initial)
        {
            game.Host.Step();
            values.Add(bar.Value);
        }

        Assert.Equal(0f, values[0]);
        Assert.Equal(1f, values[^1]);
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // Equal to its own sorted copy means the bar never falls; repeated values are allowed.
        Assert.Equal(values.Order(), values);
    }

    /// <summary>
    /// The bar is progress divided by 0.9, held within 0 to 1: 0.45 gives 0.5, 1 would give 1.11
    /// and is cut to 1, and -0.1 is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.1f, 0f)]
    public void LoadProgress_IsFullFromNinetyPercent(float progress, float bar) =>
        Assert.Equal(bar, LoadProgress.BarValue(progress), 5);
}
