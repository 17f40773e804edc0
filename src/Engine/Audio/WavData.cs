/*
 * Carries the sample rate, channel count and samples WavReader decodes, and finds a sample by
 * frame and channel: in stereo, frame 3 channel 1 is index 7.
 */
namespace TenRooms.Engine.Audio;

/// <summary>Decoded WAV contents: interleaved float samples in -1..1.</summary>
public sealed class WavData
{
    public WavData(int sampleRate, int channels, float[] samples)
    {
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public float[] Samples { get; }

    public int FrameCount => Samples.Length / Channels;

    public float Sample(int frame, int channel) => Samples[(frame * Channels) + channel];
}
