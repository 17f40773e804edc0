namespace TenRooms.Game.Shell;

/// <summary>
/// The maker's web addresses. They are settings: the app registers its own as an engine service, and
/// behaviours fall back to these defaults when none is registered.
/// </summary>
public sealed class WebLinks
{
    public const string DefaultPrivacyPolicy = "https://mossgate.example/privacy";
    public const string DefaultSocial = "https://social.example/mossgate";
    public const string DefaultStore = "https://store.example/developer/mossgate";

    public static WebLinks Defaults { get; } = new();

    /// <summary>The privacy-policy page, shown by the consent menu and the home menu alike.</summary>
    public string PrivacyPolicy { get; init; } = DefaultPrivacyPolicy;

    /// <summary>The maker's page on a social-media service.</summary>
    public string Social { get; init; } = DefaultSocial;

    /// <summary>The maker's developer page in the app store: the list of the maker's games.</summary>
    public string Store { get; init; } = DefaultStore;

    /// <summary>The links registered with the engine, or the defaults.</summary>
    public static WebLinks Of(Engine.EngineRuntime runtime) => runtime.TryService<WebLinks>() ?? Defaults;
}
