namespace TenRooms.Engine.Backends.Raylib;

/// <summary>Produces the game's sound on demand: exactly as many interleaved stereo frames as the span holds, in -1..1.</summary>
public interface IAudioMixSource
{
    int SampleRate { get; }

    void Mix(Span<float> interleavedStereo);
}
