/*
 * Checks how the death game's ranking is sorted, cut to five, loaded and printed. Each test works
 * on a real SaveStore in its own temporary folder, and a MemoryLog collects what loading reports.
 * Results go in through ScoreList.Add, and Stored reads them back from the store, so the order
 * compared is the saved one. The last test needs no store and checks RankingRow's text alone.
 */
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Save;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.DeathGame;

public sealed class ScoreListTests : IDisposable
{
    private readonly TempDirectory folder = new();
    private readonly MemoryLog log = new();
    private readonly SaveStore store;

    /// <summary>
    /// Field initialisers run before this body, so the folder and log already exist when the store
    /// opens on them.
    /// </summary>
    public ScoreListTests() => store = SaveStore.Open(folder.Path, log);

    public void Dispose() => folder.Dispose();

    private List<(int, float)> Stored() => [.. store.LoadRecords<GameScore>(SaveKeys.GameScores).Select(s => (s.clearRoom, s.clearTime))];

    /// <summary>
    /// Adds one result at a time, so the list is sorted and cut after each, as it would be after
    /// separate runs.
    /// </summary>
    private void Add(params GameScore[] scores)
    {
        foreach (var score in scores)
        {
            ScoreList.Add(store, log, score);
        }
    }

    [Fact]
    public void Add_SortsWinsFastestFirstThenLossesMostRoomsFirst_AndASlowWinBelowADeepLoss()
    {
        Add(GameScore.Failed(9), GameScore.Clear(590f), GameScore.Failed(23), GameScore.Clear(123.456f));

        // The order is by clearTime alone. A loss is stored as 600 minus its rooms, so 23 rooms
        // give 577 and 9 give 591, and a win at 590 seconds lands between them.
        Assert.Equal([(25, 123.456f), (23, 577f), (25, 590f), (9, 591f)], Stored());
    }

    [Fact]
    public void Add_ToFiveRecords_DropsAResultThatSortsLastAndPushesOutTheFifthForABetterOne()
    {
        Add(GameScore.Failed(10), GameScore.Failed(11), GameScore.Failed(12), GameScore.Failed(13), GameScore.Failed(14));

        // Three rooms give 597, behind the fifth place's 590 for 10 rooms, so the new result is
        // the one dropped.
        Add(GameScore.Failed(3));
        Assert.Equal([14, 13, 12, 11, 10], Stored().Select(s => s.Item1));

        // At 300 seconds this sorts first, and the 10-room loss falls off the end.
        Add(GameScore.Clear(300f));
        Assert.Equal([25, 14, 13, 12, 11], Stored().Select(s => s.Item1));
    }

    /// <summary>
    /// Each case puts a different wrong shape under the ranking's key; the text "[]" looks like an
    /// empty list but is stored as a string.
    /// </summary>
    public static TheoryData<string, Action<SaveStore>> NotAScoreList => new()
    {
        { "a number", s => s.Save(SaveKeys.GameScores, 7) },
        { "a text", s => s.Save(SaveKeys.GameScores, "[]") },
        { "other records", s => s.SaveRecords(SaveKeys.GameScores, new[] { new OtherRecord { clearRoom = "many" } }) },
    };

    [Theory]
    [MemberData(nameof(NotAScoreList))]
    public void Add_OverAValueThatIsNotAScoreList_CountsItEmptyAndReplacesIt(string what, Action<SaveStore> put)
    {
        put(store);

        Assert.True(ScoreList.Load(store, log).Count == 0, $"{what} read as records");
        Add(GameScore.Failed(0));

        // No rooms gives the full 600, and nothing of the old value survives beside it.
        Assert.Equal([(0, 600f)], Stored());
        Assert.Contains(log.Lines, l => l.Contains("GameScores", StringComparison.Ordinal) && l.Contains("empty", StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing ranking is normal on a first run, so unlike a value of the wrong shape it leaves
    /// no log line.
    /// </summary>
    [Fact]
    public void Load_WithNothingStored_IsEmptyAndLogsNothing()
    {
        Assert.Empty(ScoreList.Load(store, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void RankingRows_ShowATimeOnlyForWinsAndDashesForMissingPlaces()
    {
        Assert.Equal("1st 25Room 02'03.45", RankingRow.Text(0, GameScore.Clear(123.456f)));
        Assert.Equal("2nd 23Room --:--:--", RankingRow.Text(1, GameScore.Failed(23)));
        // Zero rooms is still a result and prints as 0Room; only a null record gives dashes in
        // that column.
        Assert.Equal("3nd 0Room --:--:--", RankingRow.Text(2, GameScore.Failed(0)));
        Assert.Equal("3nd ------- --:--:--", RankingRow.Text(2, null));
        Assert.Equal("5th ------- --:--:--", RankingRow.Text(4, null));
        // Only exactly 25 rooms counts as a win.
        Assert.Equal("4th 24Room --:--:--", RankingRow.Text(3, new GameScore { clearRoom = 24, clearTime = 100f }));
    }

    /// <summary>A record type of another name, saved under the ranking's key by mistake.</summary>
    public sealed class OtherRecord
    {
        /// <summary>
        /// Shares its name with GameScore's field but holds text, so "many" cannot be read as a
        /// room count.
        /// </summary>
        public string clearRoom = "";
    }
}
