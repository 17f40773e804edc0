/*
 * Checks that memory is trimmed on each change of scene but not when the first scene starts, by
 * counting log lines.
 */
using TenRooms.App;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Tests.App;

public sealed class MemoryTrimTests
{
    [Fact]
    public void EveryChangeOfSceneGivesMemoryBack_ButNotTheFirstSceneWhichStartsBeforeTheStartsGarbage()
    {
        var host = new HeadlessHost(new SceneRegistry().Register("a", _ => { }).Register("b", _ => { }));
        // Attached before the first start, so that start is seen too. The task given here never
        // completes.
        MemoryTrim.Attach(host.Runtime, new TaskCompletionSource().Task, host.Log);

        host.Start("a");
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("Memory trimmed", StringComparison.Ordinal));
        host.Start("b");
        host.Start("a");

        // The moves from a to b and from b back to a give two trims.
        Assert.Equal(2, host.Log.Lines.Count(l => l.Contains("Memory trimmed", StringComparison.Ordinal)));
        host.Dispose();
    }
}
