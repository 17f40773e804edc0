using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.App;

/// <summary>Silence, until the game's mixer is wired to the sound device.</summary>
internal sealed class SilentMix : IAudioMixSource
{
    public int SampleRate => 44100;

    public void Mix(Span<float> interleavedStereo) => interleavedStereo.Clear();
}
