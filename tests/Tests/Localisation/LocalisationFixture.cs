/*
 * Gives the localisation tests a small scene on a headless host, with its own save folder. A test
 * creates the fixture, may call StoreLanguage to set the saved language, and then calls Start,
 * which loads the scene through Build. The properties search the running scene on each access, so
 * they are of use only after Start and follow a reload. Disposing deletes the save folder.
 */
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game.Localisation;
using TenRooms.Game.Save;

namespace TenRooms.Tests.Localisation;

/// <summary>
/// A tiny scene with a language manager over a three-row table, a label shown at once and one shown
/// later, and the maker's banner: enough to see every rule of the lookup.
/// </summary>
internal sealed class LocalisationFixture : IDisposable
{
    /// <summary>
    /// Differs from the table's texts, so a label still showing it was left untouched by the
    /// lookup.
    /// </summary>
    public const string SceneText = "scene text";

    public static readonly Sprite SceneSprite = new("scene", new ImageData(1, 1));
    public static readonly Sprite JpSprite = new("jp", new ImageData(1, 1));
    public static readonly Sprite EnSprite = new("en", new ImageData(1, 1));

    /// <summary>
    /// Two rows share the key "greet", so a test can tell which one a lookup picks, and the blank
    /// key has a row to show how an empty key is treated. The table is shared by all fixtures, so
    /// tests must not change it.
    /// </summary>
    public static readonly Entity_Data Table = new()
    {
        param =
        [
            new Param("greet", "こんにちは", "Hello"),
            new Param("greet", "二番目", "Second"),
            new Param("", "空のキー", "Empty key"),
        ],
    };

    public LocalisationFixture(bool withManager = true)
    {
        var registry = new SceneRegistry().Register("Fixture", world => Build(world, withManager));
        // A fresh GUID keeps tests that run side by side out of each other's saves.
        Host = new HeadlessHost(registry, Path.Combine(Path.GetTempPath(), "tenrooms-l10n-" + Guid.NewGuid().ToString("N")));
    }

    public HeadlessHost Host { get; }

    public LanguageManager Manager => Host.Find(LanguageManager.ObjectName).Require<LanguageManager>();

    public Label Shown => Host.Find("Shown").Require<Label>();

    public Label Later => Host.Find("Later").Require<Label>();

    public Image Banner => Host.Find("Banner").Require<Image>();

    /// <summary>Stores a value of any type under "Language", as a hand-edited save might hold.</summary>
    public void StoreLanguage(object? value)
    {
        // Matching on the type hands Save a typed value instead of an object; null removes the
        // entry, which is the state before any language is chosen.
        switch (value)
        {
            case null:
                Host.Store.Delete(SaveKeys.Language);
                break;
            case string text:
                Host.Store.Save(SaveKeys.Language, text);
                break;
            case int number:
                Host.Store.Save(SaveKeys.Language, number);
                break;
            case bool flag:
                Host.Store.Save(SaveKeys.Language, flag);
                break;
            default:
                throw new ArgumentException($"No way to store a {value.GetType().Name}.", nameof(value));
        }
    }

    public void Start() => Host.Start("Fixture");

    public void Dispose() => Directory.Delete(Host.SaveDirectory, recursive: true);

    private static void Build(World world, bool withManager)
    {
        if (withManager)
        {
            world.CreateObject(LanguageManager.ObjectName).AddComponent(new LanguageManager { languageData = Table });
        }
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Localised(world, canvas, "Shown", active: true);
        Localised(world, canvas, "Later", active: false);
        var banner = world.CreateObject("Banner", canvas);
        banner.AddComponent<UiRect>();
        banner.AddComponent(new Image { Sprite = SceneSprite });
        banner.AddComponent(new Banner_Mossgate { jp = JpSprite, en = EnSprite });
    }

    private static void Localised(World world, SceneObject canvas, string name, bool active)
    {
        // An inactive object lets a test choose when the label first appears, for instance after
        // the language has changed.
        var obj = world.CreateObject(name, canvas, active);
        obj.AddComponent<UiRect>();
        obj.AddComponent(new Label { Text = SceneText });
        obj.AddComponent(new LanguageSwitching { key = "greet" });
    }
}
