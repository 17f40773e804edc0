using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Input;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Storage;
using TenRooms.Engine.Ui;

namespace TenRooms.Engine;

/// <summary>
/// The engine: owns the clock, the input, the current scene and the systems, and runs one frame at a time in
/// a fixed order. Window and headless hosts drive it the same way.
/// </summary>
public sealed class EngineRuntime
{
    /// <summary>Frame times above this are clamped, so a stall does not make timed things jump.</summary>
    public const float MaxDelta = 0.1f;

    private readonly Dictionary<FramePhase, List<IFrameSystem>> systems = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly List<IInputOverlay> overlays = [];
    private World world;

    public EngineRuntime(SceneRegistry scenes, ILog log, IPlatformServices platform, SaveStore store, GameRandom? random = null)
    {
        Store = store;
        Scenes = new SceneLoader(scenes);
        Log = log;
        Platform = platform;
        Random = random ?? new GameRandom();
        world = new World(this, "");
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            systems[phase] = [];
        }
    }

    public World World => world;

    public FrameTime Time { get; private set; } = FrameTime.Zero;

    public InputState Input { get; } = new();

    public SceneLoader Scenes { get; }

    public ILog Log { get; }

    public IPlatformServices Platform { get; }

    public GameRandom Random { get; }

    public SaveStore Store { get; }

    public UiEventSystem Ui { get; } = new();

    public TouchPicker Touch { get; } = new();

    /// <summary>The ring that keys and the pad move among what a tap could reach.</summary>
    public FocusRing Focus { get; } = new();

    public ScreenLayout Layout { get; private set; } = new(540, 960);

    /// <summary>Frames per second the window aims for; the game may change it while running.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>When set, every frame lasts exactly this long, whatever the wall clock says.</summary>
    public float? FixedDelta { get; set; }

    /// <summary>
    /// True while the player is away from the game (its window minimised or another one in front): frames
    /// still run, so the screen answers the window system, but they last no time.
    /// </summary>
    public bool Away { get; set; }

    /// <summary>Raised after a new scene has been built and started.</summary>
    public event Action<World>? SceneStarted;

    public void AddSystem(FramePhase phase, IFrameSystem system) => systems[phase].Add(system);

    /// <summary>Something drawn over the whole game that sees each frame's input first and may take it.</summary>
    public void AddInputOverlay(IInputOverlay overlay) => overlays.Add(overlay);

    /// <summary>A shared engine service registered by type (the save store, the audio engine, the tweens...).</summary>
    public void AddService<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T Service<T>()
        where T : class =>
        services.TryGetValue(typeof(T), out var s) ? (T)s : throw new InvalidOperationException($"The engine has no {typeof(T).Name} service.");

    public T? TryService<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Replaces the current scene at once with the named one (used at start-up and by hosts).</summary>
    public void StartScene(string name)
    {
        var build = Scenes.Registry.Get(name);
        world.Unload();
        world = new World(this, name);
        build(world);
        Log.Info($"Scene: {name}");
        world.Start();
        SceneStarted?.Invoke(world);
    }

    /// <summary>Runs one frame: platform callbacks, input (overlays first), physics, pointer, hooks, sequences, animation, tweens, audio, scene change.</summary>
    public void RunFrame(in InputFrame input, float wallDelta)
    {
        // While the player is away no game time passes: clocks, waits and animations hold where they are.
        var delta = Away ? 0f : FixedDelta ?? Math.Clamp(wallDelta, 0f, MaxDelta);
        Time = new FrameTime(delta, Time.Total + delta, Time.Frame + 1);
        Layout = new ScreenLayout(Math.Max(1, input.WindowWidth), Math.Max(1, input.WindowHeight));
        var current = world;
        RunSystems(FramePhase.BetweenFrames, current);
        var routed = input;
        PadActions.Fold(ref routed);
        for (var i = 0; i < overlays.Count; i++)
        {
            overlays[i].Capture(ref routed, Layout);
        }
        Input.Apply(routed, Layout);
        RunSystems(FramePhase.Physics, current);
        Ui.Step(current, Input, Layout);
        Touch.Step(current, Input, Layout);
        Focus.Step(current, Input, Layout, delta);
        RunSystems(FramePhase.Pointer, current);
        current.RunUpdates();
        current.Sequences.Resume(Time);
        RunSystems(FramePhase.Animation, current);
        RunSystems(FramePhase.Tweens, current);
        RunSystems(FramePhase.Audio, current);
        current.FlushDestroyed();
        var next = Scenes.TakeSceneToSwitch(delta, out var completed);
        if (next is not null)
        {
            StartScene(next);
            completed?.Complete();
        }
    }

    private void RunSystems(FramePhase phase, World current)
    {
        var list = systems[phase];
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Step(current, Time);
        }
    }
}
