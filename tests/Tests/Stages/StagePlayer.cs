using System.Numerics;
using TenRooms.Content;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game;

namespace TenRooms.Tests.Stages;

/// <summary>
/// Plays the game's real scenes on a headless host the way a player does: taps on what is shown, drags to
/// look around until a thing comes into view, drags to turn an inspected item. Nothing is called directly.
/// </summary>
internal sealed class StagePlayer : IDisposable
{
    /// <summary>A sideways drag across the middle of the view: about a tenth of a turn at the default speed.</summary>
    private static readonly (Vector2 From, Vector2 To) LookDrag = (new(150f, 420f), new(390f, 420f));

    public StagePlayer()
        : this(GameScenes.Create())
    {
    }

    /// <summary>A player whose game draws its random choices (shuffles among them) from the given seed.</summary>
    public StagePlayer(int seed)
    {
        Host = new HeadlessHost(GameScenes.Create(), seed: seed);
    }

    /// <summary>A player of other scene lists, such as the developer's (with the test scene's home entry).</summary>
    public StagePlayer(TenRooms.Engine.Scenes.SceneRegistry scenes)
    {
        Host = new HeadlessHost(scenes);
    }

    public HeadlessHost Host { get; }

    public string Scene => Host.World.SceneName;

    public void Dispose() => Host.Dispose();

    /// <summary>An object by name, or by a path below a named object ("ExitDoor/Leaf").</summary>
    public SceneObject Get(string path)
    {
        var slash = path.IndexOf('/');
        return slash < 0 ? Host.Find(path) : Host.Find(path[..slash]).FindRequired(path[(slash + 1)..]);
    }

    public bool Shown(string path) => Get(path).ActiveInHierarchy;

    /// <summary>Taps a shown widget by name, or a path below a named object ("Canvas_ItemSearch/Button_Close").</summary>
    public void Tap(string path)
    {
        var obj = Get(path);
        Assert.True(obj.ActiveInHierarchy, $"'{obj.PathName}' is not shown, so it cannot be tapped.");
        Host.Tap(Host.ScreenPointOf(obj.Require<Widget>()));
    }

    public void StepUntilScene(string scene, int maxFrames = 600) => Host.StepUntil(() => Scene == scene, maxFrames);

    /// <summary>From the home scene's title: the stage list, then the stage's card, then its loading.</summary>
    public void EnterStageFromHome(string stage)
    {
        StepUntilScene(SceneNames.Home);
        Tap("StartButton");
        Tap("Stage_" + stage);
        StepUntilScene(stage);
        Host.Step(2);
    }

    /// <summary>
    /// The way out of an escaped room: through the open exit door (its key saved at once), the escape screen
    /// and its ad, the ad's close once its countdown has run, home, and the stage list showing the next room
    /// unlocked.
    /// </summary>
    public void EscapeThroughTheDoor(string unlockKey, string nextStage)
    {
        LookAtAndTap("ExitDoor/Leaf");
        Assert.True(Host.Store.LoadBool(unlockKey), $"{unlockKey} is saved as the player steps through");
        Host.StepUntil(() => Host.Ads.OnScreen is not null, maxFrames: 400);
        Assert.True(Shown("Canvas_Escape"));
        Host.StepSeconds(Host.Ads.Settings.InterstitialCloseDelaySeconds + 0.2f);
        Host.TapAdClose();
        StepUntilScene(SceneNames.Home);

        Tap("StartButton");
        Assert.True(Shown($"Stage_{nextStage}/Num"));
        Assert.False(Shown($"Stage_{nextStage}/Lock"));
    }

    /// <summary>Drags sideways until the named object's collider can be touched in the view, then taps it there.</summary>
    public void LookAtAndTap(string name) => Host.Tap(LookAt(name));

    /// <summary>Drags sideways until the object is in view, uncovered by the interface; its window pixel.</summary>
    public Vector2 LookAt(string name)
    {
        var collider = Get(name).Require<Collider>();
        for (var drag = 0; drag < 40; drag++)
        {
            if (TouchableAt(collider) is { } pixel)
            {
                return pixel;
            }
            Host.Drag(LookDrag.From, LookDrag.To);
        }
        throw new InvalidOperationException($"'{name}' never came into view after a full turn of dragging.");
    }

    /// <summary>A long upward drag over the inspected item: a turn about its horizontal axis.</summary>
    public void DragUp() => Host.Drag(new(270f, 700f), new(270f, 250f), frames: 15);

    private Vector2? TouchableAt(Collider collider)
    {
        var camera = Camera.ViewCamera(Host.World)!;
        if (!camera.WorldToScreenPoint(collider.WorldCenter, Host.Layout, out var pixel)
            || pixel.X < 30f || pixel.X > Host.Width - 30f || pixel.Y < 30f || pixel.Y > Host.Height - 30f)
        {
            return null;
        }
        var runtime = Host.Runtime;
        var covered = runtime.Ui.TopTargetAt(Host.Layout.ToReference(pixel)) is not null;
        return !covered && runtime.Touch.ColliderAt(Host.World, pixel, Host.Layout) == collider ? pixel : null;
    }
}
