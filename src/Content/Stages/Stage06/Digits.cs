namespace TenRooms.Content.Stages.Stage06;

/// <summary>The ten digits on a grid three wide and five high, row by row from the top left: the shapes the shut eyes draw.</summary>
internal static class Digits
{
    private static readonly string[] Rows =
    [
        "111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111",
    ];

    public static bool[] Pattern(char digit) => [.. Rows[digit - '0'].Select(c => c == '1')];
}
