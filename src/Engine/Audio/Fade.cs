namespace TenRooms.Engine.Audio;

/// <summary>A gain that moves toward a target by a fixed step per sample frame, over interleaved stereo.</summary>
public static class Fade
{
    /// <summary>Scales the samples by a gain that moves from <paramref name="gain"/> toward <paramref name="target"/>; returns where it ended.</summary>
    public static float Apply(Span<float> interleavedStereo, float gain, float target, float stepPerFrame)
    {
        if (gain == target && gain == 1f)
        {
            return gain;
        }
        for (var i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            gain = gain < target ? Math.Min(target, gain + stepPerFrame) : Math.Max(target, gain - stepPerFrame);
            interleavedStereo[i] *= gain;
            interleavedStereo[i + 1] *= gain;
        }
        return gain;
    }
}
