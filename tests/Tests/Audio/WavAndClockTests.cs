/*
 * Checks the conversion of frame times into whole audio frames, and the WAV writer and reader
 * against each other and against the raw header bytes. All streams are in memory.
 */
using System.Buffers.Binary;
using TenRooms.Engine.Audio;

namespace TenRooms.Tests.Audio;

public sealed class WavAndClockTests
{
    [Fact]
    public void FrameClockCarriesFractionsSoASecondOfFramesIsExact()
    {
        var clock = new AudioFrameClock();
        int[] steps = [.. Enumerable.Range(0, 60).Select(_ => clock.Advance(1.0 / 60))];

        Assert.All(steps, n => Assert.Equal(735, n));
        Assert.Equal(44100, clock.TotalFrames);

        // 44100 / 144 is 306.25 frames a step; dropping the quarter each time would give only
        // 44064 in all.
        int odd = Enumerable.Range(0, 144).Sum(_ => clock.Advance(1.0 / 144));
        Assert.Equal(44100, odd);
        // Negative and NaN times yield no frames, and the exact 4410 that follows shows that they
        // did not spoil the carried fraction.
        Assert.Equal(0, clock.Advance(-0.1));
        Assert.Equal(0, clock.Advance(double.NaN));
        Assert.Equal(4410, clock.Advance(0.1));
    }

    [Fact]
    public void WriterStreamsBlocksAndPatchesTheSizesOnClose()
    {
        using var file = new MemoryStream();
        using (var writer = new WavWriter(file, leaveOpen: true))
        {
            // Samples are interleaved stereo: 4 floats are 2 frames and 20000 shorts are 10000,
            // hence 10002. The values 2 and -2 lie out of range and must read back as 1 and -1.
            writer.Append([0.5f, -0.5f, 2f, -2f]);
            writer.Append(new short[20000]);
            Assert.Equal(10002, writer.FramesWritten);
        }

        byte[] bytes = file.ToArray();
        // A 44-byte header and 4 bytes a frame make 40052 bytes. The size at offset 4 leaves out
        // the first 8 bytes (40044), and the one at offset 40 counts sample data only (40008).
        Assert.Equal(44 + (10002 * 4), bytes.Length);
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(10002 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));

        file.Position = 0;
        WavData wav = WavReader.Read(file);
        Assert.Equal((44100, 2, 10002), (wav.SampleRate, wav.Channels, wav.FrameCount));
        Assert.Equal([0.5f, -0.5f, 1f, -1f], wav.Samples[..4].Select(s => MathF.Round(s, 3)));
    }

    [Fact]
    public void ReaderRejectsWhatIsNotAWav()
    {
        Assert.Throws<InvalidDataException>(() => WavReader.Read(new MemoryStream("RIFX....WAVEdata"u8.ToArray())));
        Assert.Throws<ArgumentException>(() => new WavWriter(new NonSeekable()));
    }

    /// <summary>
    /// Stands for a stream that cannot go back to its header, which the writer needs in order to
    /// fill in the sizes on close.
    /// </summary>
    private sealed class NonSeekable : MemoryStream
    {
        public override bool CanSeek => false;
    }
}
