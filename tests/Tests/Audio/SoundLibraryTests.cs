/*
 * Checks the shared sound library by measuring its samples, without playing anything. The two name
 * lists feed the theories and also form most of the expected catalogue, so a new clip has to be
 * added here before the tests pass. One-shots are held to silent ends, loops to a smooth join and
 * music loops also to a tonal character, with Rms as the common measure of loudness and change.
 */
using TenRooms.Content.Sounds;
using TenRooms.Engine.Audio;

namespace TenRooms.Tests.Audio;

public sealed class SoundLibraryTests
{
    public static TheoryData<string> Effects =>
    [
        "decision", "cancel", "item_get", "dial_click", "key_click", "error", "success_chime", "door_rattle",
        "unlock", "creak", "switch_click", "tv_effect", "needle_pop", "needle_pierce", "jelly_splash",
        "bgm_escape_end", "bgm_deathgame_clear", "button_press", "heartbeat",
    ];

    public static TheoryData<string> MusicLoops =>
        ["bgm_stage", "bgm_escape_loop", "bgm_ending", "bgm_deathgame", "bgm_home", "doll_dance", "bgm_gallery"];

    private static SoundLibrary Library => SoundLibrary.Shared;

    [Fact]
    public void EveryClipIsThereLevelledAndNeverClipping()
    {
        string[] expected = [.. Effects, .. MusicLoops, "tv_noise", "voice_slow", "lake_shore", "kitchen_hum", "toy_whirr", "parlour_counter", "tap_drip", "machine_hum"];
        // Both sides are sorted, so the order of the library does not matter, but a missing, extra
        // or repeated name fails.
        Assert.Equal(expected.Order(), Library.Names.Order());
        Assert.All(expected, name =>
        {
            AudioClip clip = Library[name];
            float peak = clip.Samples.ToArray().Max(MathF.Abs);
            Assert.Equal(44100, clip.SampleRate);
            // The upper bound keeps the peak below full scale; the lower one catches a clip that
            // is nearly silent.
            Assert.InRange(peak, 0.3f, 0.99f);
            Assert.InRange(Rms(clip.Samples), 0.02, 0.3);
        });
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void OneShotsStartAndEndInSilence(string name)
    {
        ReadOnlySpan<float> s = Library[name].Samples;

        Assert.DoesNotContain(name, Library.Loops);
        // A clip that began or ended away from zero would click, as the output would jump to or
        // from silence.
        Assert.Equal(0f, s[0], 1e-3f);
        Assert.Equal(0f, s[^1], 1e-3f);
        Assert.InRange(Library[name].Length, 0.05f, 12f);
    }

    [Theory]
    [MemberData(nameof(MusicLoops))]
    [InlineData("tv_noise")]
    [InlineData("voice_slow")]
    [InlineData("kitchen_hum")]
    [InlineData("toy_whirr")]
    [InlineData("lake_shore")]
    [InlineData("tap_drip")]
    [InlineData("machine_hum")]
    public void LoopsJoinEndToStartWithoutASeamOrOffset(string name)
    {
        float[] s = Library[name].Samples.ToArray();
        // RMS of the change between neighbouring samples. After Skip(1), x is s[i + 1], so 0, 0.1,
        // 0.3 gives the changes 0.1 and 0.2.
        double step = Rms([.. s.Skip(1).Select((x, i) => x - s[i])]);
        // RMS of the change in slope over three neighbours; for 0, 0.1, 0.3 that is 0.3 - 0.2 + 0
        // = 0.1.
        double bend = Rms([.. s.Skip(2).Select((x, i) => x - (2 * s[i + 1]) + s[i])]);

        Assert.Contains(name, Library.Loops);
        // On repeat s[0] follows s[^1], so the jump between them may be at most three times the
        // clip's usual step. The next check does the same for the slope, which catches a kink
        // where the values themselves meet.
        Assert.InRange(Math.Abs(s[0] - s[^1]), 0, 3 * step);
        Assert.InRange(Math.Abs(s[0] - (2 * s[^1]) + s[^2]), 0, 3 * bend);
        Assert.InRange(s.Average(), -1e-4, 1e-4);
    }

    [Theory]
    [MemberData(nameof(MusicLoops))]
    public void MusicLoopsAreTonesOfTheRightLengthNotNoise(string name)
    {
        AudioClip clip = Library[name];
        float[] s = clip.Samples.ToArray();

        // Noise changes as much from sample to sample as it is loud; held notes barely move.
        double roughness = Rms([.. s.Skip(1).Select((x, i) => x - s[i])]) / Rms(s);
        // A pure 440 Hz tone at 44100 Hz gives about 0.06, while white noise gives about 1.41, the
        // square root of 2.
        Assert.InRange(roughness, 0, 0.2);
        Assert.InRange(clip.Length, 8f, 20.5f);
    }

    [Fact]
    public void AnUnknownNameFailsWithTheName()
    {
        KeyNotFoundException error = Assert.Throws<KeyNotFoundException>(() => Library["bgm_missing"]);
        Assert.Contains("bgm_missing", error.Message);
        Assert.False(Library.TryGet("bgm_missing", out _));
        Assert.True(Library.TryGet(SoundNames.Creak, out AudioClip? creak));
        Assert.Same(creak, Library["creak"]);
    }

    /// <summary>
    /// Sums in double so that long clips lose little precision. An empty span gives NaN.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> data)
    {
        double sum = 0;
        foreach (float x in data)
        {
            sum += x * x;
        }

        return Math.Sqrt(sum / data.Length);
    }
}
