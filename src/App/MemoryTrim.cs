using TenRooms.Engine;
using TenRooms.Engine.Diagnostics;

namespace TenRooms.App;

/// <summary>
/// Gives memory back to the system after the moments that leave the most garbage: the start, once the first
/// frame is shown and the work put off until then is done, and every change of scene, when the room just left
/// is dropped. One
/// full compacting collection costs about 12 ms with the home's heap: paid once a few seconds into the home,
/// and otherwise in the frame that builds a scene, which is long anyway.
/// </summary>
public sealed class MemoryTrim
{
    /// <summary>How long after the start's own work is done the home's first moves (its pictures, a rehearsal of its build) have settled too.</summary>
    public static readonly TimeSpan AfterStart = TimeSpan.FromSeconds(2);

    private readonly ILog log;
    private int scenesStarted;

    private MemoryTrim(ILog log) => this.log = log;

    /// <summary>Trims at every scene after the first, and once <see cref="AfterStart"/> after <paramref name="started"/> completes.</summary>
    public static void Attach(EngineRuntime runtime, Task started, ILog log)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var trim = new MemoryTrim(log);
        runtime.SceneStarted += _ =>
        {
            // The first scene starts before the first frame, ahead of the start's garbage.
            if (trim.scenesStarted++ > 0)
            {
                trim.Collect();
            }
        };
        _ = started.ContinueWith(async _ =>
        {
            await Task.Delay(AfterStart).ConfigureAwait(false);
            trim.Collect();
        }, TaskScheduler.Default);
    }

    private void Collect()
    {
        var before = GC.GetTotalMemory(forceFullCollection: false);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        log.Info($"Memory trimmed: {before / 1048576} MB of objects before, {GC.GetTotalMemory(forceFullCollection: false) / 1048576} MB after");
    }
}
