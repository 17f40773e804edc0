/*
 * Checks an audio source in a running scene by the samples that reach a WAV capture in memory. The
 * constructor builds a room with one looping speaker at level 0.4, attaches the capture as a sink
 * and starts the scene. The tests then step the host and read what is new through Captured. A step
 * lasts 1/60 s, which is 735 audio frames, and the sample offsets below are built from that
 * number.
 */
using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly MemoryStream file = new();
    private readonly HeadlessHost host;
    private readonly WavWriter capture;
    /// <summary>
    /// Count of frames already handed out by Captured, so that its next call starts after them.
    /// </summary>
    private long read;

    /// <summary>
    /// xUnit creates a new instance for each test, so no sound or read position carries over. The
    /// sink is added before Start, so the capture holds the sound from the first step on.
    /// </summary>
    public AudioSourceTests()
    {
        var scenes = new SceneRegistry().Register("Room", world =>
        {
            SceneObject speaker = world.CreateObject("Speaker");
            speaker.AddComponent(new AudioSource { Clip = MixRig.Constant(0.4f, 500), Loop = true, PlayOnAwake = true, OutputGroup = AudioMixer.Bgm });
        });
        host = new HeadlessHost(scenes);
        capture = new WavWriter(file, leaveOpen: true);
        Audio = AudioSystem.Ensure(host.Runtime);
        Audio.AddSink(capture);
        host.Start("Room");
    }

    private AudioSystem Audio { get; }

    private SceneObject Speaker => host.World.FindAny("Speaker")!;

    private AudioSource Source => Speaker.Require<AudioSource>();

    public void Dispose()
    {
        capture.Dispose();
        host.Dispose();
    }

    [Fact]
    public void FramesMixTheirFrameTimeThroughTheMixerIntoTheCapture()
    {
        Assert.Same(Audio, AudioSystem.Ensure(host.Runtime));
        Assert.Same(Audio.Mixer, host.Runtime.Service<AudioMixer>());
        Audio.Mixer.SetFloat(AudioMixer.Bgm, -6f);

        host.Step(60);
        float[] second = Captured();

        // The music was already playing at full level: the change glides over the first frame.
        Assert.Equal(44100, second.Length);
        Assert.InRange(second[0], 0.39f, 0.4f);
        // -6 dB is a factor of 10^(-6/20) = 0.501187, so the level settles near 0.2005 from the
        // second step on. The tolerance leaves room for 16-bit rounding.
        Assert.All(second[735..], s => Assert.Equal(0.4f * 0.501187f, s, 1e-4f));
        Assert.True(Source.IsPlaying);
    }

    [Fact]
    public void ADisabledSourceOrAnInactiveObjectIsSilentAndIgnoresPlay()
    {
        host.Step(1);
        Source.Enabled = false;
        Source.Stop();
        Source.Play();
        // At 5000 frames this would show within the ten steps below (7350 frames) if the disabled
        // source accepted it.
        Source.PlayOneShot(MixRig.Constant(0.3f, 5000));
        host.Step(10);
        Assert.False(Source.IsPlaying);
        // Skips the first step, heard at full level, and then the fade-out; everything later must
        // be exactly zero.
        Assert.All(Captured()[(735 + AudioMixEngine.FadeFrames)..], s => Assert.Equal(0f, s));

        // Enabling is enough to start the clip again: there is no call to Play here.
        Source.Enabled = true;
        host.Step(1);
        Assert.All(Captured(), s => Assert.Equal(0.4f, s, 1e-4f));

        Speaker.SetActive(false);
        Source.Play();
        host.Step(10);
        Assert.False(Source.IsPlaying);
        // Captured has already returned the earlier steps, so only the fade has to be skipped.
        Assert.All(Captured()[AudioMixEngine.FadeFrames..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void OneShotsFromTheSourceLayerOverItsClip()
    {
        Source.PlayOneShot(MixRig.Constant(0.2f, 735 * 2));
        host.Step(3);
        float[] left = Captured();

        Assert.Equal(0.6f, left[0], 1e-4f);
        // The one-shot covers frames 0 to 1469, where 0.4 + 0.2 gives 0.6; frame 1470 has the clip
        // alone.
        Assert.Equal(0.6f, left[(735 * 2) - 1], 1e-4f);
        Assert.Equal(0.4f, left[735 * 2], 1e-4f);
    }

    [Fact]
    public void WithoutAnOutputClipsStillEndOnTime()
    {
        Audio.RemoveSink(capture);
        Source.Loop = false;
        Source.Clip = MixRig.Constant(0.5f, 44100);
        Source.Play();

        // 59 steps cover 43365 of the clip's 44100 frames; the 60th reaches its end exactly.
        host.Step(59);
        Assert.True(Source.IsPlaying);
        host.Step(1);
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public void AClonedSpeakerPlaysOnItsOwnAndDestroyingOneLeavesTheOther()
    {
        SceneObject twin = host.World.Instantiate(Speaker);
        AudioSource twinSource = twin.Require<AudioSource>();
        Assert.True(twinSource.IsPlaying);

        // Destroyed at the end of the frame; its sound fades out during the next one.
        host.World.Destroy(Speaker);
        host.Step(2);
        // Throws away the two steps in which the destroyed speaker could still be heard.
        Captured();
        host.Step(1);

        Assert.Equal(1, Audio.Engine.ChannelCount);
        // Two speakers together would give 0.8.
        Assert.All(Captured(), s => Assert.Equal(0.4f, s, 1e-4f));
    }

    /// <summary>What the capture received since the last call, read back from the WAV file.</summary>
    private float[] Captured()
    {
        // The flush brings the file up to date; the whole file is then parsed again, and only the
        // frames from read on are returned.
        capture.Flush();
        WavData wav = WavReader.Read(new MemoryStream(file.ToArray()));
        float[] left = [.. Enumerable.Range((int)read, (int)(wav.FrameCount - read)).Select(f => wav.Sample(f, 0))];
        read = wav.FrameCount;
        return left;
    }
}
