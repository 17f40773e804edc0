using System.Text.Json;
using System.Text.Json.Serialization;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Diagnostics;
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
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt key would otherwise be dropped without a word; null where text belongs is an error too.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    private static readonly AdSettings AdDefaults = new();

    public string PrivacyPolicyUrl { get; init; } = WebLinks.DefaultPrivacyPolicy;

    public string SocialPageUrl { get; init; } = WebLinks.DefaultSocial;

    public string StorePageUrl { get; init; } = WebLinks.DefaultStore;

    public string RewardedAdUnit { get; init; } = "house/rewarded";

    public string InterstitialAdUnit { get; init; } = "house/interstitial";

    public string TopBannerAdUnit { get; init; } = "house/banner-top";

    public string BottomBannerAdUnit { get; init; } = "house/banner-bottom";

    /// <summary>Seconds from an ad request to its answer, 0 or more.</summary>
    public float AdLoadLatencySeconds { get; init; } = AdDefaults.LoadLatencySeconds;

    /// <summary>The share of ad requests that are filled, from 0 to 1.</summary>
    public float AdFillRate { get; init; } = AdDefaults.FillRate;

    /// <summary>"none", "failToLoad" or "failToShow": lets the failed paths be seen.</summary>
    public AdFailureMode AdFailureMode { get; init; } = AdDefaults.FailureMode;

    /// <summary>A font file to draw with instead of the system's Japanese font; "file.ttc#N" picks a face.</summary>
    public string? FontFile { get; init; }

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
    /// The settings in the file; a missing file is created with the defaults. A file that cannot be read
    /// or understood is reported and left untouched, and the defaults are used.
    /// </summary>
    public static GameSettings Load(string path, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!File.Exists(path))
        {
            var defaults = new GameSettings();
            defaults.TryWrite(path, log);
            return defaults;
        }
        try
        {
            var settings = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Json)
                ?? throw new JsonException("The file holds null.");
            log.Info($"Settings: {path}");
            return settings.WithAdNumbersChecked(log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warn($"The settings file {path} could not be used ({e.Message}); using the defaults and leaving the file as it is.");
            return new GameSettings();
        }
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

    private void TryWrite(string path, ILog log)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            // CreateNew: never replaces a file that appeared in the meantime.
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            JsonSerializer.Serialize(stream, this, Json);
            log.Info($"Settings: wrote the defaults to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warn($"Could not write the default settings to {path}: {e.Message}");
        }
    }
}
