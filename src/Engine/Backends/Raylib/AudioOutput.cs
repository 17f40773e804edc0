using System.Diagnostics;
using Raylib_cs;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Streams the game's mix to the sound device in chunks of a fixed size, topping the stream up whenever
/// the device has played a chunk. It never waits on the device. With no device the game runs silent and
/// the device is looked for again every few seconds, so headphones plugged in later are heard.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>About 46 ms at 44.1 kHz: enough for a frame at 30 frames per second to arrive late without a gap.</summary>
    public const int DefaultChunkFrames = 2048;

    /// <summary>How often a missing sound device is looked for again.</summary>
    public static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(4);

    /// <summary>How long the sound takes to fade out when the player goes away, and back in on return.</summary>
    public const float FadeSeconds = 0.6f;

    private readonly IAudioMixSource source;
    private readonly ILog log;
    private readonly float[] chunk;
    private readonly int chunkFrames;
    private AudioStream stream;
    private bool ready;
    private long lastTry;
    private float gain = 1f;

    public AudioOutput(IAudioMixSource source, ILog log, int chunkFrames = DefaultChunkFrames)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(chunkFrames);
        this.source = source;
        this.log = log;
        this.chunkFrames = chunkFrames;
        chunk = new float[chunkFrames * 2];
        if (!TryOpen())
        {
            log.Warn("No sound device; the game runs silent and looks for one every few seconds");
        }
    }

    public bool IsPlaying => ready;

    /// <summary>Called once when a device is found after the start found none.</summary>
    public event Action? DeviceFound;

    /// <summary>While true the sound fades to silence, and it fades back in once false again.</summary>
    public bool Quiet { get; set; }

    /// <summary>Once per frame: hands the device every chunk it has room for; without a device, looks for one now and then.</summary>
    public void Pump()
    {
        if (!ready)
        {
            if (Stopwatch.GetElapsedTime(lastTry) >= RetryEvery && TryOpen())
            {
                log.Info("Found a sound device; the game is heard again");
                DeviceFound?.Invoke();
            }
            return;
        }
        // The stream has two buffers; both may have drained after a long frame.
        for (var i = 0; i < 2 && RL.IsAudioStreamProcessed(stream); i++)
        {
            source.Mix(chunk);
            gain = Fade.Apply(chunk, gain, Quiet ? 0f : 1f, 1f / (FadeSeconds * source.SampleRate));
            Push();
        }
    }

    public void Dispose()
    {
        if (ready)
        {
            ready = false;
            RL.UnloadAudioStream(stream);
            RL.CloseAudioDevice();
        }
    }

    private bool TryOpen()
    {
        var retry = lastTry != 0;
        lastTry = Stopwatch.GetTimestamp();
        // The library's own warning was said once at the start; a retry that finds nothing stays quiet.
        if (retry)
        {
            RL.SetTraceLogLevel(TraceLogLevel.Error);
        }
        RL.InitAudioDevice();
        if (retry)
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (!RL.IsAudioDeviceReady())
        {
            return false;
        }
        // The stream's own buffers must match what is pushed, or every push leaves a gap.
        RL.SetAudioStreamBufferSizeDefault(chunkFrames);
        // 32-bit float samples: the mix is float, so nothing is converted on the way.
        stream = RL.LoadAudioStream((uint)source.SampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(stream))
        {
            log.Warn("The sound device refused the game's stream; the game runs silent");
            RL.CloseAudioDevice();
            return false;
        }
        ready = true;
        RL.PlayAudioStream(stream);
        return true;
    }

    private unsafe void Push()
    {
        fixed (float* samples = chunk)
        {
            RL.UpdateAudioStream(stream, samples, chunk.Length / 2);
        }
    }
}
