/*
 * Builds a small stage for the ad tests and runs it on a headless host. The constructor registers
 * the stage and an empty home scene, applies the ad settings, lets the caller prepare the runtime,
 * and only then starts the stage. Build creates the objects by name, and the properties find them
 * again by the same names, so the two must change together. Disposing the fixture disposes its
 * host.
 */
using TenRooms.Engine;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;
using TenRooms.Engine.Ui;
using TenRooms.Game;
using TenRooms.Game.Ads;

namespace TenRooms.Tests.Ads;

/// <summary>
/// A stage's ad corner: the hint confirmation window with the two forms of its yes button, the hint window,
/// the rewarded and interstitial behaviours, a "back" curtain and a bottom banner, plus an empty home scene.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public const string Stage = "Stage";

    public AdsFixture(AdSettings? settings = null, Action<EngineRuntime>? prepare = null)
    {
        var registry = new SceneRegistry().Register(Stage, Build).Register(SceneNames.Home, _ => { });
        Host = new HeadlessHost(registry);
        Host.Ads.Settings = settings ?? new AdSettings();
        // Must come before Start, so that what the caller sets up is in place when the stage
        // begins.
        prepare?.Invoke(Host.Runtime);
        Host.Start(Stage);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Looked up on each read instead of being kept in a field. The spelling has to match the name
    /// given in Build.
    /// </summary>
    public SceneObject Loading => Host.Find("Button_Yes_Loding");

    public SceneObject Active => Host.Find("Button_Yes_Active");

    public SceneObject Confirm => Host.Find("HintConfirmWindow");

    public SceneObject Hint => Host.Find("HintWindow");

    public SceneObject Back => Host.Find("Back");

    public InterstitialAds Interstitial => Host.Find("Ads").Require<InterstitialAds>();

    public string Scene => Host.World.SceneName;

    /// <summary>The game's own log lines, without the service's.</summary>
    public IEnumerable<string> GameLines => Host.Log.Lines.Where(l => !l.StartsWith("Ads:", StringComparison.Ordinal) && !l.StartsWith("Scene:", StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();

    private static void Build(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var confirm = world.CreateObject("HintConfirmWindow", canvas);
        confirm.AddComponent(new UiRect { Stretch = true });
        var loading = Panel(world, confirm, "Button_Yes_Loding");
        var active = Panel(world, confirm, "Button_Yes_Active");
        // This window and the back curtain start inactive, so a test that finds either one active
        // knows that something switched it on.
        var hint = world.CreateObject("HintWindow", canvas, active: false);
        hint.AddComponent(new UiRect { Stretch = true });
        var back = world.CreateObject("Back", canvas, active: false);
        back.AddComponent(new UiRect { Stretch = true });

        var ads = world.CreateObject("Ads");
        var rewards = ads.AddComponent(new RewardsAds
        {
            button_Yes_Loding = loading,
            button_Yes_Active = active,
            hintConfirmWindow = confirm,
            hintWindow = hint,
        });
        // Wires the click in code: a tap on the active yes button calls the rewarded behaviour,
        // while the loading button gets no handler here.
        active.Require<Button>().OnClick.Add(rewards.UserChoseToWatchAd);
        ads.AddComponent(new InterstitialAds { back = back });
        ads.AddComponent<UnderBannerAds>();
    }

    /// <summary>
    /// Stretches the object over its parent, so the two yes buttons cover the same area, and adds
    /// the Button that the wiring in Build requires.
    /// </summary>
    private static SceneObject Panel(World world, SceneObject parent, string name)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new UiRect { Stretch = true });
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        return obj;
    }
}
