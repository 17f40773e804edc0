using TenRooms.App;
using TenRooms.Engine.Backends.Raylib;

namespace TenRooms.Tests.App;

public sealed class WindowSupportTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData(" ", "", true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)]
    public void AWindowIsOpenedOnlyWhenThereIsADisplayToOpenItOn(string? display, string? wayland, bool usesDisplayServer, bool expected)
    {
        string? Environment(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };

        Assert.Equal(expected, DisplayCheck.HasDisplay(Environment, usesDisplayServer));
    }

    [Fact]
    public void PercentilesAreNearestRankAndTheBenchLeavesTheWarmUpOut()
    {
        var times = new FrameTimes();
        for (var ms = 1; ms <= 100; ms++)
        {
            times.Add(ms, allocatedBytes: ms <= 10 ? 1000 : 0);
        }

        Assert.Equal((50.0, 90.0, 99.0, 100.0), (times.Percentile(50), times.Percentile(90), times.Percentile(99), times.Max));
        var steady = times.Skip(BenchReport.WarmUpFrames);
        Assert.Equal((90, 55.0, 0.0), (steady.Count, steady.Percentile(50), steady.AllocatedPerFrame));
        Assert.True(double.IsNaN(new FrameTimes().Percentile(50)));
    }
}
