using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace TenRooms.Engine.Storage;

/// <summary>
/// The save file's JSON: a version and one object per key that names the value's type, e.g.
/// <c>{"version":1,"entries":{"BGM_Volume":{"type":"int","value":0}}}</c>. Record lists also
/// carry their record type and field types, so the file can be checked without the game's classes.
/// The last member is the file's checksum (<see cref="FileChecksum"/>).
/// </summary>
internal static class SaveFormat
{
    /// <summary>
    /// Read accepts exactly this number, so raising it makes existing saves count as damaged unless
    /// Read also learns the old layout.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// How deep the reader follows nesting. A save of ours is five deep; a value nested deeper than that is
    /// one bad entry, and only a file deeper than this is unreadable as a whole.
    /// </summary>
    public const int MaxDepth = 1024;

    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",

        // The file is only read by us and by people; keep Japanese text readable in it.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = MaxDepth,
    };

    // What a JSON text must escape; everything else is written as plain UTF-8.
    private static readonly SearchValues<char> MustEscape = SearchValues.Create(
        "\"\\\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\b\t\n\u000B\f\r\u000E\u000F"
        + "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F");

    private static readonly JsonEncodedText ChecksumName = JsonEncodedText.Encode(FileChecksum.PropertyName);
    private static readonly JsonEncodedText VersionName = JsonEncodedText.Encode("version");
    private static readonly JsonEncodedText EntriesName = JsonEncodedText.Encode("entries");
    private static readonly JsonEncodedText TypeName = JsonEncodedText.Encode("type");
    private static readonly JsonEncodedText ValueName = JsonEncodedText.Encode("value");
    private static readonly JsonEncodedText RecordTypeName = JsonEncodedText.Encode("recordType");
    private static readonly JsonEncodedText FieldsName = JsonEncodedText.Encode("fields");
    private static readonly JsonEncodedText[] KindNames =
        [.. Enum.GetValues<SaveKind>().Select(k => JsonEncodedText.Encode(SaveEntry.KindName(k)))];

    /// <summary>
    /// Used both ways: WriteRecords indexes it by kind, ReadRecords searches it and casts the index
    /// back to FieldKind. Position and enum number must therefore stay equal.
    /// </summary>
    private static readonly JsonEncodedText[] FieldKindNames =
        [.. Enum.GetValues<FieldKind>().Select(k => JsonEncodedText.Encode(SavedRecords.KindName(k)))];

    /// <summary>Writes the whole file into <paramref name="buffer"/> through <paramref name="writer"/>, checksum included.</summary>
    public static void Write(Utf8JsonWriter writer, ArrayBufferWriter<byte> buffer, Dictionary<string, SaveEntry> entries)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        WriteUnsealed(writer, entries);
        writer.Flush();
        FileChecksum.Seal(MemoryMarshal.AsMemory(buffer.WrittenMemory).Span);
    }

    /// <summary>Whether a text can be stored: text with half of a character pair cannot be written as UTF-8.</summary>
    public static bool IsWritable(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF'))
        {
            return true;
        }

        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static void WriteUnsealed(Utf8JsonWriter writer, Dictionary<string, SaveEntry> entries)
    {
        writer.WriteStartObject();
        writer.WriteNumber(VersionName, Version);
        writer.WriteStartObject(EntriesName);
        foreach (var (key, entry) in entries)
        {
            writer.WriteStartObject(key);
            writer.WriteString(TypeName, KindNames[(int)entry.Kind]);
            switch (entry.Kind)
            {
                case SaveKind.Bool:
                    writer.WriteBoolean(ValueName, entry.Number != 0);
                    break;
                case SaveKind.Int:
                    writer.WriteNumber(ValueName, entry.Number);
                    break;
                case SaveKind.Text:
                    writer.WritePropertyName(ValueName);
                    WriteText(writer, entry.Text);
                    break;
                default:
                    WriteRecords(writer, entry.Records);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteString(ChecksumName, FileChecksum.Placeholder);
        writer.WriteEndObject();
    }

    /// <summary>
    /// A JSON string in plain UTF-8. The writer's own encoders turn every character outside the basic plane
    /// (an emoji) into two 6-byte escapes, which can make a save three times as large.
    /// </summary>
    private static void WriteText(Utf8JsonWriter writer, string text)
    {
        var chars = text.AsSpan();
        byte[] rented = ArrayPool<byte>.Shared.Rent(2 + (chars.Length * 6));
        try
        {
            var output = rented.AsSpan();
            int length = 0;
            output[length++] = (byte)'"';
            while (!chars.IsEmpty)
            {
                int special = chars.IndexOfAny(MustEscape);
                var run = special < 0 ? chars : chars[..special];
                if (Utf8.FromUtf16(run, output[length..], out _, out int written, replaceInvalidSequences: false) != OperationStatus.Done)
                {
                    throw new InvalidOperationException("A text holds half of a character pair; the store refuses such texts before writing.");
                }

                length += written;
                if (special < 0)
                {
                    break;
                }

                length += Escape(chars[special], output[length..]);
                chars = chars[(special + 1)..];
            }

            output[length++] = (byte)'"';
            writer.WriteRawValue(output[..length], skipInputValidation: true);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static int Escape(char c, Span<byte> output)
    {
        char short_ = c switch
        {
            '"' => '"',
            '\\' => '\\',
            '\b' => 'b',
            '\t' => 't',
            '\n' => 'n',
            '\f' => 'f',
            '\r' => 'r',
            _ => '\0',
        };
        output[0] = (byte)'\\';
        if (short_ != '\0')
        {
            output[1] = (byte)short_;
            return 2;
        }

        output[1] = (byte)'u';
        output[2] = (byte)'0';
        output[3] = (byte)'0';
        output[4] = (byte)"0123456789abcdef"[c >> 4];
        output[5] = (byte)"0123456789abcdef"[c & 0xF];
        return 6;
    }

    /// <summary>
    /// Reads a whole file. Throws <see cref="SaveFileDamagedException"/> when it cannot be read as a whole (not
    /// UTF-8, not JSON, cut short, not a save of this version); an entry that does not fit its type is left
    /// out alone and named in <see cref="SaveContent.Dropped"/>.
    /// </summary>
    public static SaveContent Read(ReadOnlyMemory<byte> bytes)
    {
        // Editors on Windows may add a byte-order mark.
        if (bytes.Span.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        // The JSON reader lets bytes that are not UTF-8 through until a text is asked for.
        Check(Utf8.IsValid(bytes.Span), "it is not UTF-8 text");
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, ReaderOptions);
        }
        catch (JsonException e)
        {
            throw new SaveFileDamagedException("not valid JSON: " + e.Message);
        }

        using (document)
        {
            var root = document.RootElement;
            Check(root.ValueKind == JsonValueKind.Object, "the top level is not an object");
            Check(
                root.TryGetProperty("version", out var version) && version.ValueKind == JsonValueKind.Number,
                "it has no version number");
            Check(
                version.TryGetInt32(out int number) && number == Version,
                $"its version {version.GetRawText()} is not one this game reads");
            Check(
                root.TryGetProperty("entries", out var entries) && entries.ValueKind == JsonValueKind.Object,
                "it has no \"entries\" object");

            var result = new Dictionary<string, SaveEntry>(StringComparer.Ordinal);
            var dropped = new List<string>();
            foreach (var property in entries.EnumerateObject())
            {
                // Each entry on its own: one that does not fit its type costs only itself.
                try
                {
                    string key = property.Name;
                    if (!result.TryAdd(key, ReadEntry(key, property.Value)))
                    {
                        dropped.Add($"key \"{key}\" appears twice; the first is kept");
                    }
                }
                catch (SaveFileDamagedException e)
                {
                    dropped.Add(e.Message);
                }
                catch (InvalidOperationException)
                {
                    // A text escape that is half of a character pair.
                    dropped.Add($"key {Named(property)} holds text that is not valid Unicode");
                }
            }

            return new SaveContent(result, dropped, FileChecksum.Check(bytes.Span));
        }
    }

    /// <summary>The key as the file spells it, for a message about a key whose name cannot be read.</summary>
    private static string Named(JsonProperty property)
    {
        try
        {
            return $"\"{property.Name}\"";
        }
        catch (InvalidOperationException)
        {
            return $"\"{Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(property))}\"";
        }
    }

    /// <summary>
    /// Adds to the entry object already begun by Write: the record type, a map from field name to
    /// type, then the rows. An empty list still keeps its type and fields.
    /// </summary>
    private static void WriteRecords(Utf8JsonWriter writer, SavedRecords records)
    {
        writer.WriteString(RecordTypeName, records.RecordType);
        var fields = records.Fields;
        writer.WriteStartObject(FieldsName);
        foreach (var field in fields)
        {
            writer.WriteString(field.Name, FieldKindNames[(int)field.Kind]);
        }

        writer.WriteEndObject();
        writer.WriteStartArray(ValueName);
        foreach (var row in records.Rows)
        {
            writer.WriteStartObject();
            for (int f = 0; f < fields.Length; f++)
            {
                // Rows hold values by position, so row[f] belongs to fields[f]; the name is
                // repeated in every record because ReadRecords looks values up by it.
                writer.WritePropertyName(fields[f].Name);
                WriteField(writer, row[f]);
            }

            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    private static void WriteField(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            case int i:
                writer.WriteNumberValue(i);
                break;

            // JSON has no NaN or infinity; they are written as text so that a save never fails on them.
            case float f when float.IsFinite(f):
                writer.WriteNumberValue(f);
                break;
            case double d when double.IsFinite(d):
                writer.WriteNumberValue(d);
                break;
            case float f:
                writer.WriteStringValue(NonFiniteText(f));
                break;
            case double d:
                writer.WriteStringValue(NonFiniteText(d));
                break;
            case string s:
                WriteText(writer, s);
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    /// <summary>
    /// NaN has to be tested first: every comparison with it is false, so it would otherwise come
    /// out as "-Infinity".
    /// </summary>
    private static string NonFiniteText(double value) =>
        double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    private static SaveEntry ReadEntry(string key, JsonElement entry)
    {
        Check(entry.ValueKind == JsonValueKind.Object, $"key \"{key}\" is not an object");
        Check(
            entry.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String,
            $"key \"{key}\" has no type");
        Check(entry.TryGetProperty("value", out var value), $"key \"{key}\" has no value");
        string kind = type.GetString()!;
        switch (kind)
        {
            case "bool":
                Check(value.ValueKind is JsonValueKind.True or JsonValueKind.False, $"key \"{key}\" is not a bool");
                return SaveEntry.Bool(value.GetBoolean());
            case "int":
                // The kind is tested first because TryGetInt32 throws on a non-number. For 2.5 or
                // 3000000000 it returns false, and the entry is refused rather than rounded or
                // cut.
                return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number)
                    ? SaveEntry.Int(number)
                    : throw new SaveFileDamagedException($"key \"{key}\" is not an int");
            case "text":
                Check(value.ValueKind == JsonValueKind.String, $"key \"{key}\" is not text");
                return SaveEntry.OfText(value.GetString()!);
            case "records":
                return SaveEntry.OfRecords(ReadRecords(key, entry, value));
            default:
                throw new SaveFileDamagedException($"key \"{key}\" has the unknown type \"{kind}\"");
        }
    }

    /// <summary>
    /// Reads the field table first, since it decides the length of each row and the type expected
    /// in each place.
    /// </summary>
    private static SavedRecords ReadRecords(string key, JsonElement entry, JsonElement value)
    {
        Check(
            entry.TryGetProperty("recordType", out var recordType) && recordType.ValueKind == JsonValueKind.String,
            $"key \"{key}\" has no record type");
        Check(
            entry.TryGetProperty("fields", out var fieldsElement) && fieldsElement.ValueKind == JsonValueKind.Object,
            $"key \"{key}\" has no fields");
        var fields = new List<RecordField>();
        foreach (var field in fieldsElement.EnumerateObject())
        {
            // ValueEquals throws on a non-string, hence the guard; an unknown name also gives -1,
            // so one check covers both.
            int kind = field.Value.ValueKind == JsonValueKind.String
                ? Array.FindIndex(FieldKindNames, n => field.Value.ValueEquals(n.EncodedUtf8Bytes))
                : -1;
            Check(kind >= 0, $"key \"{key}\": field \"{field.Name}\" has no known type");
            Check(!fields.Exists(f => f.Name == field.Name), $"key \"{key}\": field \"{field.Name}\" appears twice");
            fields.Add(new RecordField(field.Name, (FieldKind)kind));
        }

        Check(value.ValueKind == JsonValueKind.Array, $"key \"{key}\" is not a list");
        var rows = new object?[value.GetArrayLength()][];
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            Check(item.ValueKind == JsonValueKind.Object, $"key \"{key}\": record {i} is not an object");
            var row = new object?[fields.Count];
            for (int f = 0; f < row.Length; f++)
            {
                // Found by name, so a record's properties may come in any order and extra ones are
                // ignored, but a missing one is damage.
                Check(item.TryGetProperty(fields[f].Name, out var field), $"key \"{key}\": record {i} lacks \"{fields[f].Name}\"");
                Check(
                    TryReadField(field, fields[f].Kind, out row[f]),
                    $"key \"{key}\": \"{fields[f].Name}\" of record {i} is not {SavedRecords.KindName(fields[f].Kind)}");
            }

            rows[i++] = row;
        }

        return new SavedRecords(recordType.GetString()!, [.. fields], rows);
    }

    private static bool TryReadField(JsonElement value, FieldKind kind, out object? field)
    {
        // Each arm converts to object by itself, so an int stays a boxed int and a double? without
        // a value becomes null. The cast to float keeps a non-finite value in the field's own
        // type.
        field = (kind, value.ValueKind) switch
        {
            (FieldKind.Bool, JsonValueKind.True) => true,
            (FieldKind.Bool, JsonValueKind.False) => false,
            (FieldKind.Int, JsonValueKind.Number) => value.TryGetInt32(out int i) ? i : null,
            (FieldKind.Float, JsonValueKind.Number) => value.TryGetSingle(out float f) ? f : null,
            (FieldKind.Double, JsonValueKind.Number) => value.TryGetDouble(out double d) ? d : null,
            (FieldKind.Float, JsonValueKind.String) => NonFinite(value) is double d ? (float)d : null,
            (FieldKind.Double, JsonValueKind.String) => NonFinite(value),
            (FieldKind.Text, JsonValueKind.String) => value.GetString(),
            _ => null,
        };
        // Null normally means a mismatch, yet it is a valid value for text: JSON null gives true
        // for a Text field and false for an Int field.
        return field is not null || (kind == FieldKind.Text && value.ValueKind == JsonValueKind.Null);
    }

    /// <summary>
    /// The exact, case-sensitive counterpart of NonFiniteText; "nan" gives null, which TryReadField
    /// reports as a mismatch.
    /// </summary>
    private static double? NonFinite(JsonElement value) => value.GetString() switch
    {
        "NaN" => double.NaN,
        "Infinity" => double.PositiveInfinity,
        "-Infinity" => double.NegativeInfinity,
        _ => null,
    };

    /// <summary>
    /// The message is built before the call even when the condition holds, so its expressions must
    /// also work on good input.
    /// </summary>
    private static void Check(bool condition, string problem)
    {
        if (!condition)
        {
            throw new SaveFileDamagedException(problem);
        }
    }
}
