using System.Text.Json;
using System.Text.Json.Serialization;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;

namespace TenRooms.Engine.Platform;

/// <summary>The window's remembered state, kept as window.json in the settings folder apart from the settings themselves.</summary>
public sealed class WindowStateFile(string path, ILog log)
{
    public const string FileName = "window.json";


    public string Path { get; } = path;

    /// <summary>The remembered state, or null when there is none or it cannot be read (said in the log).</summary>
    public WindowState? Read()
    {
        if (!File.Exists(Path))
        {
            return null;
        }
        try
        {
            var bytes = SafeFile.ReadRegular(Path, 64 * 1024);
            // A file without the checksum (an earlier build's) is read as it stands.
            if (FileChecksum.Check(bytes) == ChecksumState.Mismatch)
            {
                log.Warn($"The window state {Path} changed since the game wrote it (its checksum does not match); the window opens at its first size.");
                return null;
            }
            return JsonSerializer.Deserialize(bytes, WindowStateJson.Default.WindowState);
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warn($"Could not read the window state {Path} ({e.Message}); the window opens at its first size.");
            return null;
        }
    }

    /// <summary>Replaces the file whole, so a crash while writing never leaves half of one.</summary>
    public void Write(WindowState state)
    {
        try
        {
            SafeFile.WriteAtomically(Path, FileChecksum.Append(JsonSerializer.SerializeToUtf8Bytes(state, WindowStateJson.Default.WindowState)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warn($"Could not remember the window's size in {Path}: {e.Message}");
        }
    }
}

/// <summary>The file's shape, written out when the game is built so that reading it needs no reflection.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true, NewLine = "\n")]
[JsonSerializable(typeof(WindowState))]
internal sealed partial class WindowStateJson : JsonSerializerContext;
