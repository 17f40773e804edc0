using System.Buffers;
using System.Runtime.CompilerServices;

namespace TenRooms.Content.Sounds;

/// <summary>
/// A small room: four damped combs in parallel, then two all-passes (the classic cheap reverb). It runs
/// at half the output rate, which halves its cost; a damped tail has little above 11 kHz to lose.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [558, 594, 638, 678];
    private static readonly int[] AllPassLengths = [278, 220];

    private readonly float feedback;
    private readonly float damp;

    /// <param name="size">0..1, longer tail towards 1.</param>
    /// <param name="damping">0..1, darker tail towards 1.</param>
    public Reverb(float size, float damping)
    {
        feedback = 0.7f + (0.28f * size);
        damp = damping * 0.4f;
    }

    /// <summary>Adds the reverberation of <paramref name="data"/> to itself, <paramref name="wet"/> loud.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(float[] data, float wet)
    {
        // The four combs run side by side in one loop, so their feedback chains overlap in the processor.
        float[] c0 = new float[CombLengths[0]], c1 = new float[CombLengths[1]], c2 = new float[CombLengths[2]], c3 = new float[CombLengths[3]];
        int i0 = 0, i1 = 0, i2 = 0, i3 = 0;
        float s0 = 0f, s1 = 0f, s2 = 0f, s3 = 0f;
        float keep = 1f - damp, fb = feedback, d = damp;
        int half = (data.Length / 2) + 1;
        float[] wetSignal = ArrayPool<float>.Shared.Rent(half);
        for (int i = 0; i < half; i++)
        {
            int at = Math.Min(2 * i, data.Length - 1);
            float input = (data[at] + data[Math.Min(at + 1, data.Length - 1)]) * 0.025f;
            float o0 = c0[i0], o1 = c1[i1], o2 = c2[i2], o3 = c3[i3];
            s0 = (o0 * keep) + (s0 * d);
            s1 = (o1 * keep) + (s1 * d);
            s2 = (o2 * keep) + (s2 * d);
            s3 = (o3 * keep) + (s3 * d);
            c0[i0] = input + (s0 * fb);
            c1[i1] = input + (s1 * fb);
            c2[i2] = input + (s2 * fb);
            c3[i3] = input + (s3 * fb);
            i0 = i0 + 1 == c0.Length ? 0 : i0 + 1;
            i1 = i1 + 1 == c1.Length ? 0 : i1 + 1;
            i2 = i2 + 1 == c2.Length ? 0 : i2 + 1;
            i3 = i3 + 1 == c3.Length ? 0 : i3 + 1;
            wetSignal[i] = o0 + o1 + o2 + o3;
        }

        foreach (int length in AllPassLengths)
        {
            AllPass(wetSignal.AsSpan(0, half), length);
        }

        // Back up to the output rate; the low-pass removes the mirror images the interpolation leaves.
        Biquad smooth = Biquad.LowPass(8000, 0.7);
        for (int i = 0; i < data.Length; i++)
        {
            int k = i >> 1;
            float w = (i & 1) == 0 ? wetSignal[k] : (wetSignal[k] + wetSignal[k + 1]) * 0.5f;
            data[i] += smooth.Process(w) * wet;
        }

        ArrayPool<float>.Shared.Return(wetSignal);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AllPass(Span<float> data, int length)
    {
        var line = new float[length];
        int at = 0;
        for (int i = 0; i < data.Length; i++)
        {
            float delayed = line[at];
            float x = data[i];
            line[at] = x + (delayed * 0.5f);
            data[i] = delayed - x;
            if (++at == length)
            {
                at = 0;
            }
        }
    }
}
