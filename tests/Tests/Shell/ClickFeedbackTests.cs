/*
 * Drives the home scene through taps, keys and the wheel and checks what the player sees in reply.
 * Home prepares a save that is past its first run, with a chosen language, and must be called
 * before any tap because it also starts the scene.
 */
using TenRooms.Content.Ui;
using TenRooms.Engine.Input;
using TenRooms.Game;
using TenRooms.Game.Save;

namespace TenRooms.Tests.Shell;

/// <summary>Every tap answers: a locked card says how to unlock it, a link that cannot open says where it leads, the guide can be left from its last page.</summary>
public sealed class ClickFeedbackTests : IDisposable
{
    private readonly ShellGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("en", "Stage_03", "Clear stage 2 to unlock this one")]
    [InlineData("jp", "Stage_03", "ステージ2をクリアすると遊べます")]
    [InlineData("en", SaveKeys.DeathGame, "Clear the final stage to unlock")]
    public void ALockedCardSaysHowToUnlockItInThePlayersLanguage(string language, string card, string message)
    {
        Home(language);
        game.Tap("StartButton");

        game.Tap($"StageSelectMenu/{card}");

        var toast = game.Component<Toast>(Toast.ObjectName);
        Assert.True(toast.IsShowing);
        Assert.Equal(message, toast.Text);
        // The tap must only explain the lock, so no scene may be waiting to load. The toast then
        // has to vanish by itself once its time has passed.
        Assert.Null(game.Host.Runtime.Scenes.PendingScene);
        game.Host.StepSeconds(Toast.Seconds + 0.1f);
        Assert.False(game.Shown(Toast.ObjectName));
    }

    [Fact]
    public void AnUnlockedCardShowsNoToast()
    {
        Home("en");
        game.Tap("StartButton");
        game.Tap("StageSelectMenu/Stage_01");
        Assert.False(game.Shown(Toast.ObjectName));
    }

    [Fact]
    public void AWebLinkThatCannotBeOpenedShowsItsAddress()
    {
        Home("en");
        // Makes the fake browser report failure, which is what brings up the toast with the
        // address.
        game.Host.Browser.RecordAsFailed = true;

        game.Tap("PrivacyButton");
        game.Host.Step();

        var toast = game.Component<Toast>(Toast.ObjectName);
        Assert.True(toast.IsShowing);
        Assert.Contains("https://example.test/privacy", toast.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Scrolling down turns forward and scrolling up turns back: Right, wheel -1, wheel 1 and Left
    /// visit pages 2, 3, 2 and 1.
    /// </summary>
    [Fact]
    public void TheGuideTurnsWithArrowKeysTheWheelAndItsDotsAndItsLastPageCloses()
    {
        Home("en");
        game.Tap("GuideButton");
        game.Host.PressKey(Key.Right);
        Assert.True(game.Shown("GameGuide/Pages/Page2"));
        game.Host.Wheel(-1f);
        Assert.True(game.Shown("GameGuide/Pages/Page3"));
        game.Host.Wheel(1f);
        game.Host.PressKey(Key.Left);
        Assert.True(game.Shown("GameGuide/Pages/Page1"));

        // Four notches reach page 5 from page 1; the other two check that the guide stops there
        // and does not wrap.
        for (var i = 0; i < 6; i++)
        {
            game.Host.Wheel(-1f);
        }
        Assert.True(game.Shown("GameGuide/Pages/Page5"));
        game.Tap("GameGuide/Navigation/Dot2");
        Assert.True(game.Shown("GameGuide/Pages/Page2"));
        game.Tap("GameGuide/Navigation/Dot5");
        game.Tap("GameGuide/Pages/Page5/DoneButton");
        Assert.False(game.Shown("GameGuide"));
    }

    private void Home(string language)
    {
        FirstRunDefaults.Write(game.Store);
        game.Store.Save(SaveKeys.GameInitialize, true);
        game.Store.Save(SaveKeys.Language, language);
        game.Start(SceneNames.Home);
    }
}
