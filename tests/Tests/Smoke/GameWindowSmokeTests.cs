/*
 * Starts the built game as a separate process with command-line options and judges it from
 * outside, by exit code, printed text and the files left in its save folder. Most tests go through
 * AppProcess.Run, which waits for the game to end by itself; the termination test uses
 * AppProcess.Start, because it must act on a game that is still running. Each test that needs a
 * save folder makes its own temporary directory, so files found there come from that test alone.
 */
using TenRooms.Engine.Audio;
using TenRooms.Engine.Backends.Raylib;
using TenRooms.Engine.Storage;
using TenRooms.Tests.Storage;

namespace TenRooms.Tests.Smoke;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so these never overlap with the other
/// window tests that carry this name.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameWindowSmokeTests
{
    /// <summary>Where CI wants the smoke run's screenshot kept, to look at afterwards.</summary>
    private const string KeepVariable = "TENROOMS_SMOKE_DIR";

    [WindowedFact]
    public void TheGameRunsThirtyFramesAndLeavesAScreenshotOfTheFirstScreenAndItsSound()
    {
        using var temp = new TempDirectory();
        var keep = Environment.GetEnvironmentVariable(KeepVariable);
        // An unset or empty variable means the temporary folder, where the picture goes when the
        // test ends.
        var shot = Path.Combine(string.IsNullOrEmpty(keep) ? temp.Path : keep, "smoke.png");
        var save = temp.File("save");
        var wav = temp.File("mix.wav");

        var (code, output, error) = AppProcess.Run(
            ["--frames", "30", "--window", "540x960", "--screenshot", shot, "--save-dir", save, "--fixed-dt", "0.0166667", "--audio-out", wav]);

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.True(File.Exists(Path.Combine(save, "game.log")));
        Assert.True(File.Exists(Path.Combine(save, "settings.json")));
        using var picture = new Screenshot(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // The first screen (the language menu): a background, panels, buttons and anti-aliased text in two
        // scripts make many colours; a blank or black frame has one.
        Assert.True(picture.DistinctColours() > 20, $"only {picture.DistinctColours()} colours");
        // The corner and the centre must differ, which a screen filled with one colour would fail.
        Assert.NotEqual(picture[5, 5], picture[270, 480]);

        var sound = WavReader.Read(wav);
        Assert.Equal((44100, 2), (sound.SampleRate, sound.Channels));
        // 30 frames of 0.0166667 s at 44100 samples a second give 22050 sample frames. With a
        // device only some sound is required, not an exact length.
        if (output.Contains("No sound device", StringComparison.Ordinal))
        {
            // Without a device each frame mixes its own frame time: half a second, to the sample.
            Assert.Equal(22050, sound.FrameCount);
        }
        else
        {
            Assert.True(sound.FrameCount > 0);
        }
    }

    /// <summary>
    /// A null value makes Run remove the variable from the child's environment, while ":4242" names
    /// a display that is not expected to exist. WAYLAND_DISPLAY is removed in both cases, so a
    /// Wayland session on the test machine cannot supply a window instead.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":4242")]
    public void WithoutADisplayThatOpensTheGameSaysHowToRunItExitsWith2AndWritesNothing(string? display)
    {
        using var temp = new TempDirectory();
        var save = temp.File("save");

        var (code, _, error) = AppProcess.Run(
            ["--frames", "1", "--save-dir", save],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, code);
        Assert.Contains(DisplayCheck.HowToRun, error, StringComparison.Ordinal);
        Assert.False(Directory.Exists(save));
    }

    [WindowedFact]
    public void ASecondCopyOnTheSameSaveFolderSaysSoAndExitsWith3LeavingTheFilesAlone()
    {
        using var temp = new TempDirectory();
        // The test itself plays the first copy by holding the lock until it returns, so only one
        // game process has to be started.
        using var first = SaveFolderLock.TryAcquire(temp.Path, out _);
        Assert.True(first is { IsHeld: true });

        var (code, _, error) = AppProcess.Run(["--frames", "1", "--save-dir", temp.Path]);

        Assert.Equal(3, code);
        Assert.Contains("Another copy of the game is already running on the save folder", error, StringComparison.Ordinal);
        // The lock file must be the only entry: a log or settings file would show that the second
        // copy had written before giving up.
        Assert.Equal([SaveFolderLock.FileName], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }

    [WindowedFact]
    public void WhenProgressCannotBeSavedTheGameSaysSoAtQuitAndExitsWith1()
    {
        using var temp = new TempDirectory();
        // A folder where the save's temporary file must go: every write of the first start fails.
        Directory.CreateDirectory(temp.File("save.json.tmp"));

        var (code, _, error) = AppProcess.Run(["--frames", "5", "--save-dir", temp.Path]);

        Assert.Equal(1, code);
        Assert.Contains("could not be written to " + temp.File("save.json"), error, StringComparison.Ordinal);
    }

    [WindowedFact]
    public void ATerminationSignal_EndsTheGameAsClosingItsWindowDoes_SavingTheWindowAndTheProgress()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var temp = new TempDirectory();
        // No frame limit is given, so only the signal should end this game. It is disposed before
        // the temporary folder, which ends the process before its files are removed, even when an
        // assertion fails.
        using var game = AppProcess.Start(["--save-dir", temp.Path, "--scene", "1_Home"]);
        var firstFrame = game.WaitForOutput("First frame", TimeSpan.FromSeconds(60));
        Assert.True(firstFrame, "the game showed no first frame");

        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        // ExitCode throws while the process still runs, so the wait has to succeed before the code
        // is read.
        Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end on SIGTERM");
        Assert.Equal(0, game.Process.ExitCode);
        Assert.True(File.Exists(Path.Combine(temp.Path, "window.json")), "the window's state was not saved");
        Assert.True(File.Exists(Path.Combine(temp.Path, "save.json")));
        Assert.Contains("Asked to end (SIGTERM)", File.ReadAllText(Path.Combine(temp.Path, "game.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void ABadOptionPrintsTheUsageAndExitsWith2()
    {
        var (code, _, error) = AppProcess.Run(["--frames", "many"]);

        // A missing display also gives code 2, so the messages below are what identify the bad
        // option.
        Assert.Equal(2, code);
        Assert.Contains("--frames needs a whole number above 0", error, StringComparison.Ordinal);
        Assert.Contains("Usage: TenRooms", error, StringComparison.Ordinal);
    }
}
