using TenRooms.Engine.Audio;

namespace TenRooms.Tests.Audio;

/// <summary>The game's mixer and a mix engine whose output is captured through a WAV file in memory.</summary>
internal sealed class MixRig
{
    public MixRig(int maxVoices = 64, int blockFrames = 2048)
    {
        Mixer = AudioMixer.CreateGameMixer();
        Engine = new AudioMixEngine(Mixer, maxVoices, blockFrames);
    }

    public AudioMixer Mixer { get; }

    public AudioMixEngine Engine { get; }

    public static AudioClip Constant(float level, int frames, string name = "constant") =>
        new(name, Enumerable.Repeat(level, frames).ToArray());

    public AudioChannel Channel(AudioClip? clip, string group = AudioMixer.Se, bool loop = false)
    {
        AudioChannel channel = Engine.CreateChannel();
        channel.Clip = clip;
        channel.Group = group;
        channel.Loop = loop;
        return channel;
    }

    /// <summary>Mixes <paramref name="frames"/> frames through a WAV writer and returns the left channel as read back.</summary>
    public float[] Capture(int frames)
    {
        using var file = new MemoryStream();
        using (var writer = new WavWriter(file, leaveOpen: true))
        {
            var buffer = new float[frames * 2];
            Engine.Mix(buffer);
            writer.Append(buffer);
        }

        file.Position = 0;
        WavData wav = WavReader.Read(file);
        Assert.Equal(2, wav.Channels);
        return [.. Enumerable.Range(0, wav.FrameCount).Select(f => wav.Sample(f, 0))];
    }

    /// <summary>Mixes straight to floats, for checks finer than 16 bits.</summary>
    public float[] MixLeft(int frames)
    {
        var buffer = new float[frames * 2];
        Engine.Mix(buffer);
        return [.. Enumerable.Range(0, frames).Select(f => buffer[2 * f])];
    }
}
