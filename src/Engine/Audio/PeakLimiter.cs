namespace TenRooms.Engine.Audio;

/// <summary>
/// Keeps the summed mix under a ceiling: below it the signal passes untouched, above it the gain drops
/// at once and recovers smoothly, so a pile of one-shots gets quieter instead of clipping harshly.
/// </summary>
internal sealed class PeakLimiter
{
    public const float Ceiling = 0.9f;

    private readonly int holdFrames;
    private readonly float release;
    private float envelope;
    private int hold;

    public PeakLimiter(int sampleRate)
    {
        // Holding the peak for 12 ms keeps the gain steady across a bass cycle (no ripple distortion).
        holdFrames = sampleRate * 12 / 1000;
        release = MathF.Exp(-1f / (0.15f * sampleRate));
    }

    public float Process(float x)
    {
        float level = MathF.Abs(x);
        if (level >= envelope)
        {
            envelope = level;
            hold = holdFrames;
        }
        else if (hold > 0)
        {
            hold--;
        }
        else
        {
            envelope = Math.Max(level, envelope * release);
        }

        // The clamp only catches float rounding of the division.
        return envelope > Ceiling ? Math.Clamp(x * (Ceiling / envelope), -Ceiling, Ceiling) : x;
    }
}
