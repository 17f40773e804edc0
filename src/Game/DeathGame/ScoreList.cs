using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;
using TenRooms.Game.Save;

namespace TenRooms.Game.DeathGame;

/// <summary>
/// The ranking kept under "GameScores": at most five <see cref="GameScore"/>s, lowest key first. A stored
/// value that is not such a list reads as empty, and the next result replaces it.
/// </summary>
public static class ScoreList
{
    public const int Length = 5;

    /// <summary>The stored records in stored order; empty when there are none or the value is something else.</summary>
    public static List<GameScore> Load(SaveStore store, ILog log)
    {
        switch (store.LoadUntyped(SaveKeys.GameScores))
        {
            case null:
                return [];
            case SavedRecords records when records.TryAs<GameScore>(out var list):
                return list;
            case var other:
                log.Warn($"Save key \"{SaveKeys.GameScores}\" holds {Describe(other)}, not a list of {nameof(GameScore)}: "
                    + "it counts as an empty ranking until the next result replaces it.");
                return [];
        }
    }

    /// <summary>Adds one result, sorts by key, keeps the best five and saves.</summary>
    public static void Add(SaveStore store, ILog log, GameScore score)
    {
        var list = Load(store, log);
        list.Add(score);
        Arrange(list);
        store.SaveRecords(SaveKeys.GameScores, list);
    }

    /// <summary>Creates the key with an empty list when the save has none, so that a run always finds it.</summary>
    public static void EnsureExists(SaveStore store)
    {
        if (!store.Exists(SaveKeys.GameScores))
        {
            store.SaveRecords(SaveKeys.GameScores, new List<GameScore>());
        }
    }

    /// <summary>Ascending key, then the tail beyond five cut off; equal keys may land in either order.</summary>
    public static void Arrange(List<GameScore> list)
    {
        list.Sort(static (a, b) => a.clearTime.CompareTo(b.clearTime));
        if (list.Count > Length)
        {
            list.RemoveRange(Length, list.Count - Length);
        }
    }

    private static string Describe(object value) => value switch
    {
        SavedRecords records => $"records of type \"{records.RecordType}\"",
        string text => $"the text \"{text}\"",
        _ => $"a {value.GetType().Name} value",
    };
}
