/*
 * Drives the death game's menu in the home scene through a ShellGame, checking the rules page, the
 * ranking page and the start button. A test first calls Prepare to write the save, then OpenMenu
 * to start the home scene and tap its way to the menu, so what the menu shows comes from values
 * stored beforehand. Rows then reads the five ranking lines. xUnit builds a new instance for each
 * test, so each one has its own game and disposes it.
 */
using TenRooms.Game;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Save;
using TenRooms.Tests.Shell;

namespace TenRooms.Tests.DeathGame;

public sealed class DethGameMenuTests : IDisposable
{
    private readonly ShellGame game = new();

    public void Dispose() => game.Dispose();

    private void OpenMenu(ShellGame home)
    {
        home.Start(SceneNames.Home);
        home.Tap("StartButton");
        // The key under which Prepare saves true is also the name of the control tapped here.
        home.Tap(SaveKeys.DeathGame);
    }

    private string[] Rows(ShellGame home) => [.. Enumerable.Range(0, 5).Select(i => home.TextOf($"DethGameMenu/Card/Score/Row{i}/Text"))];

    [Fact]
    public void FirstVisit_CreatesAnEmptyRankingAndShowsTheRulesWithFiveEmptyRows()
    {
        Prepare(game);
        OpenMenu(game);

        Assert.Empty(game.Store.LoadRecords<GameScore>(SaveKeys.GameScores));
        Assert.True(game.Shown("DethGameMenu/Card/Role"));
        Assert.False(game.Shown("DethGameMenu/Card/Score"));
        Assert.True(game.Shown("DethGameMenu/Card/ScoreButton"));
        Assert.False(game.Shown("DethGameMenu/Card/RuleButton"));
        // Cutting off the exact placeholder tail leaves just the place label, so a row holding a
        // result keeps its tail and fails the comparison.
        Assert.Equal(["1st", "2nd", "3nd", "4th", "5th"], Rows(game).Select(r => r.Replace(" ------- --:--:--", "", StringComparison.Ordinal)));
    }

    [Fact]
    public void SwitchingControls_ShowOnePageAtATime()
    {
        Prepare(game);
        OpenMenu(game);

        game.Tap("DethGameMenu/Card/ScoreButton");
        Assert.True(game.Shown("DethGameMenu/Card/Score"));
        Assert.False(game.Shown("DethGameMenu/Card/Role"));
        Assert.True(game.Shown("DethGameMenu/Card/RuleButton"));
        Assert.False(game.Shown("DethGameMenu/Card/ScoreButton"));

        game.Tap("DethGameMenu/Card/RuleButton");
        Assert.True(game.Shown("DethGameMenu/Card/Role"));
        Assert.False(game.Shown("DethGameMenu/Card/Score"));
        Assert.True(game.Shown("DethGameMenu/Card/ScoreButton"));
        Assert.False(game.Shown("DethGameMenu/Card/RuleButton"));
    }

    [Fact]
    public void Start_LoadsTheDeathGameBehindTheLoadingScreen()
    {
        Prepare(game);
        OpenMenu(game);

        game.Tap("DethGameMenu/Card/StartButton");

        // Checked before any stepping, so it sees the state during the load.
        Assert.True(game.Shown("Loading"));
        game.StepUntilScene(SceneNames.DeathGame);
    }

    [Fact]
    public void Ranking_AfterARun_ShowsTheNewResultWhenHomeIsLoadedAgain()
    {
        Prepare(game);
        OpenMenu(game);
        ScoreList.Add(game.Store, game.Host.Log, GameScore.Failed(23));
        ScoreList.Add(game.Store, game.Host.Log, GameScore.Clear(123.456f));

        // The results went straight into the store while the first home scene was open, so a
        // relaunched game has to read them back. The win was added second but ranks first, and
        // 123.456 seconds is 2 minutes and 3.456 seconds, cut to 02'03.45.
        using var next = game.Relaunch();
        OpenMenu(next);
        next.Tap("DethGameMenu/Card/ScoreButton");

        Assert.Equal(["1st 25Room 02'03.45", "2nd 23Room --:--:--", "3nd ------- --:--:--", "4th ------- --:--:--", "5th ------- --:--:--"], Rows(next));
    }

    [Fact]
    public void Ranking_OverAValueThatIsNotAList_ShowsEmptyRowsAndLeavesItForTheNextRunToReplace()
    {
        Prepare(game);
        game.Store.Save(SaveKeys.GameScores, 42);

        OpenMenu(game);

        Assert.All(Rows(game), row => Assert.EndsWith(" ------- --:--:--", row, StringComparison.Ordinal));
        // Opening the menu only reads the ranking: the number is still there, not replaced by an
        // empty list.
        Assert.Equal(42, game.Store.LoadInt(SaveKeys.GameScores));
    }

    /// <summary>
    /// Must run before OpenMenu. The two flags are saved after the defaults, so they hold whatever
    /// the defaults wrote.
    /// </summary>
    private static void Prepare(ShellGame home)
    {
        FirstRunDefaults.Write(home.Store);
        home.Store.Save(SaveKeys.GameInitialize, true);
        home.Store.Save(SaveKeys.DeathGame, true);
    }
}
