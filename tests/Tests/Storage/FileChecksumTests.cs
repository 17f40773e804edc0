using System.Text;
using TenRooms.Engine.Storage;

namespace TenRooms.Tests.Storage;

public sealed class FileChecksumTests
{
    private static readonly byte[] Sealed = FileChecksum.Append("{\n  \"a\": 1\n}"u8);

    [Fact]
    public void AppendedChecksum_IsTheLastMember_AndMatches()
    {
        string text = Encoding.UTF8.GetString(Sealed);

        Assert.Matches("^\\{\\n  \"a\": 1,\\n  \"checksum\": \"[0-9a-f]{16}\"\\n\\}$", text);
        Assert.Equal(ChecksumState.Matches, FileChecksum.Check(Sealed));
        Assert.Equal(ChecksumState.Matches, FileChecksum.Check(FileChecksum.Append("{}"u8)));
        Assert.Throws<ArgumentException>(() => FileChecksum.Append("[1]"u8));
    }

    public static TheoryData<string, string, ChecksumState> Changes() => new()
    {
        { "a value", "\"a\": 1", ChecksumState.Mismatch },
        { "the spacing", "\"a\":  1", ChecksumState.Mismatch },
        { "a digit of the checksum", "digit", ChecksumState.Mismatch },
        { "a second checksum", "twice", ChecksumState.Mismatch },
        { "a checksum that is a number", "number", ChecksumState.Mismatch },
        { "a nested checksum only", "nested", ChecksumState.Absent },
        { "no JSON at all", "garbage", ChecksumState.Absent },
        { "an array at the top", "array", ChecksumState.Absent },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChange_IsAMismatch_AndAFileWithoutOneOfOursHasNone(string change, string how, ChecksumState expected)
    {
        _ = change;
        string text = Encoding.UTF8.GetString(Sealed);
        string digits = text.Substring(text.IndexOf("\"checksum\": \"", StringComparison.Ordinal) + 13, 16);
        string changed = how switch
        {
            "digit" => text.Replace(digits, (digits[0] == '7' ? '8' : '7') + digits[1..], StringComparison.Ordinal),
            "twice" => text.Replace("\"a\": 1", $"\"checksum\": \"{digits}\", \"a\": 1", StringComparison.Ordinal),
            "number" => "{\"a\": 1, \"checksum\": 1234567890123456}",
            "nested" => "{\"a\": {\"checksum\": \"0000000000000000\"}}",
            "garbage" => "{\"a\": ",
            "array" => "[{\"checksum\": \"0000000000000000\"}]",
            _ => text.Replace("\"a\": 1", how == "\"a\": 1" ? "\"a\": 2" : how, StringComparison.Ordinal),
        };

        Assert.Equal(expected, FileChecksum.Check(Encoding.UTF8.GetBytes(changed)));
    }
}
