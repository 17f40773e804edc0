namespace TenRooms.Engine.Rendering;

/// <summary>
/// Keeps merged meshes true at the end of every frame: a batch one of whose originals moved, hid, or changed
/// layer, mesh or material since it was merged is broken up, so the originals draw again as they are. That
/// means something was called fixed that is not: tests keep the strict default, where it stops the frame
/// naming the object; players get the broken-up batch and one line in the log.
/// </summary>
public sealed class StaticBatchWatch : IFrameSystem
{
    public bool Strict { get; set; } = true;

    public void Step(World world, in FrameTime time)
    {
        var batches = world.Index.All<StaticMeshBatch>();
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.FirstChange() is not { } change)
            {
                continue;
            }
            var message = $"{change} after it was merged with the fixed meshes of '{batch.Object.PathName}'; it must not be called fixed{(batch.Advice is { } advice ? ": " + advice : "")}.";
            if (Strict)
            {
                throw new InvalidOperationException(message);
            }
            world.Runtime.Log.Warn(message + " The batch is broken up.");
            batch.BreakUp();
        }
    }
}
