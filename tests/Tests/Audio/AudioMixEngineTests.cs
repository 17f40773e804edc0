/*
 * Tests the software mixer by rendering clips with known samples and checking the numbers that
 * come out. Each test builds a rig, opens channels on it, starts sounds and then pulls frames, and
 * since time only passes when frames are pulled, the results are exact and repeatable. State
 * carries over from one pull to the next, so many tests mix some frames first to reach a known
 * moment. The cases cover group levels, one-shots, pitch, loops, fades, the voice limit and the
 * 16-bit output.
 */
using TenRooms.Engine.Audio;

namespace TenRooms.Tests.Audio;

public sealed class AudioMixEngineTests
{
    /// <summary>
    /// Tolerance for samples that went through the captured output, about two steps of 16-bit
    /// audio.
    /// </summary>
    private const float Pcm = 1f / 16000f;

    /// <summary>
    /// The gain is 10 to the power of decibels / 20, so -20 gives 0.1. At -80 and below the group
    /// is fully silent and not just very quiet, as the formula alone would give 0.0001.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.501187f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void GroupLevelInDecibelsScalesTheCapturedMix(float decibels, float gain)
    {
        var rig = new MixRig();
        Assert.True(rig.Mixer.SetFloat(AudioMixer.Se, decibels));
        rig.Channel(MixRig.Constant(0.5f, 1000), loop: true).Play();

        float[] left = rig.Capture(3000);

        Assert.All(left, s => Assert.Equal(0.5f * gain, s, Pcm));
    }

    [Fact]
    public void GroupsAreIndependentAndALevelChangeRampsInsteadOfStepping()
    {
        // Each pull of 100 frames is then one block, so the level change is heard from the start
        // of a block to its end.
        var rig = new MixRig(blockFrames: 100);
        AudioChannel music = rig.Channel(MixRig.Constant(0.4f, 50), AudioMixer.Bgm, loop: true);
        music.Play();
        rig.Mixer.SetFloat(AudioMixer.Se, -80f);
        Assert.All(rig.MixLeft(100), s => Assert.Equal(0.4f, s, 1e-6f));

        rig.Mixer.SetFloat(AudioMixer.Bgm, -80f);
        float[] ramp = rig.MixLeft(100);

        Assert.Equal(0f, ramp[^1], 1e-6f);
        for (int i = 1; i < ramp.Length; i++)
        {
            // The fall from 0.4 must be spread out: no step may exceed 0.4 / 50 = 0.008, and the
            // level may never rise on the way down.
            Assert.InRange(ramp[i - 1] - ramp[i], 0f, 0.4f / 50);
        }
    }

    [Fact]
    public void MixerRefusesUnknownGroupsAndNaNWithoutThrowing()
    {
        AudioMixer mixer = AudioMixer.CreateGameMixer();

        Assert.False(mixer.SetFloat("Master", -10f));
        Assert.False(mixer.SetFloat(null!, -10f));
        Assert.False(mixer.GetFloat("Master", out _));
        // A refused NaN leaves the group usable, as the next calls show by setting and reading
        // back -12. The other group stays at 0 dB throughout.
        Assert.False(mixer.SetFloat(AudioMixer.Bgm, float.NaN));
        Assert.True(mixer.SetFloat(AudioMixer.Bgm, -12f));
        Assert.True(mixer.GetFloat(AudioMixer.Bgm, out float level));
        Assert.Equal(-12f, level);
        Assert.True(mixer.GetFloat(AudioMixer.Se, out float untouched));
        Assert.Equal(0f, untouched);
    }

    [Fact]
    public void OneShotsAddOverTheLoopAsIndependentVoices()
    {
        var rig = new MixRig();
        AudioChannel source = rig.Channel(MixRig.Constant(0.25f, 300), loop: true);
        source.Play();
        AudioClip shot = MixRig.Constant(0.3f, 1000);
        source.PlayOneShot(shot);
        // Half of the first shot's 1000 frames are used up here, so the two shots end at different
        // points of the next pull.
        rig.MixLeft(500);
        source.PlayOneShot(shot, 0.5f);

        float[] left = rig.MixLeft(1500);

        // All three sound at first: 0.25 + 0.3 + 0.3 x 0.5 = 0.7. The first shot ends at frame 500
        // of this pull and the second at frame 1000, which leaves the loop alone by frame 1400.
        Assert.Equal(0.25f + 0.3f + 0.15f, left[0], 1e-5f);
        Assert.Equal(0.25f + 0.15f, left[600], 1e-5f);
        Assert.Equal(0.25f, left[1400], 1e-5f);
        Assert.True(source.IsPlaying);
        // Only the one-shots count as voices; the loop is still playing on its channel.
        Assert.Equal(0, rig.Engine.VoiceCount);
    }

    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]
    [InlineData(0.5f, 2000)]
    public void PitchChangesHowLongAClipLasts(float pitch, int expectedFrames)
    {
        var rig = new MixRig();
        AudioChannel source = rig.Channel(MixRig.Constant(0.5f, 1000));
        source.Pitch = pitch;
        source.Play();

        float[] left = rig.MixLeft(3000);
        int sounding = left.Count(s => s > 0.25f);

        // Pitch is a reading speed, so 1000 samples last 1000 / pitch frames: 500 at pitch 2 and
        // 2000 at 0.5. One frame either way is allowed at the end.
        Assert.InRange(sounding, expectedFrames - 1, expectedFrames + 1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SlowPitchInterpolatesBetweenSamples()
    {
        var rig = new MixRig();
        AudioChannel source = rig.Channel(new AudioClip("ramp", [0f, 0.2f, 0.4f, 0.6f]));
        source.Pitch = 0.5f;
        source.Play();

        float[] left = rig.MixLeft(6);

        // At pitch 0.5 the reading point moves half a sample per frame, so every second value lies
        // midway between two neighbours, such as 0.1 between 0 and 0.2.
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f], left.Select(s => MathF.Round(s, 5)));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.37f)]
    public void LoopWrapsWithoutAGapAcrossBlocks(float pitch)
    {
        // 441 samples hold exactly four cycles of 400 Hz, so the loop is a continuous sine.
        var clip = new AudioClip("sine", [.. Enumerable.Range(0, 441).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 400 * i / 44100f))]);
        // Blocks of 333 frames do not line up with the clip's 441 samples, so the loop point falls
        // inside blocks as well as the joins between them.
        var rig = new MixRig(blockFrames: 333);
        AudioChannel source = rig.Channel(clip, loop: true);
        source.Pitch = pitch;
        source.Play();

        float[] left = rig.MixLeft(5000);

        for (int i = 0; i < left.Length; i++)
        {
            // The expected phase runs on without a reset, so a sample skipped or repeated at the
            // loop point would put the rest of the wave out of step.
            double phase = 2 * Math.PI * 400 * pitch * i / 44100.0;
            Assert.Equal(0.5 * Math.Sin(phase), left[i], 2e-3);
        }
    }

    [Fact]
    public void StopFadesQuicklyToSilenceAndSilencesOneShotsToo()
    {
        var rig = new MixRig();
        AudioChannel source = rig.Channel(MixRig.Constant(0.5f, 100), loop: true);
        source.Play();
        source.PlayOneShot(MixRig.Constant(0.2f, 10000));
        rig.MixLeft(200);

        source.Stop();
        float[] left = rig.MixLeft(2000);

        Assert.False(source.IsPlaying);
        // The loop and the one-shot add up to 0.7, and the first frame after the stop must still
        // be close to that; a drop straight to zero would click.
        Assert.InRange(left[0], 0.6f, 0.7f);
        Assert.All(left[AudioMixEngine.FadeFrames..], s => Assert.Equal(0f, s));
        Assert.Equal(0, rig.Engine.VoiceCount);
    }

    [Fact]
    public void ChangingTheClipStopsItAndPlayRestartsFromTheStart()
    {
        var rig = new MixRig();
        AudioChannel source = rig.Channel(new AudioClip("steps", [.. Enumerable.Range(0, 1000).Select(i => i / 2000f)]));
        source.Play();
        // After 500 frames the old clip has reached 500 / 2000 = 0.25, which is the level its fade
        // starts from when the clip is changed.
        rig.MixLeft(500);

        source.Clip = MixRig.Constant(0.1f, 1000);
        Assert.False(source.IsPlaying);
        source.Play();
        float[] left = rig.MixLeft(1000);

        // The old clip fades out underneath the new one, which starts at its first sample.
        Assert.Equal(0.1f + 0.25f, left[0], 1e-2f);
        Assert.Equal(0.1f, left[500], 1e-6f);
    }

    [Fact]
    public void ManyLoudOneShotsAreLimitedAndTheVoicePoolDropsTheOldest()
    {
        var rig = new MixRig(maxVoices: 8);
        AudioChannel source = rig.Channel(null);
        var shot = new AudioClip("tone", [.. Enumerable.Range(0, 20000).Select(i => 0.8f * MathF.Sin(i * 0.05f))]);
        for (int i = 0; i < 20; i++)
        {
            source.PlayOneShot(shot);
        }

        // Twenty shots go into a pool of eight and none has had time to end, so the count shows
        // that the pool made room.
        Assert.Equal(8, rig.Engine.VoiceCount);
        float[] left = rig.MixLeft(20000);

        // Eight tones in step would add up to 6.4, so the limiter has to hold the peak at 0.9. The
        // lower bound makes sure it does not crush the sound far below that.
        Assert.True(left.Max(MathF.Abs) <= 0.9f);
        Assert.True(left.Max(MathF.Abs) > 0.85f);
    }

    [Fact]
    public void ReleasedChannelsAndNullClipsAreHarmless()
    {
        var rig = new MixRig();
        AudioChannel source = rig.Channel(null);
        source.Play();
        source.PlayOneShot(null);
        source.Release();
        // After the release the channel still accepts calls, but they have no effect: nothing
        // sounds, and the engine no longer counts the channel.
        source.Clip = MixRig.Constant(0.5f, 100);
        source.Play();
        source.Stop();

        Assert.All(rig.MixLeft(100), s => Assert.Equal(0f, s));
        Assert.Equal(0, rig.Engine.ChannelCount);
    }

    [Fact]
    public void ShortOutputMatchesTheFloatMix()
    {
        var rig = new MixRig();
        rig.Channel(new AudioClip("ramp", [.. Enumerable.Range(0, 64).Select(i => (i - 32) / 40f)]), loop: true).Play();
        var pcm = new short[256];

        rig.Engine.Mix(pcm);

        // The first sample is (0 - 32) / 40 = -0.8 of full scale, rounded to -26214. Left and
        // right alternate, so entries 0 and 1 hold the same frame, and entry 64 is frame 32, where
        // the ramp crosses zero.
        Assert.Equal(-26214, pcm[0]);
        Assert.Equal(pcm[0], pcm[1]);
        Assert.Equal(0, pcm[64]);
        // Three entries cannot be split into left and right pairs, so the buffer is refused.
        Assert.Throws<ArgumentException>(() => rig.Engine.Mix(new short[3]));
    }
}
