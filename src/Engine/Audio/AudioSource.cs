namespace TenRooms.Engine.Audio;

/// <summary>
/// A scene object's sound: plays its own clip with a volume, a pitch and a loop flag, and plays clips once
/// over it. It sounds only while it is enabled and its object is active: disabling it stops everything it
/// plays, and play requests made meanwhile are ignored.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioChannel? channel;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private string? outputGroup = AudioMixer.Se;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (channel is not null)
            {
                channel.Clip = value;
            }
        }
    }

    /// <summary>0..1; values outside are clamped, as a fade that overshoots stops at full level.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (channel is not null)
            {
                channel.Volume = volume;
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, AudioMixEngine.MaxPitch);
            if (channel is not null)
            {
                channel.Pitch = pitch;
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (channel is not null)
            {
                channel.Loop = value;
            }
        }
    }

    /// <summary>The mixer group it plays through, "BGM" or "SE".</summary>
    public string? OutputGroup
    {
        get => outputGroup;
        set
        {
            outputGroup = value;
            if (channel is not null)
            {
                channel.Group = value;
            }
        }
    }

    /// <summary>Starts the clip each time the source becomes enabled in an active object.</summary>
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => IsActive && channel is { IsPlaying: true };

    /// <summary>How many one-shots of the clip this source sounds now: what tests ask to hear a click.</summary>
    public int OneShotsOf(AudioClip clip) => channel is null ? 0 : channel.OneShotsOf(clip);

    public void Play()
    {
        if (IsActive)
        {
            Channel().Play();
        }
    }

    /// <summary>Stops the clip and the one-shots; harmless on a disabled or silent source.</summary>
    public void Stop() => channel?.Stop();

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (IsActive)
        {
            Channel().PlayOneShot(oneShot, volumeScale);
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisabled() => channel?.Stop();

    protected override void OnDestroyed()
    {
        channel?.Release();
        channel = null;
    }

    protected override Component CloneForCopy()
    {
        var copy = (AudioSource)base.CloneForCopy();
        copy.channel = null;
        return copy;
    }

    /// <summary>The mix channel, made on first use with the runtime's audio (installed if the host has none).</summary>
    private AudioChannel Channel()
    {
        if (channel is null)
        {
            channel = AudioSystem.Ensure(World.Runtime).Engine.CreateChannel();
            channel.Clip = clip;
            channel.Volume = volume;
            channel.Pitch = pitch;
            channel.Loop = loop;
            channel.Group = outputGroup;
        }

        return channel;
    }
}
