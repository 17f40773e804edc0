using System.Globalization;

namespace TenRooms.Game.DeathGame;

/// <summary>A row of the death-game ranking: rank, rooms reached, and the time of a win.</summary>
public static class RankingRow
{
    /// <summary>The rank labels as the ranking shows them, the third one included as it is.</summary>
    public static IReadOnlyList<string> RankLabels { get; } = ["1st", "2nd", "3nd", "4th", "5th"];

    /// <summary>"1st 25Room 02'03.45" for a win, "2nd 23Room --:--:--" for a loss, "3nd ------- --:--:--" for no record.</summary>
    public static string Text(int row, GameScore? score)
    {
        var label = RankLabels[row];
        if (score is null)
        {
            return label + " ------- --:--:--";
        }

        var text = label + " " + score.clearRoom.ToString(CultureInfo.InvariantCulture) + "Room";
        return score.clearRoom == RoomMaze.RoomCount
            ? text + " " + TimeText.Format(score.clearTime)
            : text + " --:--:--";
    }
}
