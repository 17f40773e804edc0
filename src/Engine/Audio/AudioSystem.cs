namespace TenRooms.Engine.Audio;

/// <summary>
/// The engine's audio: the game's mixer, the mix engine, and the frame step that runs them. By default
/// each frame mixes exactly its frame time of sound and hands it to the sinks; a sound device that wants
/// fixed-size blocks switches <see cref="DrivenByFrames"/> off and calls <see cref="Render"/> itself.
/// With no sink at all, sounds still advance (so clips end on time) without being rendered.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<IAudioSink> sinks = [];
    private readonly float[] buffer = new float[4096 * 2];
    private readonly AudioFrameClock clock = new();

    public AudioSystem(AudioMixEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
    }

    public AudioMixEngine Engine { get; }

    public AudioMixer Mixer => Engine.Mixer;

    public bool DrivenByFrames { get; set; } = true;

    public long FramesProduced { get; private set; }

    /// <summary>The runtime's audio, installed on first use with the game's mixer ("BGM", "SE").</summary>
    public static AudioSystem Ensure(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.TryService<AudioSystem>() is { } existing)
        {
            return existing;
        }

        var system = new AudioSystem(new AudioMixEngine(AudioMixer.CreateGameMixer()));
        runtime.AddService(system);
        runtime.AddService(system.Engine);
        runtime.AddService(system.Mixer);
        runtime.AddSystem(FramePhase.Audio, system);
        return system;
    }

    public void AddSink(IAudioSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        sinks.Add(sink);
    }

    public void RemoveSink(IAudioSink sink) => sinks.Remove(sink);

    public void Step(World world, in FrameTime time)
    {
        if (!DrivenByFrames)
        {
            return;
        }

        int frames = clock.Advance(time.Delta);
        if (sinks.Count == 0)
        {
            Engine.Skip(frames);
            FramesProduced += frames;
            return;
        }

        while (frames > 0)
        {
            int chunk = Math.Min(frames, buffer.Length / 2);
            Render(buffer.AsSpan(0, chunk * 2));
            frames -= chunk;
        }
    }

    /// <summary>Mixes exactly as many frames as the span holds and passes them on to every sink.</summary>
    public void Render(Span<float> interleavedStereo)
    {
        Engine.Mix(interleavedStereo);
        FramesProduced += interleavedStereo.Length / 2;
        for (int i = 0; i < sinks.Count; i++)
        {
            sinks[i].Write(interleavedStereo);
        }
    }
}
