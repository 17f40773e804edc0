using System.Numerics;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Input;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Storage;
using TenRooms.Engine.Ui;

namespace TenRooms.Engine.Testing;

/// <summary>
/// Runs the engine without a window: a fixed frame time, frames stepped on demand, and a pointer and keys
/// driven by code through the same input path the window uses.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsSaveDirectory;
    private InputFrame pending;
    private bool held;

    /// <summary>A host over a save folder; without one, a fresh temporary folder (an empty save).</summary>
    public HeadlessHost(SceneRegistry scenes, string? saveDirectory = null, int width = 540, int height = 960, float fixedDelta = 1f / 60f, int? seed = 1234)
    {
        Log = new MemoryLog();
        Browser = new BrowserLauncher(Log) { Recorded = [] };
        ownsSaveDirectory = saveDirectory is null;
        SaveDirectory = saveDirectory ?? TemporaryFolders.Make("tenrooms-test-");
        Store = SaveStore.Open(SaveDirectory, Log);
        Runtime = new EngineRuntime(scenes, Log, Browser, Store, new GameRandom(seed)) { FixedDelta = fixedDelta };
        EngineSystems.AddDefaults(Runtime);
        Ads.Random = seed is { } adSeed ? new Random(adSeed) : new Random();
        Width = width;
        Height = height;
        pending.PointerPosition = new Vector2(width / 2f, height / 2f);
    }

    public EngineRuntime Runtime { get; }

    public MemoryLog Log { get; }

    public string SaveDirectory { get; }

    public SaveStore Store { get; }

    public BrowserLauncher Browser { get; }

    public World World => Runtime.World;

    /// <summary>The ad service of the run (its settings may be changed before ads are made).</summary>
    public AdService Ads => Runtime.Service<AdService>();

    public int Width { get; set; }

    public int Height { get; set; }

    public ScreenLayout Layout => new(Width, Height);

    public long Frame => Runtime.Time.Frame;

    public void Start(string scene) => Runtime.StartScene(scene);

    /// <summary>Removes the temporary save folder the host made for itself (a host never disposed leaves it until the process ends).</summary>
    public void Dispose()
    {
        if (ownsSaveDirectory)
        {
            TemporaryFolders.Remove(SaveDirectory);
        }
    }

    /// <summary>Runs frames with whatever input has been queued; pressed and released edges last one frame.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            pending.PointerHeld = held;
            pending.WindowWidth = Width;
            pending.WindowHeight = Height;
            Runtime.RunFrame(pending, Runtime.FixedDelta ?? (1f / 60f));
            pending.PointerPressed = false;
            pending.PointerReleased = false;
            pending.KeysPressed = 0;
            pending.ActionsPressed = PlayerAction.None;
            pending.PadPressed = 0;
            pending.WheelDelta = 0f;
        }
    }

    /// <summary>Steps until the condition holds, failing after a bound so a broken test cannot hang.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }
            Step();
        }
        if (!condition())
        {
            throw new TimeoutException($"Condition not met within {maxFrames} frames (scene '{World.SceneName}').");
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / (Runtime.FixedDelta ?? (1f / 60f))));

    public void MoveTo(Vector2 windowPixel) => pending.PointerPosition = windowPixel;

    public void Press(Vector2 windowPixel)
    {
        pending.PointerPosition = windowPixel;
        pending.PointerPressed = true;
        held = true;
        Step();
    }

    public void Release(Vector2 windowPixel)
    {
        pending.PointerPosition = windowPixel;
        pending.PointerReleased = true;
        held = false;
        Step();
    }

    /// <summary>A press and release at one place, a frame apart.</summary>
    public void Tap(Vector2 windowPixel)
    {
        Press(windowPixel);
        Release(windowPixel);
    }

    /// <summary>Press, move in steps over some frames, release: how a player turns the view.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            pending.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }
        Release(to);
    }

    /// <summary>Turns the mouse wheel for one frame; positive away from the player.</summary>
    public void Wheel(float notches)
    {
        pending.WheelDelta = notches;
        Step();
    }

    /// <summary>Runs one frame of exactly this input, as a window would read it: how one-frame taps are shown.</summary>
    public void StepWith(InputFrame frame)
    {
        frame.WindowWidth = Width;
        frame.WindowHeight = Height;
        held = frame.PointerHeld;
        pending.PointerPosition = frame.PointerPosition;
        Runtime.RunFrame(frame, Runtime.FixedDelta ?? (1f / 60f));
    }

    public void PressKey(Key key)
    {
        pending.KeysPressed |= InputFrame.Bit(key);
        pending.KeysHeld |= InputFrame.Bit(key);
        Step();
        pending.KeysHeld &= ~InputFrame.Bit(key);
    }

    /// <summary>Asks for an action for one frame as a device other than the keyboard would (a pad's button).</summary>
    public void Ask(PlayerAction action)
    {
        pending.ActionsPressed |= action;
        Step();
    }

    public void HoldKey(Key key, bool down)
    {
        if (down)
        {
            pending.KeysHeld |= InputFrame.Bit(key);
        }
        else
        {
            pending.KeysHeld &= ~InputFrame.Bit(key);
        }
    }

    /// <summary>Presses and lets go of a pad button within one frame, as a quick press reaches a window.</summary>
    public void PressPad(PadButton button)
    {
        pending.PadPressed |= InputFrame.Bit(button);
        pending.PadHeld |= InputFrame.Bit(button);
        Step();
        pending.PadHeld &= ~InputFrame.Bit(button);
    }

    /// <summary>Where the pad's sticks stand from the next frame on (each axis -1..1, y downwards).</summary>
    public void SetSticks(Vector2 left, Vector2 right)
    {
        pending.LeftStick = left;
        pending.RightStick = right;
    }

    public SceneObject Find(string name) =>
        World.FindAny(name) ?? throw new InvalidOperationException($"No object named '{name}' in scene '{World.SceneName}'.");

    /// <summary>The window pixel at the centre of a widget.</summary>
    public Vector2 ScreenPointOf(Widget widget) => Layout.ToWindow(widget.ScreenRect.Center);

    /// <summary>The window pixel at which an object's collider appears in the view camera.</summary>
    public Vector2 ScreenPointOf(Collider collider)
    {
        var camera = Camera.ViewCamera(World) ?? throw new InvalidOperationException("The scene has no view camera.");
        if (!camera.WorldToScreenPoint(collider.WorldCenter, Layout, out var pixel))
        {
            throw new InvalidOperationException($"'{collider.Object.PathName}' is behind the camera.");
        }
        return pixel;
    }

    /// <summary>Taps the close control of the full-screen ad on screen, at the place the window draws it.</summary>
    public void TapAdClose()
    {
        if (Ads.OnScreen is null)
        {
            throw new InvalidOperationException("No full-screen ad is on screen.");
        }
        Tap(Layout.ToWindow(AdLayout.CloseButton.Center));
    }

    /// <summary>Taps the named object where it shows: its widget, or its collider in the view.</summary>
    public void TapObject(string name)
    {
        var obj = Find(name);
        if (!obj.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"'{obj.PathName}' is not shown, so it cannot be tapped.");
        }
        if (obj.GetComponent<Widget>() is { } widget)
        {
            Tap(ScreenPointOf(widget));
        }
        else if (obj.GetComponent<Collider>() is { } collider)
        {
            Tap(ScreenPointOf(collider));
        }
        else
        {
            throw new InvalidOperationException($"'{obj.PathName}' has neither a widget nor a collider to tap.");
        }
    }
}
