namespace TenRooms.Content.Sounds;

/// <summary>
/// The envelope of a struck sound, one sample at a time: a quick rise, exponential decay, and a short
/// fade at the very end so the cut-off point is silent.
/// </summary>
internal struct Strike(float attack, float tau, int frames)
{
    private readonly float fall = MathF.Exp(-1f / (tau * Dsp.Rate));
    private readonly int attackFrames = Math.Max(1, (int)(attack * Dsp.Rate));
    private readonly int fadeFrames = Math.Max(1, Math.Min(frames / 4, 400));
    private float level = 1f;
    private int i;

    public float Next()
    {
        float rise = i < attackFrames ? Dsp.Rise((float)i / attackFrames) : 1f;
        int left = frames - i;
        float end = left < fadeFrames ? (float)left / fadeFrames : 1f;
        float value = rise * level * end;
        level *= fall;
        i++;
        return value;
    }
}
