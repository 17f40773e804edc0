/*
 * Turns a WAV file or stream into a WavData by loading it whole into memory and walking its
 * chunks. The fmt chunk has to come before the data chunk, because its format, channel count and
 * bit depth decide how samples are decoded, and the walk ends at the first data chunk. Content it
 * cannot read as such a file throws InvalidDataException.
 */
using System.Buffers.Binary;

namespace TenRooms.Engine.Audio;

/// <summary>Reads 16-bit PCM and 32-bit float WAV files, enough to check what the mixer wrote.</summary>
public static class WavReader
{
    public static WavData Read(string path)
    {
        using FileStream stream = File.OpenRead(path);
        return Read(stream);
    }

    public static WavData Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        // GetBuffer hands out the stream's own array without a copy, spare capacity included, so
        // the span is cut to the bytes really read.
        return Parse(memory.GetBuffer().AsSpan(0, (int)memory.Length));
    }

    private static WavData Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("Not a RIFF/WAVE file.");
        }

        int format = 0, channels = 0, sampleRate = 0, bits = 0;
        int offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.Slice(offset, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            int body = offset + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                // A capture cut off mid-write still holds its samples up to the end of the file.
                size = bytes.Length - body;
            }

            // The 16-byte minimum keeps the last read, two bytes at body + 14, inside the chunk. A
            // shorter fmt chunk is passed over and leaves channels at 0.
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels <= 0)
                {
                    throw new InvalidDataException("WAV data chunk comes before a valid fmt chunk.");
                }

                return new WavData(sampleRate, channels, Decode(bytes.Slice(body, size), format, bits));
            }

            // Chunks are padded to an even size.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException("WAV file has no data chunk.");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int format, int bits)
    {
        if (format == 1 && bits == 16)
        {
            // The division drops an incomplete sample at the end of a cut-off capture: 7 bytes
            // give 3 samples.
            var samples = new float[data.Length / 2];
            for (int i = 0; i < samples.Length; i++)
            {
                // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
            }

            return samples;
        }

        if (format == 3 && bits == 32)
        {
            var samples = new float[data.Length / 4];
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
            }

            return samples;
        }

        throw new InvalidDataException($"Unsupported WAV sample format {format} with {bits} bits.");
    }
}
