using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Diagnostics;

namespace TenRooms.App;

/// <summary>
/// Connects the engine's mix to the sound device and, when asked, to a WAV file. With a device, the device
/// asks for sound as it plays and the file records exactly what was played; without one, each frame mixes
/// its own frame time of sound, so a run with a fixed frame time records the same file every time.
/// </summary>
internal sealed class GameSound : IDisposable
{
    private readonly AudioSystem system;
    private readonly WavWriter? capture;

    public GameSound(EngineRuntime runtime, string? wavPath, ILog log)
    {
        system = AudioSystem.Ensure(runtime);
        Output = new AudioOutput(new MixSource(system), log);
        system.DrivenByFrames = !Output.IsPlaying;
        // A device found later asks for sound itself, and frames stop mixing their own.
        Output.DeviceFound += () => system.DrivenByFrames = false;
        if (wavPath is null)
        {
            return;
        }
        try
        {
            capture = WavWriter.Create(Path.GetFullPath(wavPath));
            system.AddSink(capture);
            log.Info($"Recording the sound to {Path.GetFullPath(wavPath)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warn($"Cannot record the sound to {wavPath}: {e.Message}");
        }
    }

    public AudioOutput Output { get; }

    public void Dispose()
    {
        Output.Dispose();
        if (capture is not null)
        {
            system.RemoveSink(capture);
            capture.Dispose();
        }
    }

    private sealed class MixSource(AudioSystem system) : IAudioMixSource
    {
        public int SampleRate => AudioMixEngine.SampleRate;

        public void Mix(Span<float> interleavedStereo) => system.Render(interleavedStereo);
    }
}
