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
            return Advance(length, ref position, step * frames, loop);
        }

        double pos = position;
        float gain = gainFrom;
        float gainStep = (gainTo - gainFrom) / frames;
        for (int i = 0; i < frames; i++)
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

            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            float s0 = data[i0];
            int i1 = i0 + 1;
            float s1 = i1 < length ? data[i1] : loop ? data[0] : 0f;
            gain += gainStep;
            mix[i] += (s0 + ((s1 - s0) * frac)) * gain;
            pos += step;
        }

        position = pos;
        return loop || pos < length;
    }

    private static bool Advance(int length, ref double position, double distance, bool loop)
    {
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
