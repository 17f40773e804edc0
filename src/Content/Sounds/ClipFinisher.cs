using System.Runtime.CompilerServices;

namespace TenRooms.Content.Sounds;

/// <summary>Last steps of every clip: no offset, no click at either end, and a set peak level.</summary>
internal static class ClipFinisher
{
    /// <summary>A sound played once: high-passed to remove offset, trimmed of trailing silence, faded in and out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] OneShot(float[] data, float peak)
    {
        var dc = Biquad.HighPass(20, 0.7);
        dc.Run(data);
        int end = data.Length;
        float floor = Peak(data) * 0.0005f;
        while (end > 1 && MathF.Abs(data[end - 1]) <= floor)
        {
            end--;
        }

        var clip = new float[Math.Max(1, end)];
        Array.Copy(data, clip, clip.Length);
        Fade(clip, Dsp.Frames(0.001), Dsp.Frames(0.01));
        return Normalise(clip, peak);
    }

    /// <summary>A loop: only the mean is removed, since any filtering here would break the seam.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Loop(float[] data, float peak)
    {
        float mean = (float)data.Average(x => (double)x);
        for (int i = 0; i < data.Length; i++)
        {
            data[i] -= mean;
        }

        return Normalise(data, peak);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> data)
    {
        float peak = 0f;
        foreach (float x in data)
        {
            peak = Math.Max(peak, MathF.Abs(x));
        }

        return peak;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fade(float[] data, int inFrames, int outFrames)
    {
        inFrames = Math.Min(inFrames, data.Length / 2);
        outFrames = Math.Min(outFrames, data.Length / 2);
        for (int i = 0; i < inFrames; i++)
        {
            data[i] *= (float)i / inFrames;
        }

        for (int i = 0; i < outFrames; i++)
        {
            data[data.Length - 1 - i] *= (float)i / outFrames;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Normalise(float[] data, float peak)
    {
        float current = Peak(data);
        if (current > 0f)
        {
            float gain = peak / current;
            for (int i = 0; i < data.Length; i++)
            {
                data[i] *= gain;
            }
        }

        return data;
    }
}
