/*
 * Measures SaveStore.Save on a real directory, since the cost of interest is the disk work. Setup
 * fills a new store with settings, stage flags and score records, so each measured save happens in
 * a store that already has content; Cleanup deletes the directory with all that is in it.
 */
using BenchmarkDotNet.Attributes;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;

namespace TenRooms.Bench;

/// <summary>One durable save (temp file flushed to disk, current file renamed to the backup, temp renamed into place, folder flushed) of a store the size of the game's.</summary>
[MemoryDiagnoser]
public class SaveStoreBench
{
    private string directory = "";
    private SaveStore store = null!;
    private int volume;

    [GlobalSetup]
    public void Setup()
    {
        // A fresh GUID keeps runs from sharing a directory, which matters because Cleanup deletes
        // it recursively.
        directory = Path.Combine(Path.GetTempPath(), "tenrooms-bench-" + Guid.NewGuid().ToString("N"));
        store = SaveStore.Open(directory, new MemoryLog());
        store.Save("GameInitialize", true);
        store.Save("BGM_Volume", 0);
        store.Save("SE_Volume", 0);
        store.Save("CameraRoteSpeed", 5);
        store.Save("CameraRoteDir", 1);
        for (int stage = 1; stage <= 10; stage++)
        {
            // Two-digit keys from UnlockStage_01 to UnlockStage_10, the first three true.
            store.Save($"UnlockStage_{stage:00}", stage < 4);
        }

        store.Save("DeathGame", true);
        store.Save("Language", "jp");
        store.Save("Extra_1", 1);
        store.Save("Extra_2", 2);
        store.Save("Extra_3", "three");
        var scores = new List<GameScore>();
        for (int i = 0; i < 5; i++)
        {
            scores.Add(new GameScore { clearRoom = 25 - i, clearTime = 300.25f + (i * 17.5f) });
        }

        store.SaveRecords("GameScores", scores);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    /// <summary>
    /// The value flips between -20 and 0, starting with -20 against the stored 0, so each call
    /// saves a different value from the one before.
    /// </summary>
    [Benchmark]
    public void DurableSaveOfAnInt() => store.Save("BGM_Volume", volume = volume == 0 ? -20 : 0);

    public sealed class GameScore
    {
        public int clearRoom;
        public float clearTime;
    }
}
