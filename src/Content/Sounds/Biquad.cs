/*
 * Derives five coefficients from a frequency and a q, then filters samples one by one. The
 * factories and Retune share Make, while Process carries z1 and z2 from sample to sample, so each
 * signal needs its own value, fed in order. A copy of this mutable struct continues with separate
 * state.
 */
namespace TenRooms.Content.Sounds;

/// <summary>A second-order filter (the usual cookbook shapes), transposed direct form.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2, z1, z2;

    public static Biquad LowPass(double hz, double q) => Make(hz, q, Shape.Low);

    public static Biquad HighPass(double hz, double q) => Make(hz, q, Shape.High);

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public static Biquad BandPass(double hz, double q) => Make(hz, q, Shape.Band);

    public float Process(float x)
    {
        float y = (b0 * x) + z1;
        // Reads the z2 left by the previous sample, so it must run before z2 is overwritten.
        z1 = (b1 * x) - (a1 * y) + z2;
        z2 = (b2 * x) - (a2 * y);
        return y;
    }

    /// <summary>Moves the filter's centre without losing its state, for swept sounds.</summary>
    public void Retune(double hz, double q, bool band = true)
    {
        // Only coefficients are taken over, leaving z1 and z2 running; a high-pass retuned here
        // becomes band-pass or low-pass.
        Biquad fresh = Make(hz, q, band ? Shape.Band : Shape.Low);
        (b0, b1, b2, a1, a2) = (fresh.b0, fresh.b1, fresh.b2, fresh.a1, fresh.a2);
    }

    public void Run(Span<float> data)
    {
        for (int i = 0; i < data.Length; i++)
        {
            data[i] = Process(data[i]);
        }
    }

    private static Biquad Make(double hz, double q, Shape shape)
    {
        // Held between 10 Hz and 19845 Hz (0.45 of 44100), below half the rate; 11025 Hz gives a
        // quarter turn, so cos is about 0.
        double w = 2 * Math.PI * Math.Clamp(hz, 10, Dsp.Rate * 0.45) / Dsp.Rate;
        double cos = Math.Cos(w);
        // Needs q above zero, as it divides by it.
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        (double n0, double n1, double n2) = shape switch
        {
            Shape.Low => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Shape.High => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing by a0 here spares Process a division per sample.
        return new Biquad
        {
            b0 = (float)(n0 / a0),
            b1 = (float)(n1 / a0),
            b2 = (float)(n2 / a0),
            a1 = (float)(-2 * cos / a0),
            a2 = (float)((1 - alpha) / a0),
        };
    }

    private enum Shape
    {
        Low,
        High,
        Band,
    }
}
