using TenRooms.Engine;

namespace TenRooms.Game.Localisation;

/// <summary>The scene's text lookup, on the object named "LanguageManager" that localised labels look for.</summary>
public sealed class LanguageManager : Behaviour
{
    /// <summary>The name localised labels find the manager by.</summary>
    public const string ObjectName = "LanguageManager";

    public Entity_Data languageData = null!;

    private bool unusableLogged;

    /// <summary>
    /// The key's text in the stored language. A key not in the table, or a stored value that is not a
    /// language, gives the empty text; no stored language at all gives no result (null).
    /// </summary>
    public string? GetLocalizeText(string key)
    {
        var row = FindRow(key);
        if (row is null)
        {
            return "";
        }
        switch (StoredLanguage.Read(Store))
        {
            case LanguageCode.Absent:
                return null;
            case LanguageCode.Jp:
                return row.jp;
            case LanguageCode.En:
                return row.en;
            default:
                LogUnusableOnce();
                return "";
        }
    }

    /// <summary>
    /// The key's text in the player's language from the scene's manager; when the scene has none, the table
    /// lacks the key or no language is stored, the text <paramref name="sceneText"/> gives (the scene's own
    /// language), else the empty text.
    /// </summary>
    public static string Lookup(World world, string key, Func<string, string>? sceneText)
    {
        ArgumentNullException.ThrowIfNull(world);
        var text = world.Find(ObjectName)?.GetComponent<LanguageManager>()?.GetLocalizeText(key);
        return !string.IsNullOrEmpty(text) ? text : sceneText?.Invoke(key) ?? "";
    }

    private Param? FindRow(string key)
    {
        foreach (var row in languageData.param)
        {
            if (string.Equals(row.key, key, StringComparison.Ordinal))
            {
                return row;
            }
        }
        return null;
    }

    // Every label of the scene asks; one line says it all.
    private void LogUnusableOnce()
    {
        if (!unusableLogged)
        {
            unusableLogged = true;
            Log.Warn(StoredLanguage.UnusableMessage(Store));
        }
    }
}
