using System.Runtime.CompilerServices;

namespace TenRooms.Content.Sounds;

/// <summary>
/// A piece being written: a tempo, a length in beats and a buffer with room for the last notes and
/// the reverb to ring out. A loop folds that ring-out back onto its start, which is exactly what the
/// start sounds like when the loop comes round again, so the seam cannot be heard.
/// </summary>
internal sealed class MusicTrack
{
    // Pads are written at a quarter of the output rate, then brought up smoothly: they hold nothing high.
    private const int PadDivision = 4;
    private readonly double secondsPerBeat;
    private readonly float[] padLayer;

    public MusicTrack(double bpm, int beats, bool loop, uint seed, double tailSeconds = 4)
    {
        secondsPerBeat = 60.0 / bpm;
        IsLoop = loop;
        LengthFrames = Dsp.Frames(beats * secondsPerBeat);
        Buffer = new float[LengthFrames + Dsp.Frames(tailSeconds)];
        padLayer = new float[(Buffer.Length / PadDivision) + 2];
        Random = new NoiseSource(seed);
    }

    public float[] Buffer { get; }

    public int LengthFrames { get; }

    public bool IsLoop { get; }

    public NoiseSource Random { get; }

    public int At(double beat) => Dsp.Frames(beat * secondsPerBeat);

    public double Seconds(double beats) => beats * secondsPerBeat;

    public void Pad(double beat, double beats, float amp, params int[] notes) =>
        Instruments.Pad(padLayer, At(beat) / PadDivision, Seconds(beats), notes, amp, Random, Dsp.Rate / PadDivision);

    public void Bass(double beat, double beats, int note, float amp) =>
        Instruments.Bass(Buffer, At(beat), Seconds(beats), note, amp);

    public void Pluck(double beat, double note, float amp, float seconds = 1.6f, float brightness = 0.5f) =>
        Instruments.Pluck(Buffer, At(beat), note, amp, seconds, brightness, Random);

    public void Bell(double beat, double note, float amp, float decay = 0.8f) =>
        Instruments.Bell(Buffer, At(beat), note, amp, decay);

    public void Brass(double beat, double beats, double note, float amp) =>
        Instruments.Brass(Buffer, At(beat), Seconds(beats), note, amp);

    public void Timpani(double beat, int note, float amp) => Instruments.Timpani(Buffer, At(beat), note, amp, Random);

    public void Kick(double beat, float amp) => Instruments.Kick(Buffer, At(beat), amp);

    /// <summary>Writes the piece bar by bar: <paramref name="write"/> gets each bar's number and the beat it starts on.</summary>
    public void EachBar(int bars, int beatsPerBar, Action<int, double> write)
    {
        for (int bar = 0; bar < bars; bar++)
        {
            write(bar, bar * beatsPerBar);
        }
    }

    public void Hat(double beat, float amp) => Instruments.NoiseHit(Buffer, At(beat), amp, 8000, 0.9, 0.001f, 0.018f, Random);

    public void Shaker(double beat, float amp) => Instruments.NoiseHit(Buffer, At(beat), amp, 5500, 1.2, 0.012f, 0.03f, Random);

    /// <summary>Reverb, the loop fold (or the ring-out of a one-off piece), then level.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Finish(float reverbWet, float size = 0.6f, float damping = 0.5f, float peak = 0.6f)
    {
        MixInPads();
        new Reverb(size, damping).Apply(Buffer, reverbWet);
        if (!IsLoop)
        {
            return ClipFinisher.OneShot(Buffer, peak);
        }

        var loop = new float[LengthFrames];
        Array.Copy(Buffer, loop, LengthFrames);
        for (int i = LengthFrames; i < Buffer.Length; i++)
        {
            loop[i % LengthFrames] += Buffer[i];
        }

        return ClipFinisher.Loop(loop, peak);
    }

    /// <summary>Linear interpolation up to the output rate, then a gentle low-pass to smooth the steps away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MixInPads()
    {
        Biquad smooth = Biquad.LowPass(3500, 0.6);
        const float Step = 1f / PadDivision;
        for (int i = 0; i < Buffer.Length; i++)
        {
            int k = i / PadDivision;
            float a = padLayer[k];
            float x = a + ((padLayer[k + 1] - a) * ((i % PadDivision) * Step));
            Buffer[i] += smooth.Process(x);
        }
    }
}
