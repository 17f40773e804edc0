namespace TenRooms.Content.Sounds;

/// <summary>Shared numbers and small functions of the sound synthesis.</summary>
internal static class Dsp
{
    public const int Rate = 44100;

    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    /// <summary>Sine of a phase given in cycles, from a table: many thousands of partials per clip need it cheap.</summary>
    public static float Sin(double cycles)
    {
        double x = (cycles - Math.Floor(cycles)) * TableSize;
        int i = (int)x;
        float f = (float)(x - i);
        return SineTable[i] + ((SineTable[i + 1] - SineTable[i]) * f);
    }

    public static double Hz(double midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69.0) / 12.0);

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>A quarter-sine rise from 0 to 1: softer on the ear than a straight ramp.</summary>
    public static float Rise(float x) => x <= 0f ? 0f : x >= 1f ? 1f : MathF.Sin(x * MathF.PI / 2f);

    /// <summary>
    /// Attack, decay to a sustain level, hold until <paramref name="gate"/> seconds, then release to exact silence.
    /// </summary>
    public static float Adsr(float t, float gate, float attack, float decay, float sustain, float release)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < gate)
        {
            return Held(t, attack, decay, sustain);
        }

        float r = (t - gate) / release;
        if (r >= 1f)
        {
            return 0f;
        }

        float fall = 1f - r;
        return Held(gate, attack, decay, sustain) * fall * fall;
    }

    /// <summary>A struck sound: a short rise, then exponential decay with time constant <paramref name="tau"/>.</summary>
    public static float Strike(float t, float attack, float tau) =>
        t < 0f ? 0f : Rise(t / attack) * MathF.Exp(-t / tau);

    private static float Held(float t, float attack, float decay, float sustain)
    {
        if (t < attack)
        {
            return Rise(t / attack);
        }

        float d = (t - attack) / decay;
        return sustain + ((1f - sustain) * MathF.Exp(-3f * d));
    }

    private static float[] BuildSine()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        }

        return table;
    }
}
