/*
 * Checks the decision whether a window can be opened, and the frame statistics with the bench
 * report printed from them. DisplayCheck.Problem gets its environment, display and path lookups as
 * delegates, so its cases do not depend on the machine's own settings. The bench tests feed
 * FrameTimes with known values, so that each percentile and printed figure can be worked out by
 * hand.
 */
using TenRooms.App;
using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.Tests.App;

public sealed class WindowSupportTests
{
    [Theory]
    [InlineData(null, null, true, "No display found")]
    [InlineData(" ", "", true, "No display found")]
    [InlineData(":99", null, true, null)]
    [InlineData(":4242", null, true, "The display \":4242\" named by DISPLAY cannot be opened")]
    [InlineData(":4242", "wayland-0", true, null)]
    [InlineData(null, "wayland-0", true, null)]
    [InlineData(null, "/run/wayland-1", true, null)]
    [InlineData(null, "wayland-gone", true, "No display found")]
    [InlineData(":4242", "wayland-gone", true, "The display \":4242\"")]
    [InlineData(null, null, false, null)]
    public void AWindowIsOpenedOnlyWhenThereIsADisplayThatOpens(string? display, string? wayland, bool usesDisplayServer, string? problem)
    {
        // The runtime folder is fixed, so the relative name wayland-0 is looked for as
        // /run/user/1000/wayland-0, while /run/wayland-1 is absolute and taken as it stands.
        string? Environment(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            "XDG_RUNTIME_DIR" => "/run/user/1000",
            _ => null,
        };

        // Here just the display :99 opens and just two socket paths exist. One working way is
        // enough: :4242 with wayland-0 passes, but :4242 with wayland-gone fails and the message
        // names the X display.
        var said = DisplayCheck.Problem(
            Environment, usesDisplayServer, name => name == ":99", path => path is "/run/user/1000/wayland-0" or "/run/wayland-1");

        if (problem is null)
        {
            Assert.Null(said);
        }
        else
        {
            Assert.StartsWith(problem, said, StringComparison.Ordinal);
            Assert.Contains("xvfb-run", said, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AnXDisplayWithNoServerBehindItDoesNotOpen()
    {
        Assert.False(DisplayCheck.CanOpenX(":4242"));
    }

    [Fact]
    public void PercentilesAreNearestRankAndTheBenchLeavesTheWarmUpOut()
    {
        var times = new FrameTimes();
        for (var ms = 1; ms <= 100; ms++)
        {
            // The allocations sit in the first ten frames alone, so a later average of zero shows
            // that those frames were left out.
            times.Add(ms, allocatedBytes: ms <= 10 ? 1000 : 0);
        }

        Assert.Equal((50.0, 90.0, 99.0, 100.0), (times.Percentile(50), times.Percentile(90), times.Percentile(99), times.Max));
        // Ten skipped frames leave the times 11 to 100. The median of these 90 has rank 45, which
        // is 10 + 45 = 55.
        var steady = times.Skip(BenchReport.WarmUpFrames);
        Assert.Equal((90, 55.0, 0.0), (steady.Count, steady.Percentile(50), steady.AllocatedPerFrame));
        Assert.True(double.IsNaN(new FrameTimes().Percentile(50)));
    }

    [Fact]
    public void TheBenchPrintsItsTurningAndIdleLinesInTheFormTheyAreReadIn()
    {
        FrameTimes Frames(double ms)
        {
            var times = new FrameTimes();
            for (var i = 0; i < BenchReport.WarmUpFrames + 20; i++)
            {
                // The warm-up frames are slow and must be left out of every figure.
                times.Add(i < BenchReport.WarmUpFrames ? 500 : ms);
            }
            return times;
        }

        // The ratio is turning over empty, 9 / 2 = 4.50, and 0.2104, 0.518 and 0.62 are rounded to
        // 0.21, 0.52 and 0.6 in the text.
        var text = BenchReport.Format("01", 540, 960, Frames(1.5), Frames(2), new PacedRun(180, 3, 0.2104, 30, 2, 1, 25) { Settling = new Settling(0.62, 0.518) }, new TurningRun(Frames(9), 2.1));

        var lines = text.Split(Environment.NewLine);
        Assert.Contains("  turning              p50 9.00 ms  ratio (turning/empty) p50 4.50  2.10 of a core at 60 fps", lines);
        Assert.Contains("  idle, 3.0 s          0.21 of a core", lines);
        Assert.Contains(lines, l => l.Contains("30 of 180 frames drawn (25 only in part)", StringComparison.Ordinal));
        // The idle line tells the game at rest; what the frames before rest cost is told beside it.
        Assert.Contains(lines, l => l.EndsWith("; before them, 0.6 s at the full pace until it rested, 0.52 of a core", StringComparison.Ordinal));
    }
}
