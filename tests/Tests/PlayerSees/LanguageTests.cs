using TenRooms.Content;
using TenRooms.Content.Text;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Localisation;
using TenRooms.Game.Save;

namespace TenRooms.Tests.PlayerSees;

/// <summary>Every word a scene shows, on its interface and in its rooms, is in the player's language.</summary>
public sealed class LanguageTests
{
    public static TheoryData<string, string> ScenesAndLanguages()
    {
        var data = new TheoryData<string, string>();
        // The scenes a player reaches; the developer's test and showcase scenes are left out.
        foreach (var scene in GameScenes.Create().Names.Where(n => !n.StartsWith("0_", StringComparison.Ordinal) || n == SceneNames.Initial))
        {
            data.Add(scene, StoredLanguage.Japanese);
            data.Add(scene, StoredLanguage.English);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void PlayerSees_EveryTextOfEveryScene_InTheStoredLanguage_FromTheTableOrLanguageNeutral(string scene, string language)
    {
        using var host = new HeadlessHost(GameScenes.Create());
        host.Store.Save(SaveKeys.Language, language);
        host.Start(scene);
        host.Step(2);
        // Windows and close-ups not yet opened take their texts when first shown.
        foreach (var root in host.World.Roots.ToArray())
        {
            ShowAll(root);
        }
        host.Step();
        var table = language == StoredLanguage.Japanese
            ? LocalisedTexts.Table.param.Select(p => p.jp).ToHashSet(StringComparer.Ordinal)
            : LocalisedTexts.Table.param.Select(p => p.en).ToHashSet(StringComparer.Ordinal);

        var index = host.World.Index;
        var shown = index.All<Label>().Select(l => (l.Object, l.Text))
            .Concat(index.All<TextLabel3D>().Select(l => (l.Object, l.Text)));
        var foreign = shown
            .Where(s => !table.Contains(s.Text) && ReadsInAnotherLanguage(s.Text, language) && s.Object.GetComponent<LanguageNeutral>() is null)
            .Select(s => $"{s.Object.PathName}: \"{s.Text}\"")
            .Distinct()
            .ToList();

        Assert.True(foreign.Count == 0, $"In {language}, scene {scene} shows:\n" + string.Join("\n", foreign));
    }

    private static void ShowAll(TenRooms.Engine.SceneObject obj)
    {
        obj.SetActive(true);
        foreach (var child in obj.Children.ToArray())
        {
            ShowAll(child);
        }
    }

    /// <summary>
    /// Latin letters in Japanese, kana or kanji in English: a word the player may not read. Digits and marks
    /// read the same in both.
    /// </summary>
    private static bool ReadsInAnotherLanguage(string text, string language) =>
        language == StoredLanguage.Japanese
            ? text.Any(char.IsAsciiLetter)
            : text.Any(c => c is >= '\u3040' and <= '\u30ff' or >= '\u4e00' and <= '\u9fff');
}
