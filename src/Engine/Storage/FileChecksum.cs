using System.Globalization;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;

namespace TenRooms.Engine.Storage;

/// <summary>What a file's checksum says about its content.</summary>
public enum ChecksumState
{
    /// <summary>No checksum: a file of an earlier build, or one written by hand.</summary>
    Absent,

    /// <summary>The content is exactly what the game wrote.</summary>
    Matches,

    /// <summary>The content changed since the game wrote it (damage, or an edit that kept the old checksum).</summary>
    Mismatch,
}

/// <summary>
/// The check every JSON file the game writes carries: a "checksum" text of 16 hex digits, the last member
/// of the top-level object, holding the CRC-64 of the whole file with those 16 digits read as zeros. It
/// covers every byte (keys, numbers, spacing), and any single changed bit or short burst changes it.
/// Readers that do not know the member skip it, so earlier builds still read the file.
/// </summary>
public static class FileChecksum
{
    public const string PropertyName = "checksum";

    private const int Digits = 16;

    private static readonly byte[] Zeros = Encoding.ASCII.GetBytes(new string('0', Digits));

    private static readonly JsonReaderOptions ScanOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = SaveFormat.MaxDepth,
    };

    /// <summary>The member as the writer puts it down before the digits are known.</summary>
    internal static ReadOnlySpan<byte> Placeholder => "0000000000000000"u8;

    /// <summary>
    /// Whether <paramref name="json"/> is what the game wrote. A file that is not JSON at all reports
    /// <see cref="ChecksumState.Absent"/>: its reader says better what is wrong with it.
    /// </summary>
    public static ChecksumState Check(ReadOnlySpan<byte> json)
    {
        switch (Locate(json, out int at))
        {
            case < 0:
                return ChecksumState.Mismatch;
            case 0:
                return ChecksumState.Absent;
        }

        return TryParse(json.Slice(at, Digits), out ulong stored) && stored == Compute(json, at)
            ? ChecksumState.Matches
            : ChecksumState.Mismatch;
    }

    /// <summary>
    /// A copy of a JSON object with the checksum added as its last member, right after the last member's
    /// value, so that whatever follows it (spacing, a player's comment or trailing comma) stays valid.
    /// </summary>
    public static byte[] Append(ReadOnlySpan<byte> jsonObject)
    {
        int close = jsonObject.LastIndexOf((byte)'}');
        if (close < 0)
        {
            throw new ArgumentException("The text is not a JSON object.", nameof(jsonObject));
        }

        int valueEnd = LastValueEnd(jsonObject);
        var head = valueEnd > 0 ? jsonObject[..valueEnd] : jsonObject[..close].TrimEnd(" \t\r\n"u8);
        var tail = valueEnd > 0 ? jsonObject[valueEnd..] : jsonObject[close..];
        var member = Encoding.ASCII.GetBytes($"{(valueEnd > 0 ? "," : "")}\n  \"{PropertyName}\": \"{new string('0', Digits)}\"{(valueEnd > 0 ? "" : "\n")}");
        var sealedBytes = new byte[head.Length + member.Length + tail.Length];
        head.CopyTo(sealedBytes);
        member.CopyTo(sealedBytes.AsSpan(head.Length));
        tail.CopyTo(sealedBytes.AsSpan(head.Length + member.Length));
        Seal(sealedBytes);
        return sealedBytes;
    }

    /// <summary>Where the value of the object's last top-level member ends; 0 when it has none (or is no JSON).</summary>
    private static int LastValueEnd(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, ScanOptions);
        int end = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return 0;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                reader.Read();
                reader.Skip();
                end = (int)reader.BytesConsumed;
            }
        }
        catch (JsonException)
        {
            return 0;
        }

        return end;
    }

    /// <summary>Fills in the digits of a file written with the placeholder as its checksum.</summary>
    internal static void Seal(Span<byte> file)
    {
        if (Locate(file, out int at) <= 0 || !file.Slice(at, Digits).SequenceEqual(Placeholder))
        {
            throw new ArgumentException("The file has no checksum placeholder to fill in.", nameof(file));
        }

        ulong crc = Compute(file, at);
        for (int i = Digits - 1; i >= 0; i--, crc >>= 4)
        {
            file[at + i] = (byte)"0123456789abcdef"[(int)(crc & 0xF)];
        }
    }

    /// <summary>The CRC-64 of the file with the digits at <paramref name="at"/> taken as zeros.</summary>
    private static ulong Compute(ReadOnlySpan<byte> file, int at)
    {
        var crc = new Crc64();
        crc.Append(file[..at]);
        crc.Append(Zeros);
        crc.Append(file[(at + Digits)..]);
        return crc.GetCurrentHashAsUInt64();
    }

    /// <summary>
    /// Finds the top-level checksum's digits: 1 with their offset, 0 when there is none (or the text is
    /// no JSON), -1 when there is one that cannot be a checksum of ours (not 16 plain characters, or twice).
    /// </summary>
    private static int Locate(ReadOnlySpan<byte> json, out int at)
    {
        at = -1;
        var reader = new Utf8JsonReader(json, ScanOptions);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return 0;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool ours = reader.ValueTextEquals(PropertyName);
                reader.Read();
                if (ours)
                {
                    if (at >= 0 || reader.TokenType != JsonTokenType.String || reader.ValueIsEscaped || reader.ValueSpan.Length != Digits)
                    {
                        return -1;
                    }

                    // Past the opening quote.
                    at = (int)reader.TokenStartIndex + 1;
                }
                else
                {
                    reader.Skip();
                }
            }
        }
        catch (JsonException)
        {
            return 0;
        }

        return at >= 0 ? 1 : 0;
    }

    private static bool TryParse(ReadOnlySpan<byte> digits, out ulong value) =>
        ulong.TryParse(Encoding.ASCII.GetString(digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
}
