/*
 * Runs each scenario over and over in new folders, with one fault of FaultyDisk at one step, and
 * moves that step on until a run ends without meeting it. Setup prepares the folder on the healthy
 * disk, Act plays the scenario on the faulty one, and Expected names the states that may remain.
 * The folder is then opened again as the next start would do it.
 */
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;
using Xunit.Abstractions;

namespace TenRooms.Tests.Storage;

/// <summary>
/// Fails or kills the process at every step a save takes on disk, and checks that what is on disk
/// afterwards still opens as the last or the previous good state, and that a retry saves the last.
/// </summary>
public sealed class SaveFaultInjectionTests(ITestOutputHelper output)
{
    private const string Key = "Stage";

    public static TheoryData<string> Scenarios() => ["first save", "next save", "delete", "recovery at open"];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void EveryFaultAtEveryStep_LeavesTheLastOrThePreviousState_AndARetrySavesTheLast(string scenario)
    {
        var (previous, last) = Expected(scenario);
        // Losses are collected rather than asserted at once, so one run reports every fault and
        // step that lost something.
        var lost = new List<string>();
        int injected = 0;
        foreach (var fault in Enum.GetValues<Fault>())
        {
            // The number of steps need not be known: if a scenario takes five, the fault at step 6
            // never strikes and the loop ends.
            for (int step = 1; ; step++)
            {
                using var folder = new TempDirectory();
                Setup(scenario, folder.Path);
                var disk = new FaultyDisk(step, fault);
                // Stays null when the simulated crash escapes from Act, as a dead process cannot
                // retry.
                SaveStore? store = null;
                try
                {
                    store = Act(scenario, folder.Path, disk);
                }
                catch (SimulatedCrashException)
                {
                    // The process is gone; only the disk is left.
                }

                if (!disk.Injected)
                {
                    break;
                }

                injected++;
                string where = $"{fault} at step {step}";
                int? onDisk = Stage(SaveStore.Open(folder.Path, new MemoryLog()));
                // Null is a state too: after a failed first save, an empty store is the previous
                // state.
                if (onDisk != last && onDisk != previous)
                {
                    lost.Add($"{where}: the disk holds {Show(onDisk)}");
                }

                if (store is not null)
                {
                    // The retry uses the same FaultyDisk, whose step count is already past the
                    // fault, so nothing goes wrong this time.
                    if (!store.RetrySave())
                    {
                        lost.Add($"{where}: the retry failed");
                    }

                    int? retried = Stage(SaveStore.Open(folder.Path, new MemoryLog()));
                    if (retried != last)
                    {
                        lost.Add($"{where}: after the retry the disk holds {Show(retried)}");
                    }
                }
            }
        }

        output.WriteLine($"{scenario}: {injected} faults injected, {lost.Count} lost anything");
        // Guards against a pass that tested nothing, for example when the faulty disk is not used.
        Assert.True(injected >= 8, $"only {injected} faults were injected");
        Assert.Empty(lost);
    }

    [Fact]
    public void AFailedWrite_IsCountedAndReported_UntilARetrySucceeds()
    {
        using var folder = new TempDirectory();
        var log = new MemoryLog();
        var store = SaveStore.Open(folder.Path, log, new FaultyDisk(1, Fault.FailsHalfWritten));

        // The fault strikes only the first change to the disk, so this save fails and the next one
        // goes through.
        store.Save(Key, 1);
        store.Save(Key, 1); // retried although nothing changed

        Assert.False(store.HasUnsavedProgress);
        // The count of failures stays after the success, while the last problem is cleared.
        Assert.Equal(1, store.FailedWrites);
        Assert.Null(store.LastWriteProblem);
        Assert.Single(log.Lines, l => l.StartsWith("ERROR Could not write the save file", StringComparison.Ordinal));
        Assert.Equal(1, Stage(SaveStore.Open(folder.Path, new MemoryLog())));
    }

    /// <summary>
    /// Setup leaves 2 in the save file and 1 in its backup. So the next save goes from 2 to 3, the
    /// delete from 2 to nothing, and recovery can only come back to 1.
    /// </summary>
    private static (int? Previous, int? Last) Expected(string scenario) => scenario switch
    {
        "first save" => (null, 1),
        "next save" => (2, 3),
        "delete" => (2, null),
        _ => (1, 1), // the backup's state, recovered from it

    };

    private static void Setup(string scenario, string folder)
    {
        if (scenario == "first save")
        {
            return;
        }

        // Opened without the faulty disk, so these saves do not count as steps.
        var store = SaveStore.Open(folder, new MemoryLog());
        store.Save(Key, 1);
        store.Save(Key, 2);
        if (scenario == "recovery at open")
        {
            File.WriteAllText(Path.Combine(folder, SaveFile.FileName), "{\"version\":1,\"entr");
        }
    }

    private static SaveStore Act(string scenario, string folder, FaultyDisk disk)
    {
        // Steps taken while opening count as well; "recovery at open" does its work here and so
        // needs no case below.
        var store = SaveStore.Open(folder, new MemoryLog(), disk);
        switch (scenario)
        {
            case "first save":
                store.Save(Key, 1);
                break;
            case "next save":
                store.Save(Key, 3);
                break;
            case "delete":
                store.Delete(Key);
                break;
        }

        return store;
    }

    private static int? Stage(SaveStore store) => store.Exists(Key) ? store.LoadInt(Key) : null;

    private static string Show(int? value) => value?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "no value";
}
