using TenRooms.Game.Localisation;

namespace TenRooms.Content.Text;

/// <summary>
/// The localised text table as the scenes' language managers share it, and the texts a scene shows in a
/// label before any language is known.
/// </summary>
public static class LocalisedTexts
{
    private static readonly Lazy<IReadOnlyList<TextRow>> rows = new(TextTableFile.ReadEmbedded);

    private static readonly Lazy<Entity_Data> table = new(() => new Entity_Data
    {
        param = [.. rows.Value.Select(r => new Param(r.Key, r.Jp, r.En))],
    });

    private static readonly Lazy<Dictionary<string, TextRow>> byKey = new(() =>
        rows.Value.GroupBy(r => r.Key, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal));

    /// <summary>The one table every scene's language manager reads.</summary>
    public static Entity_Data Table => table.Value;

    public static bool Contains(string key) => byKey.Value.ContainsKey(key);

    public static string English(string key) => Row(key).En;

    public static string Japanese(string key) => Row(key).Jp;

    /// <summary>Both languages, Japanese first, for a screen shown before the player has picked one.</summary>
    public static string Bilingual(string key, string separator = "\n")
    {
        var row = Row(key);
        return row.Jp == row.En ? row.Jp : row.Jp + separator + row.En;
    }

    private static TextRow Row(string key) =>
        byKey.Value.TryGetValue(key, out var row) ? row : throw new KeyNotFoundException($"The text table has no key \"{key}\".");
}
