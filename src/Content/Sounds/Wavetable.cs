/*
 * Builds a table holding one cycle of a waveform, then adds tones read from it into sample
 * buffers. The constructor fills the table once, Increment and Phase turn hertz and cycles into
 * 32-bit phase units, and the adding methods step through the table under an envelope. A phase's
 * top bits pick the entry and the rest blend towards the next, while uint overflow wraps the
 * cycle.
 */
using System.Runtime.CompilerServices;

namespace TenRooms.Content.Sounds;

/// <summary>
/// One cycle of a fixed mix of harmonics, played with a 32-bit integer phase: one interpolated lookup
/// per sample whatever the number of harmonics, which keeps start-up synthesis fast.
/// </summary>
internal sealed class Wavetable
{
    private const int Bits = 11;
    private const int Size = 1 << Bits;
    private const int Shift = 32 - Bits;
    private const uint Mask = (1u << Shift) - 1;
    private const float FractionScale = 1f / (1 << Shift);
    /// <summary>
    /// The extra entry repeats the start of the cycle, so reading i + 1 from the last index, 2047,
    /// needs no wrap.
    /// </summary>
    private readonly float[] table = new float[Size + 1];

    public Wavetable(params float[] harmonics)
    {
        for (int i = 0; i <= Size; i++)
        {
            double sum = 0;
            for (int k = 0; k < harmonics.Length; k++)
            {
                // harmonics[0] is the fundamental. The sum is not normalised, so several harmonics
                // can peak above 1.
                sum += harmonics[k] * Math.Sin(2 * Math.PI * (k + 1) * i / Size);
            }

            table[i] = (float)sum;
        }
    }

    public static Wavetable Sine { get; } = new(1f);

    /// <summary>
    /// A full cycle is 2^32 units: a quarter of the rate gives 2^30. The result fits a uint only
    /// while hz is non-negative and below the rate.
    /// </summary>
    public static uint Increment(double hz, int rate = Dsp.Rate) => (uint)Math.Round(hz / rate * 4294967296.0);

    /// <summary>
    /// Floor keeps the fraction positive, so -0.25 becomes 0.75.
    /// </summary>
    public static uint Phase(double cycles) => (uint)((cycles - Math.Floor(cycles)) * 4294967295.0);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(uint phase)
    {
        // A quarter cycle, 2^30, shifted by 21 gives entry 512 of 2048.
        int i = (int)(phase >> Shift);
        float a = table[i];
        return a + ((table[i + 1] - a) * ((int)(phase & Mask) * FractionScale));
    }

    /// <summary>Adds three voices at once (a chorus of detuned copies) under one envelope: one pass over the buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddChorus(Span<float> target, double hz, double cents, NoiseSource random, ReadOnlySpan<float> envelope, float amp, int rate)
    {
        // Three draws advance the shared random source, so their number and order affect whatever
        // is drawn from it next.
        uint p0 = Phase(random.Range(0f, 1f)), p1 = Phase(random.Range(0f, 1f)), p2 = Phase(random.Range(0f, 1f));
        uint q0 = Increment(hz * Math.Pow(2, -cents / 1200), rate), q1 = Increment(hz, rate), q2 = Increment(hz * Math.Pow(2, cents / 1200), rate);
        int frames = Math.Min(target.Length, envelope.Length);
        float[] t = table;
        target = target[..frames];
        envelope = envelope[..frames];
        for (int i = 0; i < target.Length; i++)
        {
            int k0 = (int)(p0 >> Shift), k1 = (int)(p1 >> Shift), k2 = (int)(p2 >> Shift);
            float a0 = t[k0], a1 = t[k1], a2 = t[k2];
            float x = a0 + ((t[k0 + 1] - a0) * ((int)(p0 & Mask) * FractionScale))
                + a1 + ((t[k1 + 1] - a1) * ((int)(p1 & Mask) * FractionScale))
                + a2 + ((t[k2 + 1] - a2) * ((int)(p2 & Mask) * FractionScale));
            // The voices are summed without dividing by three, so amp must leave headroom.
            target[i] += x * envelope[i] * amp;
            p0 += q0;
            p1 += q1;
            p2 += q2;
        }
    }

    /// <summary>Adds the tone at <paramref name="hz"/>, shaped by <paramref name="envelope"/> (one value per frame).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Span<float> target, double hz, double startCycles, ReadOnlySpan<float> envelope, float amp)
    {
        uint phase = Phase(startCycles);
        uint step = Increment(hz);
        // The shorter span sets the length; samples beyond it stay untouched.
        int frames = Math.Min(target.Length, envelope.Length);
        float[] t = table;
        target = target[..frames];
        envelope = envelope[..frames];
        for (int i = 0; i < target.Length; i++)
        {
            int k = (int)(phase >> Shift);
            float a = t[k];
            float x = a + ((t[k + 1] - a) * ((int)(phase & Mask) * FractionScale));
            target[i] += x * envelope[i] * amp;
            phase += step;
        }
    }
}
