using System.Globalization;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;
using TenRooms.Game.Save;
using Xunit.Abstractions;

namespace TenRooms.Tests.Storage;

/// <summary>
/// Seeded mutations of a real save (bit flips, cuts, inserted and deleted bytes) put in place of the
/// file, with the good backup beside it: opening never throws, and the progress is either what the
/// mutated file still validly says (its good entries, when it lost its checksum) or, when it is damaged,
/// exactly the backup's.
/// </summary>
public sealed class SaveReaderFuzzTests(ITestOutputHelper output)
{
    /// <summary>Set to a larger count for a longer run, e.g. TENROOMS_FUZZ_MUTATIONS=200000.</summary>
    private const string CountVariable = "TENROOMS_FUZZ_MUTATIONS";

    private const int DefaultMutations = 1500;

    [Fact]
    public void MutatedSaves_NeverThrow_AndNeverLoseTheBackupsProgress()
    {
        int count = int.TryParse(Environment.GetEnvironmentVariable(CountVariable), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? n
            : DefaultMutations;
        using var folder = new TempDirectory();
        string main = folder.File(SaveFile.FileName);
        string backup = main + ".bak";
        byte[] good = RealSave(folder.Path);

        // Half the mutations start from the file without its checksum, as an earlier build or a hand edit
        // leaves it, so that the reader itself meets them.
        byte[] unsealed = System.Text.Encoding.UTF8.GetBytes(System.Text.RegularExpressions.Regex.Replace(
            System.Text.Encoding.UTF8.GetString(good), ",\n  \"checksum\": \"[0-9a-f]{16}\"", ""));
        Assert.NotEqual(good.Length, unsealed.Length);
        var expected = Snapshot(SaveFormat.Read(good).Entries);
        var random = new Random(20261224);
        var failures = new List<string>();
        int damaged = 0;
        for (int i = 0; i < count && failures.Count < 5; i++)
        {
            byte[] mutated = Mutate(i % 2 == 0 ? good : unsealed, random);
            foreach (var aside in Directory.GetFiles(folder.Path, "*.damaged-*"))
            {
                File.Delete(aside);
            }

            File.WriteAllBytes(main, mutated);
            File.WriteAllBytes(backup, good);
            bool stillValid = IsValid(mutated, out var asRead);
            damaged += stillValid ? 0 : 1;
            try
            {
                var store = SaveStore.Open(folder.Path, new MemoryLog());
                var want = stillValid ? asRead! : expected;
                var got = Snapshot(want.Keys.ToDictionary(k => k, store.LoadUntyped));
                if (got.Count != want.Count || !want.All(kv => got[kv.Key] == kv.Value))
                {
                    failures.Add($"mutation {i}: the store does not hold {(stillValid ? "the mutated file's" : "the backup's")} progress");
                }
            }
            catch (Exception e)
            {
                failures.Add($"mutation {i}: {e.GetType().Name}: {e.Message}");
            }
        }

        output.WriteLine($"{count} mutations tried, {damaged} of them damaged files, {failures.Count} lost anything or threw");
        Assert.Empty(failures);
    }

    /// <summary>What a first run and some play leave: every kind of value, Japanese text and a score list.</summary>
    private static byte[] RealSave(string folder) => RealSave(folder, out _);

    /// <summary>The real save, and its backup: the same before the last result was added.</summary>
    internal static byte[] RealSave(string folder, out byte[] backup)
    {
        string directory = Path.Combine(folder, "real");
        var store = SaveStore.Open(directory, new MemoryLog());
        store.Save(SaveKeys.GameInitialize, true);
        FirstRunDefaults.Write(store);
        store.Save(SaveKeys.UnlockStage_02, true);
        store.Save(SaveKeys.UnlockStage_03, true);
        store.Save(SaveKeys.Language, "jp");
        store.Save("Note", "7部屋 \"quoted\"\n");
        store.SaveRecords(SaveKeys.GameScores, new[]
        {
            new Score { clearRoom = 12, clearTime = 83.25f },
            new Score { clearRoom = 25, clearTime = 301.5f },
        });
        store.SaveRecords(SaveKeys.GameScores, new[]
        {
            new Score { clearRoom = 12, clearTime = 83.25f },
            new Score { clearRoom = 25, clearTime = 301.5f },
            new Score { clearRoom = 25, clearTime = float.PositiveInfinity },
        });
        backup = File.ReadAllBytes(store.FilePath + ".bak");
        return File.ReadAllBytes(store.FilePath);
    }

    private static byte[] Mutate(byte[] good, Random random)
    {
        var bytes = new List<byte>(good);
        int edits = 1 + random.Next(3);
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    bytes.RemoveAt(at);
                    break;
            }
        }

        return [.. bytes];
    }

    private static bool IsValid(byte[] bytes, out Dictionary<string, string>? entries)
    {
        try
        {
            // A file whose checksum fails is damage like any other: the backup stands in.
            var content = SaveFormat.Read(bytes);
            entries = Snapshot(content.Entries);
            return content.Checksum != ChecksumState.Mismatch;
        }
        catch (Exception)
        {
            entries = null;
            return false;
        }
    }

    internal static Dictionary<string, string> Snapshot(Dictionary<string, SaveEntry> entries) =>
        Snapshot(entries.ToDictionary(kv => kv.Key, kv => (object?)kv.Value.ToObject()));

    /// <summary>Each value as comparable text; records as their rows.</summary>
    internal static Dictionary<string, string> Snapshot(Dictionary<string, object?> values) =>
        values.Where(kv => kv.Value is not null).ToDictionary(kv => kv.Key, kv => kv.Value switch
        {
            SavedRecords r => r.RecordType + ":" + string.Join(";", r.TryAs<Score>(out var list) ? list.Select(s => $"{s.clearRoom},{s.clearTime}") : ["other"]),
            var v => v!.GetType().Name + ":" + Convert.ToString(v, CultureInfo.InvariantCulture),
        });

    [SavedOrder(nameof(clearRoom), nameof(clearTime))]
    private sealed class Score
    {
        public int clearRoom;
        public float clearTime;
    }
}
