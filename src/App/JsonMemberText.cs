using System.Text.Json;

namespace TenRooms.App;

/// <summary>
/// Changes one member of a JSON object's text and leaves every other byte as it stands: the player's
/// comments, order, spacing and keys the game does not know survive the game writing one setting.
/// </summary>
public static class JsonMemberText
{
    private static readonly JsonReaderOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The text with the top-level member <paramref name="name"/> set to the string <paramref name="value"/>, added first when absent.</summary>
    public static byte[] SetString(ReadOnlySpan<byte> json, string name, string value)
    {
        var encoded = Encoded(value);
        if (Find(json, name, out var member) is { } found)
        {
            return Splice(json, found.ValueStart, found.ValueEnd, encoded);
        }
        byte[] entry = [.. "\n  "u8, .. Encoded(name), .. ": "u8, .. encoded];
        var withComma = member.HasMembers ? [.. entry, (byte)','] : entry;
        return Splice(json, member.OpenEnd, member.OpenEnd, withComma);
    }

    /// <summary>The text without the top-level member <paramref name="name"/> and the comma that joined it to the one before.</summary>
    public static byte[] Remove(ReadOnlySpan<byte> json, string name)
    {
        if (Find(json, name, out _) is not { } found)
        {
            return json.ToArray();
        }
        var start = found.NameStart;
        var end = found.ValueEnd;
        var before = json[..start].TrimEnd(" \t\r\n"u8);
        if (before.Length > 0 && before[^1] == (byte)',')
        {
            start = before.Length - 1;
        }
        else
        {
            // The first member: take the comma after it instead, if another follows.
            var after = json[end..];
            var gap = after.Length - after.TrimStart(" \t\r\n"u8).Length;
            if (end + gap < json.Length && json[end + gap] == (byte)',')
            {
                end += gap + 1;
            }
        }
        return Splice(json, start, end, []);
    }

    private static (int NameStart, int ValueStart, int ValueEnd)? Find(ReadOnlySpan<byte> json, string name, out (int OpenEnd, bool HasMembers) shape)
    {
        var reader = new Utf8JsonReader(json, Options);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("The file does not hold a JSON object.");
        }
        shape = ((int)reader.BytesConsumed, false);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            shape.HasMembers = true;
            var nameStart = (int)reader.TokenStartIndex;
            var ours = reader.ValueTextEquals(name);
            reader.Read();
            var valueStart = (int)reader.TokenStartIndex;
            reader.Skip();
            if (ours)
            {
                return (nameStart, valueStart, (int)reader.BytesConsumed);
            }
        }
        return null;
    }

    private static byte[] Encoded(string text)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStringValue(text);
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static byte[] Splice(ReadOnlySpan<byte> json, int from, int to, ReadOnlySpan<byte> insert) =>
        [.. json[..from], .. insert, .. json[to..]];
}
