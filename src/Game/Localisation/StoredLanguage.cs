using TenRooms.Engine.Storage;
using TenRooms.Game.Save;

namespace TenRooms.Game.Localisation;

/// <summary>Reads the player's language from the save, accepting only the text "jp" or "en".</summary>
public static class StoredLanguage
{
    public const string Japanese = "jp";
    public const string English = "en";

    public static LanguageCode Read(SaveStore store) => store.LoadUntyped(SaveKeys.Language) switch
    {
        null => LanguageCode.Absent,
        Japanese => LanguageCode.Jp,
        English => LanguageCode.En,
        _ => LanguageCode.Unusable,
    };

    /// <summary>The log line for a stored value that is not a language, naming what is there.</summary>
    public static string UnusableMessage(SaveStore store)
    {
        var value = store.LoadUntyped(SaveKeys.Language);
        var shown = value is string text ? $"the text \"{text}\"" : $"a {value?.GetType().Name ?? "missing"} value";
        return $"Save key \"{SaveKeys.Language}\" holds {shown}, not \"{Japanese}\" or \"{English}\": "
            + "it counts as no language until the player chooses one again.";
    }
}
