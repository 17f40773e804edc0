using System.Globalization;

namespace TenRooms.Game.DeathGame;

/// <summary>The death game's way of writing seconds: minutes'seconds.hundredths, each cut toward zero, never rounded.</summary>
public static class TimeText
{
    /// <summary>The whole run, in seconds; elapsed time is this minus the time left.</summary>
    public const float RunLength = 600f;

    /// <summary>600 gives 10'00.00, 83.456 gives 01'23.45; each negative part keeps its sign (-5.5 gives 00'-05.-50).</summary>
    public static string Format(float time)
    {
        var whole = (int)time;
        // Multiplied in single precision, as the clock counts, so 83.456 keeps its 45 hundredths.
        var hundredths = (int)(float)(time * 100f);
        // Written into one buffer: the countdown asks for this every frame, so it should cost one string.
        Span<char> text = stackalloc char[40];
        var length = 0;
        Digits(text, ref length, whole / 60);
        text[length++] = '\'';
        Digits(text, ref length, whole % 60);
        text[length++] = '.';
        Digits(text, ref length, hundredths % 100);
        return new string(text[..length]);
    }

    private static void Digits(Span<char> text, ref int length, int value)
    {
        value.TryFormat(text[length..], out var written, "00", CultureInfo.InvariantCulture);
        length += written;
    }
}
