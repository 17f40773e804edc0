using System.Runtime.InteropServices;
using TenRooms.Content;
using TenRooms.Content.Ads;
using TenRooms.Content.Shell;
using TenRooms.Engine;
using TenRooms.Engine.Ads;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Backends.Raylib.Ads;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Storage;
using TenRooms.Engine.Text;
using TenRooms.Game;
using TenRooms.Game.Localisation;

namespace TenRooms.App;

/// <summary>Puts the game together: save folder, log, settings, engine, font, window, sound, and runs it.</summary>
public static class GameApp
{
    /// <summary>The exit code for anything wrong with what the game was given: options, scene name, display.</summary>
    public const int BadInput = 2;

    /// <summary>The exit code when another copy of the game already runs on the same save folder.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>The exit code when the game ended with progress it could not write to disk.</summary>
    public const int Unsaved = 1;

    public static int Run(AppOptions options, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var scenes = GameScenes.Create(options.Developer);
        var start = options.Scene ?? GameScenes.StartScene;
        if (!scenes.Contains(start))
        {
            error.WriteLine($"Unknown scene '{start}'. The scenes are: {string.Join(", ", scenes.Names)}");
            return BadInput;
        }
        // Before anything is written: a run that cannot show a window leaves no trace.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            error.WriteLine(noDisplay);
            return BadInput;
        }
        if (!TryPrepareSaveFolder(options.SaveDirectory, error, out var saveDirectory))
        {
            return BadInput;
        }
        // Before the log: a second copy must not touch the first one's files at all.
        using var folderLock = SaveFolderLock.TryAcquire(saveDirectory, out var lockProblem);
        if (folderLock is null)
        {
            error.WriteLine(lockProblem);
            return AlreadyRunning;
        }
        // Sounds and pictures are made on other cores once the first screen shows.
        var firstFrameShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var warmUp = ContentWarmUp.Start(firstFrameShown.Task);
        using var log = new FileLog(Path.Combine(saveDirectory, FileLog.DefaultFileName), output);
        if (lockProblem is not null)
        {
            log.Warn(lockProblem);
        }
        // The settings and the font file are read on another core while this one opens the save and the window.
        var prepared = Task.Run(() => ReadSettingsAndFont(options, saveDirectory, log));
        SaveStore store;
        try
        {
            store = SaveStore.Open(saveDirectory, log);
        }
        catch (SaveStoreException e)
        {
            log.Error(e.Message);
            prepared.Wait();
            return 1;
        }
        var runtime = new EngineRuntime(scenes, log, new BrowserLauncher(log), store) { FixedDelta = options.FixedDelta };
        EngineSystems.AddDefaults(runtime);
        EngineSystems.Forgive(runtime);
        runtime.Scenes.LoadRequested += ContentWarmUp.SceneRequested;
        MemoryTrim.Attach(runtime, Task.WhenAll(warmUp, firstFrameShown.Task), log);
        // Only a window can draw scene pictures; headless runs keep the placeholders.
        runtime.AddService(new ScenePictures());
        runtime.AddService<IHouseAdPainter>(new HouseAdArt());
        // The first scene is built once apart on another core while this one opens the window, so that its real
        // build finds its code compiled.
        _ = Task.Run(() => Rehearse(runtime, start, log));

        RaylibWindow window;
        try
        {
            window = new RaylibWindow(WindowOptionsFor(options, saveDirectory, log), log);
        }
        catch (InvalidOperationException e)
        {
            error.WriteLine(e.Message);
            prepared.Wait();
            return BadInput;
        }
        var (settings, font) = prepared.GetAwaiter().GetResult();
        AddGameServices(runtime, settings);
        int code;
        using (window)
        {
            var settingsPath = options.SettingsPath ?? Path.Combine(saveDirectory, GameSettings.FileName);
            code = RunWindow(window, runtime, start, font, options, settings.Quality, settingsPath, log, output, firstFrameShown);
        }
        return SavedAtQuit(store, log, error) ? code : Unsaved;
    }

    /// <summary>A size given for the run, or the remembered (else monitor-fitted) window of the save folder.</summary>
    private static WindowOptions WindowOptionsFor(AppOptions options, string saveDirectory, ILog log) =>
        options.WindowSize is var (width, height)
            ? new WindowOptions { Width = width, Height = height, IconPath = ShippedFiles.Icon }
            : new WindowOptions
            {
                StateFile = new WindowStateFile(Path.Combine(saveDirectory, WindowStateFile.FileName), log),
                IconPath = ShippedFiles.Icon,
            };

    /// <summary>What the game's scenes expect of the runtime beyond the engine's defaults; headless runs of the whole game use it too.</summary>
    public static void AddGameServices(EngineRuntime runtime, GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(settings);
        runtime.AddService(settings.Links);
        SaveNoticeOverlay.Attach(runtime);
        var ads = runtime.Service<AdService>();
        ads.Settings = settings.Ads;
        ads.Language = () => StoredLanguage.Read(runtime.Store) == LanguageCode.Jp ? AdLanguage.Japanese : AdLanguage.English;
    }

    /// <summary>
    /// The last try at quit; when it fails too, says plainly what is lost and what is kept: only the progress since
    /// the last successful save is lost, the file named holds everything before it.
    /// </summary>
    private static bool SavedAtQuit(SaveStore store, ILog log, TextWriter error)
    {
        if (store.RetrySave())
        {
            return true;
        }
        var message = store.UnsavedProgressMessage();
        log.Error(message);
        error.WriteLine(message);
        return false;
    }

    private static int RunWindow(
        RaylibWindow window, EngineRuntime runtime, string start, FontFace? font, AppOptions options, RenderQuality quality, string settingsPath, ILog log, TextWriter output,
        TaskCompletionSource firstFrameShown)
    {
        // Everything below holds native resources and is let go before the window closes.
        using var atlas = new FontAtlas(font, log);
        using var ui = new UiRenderer(atlas);
        using var sound = new GameSound(runtime, options.AudioOutPath, log);
        using var view = new Scene3DRenderer(() => atlas.Font) { Resolution = ResolutionFor(quality, window, log) };
        using var ads = new AdOverlayRenderer(atlas);
        using var loop = new WindowLoop(window, runtime, ui) { Audio = sound.Output, View = view, Ads = ads, KeepsLastFrame = GraphicsDevice.KeepsLastFrame(GraphicsDevice.RendererName()), LayersInterfaceInMotion = view.Resolution.SoftwareRendering };
        if (runtime.TryService<ScenePictures>() is { } pictures)
        {
            loop.Pictures = new ScenePictureRenderer(runtime, pictures, () => atlas.Font, log);
        }
        runtime.AddService<IGameWindow>(new WindowControl(window, loop, view, settingsPath, log));
        // Asked to end by the system (a log-out, a kill, Ctrl+C): leave as a closed window does, saving on the way.
        using var terminate = EndCalmlyOn(PosixSignal.SIGTERM, loop, log);
        using var interrupt = EndCalmlyOn(PosixSignal.SIGINT, loop, log);
        runtime.StartScene(start);
        long firstFrame = 0;
        var times = loop.Run(new LoopOptions
        {
            MaxFrames = options.FrameLimit,
            ScreenshotPath = options.ScreenshotPath,
            Measure = options.Bench,
            FirstFrameShown = () =>
            {
                firstFrame = StartFigures.MillisecondsSinceStart();
                log.Info($"First frame {firstFrame} ms after start");
                firstFrameShown.TrySetResult();
                if (start == SceneNames.Initial)
                {
                    _ = Task.Run(() => Rehearse(runtime, SceneNames.Home, log));
                }
            },
        });
        if (options.Bench)
        {
            var paced = loop.RunPaced(BenchPacedFrames);
            var turning = loop.RunTurning(times.Count);
            var empty = loop.RunEmpty(times.Count);
            output.WriteLine(BenchReport.Format(start, window.Width, window.Height, times, empty, paced, turning));
            output.WriteLine(StartFigures.Format(firstFrame));
        }
        return 0;
    }

    /// <summary>A handler for a signal that ends the game; none where the system does not deliver that signal.</summary>
    private static PosixSignalRegistration? EndCalmlyOn(PosixSignal signal, WindowLoop loop, ILog log)
    {
        try
        {
            return PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                log.Info($"Asked to end ({context.Signal}); saving and closing");
                loop.RequestClose();
            });
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Frames a bench runs at the game's pace after the unpaced ones, to measure the processor share: 3 s at 60 fps.</summary>
    private const int BenchPacedFrames = 180;

    /// <summary>The 3D view's resolution for this machine, said once in the log so a blurry view can be explained.</summary>
    private static ViewResolution ResolutionFor(RenderQuality quality, RaylibWindow window, ILog log)
    {
        var renderer = GraphicsDevice.RendererName();
        var resolution = new ViewResolution(quality, GraphicsDevice.IsSoftware(renderer));
        var scale = resolution.ScaleFor(window.Width, window.Height);
        log.Info($"3D view: renderer '{renderer ?? "unknown"}', quality {quality.ToString().ToLowerInvariant()}, drawn at {scale:0.##} of the window's resolution");
        return resolution;
    }

    private static bool TryPrepareSaveFolder(string? requested, TextWriter error, out string directory)
    {
        directory = requested ?? SaveStore.DefaultDirectory();
        try
        {
            directory = Path.GetFullPath(directory);
            Directory.CreateDirectory(directory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Cannot use the save folder '{directory}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Builds a scene once apart from the game, on another core, so that the real build finds its code compiled and
    /// its assets made: the first scene while the window opens, the home while the launch scene shows, so that it
    /// appears without a long frame.
    /// </summary>
    private static void Rehearse(EngineRuntime runtime, string scene, ILog log)
    {
        try
        {
            using var rehearsal = DetachedScene.Build(runtime, scene);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only time is lost: the real build makes the scene as it always could.
            log.Warn($"Building scene '{scene}' ahead failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private static (GameSettings Settings, FontFace? Font) ReadSettingsAndFont(AppOptions options, string saveDirectory, ILog log)
    {
        var settings = GameSettings.Load(options.SettingsPath ?? Path.Combine(saveDirectory, GameSettings.FileName), log);
        return (settings, LocateFont(options.FontPath ?? settings.FontFile, log));
    }

    private static FontFace? LocateFont(string? chosen, ILog log)
    {
        FontChoice? choice = null;
        if (chosen is not null)
        {
            try
            {
                choice = FontChoice.Parse(chosen);
            }
            catch (FormatException e)
            {
                log.Warn($"{e.Message} Looking for a system font instead.");
            }
        }
        var location = new FontLocator(new LocalFontSystem()).Locate(choice, ShippedFiles.JapaneseFont);
        if (!location.CoversJapanese)
        {
            log.Warn($"{FontLocator.NoJapaneseFontMessage}. {location.Reason}");
        }
        else if (choice is not null && location.Face?.SourcePath != choice.Path)
        {
            // The chosen file was unusable and a system font stands in: worth a warning, not a note.
            log.Warn(location.Reason);
        }
        else
        {
            log.Info(location.Reason);
        }
        return location.Face;
    }
}

