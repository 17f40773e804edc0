using System.Buffers.Binary;
using System.Text;

namespace TenRooms.Engine.Text;

/// <summary>Four-letter table and format tags, as the big-endian numbers the files store.</summary>
internal static class SfntTag
{
    public const uint Collection = 0x74746366; // 'ttcf'
    public const uint TrueType = 0x00010000;
    public const uint AppleTrueType = 0x74727565; // 'true'
    public const uint Cff = 0x4F54544F; // 'OTTO'

    public static uint From(string tag)
    {
        if (tag.Length != 4)
        {
            throw new ArgumentException("A tag has four characters.", nameof(tag));
        }

        return BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(tag));
    }

    /// <summary>Readable form for messages; garbage shows as hex rather than control characters.</summary>
    public static string ToText(uint tag)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, tag);
        foreach (byte b in bytes)
        {
            if (b < 0x20 || b > 0x7E)
            {
                return "0x" + tag.ToString("X8", System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        return "'" + Encoding.ASCII.GetString(bytes) + "'";
    }
}
