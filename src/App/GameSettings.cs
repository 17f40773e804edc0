using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Storage;
using TenRooms.Game.Shell;

namespace TenRooms.App;

/// <summary>
/// What the player or whoever ships the game may change without a rebuild: the web addresses the menus
/// open, the advertising unit identifiers and the font. Kept as settings.json next to the save.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        NewLine = "\n",
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt key would otherwise be dropped without a word; null where text belongs is an error too.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters =
        {
            new JsonStringEnumConverter<AdFailureMode>(JsonNamingPolicy.CamelCase, allowIntegerValues: false),
            new JsonStringEnumConverter<RenderQuality>(JsonNamingPolicy.CamelCase, allowIntegerValues: false),
        },
        // The shape is written out when the game is built, so reading needs no reflection.
        TypeInfoResolver = GameSettingsJson.Default,
    };

    private static readonly JsonTypeInfo<GameSettings> Shape = (JsonTypeInfo<GameSettings>)Json.GetTypeInfo(typeof(GameSettings));

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonNodeOptions ParseOptions = new() { PropertyNameCaseInsensitive = false };

    private static readonly AdSettings AdDefaults = new();

    // Setters, not init: the JSON code written at build time sets init-only properties through the
    // constructor's initialiser, which would replace a default with nothing for every key the file leaves out.

    public string PrivacyPolicyUrl { get; set; } = WebLinks.DefaultPrivacyPolicy;

    public string SocialPageUrl { get; set; } = WebLinks.DefaultSocial;

    public string StorePageUrl { get; set; } = WebLinks.DefaultStore;

    public string RewardedAdUnit { get; set; } = "house/rewarded";

    public string InterstitialAdUnit { get; set; } = "house/interstitial";

    public string TopBannerAdUnit { get; set; } = "house/banner-top";

    public string BottomBannerAdUnit { get; set; } = "house/banner-bottom";

    /// <summary>Seconds from an ad request to its answer, 0 or more.</summary>
    public float AdLoadLatencySeconds { get; set; } = AdDefaults.LoadLatencySeconds;

    /// <summary>The share of ad requests that are filled, from 0 to 1.</summary>
    public float AdFillRate { get; set; } = AdDefaults.FillRate;

    /// <summary>"none", "failToLoad" or "failToShow": lets the failed paths be seen.</summary>
    public AdFailureMode AdFailureMode { get; set; } = AdDefaults.FailureMode;

    /// <summary>"auto", "high", "medium" or "low": how finely the 3D view is drawn (the interface is always sharp).</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.Auto;

    /// <summary>A font file to draw with instead of the system's Japanese font; "file.ttc#N" picks a face.</summary>
    public string? FontFile { get; set; }

    /// <summary>The web addresses as the game's behaviours take them (not a key of the file).</summary>
    [JsonIgnore]
    public WebLinks Links => new() { PrivacyPolicy = PrivacyPolicyUrl, Social = SocialPageUrl, Store = StorePageUrl };

    /// <summary>The ad service's settings (not a key of the file); the action button leads to the store page.</summary>
    [JsonIgnore]
    public AdSettings Ads => new()
    {
        Units = new AdUnitIds
        {
            Rewarded = RewardedAdUnit,
            Interstitial = InterstitialAdUnit,
            TopBanner = TopBannerAdUnit,
            BottomBanner = BottomBannerAdUnit,
        },
        LoadLatencySeconds = AdLoadLatencySeconds,
        FillRate = AdFillRate,
        FailureMode = AdFailureMode,
        ClickThroughUrl = StorePageUrl,
    };

    /// <summary>
    /// The settings in the file; a missing file is created with the defaults. A key that cannot be understood
    /// falls back to its default alone and is named in the log; a file that cannot be read at all gives the
    /// defaults. Once it exists, only the player's choice of quality in the game changes it.
    /// </summary>
    public static GameSettings Load(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (Directory.Exists(path))
        {
            log.Warn($"The settings file {path} is a folder, not a file; using the defaults. Move the folder away to get a settings file.");
            return new GameSettings();
        }
        if (!File.Exists(path))
        {
            var defaults = new GameSettings();
            defaults.TryWrite(path, log);
            return defaults;
        }
        List<KeyValuePair<string, JsonNode?>> keys;
        try
        {
            ReadOnlySpan<byte> bytes = SafeFile.ReadRegular(path);
            // Editors on Windows may add a byte-order mark.
            if (bytes.StartsWith("\uFEFF"u8))
            {
                bytes = bytes[3..];
            }
            var file = JsonNode.Parse(bytes, ParseOptions, DocumentOptions) as JsonObject
                ?? throw new JsonException("The file does not hold a JSON object.");
            // The file is the player's to edit: an edit that kept the game's checksum is still used, key by key,
            // since the file holds no progress and every key is checked on its own below. Only the log says so,
            // in case the change was damage and not an edit.
            if (FileChecksum.Check(bytes) == ChecksumState.Mismatch)
            {
                log.Warn($"The settings file {path} changed since the game wrote it (a hand edit, or damage): each key is checked on its own. "
                    + $"Delete its \"{FileChecksum.PropertyName}\" line after editing to silence this note.");
            }
            file.Remove(FileChecksum.PropertyName);
            keys = [.. file];
            file.Clear();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException)
        {
            log.Warn($"The settings file {path} could not be used ({e.Message}); using the defaults and leaving the file as it is.");
            return new GameSettings();
        }
        var usable = new JsonObject();
        foreach (var (key, value) in keys)
        {
            // Each key is tried alone, so that one bad value or misspelt key costs only itself.
            var alone = new JsonObject { [key] = value };
            try
            {
                // The reader turns bytes that are not UTF-8 into replacement characters instead of failing.
                if (value is JsonValue text && text.TryGetValue<string>(out var chars) && chars.Contains('\uFFFD', StringComparison.Ordinal))
                {
                    throw new JsonException("The text holds bytes that are not UTF-8.");
                }
                _ = alone.Deserialize(Shape);
                alone.Remove(key);
                usable[key] = value;
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                log.Warn($"The settings file {path}: key \"{key}\" is not used ({e.Message}); it keeps its default.");
            }
        }
        log.Info($"Settings: {path}");
        return (usable.Deserialize(Shape) ?? new GameSettings()).WithAdNumbersChecked(log);
    }

    /// <summary>An ad number out of its range is reported and replaced by its default; the other keys stay.</summary>
    private GameSettings WithAdNumbersChecked(ILog log)
    {
        var checkedSettings = this;
        if (!(AdLoadLatencySeconds >= 0f && float.IsFinite(AdLoadLatencySeconds)))
        {
            log.Warn($"Settings: adLoadLatencySeconds must be 0 or more, not {AdLoadLatencySeconds}; using {AdDefaults.LoadLatencySeconds}.");
            checkedSettings = checkedSettings with { AdLoadLatencySeconds = AdDefaults.LoadLatencySeconds };
        }
        if (!(AdFillRate >= 0f && AdFillRate <= 1f))
        {
            log.Warn($"Settings: adFillRate must be from 0 to 1, not {AdFillRate}; using {AdDefaults.FillRate}.");
            checkedSettings = checkedSettings with { AdFillRate = AdDefaults.FillRate };
        }
        return checkedSettings;
    }

    /// <summary>
    /// Remembers the quality the player picked in the game: that one key is rewritten and every other key
    /// stays as the file has it. A file that does not read as settings is left alone, and the choice holds
    /// for this run only.
    /// </summary>
    public static bool TryWriteQuality(string path, RenderQuality quality, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            ReadOnlySpan<byte> text = File.Exists(path) ? SafeFile.ReadRegular(path) : "{\n}\n"u8;
            if (text.StartsWith("\uFEFF"u8))
            {
                text = text[3..];
            }
            // Only the quality's value changes: the player's comments, order and other keys stay as written.
            // The game writes the file anew, so it carries a checksum of what is written now.
            var written = JsonMemberText.SetString(JsonMemberText.Remove(text, FileChecksum.PropertyName), JsonNamingPolicy.CamelCase.ConvertName(nameof(Quality)), JsonNamingPolicy.CamelCase.ConvertName(quality.ToString()));
            SafeFile.WriteAtomically(path, FileChecksum.Append(written));
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            log.Warn($"Could not remember the quality in {path}: {e.Message}");
            return false;
        }
    }

    private void TryWrite(string path, ILog log)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            // Whole or not at all, so that nothing ever reads a half-written file.
            SafeFile.WriteAtomically(path, FileChecksum.Append(JsonSerializer.SerializeToUtf8Bytes(this, Shape)));
            log.Info($"Settings: wrote the defaults to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warn($"Could not write the default settings to {path}: {e.Message}");
        }
    }
}

[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
