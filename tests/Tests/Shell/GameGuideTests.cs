/*
 * Tests the five-page guide opened from the home scene: its arrows, page indicators, keys, click
 * sounds and remembered page. The constructor opens the guide before every case and notes how many
 * voices are playing, so a test can count clicks as the rise in that number.
 */
using TenRooms.Engine.Audio;
using TenRooms.Engine.Input;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Save;
using TenRooms.Game.Shell;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Shell;

public sealed class GameGuideTests : IDisposable
{
    private readonly ShellGame game = new();
    private readonly int voicesBefore;

    public GameGuideTests()
    {
        game.Store.Save(SaveKeys.GameInitialize, true);
        game.Store.Save(SaveKeys.Language, "en");
        game.Start(SceneNames.Home);
        game.Tap("GuideButton");
        var basicSE = game.Component<BasicSE>("BasicSE");
        // Let the guide button's own click sound end, then count with a clip long enough to outlast the test.
        game.Host.StepSeconds(basicSE.decision!.Length + 0.1f);
        // Voices that end drop out of the count, so a clip of ten seconds keeps every click
        // countable until the asserts run.
        basicSE.decision = new AudioClip("decision", new float[AudioClip.DefaultSampleRate * 10]);
        voicesBefore = Voices;
    }

    private int Voices => AudioSystem.Ensure(game.Host.Runtime).Engine.VoiceCount;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pages count from 0 here but from 1 in object names, so row 4 is Page5, where the right arrow
    /// is gone.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(3, true, true)]
    [InlineData(4, true, false)]
    public void TurningRight_ShowsOnePageItsArrowsAndItsIndicator(int page, bool left, bool right)
    {
        for (var i = 0; i < page; i++)
        {
            game.Tap("Arrow_Right");
        }

        Assert.Equal(left, game.Shown("Arrow_Left"));
        Assert.Equal(right, game.Shown("Arrow_Right"));
        for (var i = 0; i < 5; i++)
        {
            var current = i == page;
            Assert.Equal(current, game.Shown($"Page{i + 1}"));
            Assert.Equal(current ? GameGuide.CurrentPageColor : GameGuide.OtherPageColor, game.Component<Image>($"Toggle{i + 1}").Color);
        }
        // Each turn starts exactly one voice, so three turns must add three.
        Assert.Equal(page, Voices - voicesBefore);
    }

    [Fact]
    public void TurningBackFromTheLastPage_BringsTheRightArrowBack_AndClicks()
    {
        for (var i = 0; i < 4; i++)
        {
            game.Tap("Arrow_Right");
        }
        var voices = Voices;

        game.Tap("Arrow_Left");

        Assert.True(game.Shown("Page4"));
        Assert.True(game.Shown("Arrow_Right") && game.Shown("Arrow_Left"));
        Assert.Equal(voices + 1, Voices);
    }

    /// <summary>
    /// Three turns right and one left go through pages 2, 3 and 4 back to 3. Reopening must show
    /// that page, not the first.
    /// </summary>
    [Fact]
    public void LeftArrow_TurnsBack_AndClosingKeepsThePage()
    {
        game.Tap("Arrow_Right");
        game.Tap("Arrow_Right");
        game.Tap("Arrow_Right");
        game.Tap("Arrow_Left");
        Assert.True(game.Shown("Page3"));
        Assert.Equal("Locks and Devices", game.TextOf("Page3/PageTitle"));

        game.Tap("GameGuide/BackButton");
        Assert.False(game.Shown("GameGuide"));
        game.Tap("GuideButton");

        Assert.True(game.Shown("Page3"));
        Assert.False(game.Shown("Page1"));
    }

    [Fact]
    public void ArrowKeys_TurnPages_AndStopAtTheEnds()
    {
        game.Host.PressKey(Key.Left);
        Assert.True(game.Shown("Page1"));

        // Two presses more than the four needed, to show that the last page holds. pageNum counts
        // from 0, so page 5 is 4.
        for (var i = 0; i < 6; i++)
        {
            game.Host.PressKey(Key.Right);
        }

        Assert.True(game.Shown("Page5"));
        Assert.Equal(4, game.Component<GameGuide>("GameGuide").pageNum);
    }
}
