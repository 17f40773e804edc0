using TenRooms.Content;
using TenRooms.Content.Shell;
using TenRooms.Engine;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Storage;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game.Shell;

namespace TenRooms.Tests.Shell;

/// <summary>
/// The shell's scenes on a headless host over a save folder of its own, with the pointer driven the way a
/// player drives it. A second game over the same folder is the next launch.
/// </summary>
internal sealed class ShellGame : IDisposable
{
    public static readonly WebLinks TestLinks = new()
    {
        PrivacyPolicy = "https://example.test/privacy",
        Social = "https://example.test/social",
        Store = "https://example.test/store",
    };

    private readonly bool ownsFolder;

    public ShellGame(ContentOptions? options = null, WebLinks? links = null, string? saveDirectory = null)
    {
        ownsFolder = saveDirectory is null;
        var folder = saveDirectory ?? Path.Combine(Path.GetTempPath(), "tenrooms-shell-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(Registry(options ?? ContentOptions.Player), folder);
        Host.Runtime.AddService(links ?? TestLinks);
    }

    public HeadlessHost Host { get; }

    public SaveStore Store => Host.Store;

    public string Scene => Host.World.SceneName;

    public static SceneRegistry Registry(ContentOptions options)
    {
        var registry = new SceneRegistry();
        ShellScenes.Register(registry, options);
        ShellScenes.RegisterStandIns(registry);
        return registry;
    }

    /// <summary>The same save folder opened by a new process: the game's next launch.</summary>
    public ShellGame Relaunch(ContentOptions? options = null) => new(options, saveDirectory: Host.SaveDirectory);

    public void Start(string scene) => Host.Start(scene);

    /// <summary>An object by a path whose first name is found anywhere, e.g. "StageSelectMenu/BackButton".</summary>
    public SceneObject Get(string path)
    {
        var slash = path.IndexOf('/');
        var first = Host.Find(slash < 0 ? path : path[..slash]);
        return slash < 0 ? first : first.Find(path[(slash + 1)..]) ?? throw new InvalidOperationException($"No '{path}' in scene '{Scene}'.");
    }

    public bool Shown(string path) => Get(path).ActiveInHierarchy;

    public T Component<T>(string path)
        where T : class => Get(path).Require<T>();

    /// <summary>The text of a label, or of a button's "Text" child.</summary>
    public string TextOf(string path)
    {
        var obj = Get(path);
        return (obj.GetComponent<Label>() ?? obj.FindRequired("Text").Require<Label>()).Text;
    }

    /// <summary>A press and release at the middle of a shown widget, as a player's tap.</summary>
    public void Tap(string path)
    {
        var obj = Get(path);
        Assert.True(obj.ActiveInHierarchy, $"'{obj.PathName}' is not shown, so it cannot be tapped.");
        Host.Tap(Host.ScreenPointOf(obj.Require<Widget>()));
    }

    public void StepUntilScene(string scene) => Host.StepUntil(() => Scene == scene);

    public void Dispose()
    {
        if (ownsFolder && Directory.Exists(Host.SaveDirectory))
        {
            Directory.Delete(Host.SaveDirectory, recursive: true);
        }
    }
}
