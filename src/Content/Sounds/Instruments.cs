using System.Buffers;
using System.Runtime.CompilerServices;

namespace TenRooms.Content.Sounds;

/// <summary>
/// The synth voices, each adding one note into a buffer at a frame offset. Every note rises and falls
/// through an envelope to exact silence, so nothing clicks; notes running past the buffer are cut there
/// (loop buffers carry a tail long enough for that never to matter). Oscillators are wavetables and
/// decays are per-sample products: the whole library is synthesised at start-up.
/// </summary>
internal static class Instruments
{
    private static readonly Wavetable PadWave = new(1f, 0.3f, 0.08f);
    private static readonly Wavetable BassWave = new(1f, 0.22f, 0.06f);

    // Brass at three openings, blended by level: darker when soft, brighter when loud.
    private static readonly Wavetable BrassDark = new(1f, 0.3f, 0.1f);
    private static readonly Wavetable BrassMid = new(1f, 0.5f, 0.3f, 0.18f, 0.1f);
    private static readonly Wavetable BrassBright = new(1f, 0.55f, 0.4f, 0.3f, 0.22f, 0.15f, 0.1f, 0.07f);

    /// <summary>
    /// Soft pad: three slightly detuned voices of a few harmonics, slow to swell and to fade. Rendered at
    /// <paramref name="rate"/>, which may be a fraction of the output rate: a pad has nothing high to lose.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pad(float[] buffer, int start, double seconds, ReadOnlySpan<int> notes, float amp, NoiseSource random, int rate, float attack = 0.6f, float release = 1.4f)
    {
        int frames = Math.Min((int)Math.Round((seconds + release) * rate), buffer.Length - start);
        if (frames <= 0)
        {
            return;
        }

        // Scratch from the shared pool: a fresh large array per note would keep the collector busy.
        float[] shapeArray = ArrayPool<float>.Shared.Rent(frames);
        float[] envArray = ArrayPool<float>.Shared.Rent(frames);
        Span<float> shape = shapeArray.AsSpan(0, frames);
        Span<float> env = envArray.AsSpan(0, frames);
        HeldEnvelope(shape, (float)seconds, attack, 1.5f, 0.8f, release, rate);
        Span<float> target = buffer.AsSpan(start, frames);
        float perVoice = amp / MathF.Sqrt(notes.Length) * 0.33f;
        foreach (int note in notes)
        {
            // A slow swell of each note keeps long chords from sounding static.
            uint wobble = Wavetable.Phase(random.Range(0f, 1f));
            uint wobbleStep = Wavetable.Increment(random.Range(0.15f, 0.35f), rate);
            for (int i = 0; i < frames; i++)
            {
                env[i] = shape[i] * (1f + (0.06f * Wavetable.Sine.At(wobble)));
                wobble += wobbleStep;
            }

            PadWave.AddChorus(target, Dsp.Hz(note), 7, random, env, perVoice, rate);
        }

        ArrayPool<float>.Shared.Return(shapeArray);
        ArrayPool<float>.Shared.Return(envArray);
    }

    /// <summary>Mellow bass: a round sine with a little second and third harmonic.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bass(float[] buffer, int start, double seconds, int note, float amp)
    {
        const float Release = 0.12f;
        int frames = Math.Min(Dsp.Frames(seconds + Release), buffer.Length - start);
        if (frames > 0)
        {
            float[] envArray = ArrayPool<float>.Shared.Rent(frames);
            Span<float> env = envArray.AsSpan(0, frames);
            HeldEnvelope(env, (float)seconds, 0.012f, 0.35f, 0.6f, Release, Dsp.Rate);
            BassWave.Add(buffer.AsSpan(start, frames), Dsp.Hz(note), 0, env, amp);
            ArrayPool<float>.Shared.Return(envArray);
        }
    }

    /// <summary>Plucked string (Karplus-Strong): a noise burst circulating in a tuned, slowly damped delay line.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pluck(float[] buffer, int start, double note, float amp, float seconds, float brightness, NoiseSource random)
    {
        double hz = Dsp.Hz(note);

        // The averaging filter adds half a sample to the loop, hence the 0.5.
        int length = Math.Max(2, (int)Math.Round((Dsp.Rate / hz) - 0.5));
        var line = new float[length];
        float smooth = 0f;
        for (int i = 0; i < length; i++)
        {
            smooth += (random.Next() - smooth) * brightness;
            line[i] = smooth;
        }

        float mean = line.Average();
        for (int i = 0; i < length; i++)
        {
            line[i] -= mean;
        }

        // Loss per trip so that the string has died by 60 dB after 'seconds'.
        float loss = MathF.Pow(0.001f, 1f / (seconds * (float)hz));
        int frames = Dsp.Frames(seconds);
        int fade = Dsp.Frames(0.05);
        int attack = Dsp.Frames(0.003);
        int fadeFrom = frames - fade;
        float gain = amp * 2f;
        int at = 0;
        frames = Math.Min(frames, buffer.Length - start);
        for (int i = 0; i < frames; i++)
        {
            int next = at + 1 == length ? 0 : at + 1;
            float y = line[at];
            line[at] = (y + line[next]) * 0.5f * loss;
            at = next;
            float env = i < attack ? (float)i / attack : i >= fadeFrom ? (float)(fadeFrom + fade - i) / fade : 1f;
            buffer[start + i] += y * env * gain;
        }
    }

    /// <summary>Bell: a few partials, the higher and less harmonic ones dying first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bell(float[] buffer, int start, double note, float amp, float decay)
    {
        ReadOnlySpan<float> ratios = [1f, 2f, 3.01f, 4.17f, 5.43f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.22f, 0.12f, 0.06f];
        ReadOnlySpan<float> decays = [1f, 0.6f, 0.4f, 0.25f, 0.15f];
        double hz = Dsp.Hz(note);
        for (int k = 0; k < ratios.Length; k++)
        {
            if (hz * ratios[k] < Dsp.Rate * 0.45)
            {
                Partial(buffer, start, hz * ratios[k], levels[k] * amp, decay * decays[k], 0.002f);
            }
        }
    }

    /// <summary>Brass-like: harmonics that open up as the note swells, with a light vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Brass(float[] buffer, int start, double seconds, double note, float amp)
    {
        const float Release = 0.25f;
        int frames = Math.Min(Dsp.Frames(seconds + Release), buffer.Length - start);
        if (frames <= 0)
        {
            return;
        }

        float[] envArray = ArrayPool<float>.Shared.Rent(frames);
        Span<float> env = envArray.AsSpan(0, frames);
        HeldEnvelope(env, (float)seconds, 0.07f, 0.4f, 0.75f, Release, Dsp.Rate);
        double hz = Dsp.Hz(note);
        bool high = hz > 700;
        uint phase = 0;
        uint vibratoPhase = 0;
        uint vibratoStep = Wavetable.Increment(5.2);
        double step = Wavetable.Increment(hz);
        for (int i = 0; i < frames; i++)
        {
            float e = env[i];
            float vibrato = 1f + (0.004f * Wavetable.Sine.At(vibratoPhase) * Math.Min(1f, i / (Dsp.Rate / 3f)));
            vibratoPhase += vibratoStep;
            phase += (uint)(step * vibrato);

            // High notes stay on the darker tables so nothing reaches the top of the band.
            float open = high ? e * 0.5f : e;
            float x = open < 0.5f
                ? BrassDark.At(phase) + ((BrassMid.At(phase) - BrassDark.At(phase)) * open * 2f)
                : BrassMid.At(phase) + ((BrassBright.At(phase) - BrassMid.At(phase)) * ((open - 0.5f) * 2f));
            buffer[start + i] += x * e * amp * 0.5f;
        }

        ArrayPool<float>.Shared.Return(envArray);
    }

    /// <summary>Soft kick: a sine falling quickly in pitch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Kick(float[] buffer, int start, float amp)
    {
        int frames = Math.Min(Dsp.Frames(0.35), buffer.Length - start);
        uint phase = 0;
        double sweep = 75;
        double sweepFall = Math.Exp(-1.0 / (0.03 * Dsp.Rate));
        var strike = new Strike(0.002f, 0.12f, frames);
        for (int i = 0; i < frames; i++)
        {
            phase += Wavetable.Increment(45 + sweep);
            sweep *= sweepFall;
            buffer[start + i] += Wavetable.Sine.At(phase) * strike.Next() * amp;
        }
    }

    /// <summary>Timpani-like hit: low partials with a thump.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Timpani(float[] buffer, int start, double note, float amp, NoiseSource random)
    {
        double hz = Dsp.Hz(note);
        Partial(buffer, start, hz, amp, 0.5f, 0.003f);
        Partial(buffer, start, hz * 1.5, amp * 0.4f, 0.25f, 0.003f);
        NoiseHit(buffer, start, amp * 1.2f, 150, 0.8, 0.001f, 0.03f, random);
    }

    /// <summary>Filtered noise hit: hats and shakers (high centre), ticks (narrow band).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void NoiseHit(float[] buffer, int start, float amp, double hz, double q, float attack, float tau, NoiseSource random)
    {
        Biquad band = Biquad.BandPass(hz, q);
        int frames = Math.Min(Dsp.Frames((tau * 7) + attack), buffer.Length - start);
        var strike = new Strike(attack, tau, frames);
        for (int i = 0; i < frames; i++)
        {
            buffer[start + i] += band.Process(random.Next()) * strike.Next() * amp;
        }
    }

    /// <summary>A struck, decaying sine, gliding by <paramref name="glide"/> over its length: wood, ticks, bubbles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Ping(float[] buffer, int start, double hz, float amp, float tau, double glide = 1.0)
    {
        int frames = Math.Min(Dsp.Frames(tau * 7), buffer.Length - start);
        uint phase = 0;
        double step = Wavetable.Increment(hz);
        double stepGrowth = Math.Pow(glide, 1.0 / Math.Max(1, frames));
        var strike = new Strike(0.0005f, tau, frames);
        for (int i = 0; i < frames; i++)
        {
            phase += (uint)step;
            step *= stepGrowth;
            buffer[start + i] += Wavetable.Sine.At(phase) * strike.Next() * amp;
        }
    }

    /// <summary>One decaying sine partial, rendered until it has died away by about 35 dB (3 s at most).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Partial(float[] buffer, int start, double hz, float amp, float tau, float attack)
    {
        int frames = Math.Min(Dsp.Frames(Math.Min(tau * 4, 3)), buffer.Length - start);
        if (frames <= 0)
        {
            return;
        }

        float fall = MathF.Exp(-1f / (tau * Dsp.Rate));
        int rise = Math.Min(frames, Math.Max(1, (int)(attack * Dsp.Rate)));
        int fadeFrom = Math.Max(rise, frames - Math.Min(frames / 4, 400));
        uint phase = 0;
        uint step = Wavetable.Increment(hz);
        Wavetable sine = Wavetable.Sine;
        Span<float> target = buffer.AsSpan(start, frames);
        float level = amp;
        for (int i = 0; i < rise; i++)
        {
            target[i] += sine.At(phase) * level * ((float)i / rise);
            level *= fall;
            phase += step;
        }

        for (int i = rise; i < fadeFrom; i++)
        {
            target[i] += sine.At(phase) * level;
            level *= fall;
            phase += step;
        }

        float fadeStep = 1f / Math.Max(1, frames - fadeFrom);
        for (int i = fadeFrom; i < frames; i++)
        {
            target[i] += sine.At(phase) * level * ((frames - i) * fadeStep);
            level *= fall;
            phase += step;
        }
    }

    /// <summary>
    /// The attack-decay-sustain-release curve of one note, sample by sample (the same shape as
    /// <see cref="Dsp.Adsr"/>, computed by recurrence because pads need hundreds of thousands of values).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HeldEnvelope(Span<float> env, float gate, float attack, float decay, float sustain, float release, int rate)
    {
        int frames = env.Length;
        int attackFrames = Math.Max(1, (int)(attack * rate));
        int gateFrames = Math.Min(frames, (int)(gate * rate));
        float fall = MathF.Exp(-3f / (decay * rate));
        float excess = 1f - sustain;
        float level = 0f;
        int i = 0;
        for (; i < gateFrames; i++)
        {
            if (i < attackFrames)
            {
                float x = (float)i / attackFrames;
                level = x * x * (3f - (2f * x));
            }
            else
            {
                level = sustain + excess;
                excess *= fall;
            }

            env[i] = level;
        }

        float releaseStep = 1f / Math.Max(1f, release * rate);
        for (int r = 0; i < frames; i++, r++)
        {
            float left = Math.Max(0f, 1f - (r * releaseStep));
            env[i] = level * left * left;
        }
    }
}
