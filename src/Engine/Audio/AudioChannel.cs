namespace TenRooms.Engine.Audio;

/// <summary>
/// One sound emitter in the mix: its own clip with volume, pitch and loop, plus any number of
/// one-shots played over it. Created by <see cref="AudioMixEngine.CreateChannel"/>; use it from the
/// thread that mixes.
/// </summary>
public sealed class AudioChannel
{
    private readonly AudioMixEngine engine;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private string? group;

    internal AudioChannel(AudioMixEngine engine)
    {
        this.engine = engine;
    }

    /// <summary>Changing the clip stops what the channel itself plays; its one-shots carry on.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            engine.StopMain(this);
            clip = value;
        }
    }

    /// <summary>0..1; also scales this channel's one-shots, as they play.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, 1 = as recorded; also applies to the one-shots while they play.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, AudioMixEngine.MaxPitch);
    }

    public bool Loop { get; set; }

    /// <summary>Mixer group name ("BGM", "SE"); null or unknown plays ungrouped at unity gain.</summary>
    public string? Group
    {
        get => group;
        set
        {
            group = value;
            GroupIndex = engine.Mixer.IndexOf(value);
        }
    }

    /// <summary>True while the channel's own clip plays; one-shots do not count.</summary>
    public bool IsPlaying => Playing;

    public bool IsReleased { get; internal set; }

    internal int GroupIndex { get; private set; } = -1;

    internal bool Playing { get; set; }

    internal double Position { get; set; }

    internal float LastGain { get; set; }

    /// <summary>Plays the channel's clip from the start; a clip already playing fades out underneath.</summary>
    public void Play() => engine.PlayMain(this);

    /// <summary>Stops the clip and every one-shot of this channel (with a few milliseconds of fade, no click).</summary>
    public void Stop() => engine.StopChannel(this);

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the channel plays; a null clip is ignored.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f) => engine.PlayOneShot(this, oneShot, volumeScale);

    /// <summary>Stops and leaves the mix for good; later calls do nothing.</summary>
    /// <summary>How many one-shots of the clip sound from this channel now.</summary>
    public int OneShotsOf(AudioClip clip) => engine.CountOneShots(this, clip);

    public void Release() => engine.Release(this);
}
