/*
 * Measures AudioMixEngine.Mix into a float buffer and into a 16-bit one. Setup builds one engine
 * with ten looping channels, which both benchmarks share, so each call carries on from where the
 * last one left the voices.
 */
using BenchmarkDotNet.Attributes;
using TenRooms.Engine.Audio;

namespace TenRooms.Bench;

/// <summary>One 60 fps frame of audio (735 frames) with ten voices playing: looped music and effects at mixed pitches.</summary>
[MemoryDiagnoser]
public class AudioMixBench
{
    private const int Frames = 735;
    private readonly float[] floats = new float[Frames * 2];
    private readonly short[] shorts = new short[Frames * 2];
    private AudioMixEngine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        AudioMixer mixer = AudioMixer.CreateGameMixer();
        mixer.SetFloat(AudioMixer.Bgm, -6f);
        engine = new AudioMixEngine(mixer);
        // A fixed seed gives each run the same noise to mix.
        var random = new Random(7);
        for (int i = 0; i < 10; i++)
        {
            // Lengths run from 44,100 to 53,100 samples, so the voices do not wrap together.
            var samples = new float[44100 + (i * 1000)];
            for (int s = 0; s < samples.Length; s++)
            {
                samples[s] = 0.1f * MathF.Sin(s * (0.01f + (i * 0.003f))) * (float)random.NextDouble();
            }

            AudioChannel channel = engine.CreateChannel();
            channel.Clip = new AudioClip("voice" + i, samples);
            channel.Group = i < 2 ? AudioMixer.Bgm : AudioMixer.Se;
            // Voices 0, 3, 6 and 9 play at 1; voice 1 gets 0.6 and voice 8 gets 1.3.
            channel.Pitch = i % 3 == 0 ? 1f : 0.5f + (i * 0.1f);
            channel.Volume = 0.8f;
            channel.Loop = true;
            channel.Play();
        }
    }

    [Benchmark]
    public void MixFloatFrame() => engine.Mix(floats);

    [Benchmark]
    public void MixPcm16Frame() => engine.Mix(shorts);
}
