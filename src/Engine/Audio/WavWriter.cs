using System.Buffers.Binary;

namespace TenRooms.Engine.Audio;

/// <summary>
/// Streams 16-bit PCM stereo 44100 Hz to a WAV file: the header is written at once with empty sizes and
/// patched on <see cref="Flush"/> and <see cref="Dispose"/>, so a long capture never sits in memory.
/// </summary>
public sealed class WavWriter : IAudioSink, IDisposable
{
    public const int SampleRate = AudioMixEngine.SampleRate;
    public const int Channels = 2;
    private const int BytesPerFrame = Channels * 2;
    private const int HeaderBytes = 44;

    // The RIFF size fields are 32 bits; a capture stops growing rather than writing a broken file.
    private const long MaxDataBytes = uint.MaxValue - HeaderBytes;

    private readonly Stream stream;
    private readonly bool leaveOpen;
    private readonly byte[] buffer = new byte[16384];
    private long dataBytes;
    private bool disposed;

    /// <summary>The stream must be seekable so that the sizes can be patched in.</summary>
    public WavWriter(Stream stream, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanSeek || !stream.CanWrite)
        {
            throw new ArgumentException("A WAV capture needs a writable, seekable stream.", nameof(stream));
        }

        this.stream = stream;
        this.leaveOpen = leaveOpen;
        WriteHeader();
    }

    public long FramesWritten => dataBytes / BytesPerFrame;

    /// <summary>Creates (or replaces) the file at <paramref name="path"/>.</summary>
    public static WavWriter Create(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read));

    /// <summary>Appends float samples in -1..1 (left, right, ...); values beyond are clamped.</summary>
    public void Append(ReadOnlySpan<float> interleavedStereo)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        while (!interleavedStereo.IsEmpty)
        {
            int count = Math.Min(interleavedStereo.Length, buffer.Length / 2);
            for (int i = 0; i < count; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(i * 2), AudioMixEngine.ToPcm16(interleavedStereo[i]));
            }

            WriteData(count * 2);
            interleavedStereo = interleavedStereo[count..];
        }
    }

    void IAudioSink.Write(ReadOnlySpan<float> interleavedStereo) => Append(interleavedStereo);

    public void Append(ReadOnlySpan<short> interleavedStereo)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        while (!interleavedStereo.IsEmpty)
        {
            int count = Math.Min(interleavedStereo.Length, buffer.Length / 2);
            for (int i = 0; i < count; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(i * 2), interleavedStereo[i]);
            }

            WriteData(count * 2);
            interleavedStereo = interleavedStereo[count..];
        }
    }

    /// <summary>Patches the sizes so the file is valid as it stands, then flushes.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        PatchSizes();
        stream.Flush();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        PatchSizes();
        stream.Flush();
        disposed = true;
        if (!leaveOpen)
        {
            stream.Dispose();
        }
    }

    private void WriteData(int bytes)
    {
        // Whole frames only, so a capped file still ends on a frame boundary.
        long room = (MaxDataBytes - dataBytes) / BytesPerFrame * BytesPerFrame;
        int count = (int)Math.Min(bytes, room);
        stream.Write(buffer, 0, count);
        dataBytes += count;
    }

    private void WriteHeader()
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(header);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], SampleRate * BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], BytesPerFrame);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        stream.Write(header);
        PatchSizes();
    }

    private void PatchSizes()
    {
        Span<byte> size = stackalloc byte[4];
        long end = stream.Position;
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)(dataBytes + HeaderBytes - 8));
        stream.Position = 4;
        stream.Write(size);
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)dataBytes);
        stream.Position = 40;
        stream.Write(size);
        stream.Position = end;
    }
}
