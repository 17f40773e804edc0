using TenRooms.Engine.Storage;

namespace TenRooms.Game.Save;

/// <summary>
/// What the save says of each stage's past: cleared once the key its escape writes is saved (so nothing new
/// is stored for it), and its best escape time, in whole seconds, under a key of its own.
/// </summary>
public static class StageRecords
{
    public const int StageCount = 10;

    /// <summary>The key stage <paramref name="stage"/>'s escape saves: the next stage's, or for the tenth the death game's.</summary>
    public static string ExitKey(int stage) => stage < StageCount ? SaveKeys.StageKeys[stage] : SaveKeys.DeathGame;

    public static bool IsCleared(SaveStore store, int stage) => store.LoadUntyped(ExitKey(stage)) is true;

    public static int ClearedCount(SaveStore store) => Enumerable.Range(1, StageCount).Count(stage => IsCleared(store, stage));

    /// <summary>The best escape time in seconds, or null when none is stored (or what is stored is no time).</summary>
    public static int? BestTime(SaveStore store, int stage) =>
        store.LoadUntyped(SaveKeys.ClearTimeKeys[stage - 1]) is int seconds && seconds >= 0 ? seconds : null;

    /// <summary>Keeps <paramref name="seconds"/> as the stage's best time if it beats the stored one; true if it did.</summary>
    public static bool RecordEscape(SaveStore store, int stage, int seconds)
    {
        if (BestTime(store, stage) is { } best && best <= seconds)
        {
            return false;
        }
        store.Save(SaveKeys.ClearTimeKeys[stage - 1], seconds);
        return true;
    }

    /// <summary>A time's form when no text is found for it: minutes and two-digit seconds, 3'07.</summary>
    public const string PlainTime = "{m}'{ss}";

    /// <summary>A time as the player reads it, from a text with {m} (minutes), {s} (seconds) and {ss} (two-digit seconds).</summary>
    public static string FormatTime(string pattern, int seconds)
    {
        var minutes = seconds / 60;
        var rest = seconds % 60;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        return pattern
            .Replace("{m}", minutes.ToString(culture), StringComparison.Ordinal)
            .Replace("{ss}", rest.ToString("00", culture), StringComparison.Ordinal)
            .Replace("{s}", rest.ToString(culture), StringComparison.Ordinal);
    }
}
