/*
 * Starts each registered scene in both languages and compares its localised labels with the text
 * table. The cases come from the scene registry, so a newly registered scene is covered without an
 * edit here.
 */
using TenRooms.Content;
using TenRooms.Content.Text;
using TenRooms.Engine;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;
using TenRooms.Game.Save;
using TenRooms.Tests.Shell;

namespace TenRooms.Tests.Localisation;

public sealed class SceneTextTests
{
    public static TheoryData<string, string> ScenesAndLanguages()
    {
        var data = new TheoryData<string, string>();
        // DeveloperMenu is on here and in the test, so both see the same set of scenes.
        foreach (var scene in ShellGame.Registry(new ContentOptions { DeveloperMenu = true }).Names)
        {
            data.Add(scene, "jp");
            data.Add(scene, "en");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void EveryLocalisedLabel_HasItsKeyInTheTable_AndShowsItsText(string scene, string language)
    {
        using var game = new ShellGame(new ContentOptions { DeveloperMenu = true });
        game.Store.Save(SaveKeys.Language, language);
        game.Start(scene);

        // Works on a copy, because activating objects may run code that alters the list.
        foreach (var root in game.Host.World.Roots.ToArray())
        {
            ShowAll(root);
        }

        var labels = game.Host.World.Index.All<LanguageSwitching>();
        // Without this, a scene with no labels would pass unchecked.
        Assert.NotEmpty(labels);
        // Collects path and key, so one failure names all the gaps.
        var missing = labels.Where(l => !LocalisedTexts.Contains(l.key)).Select(l => $"{l.Object.PathName}: \"{l.key}\"").ToList();
        Assert.Empty(missing);
        foreach (var label in labels)
        {
            var expected = language == "jp" ? LocalisedTexts.Japanese(label.key) : LocalisedTexts.English(label.key);
            Assert.Equal(expected, label.Object.Require<Label>().Text);
        }
    }

    private static void ShowAll(SceneObject obj)
    {
        obj.SetActive(true);
        foreach (var child in obj.Children.ToArray())
        {
            ShowAll(child);
        }
    }
}
