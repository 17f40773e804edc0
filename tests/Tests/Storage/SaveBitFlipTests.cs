using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;
using Xunit.Abstractions;

namespace TenRooms.Tests.Storage;

/// <summary>
/// Every single-bit change of a real save (the lowest and the highest bit of every byte), with a different
/// backup beside it: the store holds either the save unchanged or exactly the backup, never changed progress.
/// </summary>
public sealed class SaveBitFlipTests(ITestOutputHelper output)
{
    [Fact]
    public void EverySingleBitFlipOfARealSave_IsDetected_OrChangesNothing()
    {
        using var folder = new TempDirectory();
        string main = folder.File(SaveFile.FileName);
        string backup = main + ".bak";
        byte[] good = SaveReaderFuzzTests.RealSave(folder.Path, out byte[] previous);
        var disk = new MemoryDisk();
        var unchanged = SaveReaderFuzzTests.Snapshot(SaveFormat.Read(good).Entries);
        var backupsProgress = SaveReaderFuzzTests.Snapshot(SaveFormat.Read(previous).Entries);
        Assert.NotEqual(unchanged, backupsProgress);
        var failures = new List<string>();
        int detected = 0, same = 0;
        for (int at = 0; at < good.Length && failures.Count < 5; at++)
        {
            foreach (byte bit in (byte[])[0x01, 0x80])
            {
                byte[] flipped = (byte[])good.Clone();
                flipped[at] ^= bit;
                disk.Clear();
                disk[main] = flipped;
                disk[backup] = previous;
                var store = SaveStore.Open(folder.Path, new MemoryLog(), disk);
                var got = SaveReaderFuzzTests.Snapshot(unchanged.Keys.Union(backupsProgress.Keys).ToDictionary(k => k, store.LoadUntyped));
                if (Same(got, backupsProgress))
                {
                    detected++;
                }
                else if (Same(got, unchanged))
                {
                    same++;
                }
                else
                {
                    failures.Add($"byte {at} ^ 0x{bit:x2} ('{(char)good[at]}'): accepted with changed content");
                }
            }
        }

        output.WriteLine($"{good.Length} bytes, {2 * good.Length} flips: {detected} detected, {same} changed nothing, {failures.Count} changed the progress");
        Assert.Empty(failures);
    }

    private static bool Same(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);
}
