using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Game.Save;

namespace TenRooms.Tests.Stages;

/// <summary>A stage's best escape time as stored and as read out.</summary>
public sealed class BestTimeTests : IDisposable
{
    private readonly HeadlessHost host = new(new SceneRegistry());

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, "0'00", "0")]
    [InlineData(7, "0'07", "7")]
    [InlineData(59, "0'59", "59")]
    [InlineData(60, "1'00", "0")]
    [InlineData(754, "12'34", "34")]
    public void ATimeReadsAsMinutesAndSeconds(int seconds, string minutesAndTwoDigits, string secondsOnly)
    {
        Assert.Equal(minutesAndTwoDigits, StageRecords.FormatTime("{m}'{ss}", seconds));
        Assert.Equal(secondsOnly, StageRecords.FormatTime("{s}", seconds));
    }

    // Only a faster escape replaces the best time and says so; an equal one is no new best.
    [Theory]
    [InlineData(null, 90, true, 90)]
    [InlineData(100, 90, true, 90)]
    [InlineData(90, 90, false, 90)]
    [InlineData(80, 90, false, 80)]
    [InlineData(null, 0, true, 0)]
    [InlineData(0, 5, false, 0)]
    public void OnlyAFasterEscapeIsANewBest(int? stored, int escape, bool isNewBest, int best)
    {
        if (stored is { } s)
        {
            host.Store.Save(SaveKeys.ClearTimeKeys[2], s);
        }

        Assert.Equal(isNewBest, StageRecords.RecordEscape(host.Store, 3, escape));
        Assert.Equal(best, StageRecords.BestTime(host.Store, 3));
    }
}
