namespace TenRooms.Engine.Backends.Raylib;

/// <summary>Produces the game's sound: fills interleaved 16-bit stereo at the output's sample rate.</summary>
public interface IAudioMixSource
{
    int SampleRate { get; }

    void Mix(Span<short> interleavedStereo);
}
