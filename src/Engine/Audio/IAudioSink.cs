namespace TenRooms.Engine.Audio;

/// <summary>Somewhere the finished mix goes: a WAV capture, or the sound device's queue.</summary>
public interface IAudioSink
{
    /// <summary>Interleaved stereo at 44100 Hz, in -1..1; the span is only valid during the call.</summary>
    void Write(ReadOnlySpan<float> interleavedStereo);
}
