/*
 * Sums the playing channels and the voices into one mono block, runs it through a shared limiter
 * and writes each sample to both left and right. A channel's own clip plays from state kept on the
 * channel, while one-shots and fading tails live in a fixed array whose first voiceCount entries
 * are live. A voice with an Owner is a one-shot that follows its channel's pitch and gain; one
 * without is a tail with its own step and a countdown of frames. Stopping a sound that has gain
 * turns it into such a tail, which later Mix calls play out.
 */
namespace TenRooms.Engine.Audio;

/// <summary>
/// Mixes every channel and one-shot into interleaved stereo at 44100 Hz. Buffers and voices are
/// allocated up front, so mixing allocates nothing. Not thread-safe: create channels, change them and
/// mix from the same thread (the game loop).
/// </summary>
public sealed class AudioMixEngine
{
    public const int SampleRate = 44100;
    public const float MaxPitch = 4f;

    /// <summary>A stopped sound fades over this many frames (about 6 ms) instead of clicking.</summary>
    internal const int FadeFrames = 256;

    private readonly List<AudioChannel> channels = new(64);
    private readonly AudioVoice[] voices;
    private readonly float[] block;
    private readonly PeakLimiter limiter = new(SampleRate);
    private int voiceCount;
    /// <summary>
    /// Raised for each new voice, so the lowest Serial is the oldest. Array order can't tell age,
    /// because RemoveVoice reorders the slots.
    /// </summary>
    private long serial;

    /// <param name="maxVoices">One-shots and fading sounds alive at once; beyond it the oldest is dropped.</param>
    /// <param name="blockFrames">Frames mixed per pass; longer requests are mixed in several passes.</param>
    public AudioMixEngine(AudioMixer mixer, int maxVoices = 64, int blockFrames = 2048)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxVoices);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(blockFrames);
        Mixer = mixer;
        voices = new AudioVoice[maxVoices];
        block = new float[blockFrames];
    }

    public AudioMixer Mixer { get; }

    public int ChannelCount => channels.Count;

    /// <summary>One-shots and fading sounds currently alive.</summary>
    public int VoiceCount => voiceCount;

    public AudioChannel CreateChannel()
    {
        var channel = new AudioChannel(this);
        channels.Add(channel);
        return channel;
    }

    /// <summary>Fills the whole span (left, right, left, ...). Its length must be even.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        RequireStereo(interleavedStereo.Length);
        while (!interleavedStereo.IsEmpty)
        {
            // With the default block, a request for 5000 frames runs as passes of 2048, 2048 and
            // 904.
            int frames = Math.Min(interleavedStereo.Length / 2, block.Length);
            Span<float> mono = MixBlock(frames);
            for (int i = 0; i < frames; i++)
            {
                float y = limiter.Process(mono[i]);
                interleavedStereo[2 * i] = y;
                interleavedStereo[(2 * i) + 1] = y;
            }

            interleavedStereo = interleavedStereo[(frames * 2)..];
        }
    }

    /// <summary>Fills the whole span with 16-bit samples (left, right, ...). Its length must be even.</summary>
    public void Mix(Span<short> interleavedStereo)
    {
        RequireStereo(interleavedStereo.Length);
        while (!interleavedStereo.IsEmpty)
        {
            int frames = Math.Min(interleavedStereo.Length / 2, block.Length);
            Span<float> mono = MixBlock(frames);
            for (int i = 0; i < frames; i++)
            {
                short y = ToPcm16(limiter.Process(mono[i]));
                interleavedStereo[2 * i] = y;
                interleavedStereo[(2 * i) + 1] = y;
            }

            interleavedStereo = interleavedStereo[(frames * 2)..];
        }
    }

    /// <summary>Moves every sound on by <paramref name="frames"/> without producing samples, for hosts with no output.</summary>
    public void Skip(int frames)
    {
        if (frames <= 0)
        {
            return;
        }

        for (int c = 0; c < channels.Count; c++)
        {
            AudioChannel channel = channels[c];
            if (channel.Playing && channel.Clip is { } clip)
            {
                double position = channel.Position;
                channel.Playing = VoiceRenderer.Skip(clip.FrameCount, ref position, Step(clip, channel.Pitch) * frames, channel.Loop);
                channel.Position = position;
                // No samples were produced to carry a gain change, so the next Mix starts directly
                // from the current gain.
                channel.LastGain = TargetGain(channel, 1f);
            }
        }

        // Runs downwards because RemoveVoice moves the last live voice into the freed slot; that
        // voice has already been handled, so none is missed or advanced twice.
        for (int i = voiceCount - 1; i >= 0; i--)
        {
            ref AudioVoice voice = ref voices[i];
            AudioChannel? owner = voice.Owner;
            if (owner is not null && VoiceRenderer.Skip(voice.Clip.FrameCount, ref voice.Position, Step(voice.Clip, owner.Pitch) * frames, false))
            {
                voice.LastGain = TargetGain(owner, voice.VolumeScale);
            }
            else
            {
                // Fading voices last a few milliseconds: a skipped frame step outlasts them.
                RemoveVoice(i);
            }
        }
    }

    /// <summary>
    /// Clamping before scaling keeps the cast in range: 1 gives 32767 and -1 gives -32767.
    /// </summary>
    internal static short ToPcm16(float x) => (short)MathF.Round(Math.Clamp(x, -1f, 1f) * 32767f);

    internal void PlayMain(AudioChannel channel)
    {
        if (channel.IsReleased || channel.Clip is null)
        {
            return;
        }

        // Must come before the reset below, since the tail of the old playback is built from the
        // current Position and LastGain.
        StopMain(channel);
        channel.Position = 0;
        // Starting at the target gain keeps the new playback from ramping up from whatever gain
        // the last one ended on.
        channel.LastGain = TargetGain(channel, 1f);
        channel.Playing = true;
    }

    internal void StopMain(AudioChannel channel)
    {
        if (!channel.Playing)
        {
            return;
        }

        channel.Playing = false;
        // The Clip setter calls this before swapping, so channel.Clip is still the sound being
        // stopped. At gain 0 there is nothing to fade, and no voice slot is spent.
        if (channel.Clip is { } clip && channel.LastGain > 0f)
        {
            AddFade(clip, channel.Position, Step(clip, channel.Pitch), channel.Loop, channel.LastGain);
        }
    }

    internal void StopChannel(AudioChannel channel)
    {
        StopMain(channel);
        for (int i = voiceCount - 1; i >= 0; i--)
        {
            ref AudioVoice voice = ref voices[i];
            if (ReferenceEquals(voice.Owner, channel))
            {
                // Once Owner is null, RenderVoice can no longer read the channel's pitch, so the
                // speed is frozen here for the length of the fade.
                voice.FadeStep = Step(voice.Clip, channel.Pitch);
                voice.FadeLoop = false;
                voice.FadeLeft = FadeFrames;
                voice.Owner = null;
                if (voice.LastGain == 0f)
                {
                    RemoveVoice(i);
                }
            }
        }
    }

    internal void PlayOneShot(AudioChannel channel, AudioClip? clip, float volumeScale)
    {
        if (channel.IsReleased || clip is null || clip.FrameCount == 0)
        {
            return;
        }

        // NaN and negative scales become silence. There is no upper limit, so 2 doubles the
        // one-shot's gain.
        float scale = float.IsNaN(volumeScale) ? 0f : Math.Max(volumeScale, 0f);
        ref AudioVoice voice = ref voices[TakeVoiceSlot()];
        // The slot may still hold a dropped voice, so the whole struct is replaced and no old
        // position or fade state survives.
        voice = new AudioVoice
        {
            Clip = clip,
            Owner = channel,
            VolumeScale = scale,
            LastGain = TargetGain(channel, scale),
            Serial = ++serial,
        };
    }

    /// <summary>How many one-shots of the clip the channel is sounding now (fading ones not counted).</summary>
    internal int CountOneShots(AudioChannel channel, AudioClip clip)
    {
        int count = 0;
        for (int i = 0; i < voiceCount; i++)
        {
            if (ReferenceEquals(voices[i].Owner, channel) && ReferenceEquals(voices[i].Clip, clip))
            {
                count++;
            }
        }

        return count;
    }

    internal void Release(AudioChannel channel)
    {
        if (channel.IsReleased)
        {
            return;
        }

        // The tails hold no reference to the channel, so they finish fading after it has left the
        // list.
        StopChannel(channel);
        channel.IsReleased = true;
        channels.Remove(channel);
    }

    private static void RequireStereo(int length)
    {
        if (length % 2 != 0)
        {
            throw new ArgumentException($"An interleaved stereo buffer needs an even length, got {length}.");
        }
    }

    /// <summary>
    /// Clip frames to move per output frame: a 22050 Hz clip at pitch 2 gives 2 * 22050 / 44100 =
    /// 1.
    /// </summary>
    private static double Step(AudioClip clip, float pitch) => pitch * (double)clip.SampleRate / SampleRate;

    private float TargetGain(AudioChannel channel, float scale) =>
        channel.Volume * scale * Mixer.GainOf(channel.GroupIndex);

    private Span<float> MixBlock(int frames)
    {
        Span<float> mix = block.AsSpan(0, frames);
        // The block is reused by each pass, so the previous pass must be wiped before sounds are
        // summed into it.
        mix.Clear();
        for (int c = 0; c < channels.Count; c++)
        {
            AudioChannel channel = channels[c];
            if (!channel.Playing || channel.Clip is not { } clip)
            {
                continue;
            }

            double position = channel.Position;
            float target = TargetGain(channel, 1f);
            channel.Playing = VoiceRenderer.Render(clip.Data, ref position, Step(clip, channel.Pitch), channel.Loop, channel.LastGain, target, mix);
            channel.Position = position;
            // This block's target becomes the next block's starting gain, so volume and group
            // changes continue from where the last block ended.
            channel.LastGain = target;
        }

        for (int i = voiceCount - 1; i >= 0; i--)
        {
            if (!RenderVoice(ref voices[i], mix))
            {
                RemoveVoice(i);
            }
        }

        return mix;
    }

    private bool RenderVoice(ref AudioVoice voice, Span<float> mix)
    {
        if (voice.Owner is { } owner)
        {
            float target = TargetGain(owner, voice.VolumeScale);
            bool alive = VoiceRenderer.Render(voice.Clip.Data, ref voice.Position, Step(voice.Clip, owner.Pitch), false, voice.LastGain, target, mix);
            voice.LastGain = target;
            return alive;
        }

        int frames = Math.Min(mix.Length, voice.FadeLeft);
        // Scaling by the share of frames left gives a straight line to 0 whatever the block size:
        // from 0.8 with 256 left, a 100-frame block ends at 0.8 * 156 / 256 = 0.4875. FadeLeft is
        // above 0 here, because a voice that reaches 0 is removed in the same pass.
        float end = voice.LastGain * (voice.FadeLeft - frames) / voice.FadeLeft;
        bool playing = VoiceRenderer.Render(voice.Clip.Data, ref voice.Position, voice.FadeStep, voice.FadeLoop, voice.LastGain, end, mix[..frames]);
        voice.LastGain = end;
        voice.FadeLeft -= frames;
        return playing && voice.FadeLeft > 0;
    }

    private void AddFade(AudioClip clip, double position, double step, bool loop, float gain)
    {
        // Owner stays null, which is what marks this voice as a fading tail.
        ref AudioVoice voice = ref voices[TakeVoiceSlot()];
        voice = new AudioVoice
        {
            Clip = clip,
            Position = position,
            LastGain = gain,
            FadeStep = step,
            FadeLoop = loop,
            FadeLeft = FadeFrames,
            Serial = ++serial,
        };
    }

    /// <summary>A free slot, or, with all in use, the one to drop: a fading sound first, else the oldest.</summary>
    private int TakeVoiceSlot()
    {
        if (voiceCount < voices.Length)
        {
            // The slot counts as live from here on, so the caller must fill it at once.
            return voiceCount++;
        }

        int pick = 0;
        for (int i = 0; i < voiceCount; i++)
        {
            bool fading = voices[i].Owner is null;
            bool pickFading = voices[pick].Owner is null;
            // With a one-shot of serial 3 and tails of serials 7 and 9, the pick moves to 7 and
            // stays: any tail goes before a one-shot, then the lower serial.
            if ((fading && !pickFading) || (fading == pickFading && voices[i].Serial < voices[pick].Serial))
            {
                pick = i;
            }
        }

        return pick;
    }

    private void RemoveVoice(int index)
    {
        voiceCount--;
        // The last live voice fills the gap, keeping live entries contiguous. Clearing its old
        // slot lets go of the clip and channel it referenced.
        voices[index] = voices[voiceCount];
        voices[voiceCount] = default;
    }
}
