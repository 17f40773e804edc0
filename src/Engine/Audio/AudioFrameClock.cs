namespace TenRooms.Engine.Audio;

/// <summary>
/// Turns frame times into whole numbers of audio frames, carrying the fraction over, so that a mix
/// driven once per game frame stays exactly in step with the clock over any run.
/// </summary>
public sealed class AudioFrameClock
{
    private double remainder;

    public AudioFrameClock(int sampleRate = AudioMixEngine.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public long TotalFrames { get; private set; }

    /// <summary>Frames to produce for <paramref name="seconds"/> of game time; nothing for a negative or odd value.</summary>
    public int Advance(double seconds)
    {
        if (!(seconds > 0) || double.IsInfinity(seconds))
        {
            return 0;
        }

        double exact = (seconds * SampleRate) + remainder;
        // The nudge keeps 1/60 s from coming out as 734.99999 frames.
        double whole = Math.Floor(exact + 1e-7);
        remainder = exact - whole;
        int frames = (int)Math.Min(whole, int.MaxValue);
        TotalFrames += frames;
        return frames;
    }

    public void Reset()
    {
        remainder = 0;
        TotalFrames = 0;
    }
}
