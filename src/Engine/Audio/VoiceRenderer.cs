using System.Numerics;
using System.Runtime.InteropServices;

namespace TenRooms.Engine.Audio;

/// <summary>Resamples one mono clip into the mix with linear interpolation and a gain ramp.</summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Adds <paramref name="mix"/>.Length frames of the clip, ramping the gain from <paramref name="gainFrom"/>
    /// to <paramref name="gainTo"/> so that level changes never step. Returns false when a clip that does
    /// not loop has run out.
    /// </summary>
    public static bool Render(float[] data, ref double position, double step, bool loop, float gainFrom, float gainTo, Span<float> mix)
    {
        int length = data.Length;
        if (length == 0)
        {
            return false;
        }

        int frames = mix.Length;
        if (gainFrom == 0f && gainTo == 0f)
        {
            // Silent (muted group or zero volume): keep time without touching samples.
            return Skip(length, ref position, step * frames, loop);
        }

        double pos = position;
        float gain = gainFrom;
        float gainStep = (gainTo - gainFrom) / frames;
        int i = 0;
        while (i < frames)
        {
            if (pos >= length)
            {
                if (!loop)
                {
                    position = pos;
                    return false;
                }

                pos %= length;
            }

            // Run of frames whose right-hand neighbour is surely inside the clip, with a step to spare
            // for rounding: no edge checks needed. A zero step (pitch 0) gives an endless run.
            double room = (length - 1 - pos) / step;
            int run = room >= frames - i + 1 ? frames - i : (int)Math.Floor(room) - 1;
            if (run <= 0)
            {
                int i0 = (int)pos;
                float s0 = data[i0];
                float s1 = i0 + 1 < length ? data[i0 + 1] : loop ? data[0] : 0f;
                gain += gainStep;
                mix[i++] += (s0 + ((s1 - s0) * (float)(pos - i0))) * gain;
                pos += step;
                continue;
            }

            Span<float> target = mix.Slice(i, run);
            if (step == 1.0 && pos == Math.Floor(pos))
            {
                // Unpitched playback lands on whole samples: a straight scaled add.
                AddScaled(data.AsSpan((int)pos, run), target, gain, gainStep);
                pos += run;
            }
            else
            {
                pos = AddResampled(data, pos, step, target, gain, gainStep);
            }

            gain += gainStep * run;
            i += run;
        }

        position = pos;
        return loop || pos < length;
    }

    private static void AddScaled(ReadOnlySpan<float> source, Span<float> target, float gain, float gainStep)
    {
        int k = 0;
        if (gainStep == 0f && Vector.IsHardwareAccelerated)
        {
            // Steady level, the usual case: add whole vectors at a time.
            ReadOnlySpan<Vector<float>> from = MemoryMarshal.Cast<float, Vector<float>>(source);
            Span<Vector<float>> to = MemoryMarshal.Cast<float, Vector<float>>(target);
            for (int v = 0; v < to.Length; v++)
            {
                to[v] += from[v] * gain;
            }

            k = to.Length * Vector<float>.Count;
        }

        for (; k < target.Length; k++)
        {
            target[k] += source[k] * (gain + (gainStep * (k + 1)));
        }
    }

    /// <summary>Interpolating add in 32.32 fixed point: integer stepping keeps the loop short and exact.</summary>
    private static double AddResampled(float[] data, double pos, double step, Span<float> target, float gain, float gainStep)
    {
        const double One = 4294967296.0;
        const float Fraction = 1f / 4294967296f;
        long fixedPos = (long)(pos * One);
        long fixedStep = (long)(step * One);
        for (int k = 0; k < target.Length; k++)
        {
            int i0 = (int)(fixedPos >> 32);
            float s0 = data[i0];
            float frac = (fixedPos & 0xFFFFFFFFL) * Fraction;
            target[k] += (s0 + ((data[i0 + 1] - s0) * frac)) * (gain + (gainStep * (k + 1)));
            fixedPos += fixedStep;
        }

        return fixedPos / One;
    }

    /// <summary>Moves the position on without rendering; false when a clip that does not loop has run out.</summary>
    public static bool Skip(int length, ref double position, double distance, bool loop)
    {
        if (length == 0)
        {
            return false;
        }

        position += distance;
        if (position < length)
        {
            return true;
        }

        if (!loop)
        {
            return false;
        }

        position %= length;
        return true;
    }
}
