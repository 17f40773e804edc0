using Raylib_cs;
using TenRooms.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// Streams the game's mix to the sound device in chunks of a fixed size, topping the stream up whenever
/// the device has played a chunk. It never waits on the device. With no device the game runs silent and
/// every call does nothing.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>About 46 ms at 44.1 kHz: enough for a frame at 30 frames per second to arrive late without a gap.</summary>
    public const int DefaultChunkFrames = 2048;

    private readonly IAudioMixSource source;
    private readonly float[] chunk;
    private AudioStream stream;
    private bool ready;

    public AudioOutput(IAudioMixSource source, ILog log, int chunkFrames = DefaultChunkFrames)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(chunkFrames);
        this.source = source;
        chunk = new float[chunkFrames * 2];
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            log.Warn("No sound device; the game runs silent");
            return;
        }
        // The stream's own buffers must match what is pushed, or every push leaves a gap.
        RL.SetAudioStreamBufferSizeDefault(chunkFrames);
        // 32-bit float samples: the mix is float, so nothing is converted on the way.
        stream = RL.LoadAudioStream((uint)source.SampleRate, 32, 2);
        if (!RL.IsAudioStreamValid(stream))
        {
            log.Warn("The sound device refused the game's stream; the game runs silent");
            RL.CloseAudioDevice();
            return;
        }
        ready = true;
        RL.PlayAudioStream(stream);
    }

    public bool IsPlaying => ready;

    /// <summary>Once per frame: hands the device every chunk it has room for.</summary>
    public void Pump()
    {
        if (!ready)
        {
            return;
        }
        // The stream has two buffers; both may have drained after a long frame.
        for (var i = 0; i < 2 && RL.IsAudioStreamProcessed(stream); i++)
        {
            source.Mix(chunk);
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

    private unsafe void Push()
    {
        fixed (float* samples = chunk)
        {
            RL.UpdateAudioStream(stream, samples, chunk.Length / 2);
        }
    }
}
