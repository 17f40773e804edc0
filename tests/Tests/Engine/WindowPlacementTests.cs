/*
 * Checks how the game window is sized and placed on a first start, when a remembered window is
 * reused, and how its state survives on disk. The placement tests pass monitor sizes as plain
 * numbers to WindowPlacement, so no real window or screen is involved. The storage test takes one
 * file through writing, tampering, a missing checksum and truncation in a temporary folder; its
 * steps build on each other and must stay in order.
 */
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Platform;
using TenRooms.Engine.Storage;

namespace TenRooms.Tests.Engine;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(1366, 768, 344, 612)]
    [InlineData(1920, 1080, 493, 877)]
    [InlineData(3840, 2160, 1010, 1795)]
    [InlineData(800, 1280, 589, 1047)]
    [InlineData(600, 1920, 510, 907)]
    public void TheFirstWindowIsPortraitAndFitsTheWorkArea(int monitorWidth, int monitorHeight, int width, int height)
    {
        var first = WindowPlacement.FirstWindow(monitorWidth, monitorHeight);

        // Height is usually the limit, but on 600 x 1920 it is width: the window is only 907 high
        // there, although a monitor 1280 high already allows 1047.
        Assert.Equal((width, height), (first.Width, first.Height));
        // The band lies around 9:16 (0.5625), leaving room for rounding to whole pixels.
        Assert.InRange(first.Width / (float)first.Height, 0.55f, 0.575f);
        Assert.True(first.Y + first.Height <= monitorHeight - WindowPlacement.PanelAllowance);
        // Equal space left and right means twice X plus the width is the monitor's width. The
        // tolerance of 1 covers an odd remainder, such as 1920 - 493 = 1427.
        Assert.Equal(monitorWidth, (2 * first.X) + first.Width, 1f);
    }

    [Theory]
    [InlineData(1280, 800, true)]
    [InlineData(800, 1280, true)]
    [InlineData(1024, 600, true)]
    [InlineData(1366, 768, false)]
    [InlineData(1280, 1024, false)]
    [InlineData(1920, 1080, false)]
    public void AFirstStartOnAHandheldsScreenFillsIt_ARememberedChoiceHolds(int monitorWidth, int monitorHeight, bool filled)
    {
        // Null stands for no remembered window. 1280 x 800 fills the screen but 1280 x 1024 does
        // not, so the longer side alone does not decide.
        Assert.Equal(filled, WindowPlacement.Restore(null, monitorWidth, monitorHeight).FullScreen);
        var windowed = WindowPlacement.FirstWindow(monitorWidth, monitorHeight);
        Assert.False(WindowPlacement.Restore(windowed, monitorWidth, monitorHeight).FullScreen);
    }

    /// <summary>
    /// The flag tells whether the state is kept on a 1366 x 768 monitor. The first fits, ending at
    /// 1100 across and 640 down; the others start beyond the right edge, are too wide, start above
    /// the top or have no size.
    /// </summary>
    public static TheoryData<WindowState, bool> Remembered => new()
    {
        { new WindowState { X = 100, Y = 80, Width = 1000, Height = 560, FullScreen = true }, true },
        { new WindowState { X = 3000, Y = 80, Width = 400, Height = 700 }, false },
        { new WindowState { X = 100, Y = 80, Width = 2560, Height = 700 }, false },
        { new WindowState { X = 100, Y = -40, Width = 400, Height = 700 }, false },
        { new WindowState { X = 100, Y = 80, Width = 0, Height = 0 }, false },
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void ARememberedWindowIsRestoredOnlyWhileItFitsTheMonitor(WindowState saved, bool kept)
    {
        var restored = WindowPlacement.Restore(saved, 1366, 768);

        // States compare by value, so this asks whether Restore left every property as it was.
        Assert.Equal(kept, restored == saved);
        Assert.Equal(saved.FullScreen, restored.FullScreen);
        Assert.True(restored.Width <= 1366 && restored.Height <= 768);
    }

    [Fact]
    public void TheStateFileRoundTripsAndADamagedOneIsIgnoredWithAWarning()
    {
        var folder = Directory.CreateTempSubdirectory("tenrooms-window-");
        try
        {
            var log = new MemoryLog();
            var file = new WindowStateFile(Path.Combine(folder.FullName, WindowStateFile.FileName), log);
            Assert.Null(file.Read());
            var state = new WindowState { X = 10, Y = 20, Width = 400, Height = 700, FullScreen = true };
            file.Write(state with { Width = 300 });
            file.Write(state); // replaces the file it wrote
            Assert.Equal(state, file.Read());
            Assert.Equal(ChecksumState.Matches, FileChecksum.Check(File.ReadAllBytes(file.Path)));

            // A changed width is not what the game wrote; an earlier build's file, without a checksum, still reads.
            var written = File.ReadAllText(file.Path);
            // The text still parses with 4000 in it, so only the checksum can reveal the edit.
            File.WriteAllText(file.Path, written.Replace("400", "4000", StringComparison.Ordinal));
            Assert.Null(file.Read());
            Assert.Single(log.Lines, l => l.Contains("changed since the game wrote it", StringComparison.Ordinal));
            File.WriteAllText(file.Path, "{ \"x\": 10, \"y\": 20, \"width\": 400, \"height\": 700, \"fullScreen\": true }");
            Assert.Equal(state, file.Read());
            // Clears the checksum warning, so that the count below sees only the one for the
            // cut-off file.
            log.Clear();

            File.WriteAllText(file.Path, "{ \"width\": ");
            Assert.Null(file.Read());
            Assert.Single(log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
