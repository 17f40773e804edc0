using System.Diagnostics;
using Raylib_cs;
using TenRooms.Engine.Backends.Raylib.Ads;
using TenRooms.Engine.Input;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>
/// The main loop of the windowed game: read the devices, run the engine's frame, feed the sound device,
/// then draw the 3D view and the interface on top, and show the frame.
/// </summary>
public sealed class WindowLoop(RaylibWindow window, EngineRuntime runtime, UiRenderer ui) : IDisposable
{
    /// <summary>What shows where nothing is drawn: around the view of a scene without a camera.</summary>
    public static readonly Color LetterboxColor = new(6, 6, 9, 255);

    private static readonly ColorRgba NoCameraBackground = new(0.08f, 0.08f, 0.1f, 1f);

    /// <summary>
    /// An unchanged frame is still drawn this often, so a window that another one uncovered is repainted
    /// soon even though nothing in the game moved.
    /// </summary>
    public static readonly TimeSpan RepaintAtLeastEvery = TimeSpan.FromSeconds(0.5);

    private readonly CursorPolicy cursor = new();
    private readonly InputReader input = new();
    private readonly InterfaceFingerprint shownInterface = new();
    private long nextFrameAt;
    private long frameStartedAt;
    private long presentedAt;
    private IViewRenderer? view;
    private bool stickyHighlight;
    private bool everFocused;
    private volatile bool closeAsked;
    private bool wholeNext = true;
    private readonly RestingPace rest = new();
    private readonly InterfaceLayer layer = new();
    private Action<WindowArea?>? drawInterfaceWithin;

    /// <summary>Draws the 3D view; without one the view is its camera's background colour.</summary>
    public IViewRenderer? View
    {
        get => view;
        set
        {
            view = value;
            ui.View = value;
        }
    }

    public AudioOutput? Audio { get; set; }

    /// <summary>Draws the scene pictures asked for, one a frame, between frames.</summary>
    public ScenePictureRenderer? Pictures { get; set; }

    /// <summary>Draws the house ads over the whole frame.</summary>
    public AdOverlayRenderer? Ads { get; set; }

    /// <summary>True while every touchable object in view should be outlined: Tab held, or F12 switched on.</summary>
    public bool HighlightTouchables { get; private set; }

    /// <summary>Frames drawn and shown.</summary>
    public int FramesPresented { get; private set; }

    /// <summary>Frames in which nothing on screen would change, so the last one stayed up undrawn.</summary>
    public int FramesUnchanged { get; private set; }

    /// <summary>Of <see cref="FramesPresented"/>, those drawn only in the part of the window that changed.</summary>
    public int FramesInPart { get; private set; }

    /// <summary>
    /// True where the window's back buffer still holds the last frame once it is shown (a software rasteriser
    /// under X keeps its one back buffer): a frame that changed only in part then draws only that part, since
    /// there every pixel drawn costs the processor. Elsewhere each frame is drawn whole.
    /// </summary>
    public bool KeepsLastFrame { get; set; }

    /// <summary>
    /// True where drawing the interface over a moving view every frame costs the processor (a software
    /// rasteriser): while the view moves, the interface is drawn into a picture once and laid over the view as
    /// it is shown.
    /// </summary>
    public bool LayersInterfaceInMotion { get; set; }

    /// <summary>Of <see cref="FramesPresented"/>, those whose interface was laid over the view as its own picture.</summary>
    internal int FramesUnderInterface { get; private set; }

    /// <summary>The rows the interface's own picture was last found to draw in.</summary>
    internal InterfaceInk LayerInk => layer.Ink;

    // How many frames in a row, up to the one being drawn, the interface changed in; from this many on it counts as changing all the time.
    private const int ChangingFrames = 3;
    private int interfaceChanging;

    public void Dispose()
    {
        input.Dispose();
        layer.Dispose();
    }

    /// <summary>
    /// Ends the loop after one more frame, as the window's close button does; safe from any thread (a
    /// termination signal), so the game leaves through its normal quit and saves what is pending.
    /// </summary>
    public void RequestClose() => closeAsked = true;

    /// <summary>
    /// True while the player cannot be playing: the window minimised, or the focus gone to another window.
    /// A window that never had the focus (a bare X server gives none) counts as present.
    /// </summary>
    private bool PlayerAway()
    {
        var focused = window.IsFocused;
        everFocused |= focused;
        return window.IsMinimized || (everFocused && !focused);
    }

    /// <summary>Runs frames until the window closes or the frame limit is reached; returns the frame times when measuring.</summary>
    public FrameTimes Run(LoopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var times = new FrameTimes(options.Measure ? Math.Min(options.MaxFrames ?? 0, 100_000) : 0);
        var frames = 0;
        var last = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        while (true)
        {
            // A close request still gets this one frame, so a screenshot taken at quit shows the game.
            var closing = window.CloseRequested || closeAsked;
            frames++;
            var final = closing || frames >= options.MaxFrames;
            RunFrame(options.Measure, final ? options.ScreenshotPath : null);
            if (options.Measure)
            {
                var now = Stopwatch.GetTimestamp();
                var nowBytes = GC.GetAllocatedBytesForCurrentThread();
                times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds, nowBytes - bytes);
                last = now;
                bytes = nowBytes;
            }
            if (frames == 1)
            {
                options.FirstFrameShown?.Invoke();
            }
            if (final)
            {
                return times;
            }
        }
    }

    /// <summary>
    /// Runs frames at the game's own pace, as a player sees them, and measures the processor time the whole
    /// process spends meanwhile (the software rasteriser's threads included). The count starts once the game
    /// has come to rest (a second without input): the frames before that run at the full pace by design, and
    /// are measured apart as the settling.
    /// </summary>
    public PacedRun RunPaced(int frames)
    {
        using var process = Process.GetCurrentProcess();
        var settling = Settle(process);
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var presentedBefore = FramesPresented;
        var inPartBefore = FramesInPart;
        var viewsBefore = View?.ViewsDrawn ?? 0;
        var partsBefore = View?.RegionsDrawn ?? 0;
        var laidBefore = View?.LightsLaidOver ?? 0;
        var blendedBefore = View?.LightsBlended ?? 0;
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            RunFrame(unpaced: false, screenshot: null);
        }
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
        var views = (View?.ViewsDrawn ?? 0) - viewsBefore;
        var parts = (View?.RegionsDrawn ?? 0) - partsBefore;
        var laid = (View?.LightsLaidOver ?? 0) - laidBefore;
        var blended = (View?.LightsBlended ?? 0) - blendedBefore;
        return new PacedRun(frames, seconds, seconds > 0 ? cpu / seconds : 0, FramesPresented - presentedBefore, views, parts, FramesInPart - inPartBefore, laid, blended)
        {
            Settling = settling,
        };
    }

    /// <summary>Runs paced frames until the game rests, and measures them: how long it took and the share of a core.</summary>
    private Settling Settle(Process process)
    {
        var cpuBefore = process.TotalProcessorTime;
        var started = Stopwatch.GetTimestamp();
        // The second without input counts from the last touch, or from the first frame when there was none.
        var longest = (int)((RestingPace.RestAfter.TotalSeconds + 1) * Math.Max(1, runtime.TargetFrameRate));
        for (var i = 0; i < longest && !rest.Resting; i++)
        {
            RunFrame(unpaced: false, screenshot: null);
        }
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
        return new Settling(seconds, seconds > 0 ? cpu / seconds : 0);
    }

    /// <summary>
    /// Runs frames unpaced with the right arrow key held, so the view turns as a player turning it with the
    /// keys sees it (the key's own path through the input layer), and measures the processor time they take.
    /// </summary>
    public TurningRun RunTurning(int frames)
    {
        using var process = Process.GetCurrentProcess();
        var times = new FrameTimes(frames);
        input.AlsoHeld = 1 << (int)Key.Right;
        try
        {
            var cpuBefore = process.TotalProcessorTime;
            var last = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
            {
                RunFrame(unpaced: true, screenshot: null);
                var now = Stopwatch.GetTimestamp();
                times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                last = now;
            }
            process.Refresh();
            var cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
            return new TurningRun(times, frames > 0 ? cpu / frames * 60 : 0);
        }
        finally
        {
            input.AlsoHeld = 0;
        }
    }

    /// <summary>The same number of frames that only clear the window: the floor a frame's cost is compared with.</summary>
    public FrameTimes RunEmpty(int frames)
    {
        window.SetFrameRate(0);
        var times = new FrameTimes(frames);
        var last = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(LetterboxColor);
            RL.EndDrawing();
            var now = Stopwatch.GetTimestamp();
            times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        return times;
    }

    private void RunFrame(bool unpaced, string? screenshot)
    {
        // The library never sleeps; the wait below paces the frame.
        window.SetFrameRate(0);
        // The library polled as the last frame ended; the wait polls again until this frame is due.
        input.Sample();
        if (!unpaced)
        {
            WaitForFrame(runtime.TargetFrameRate);
        }
        var frame = input.TakeFrame();
        RunFrame(frame, screenshot);
    }

    /// <summary>
    /// Paces the frame ourselves rather than letting the library sleep, polling the devices about every
    /// millisecond meanwhile, so that a press and release a few milliseconds apart are both seen.
    /// </summary>
    private void WaitForFrame(int framesPerSecond)
    {
        var now = Stopwatch.GetTimestamp();
        if (framesPerSecond <= 0)
        {
            return;
        }
        var period = Stopwatch.Frequency / framesPerSecond;
        // After a stall the clock starts again from now rather than racing to catch up.
        if (nextFrameAt == 0 || now - nextFrameAt > period)
        {
            nextFrameAt = now;
        }
        while (Stopwatch.GetTimestamp() < nextFrameAt)
        {
            Thread.Sleep(1);
            input.Poll();
        }
        nextFrameAt += period;
    }

    private void RunFrame(InputFrame input, string? screenshot)
    {
        if (input.IsKeyPressed(Key.F11))
        {
            window.ToggleFullScreen();
        }
        if (input.IsKeyPressed(Key.F12))
        {
            stickyHighlight = !stickyHighlight;
        }
        HighlightTouchables = stickyHighlight || input.IsKeyHeld(Key.Tab);

        // Away, the game's time stands still and its sound fades; the frame that brings it back lasts no longer than one.
        runtime.Away = PlayerAway();
        Audio?.Quiet = runtime.Away;
        runtime.RunFrame(input, FrameDelta());
        // Drawing takes a while; what happened during the engine's step is recorded before it.
        this.input.Poll();
        Audio?.Pump();
        window.SetHandCursor(cursor.WantsHand(runtime, input.PointerPosition));

        var world = runtime.World;
        if (window.IsMinimized && screenshot is null)
        {
            // Nobody sees these frames: the game runs on, nothing is drawn, and the frame after is drawn afresh.
            FramesUnchanged++;
            presentedAt = 0;
            wholeNext = true;
            return;
        }
        var lookAt = Stopwatch.GetTimestamp();
        rest.Observe(input, lookAt);
        if (screenshot is null && rest.MayPass(View?.Moving ?? false, lookAt))
        {
            // At rest every other frame goes by undrawn; the next one compares with the last one looked at.
            FramesUnchanged++;
            Pictures?.DrawNext();
            return;
        }
        rest.Looked(lookAt);
        ui.Prepare(runtime);
        var tint = UiRenderer.LeadingScrims(runtime, out var scrims);
        var change = View is null ? WindowChange.Whole : WindowChange.None;
        // Under an opaque panel over the whole window the view cannot be seen: it is not drawn.
        if (View is not null && !tint.HidesView)
        {
            View.HighlightTouchables = HighlightTouchables;
            if (View.Render(world, runtime.Layout))
            {
                change = View.ChangedPart is { } part ? WindowChange.In(part) : WindowChange.Whole;
            }
        }
        // Both records are kept up every frame, so each compares with the frame just before.
        var interfaceChange = shownInterface.Changed(runtime, ui, Ads);
        layer.Changed(interfaceChange);
        interfaceChanging = interfaceChange.Any ? interfaceChanging + 1 : 0;
        change = change.And(interfaceChange);
        var now = Stopwatch.GetTimestamp();
        var repaintDue = Stopwatch.GetElapsedTime(presentedAt, now) >= RepaintAtLeastEvery;
        if (!change.Any && screenshot is null && !repaintDue)
        {
            // What is on screen is right: no drawing, no swap (the devices were read after the engine's step).
            FramesUnchanged++;
        }
        else
        {
            Present(world, runtime.Layout, tint, scrims, ToDraw(change, screenshot), screenshot);
            presentedAt = now;
        }
        Pictures?.DrawNext();
    }

    /// <summary>
    /// What of the window this frame must draw. Where the last frame stays in the back buffer, that is what
    /// changed, and nothing at all for a repaint that is only due, since showing the frame puts the whole of it
    /// on screen again. Elsewhere, and for a screenshot's frame, all of it.
    /// </summary>
    private WindowChange ToDraw(WindowChange change, string? screenshot)
    {
        if (!KeepsLastFrame || wholeNext || screenshot is not null)
        {
            return WindowChange.Whole;
        }
        return change.Any ? change : WindowChange.In(default);
    }

    private void Present(World world, ScreenLayout layout, ViewTint tint, int scrims, WindowChange toDraw, string? screenshot)
    {
        RL.BeginDrawing();
        if (toDraw.IsWhole)
        {
            DrawFrame(world, layout, tint, scrims, null);
        }
        else
        {
            FramesInPart++;
            foreach (var part in (ReadOnlySpan<WindowArea?>)[toDraw.Part, toDraw.OtherPart])
            {
                if (part is { IsEmpty: false } area)
                {
                    RL.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
                    DrawFrame(world, layout, tint, scrims, area);
                }
            }
            RL.EndScissorMode();
        }
        if (screenshot is not null)
        {
            window.WriteScreenshot(screenshot);
        }
        RL.EndDrawing();
        FramesPresented++;
        wholeNext = false;
    }

    /// <summary>Everything a frame shows, bottom to top; with <paramref name="part"/>, the caller limits it to that part.</summary>
    private void DrawFrame(World world, ScreenLayout layout, ViewTint tint, int scrims, WindowArea? part)
    {
        // A still view whose pulsing light is blended takes the picture too, its changed parts drawn again into it.
        // An interface that changes frame after frame (a running clock) is drawn over the view instead: drawing
        // it into its picture each frame is one more picture a frame for the rasteriser to finish. A menu's scrims
        // go into the picture with the rest, as they would be drawn: there they need no tint of the view.
        if (part is null && View is { } view && (view.Moving || (view.BlendsUnderInterface && interfaceChanging < ChangingFrames))
            && LayersInterfaceInMotion && !tint.HidesView
            && layout.WindowWidth == RL.GetRenderWidth() && layout.WindowHeight == RL.GetRenderHeight())
        {
            var vignette = view.Moving ? RenderSettings.Of(world)?.Vignette ?? 0f : 0f;
            // One delegate for the loop's life: this runs every moving frame.
            drawInterfaceWithin ??= within => DrawInterface(0, within);
            if (layer.Picture(layout.WindowWidth, layout.WindowHeight, vignette, drawInterfaceWithin, findInk: !view.Moving) is { } picture
                && view.PresentUnder(world, layout, picture, layer.Ink) == ViewShown.UnderInterface)
            {
                FramesUnderInterface++;
                return;
            }
        }
        var shown = ShowView(world, layout, tint);
        DrawInterface(shown == ViewShown.Tinted ? scrims : 0, part);
    }

    /// <summary>The interface over the view: widgets, the focus ring, then the ads.</summary>
    private void DrawInterface(int scrimsLaidOver, WindowArea? part)
    {
        ui.Draw(runtime, scrimsLaidOver, part);
        FocusRingDrawer.Draw(runtime);
        Ads?.Draw(runtime, part);
    }

    /// <summary>Seconds since the last frame began; the first frame lasts no time.</summary>
    private float FrameDelta()
    {
        var now = Stopwatch.GetTimestamp();
        var delta = frameStartedAt == 0 ? 0f : (float)Stopwatch.GetElapsedTime(frameStartedAt, now).TotalSeconds;
        frameStartedAt = now;
        return delta;
    }

    /// <summary>The 3D view over the whole window, with the scrims laid over it if it can; the window's background without one.</summary>
    private ViewShown ShowView(World world, ScreenLayout layout, ViewTint tint)
    {
        // The view covers the whole window, so the window needs no clearing of its own under it.
        var shown = View?.Present(world, layout, tint) ?? ViewShown.Nothing;
        if (shown == ViewShown.Nothing)
        {
            RL.ClearBackground(View is null ? (Camera.ViewCamera(world)?.Background ?? NoCameraBackground).ToRaylib() : LetterboxColor);
        }
        return shown;
    }
}
