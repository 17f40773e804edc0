/*
 * Saves values, spoils the files on disk, then opens the store again in the same folder to see
 * what it recovers, sets aside and logs. Several tests save Stage twice, because the second save
 * leaves 2 in the main file and 1 in the backup: loading 1 afterwards proves that the backup was
 * used. Damage makes the spoilt bytes, and SetAside finds the files that the store moved out of
 * the way. Stores opened through Open write to one log, which the tests search for the expected
 * messages.
 */
using System.Text;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;

namespace TenRooms.Tests.Storage;

public sealed class SaveStoreRecoveryTests : IDisposable
{
    private readonly TempDirectory folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    private string MainFile => folder.File("save.json");

    private string BackupFile => folder.File("save.json.bak");

    /// <summary>
    /// Each name needs its arm in Damage, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Damages() =>
        [
            "truncated", "empty", "garbage", "not an object", "value of the wrong type", "unknown type", "newer version", "bad record",
            "invalid UTF-8 in a key", "invalid UTF-8 in a text", "nested too deep",
        ];

    /// <summary>
    /// The names choose a case in the test's switch; "too large" is the one that falls to its
    /// default.
    /// </summary>
    public static TheoryData<string> Impostors() => ["folder", "link to an endless device", "link to an empty device", "pipe", "too large"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFile_IsSetAside_AndTheBackupRecovered(string damage)
    {
        var store = Open();
        store.Save("Stage", 1);
        store.Save("Stage", 2); // the backup now holds Stage = 1
        byte[] damaged = Damage(damage, File.ReadAllBytes(MainFile));
        File.WriteAllBytes(MainFile, damaged);

        var recovered = Open();

        Assert.Equal(1, recovered.LoadInt("Stage"));
        // One file set aside, and byte for byte the damaged one: nothing of it is lost by the
        // recovery.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(SetAside("save.json"))));
        Assert.Contains(log.Lines, l => l.StartsWith("WARN Save file", StringComparison.Ordinal) && l.Contains("is damaged", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("WARN Recovered the save from its backup", StringComparison.Ordinal));

        // The recovered state was written back at once: the next start finds a good file.
        var quiet = new MemoryLog();
        // A log of its own shows that this second opening has nothing to report.
        Assert.Equal(1, SaveStore.Open(folder.Path, quiet).LoadInt("Stage"));
        Assert.Empty(quiet.Lines);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileWithoutBackup_IsSetAside_AndTheStoreStartsEmpty(string damage)
    {
        // One save makes no backup yet, so there is nothing to recover from.
        Open().Save("Stage", 1);
        Assert.False(File.Exists(BackupFile));
        byte[] damaged = Damage(damage, File.ReadAllBytes(MainFile));
        File.WriteAllBytes(MainFile, damaged);

        var store = Open();

        Assert.False(store.Exists("Stage"));
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR No good save could be recovered", StringComparison.Ordinal));
        // The new save must not touch the damaged file that was set aside.
        store.Save("Stage", 5);
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(SetAside("save.json"))));
    }

    [Theory]
    [MemberData(nameof(Impostors))]
    public void SomethingOtherThanAFileInItsPlace_IsSetAside_AndTheBackupRecovered(string impostor)
    {
        var store = Open();
        store.Save("Stage", 1);
        store.Save("Stage", 2);
        // The name must be free before a folder, link or pipe can be made under it.
        File.Delete(MainFile);
        switch (impostor)
        {
            case "folder":
                Directory.CreateDirectory(MainFile);
                break;
            case "link to an endless device":
                // Reading this device never reaches an end, so a store that read it whole would
                // hang.
                File.CreateSymbolicLink(MainFile, "/dev/zero");
                break;
            case "link to an empty device":
                // This one reads as an empty file, although it is a device.
                File.CreateSymbolicLink(MainFile, "/dev/null");
                break;
            case "pipe":
                // Waits for mkfifo to end, so the pipe exists before the store opens. Opening a
                // pipe to read normally blocks until someone writes to it.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", MainFile))
                {
                    mkfifo.WaitForExit();
                }

                break;
            default:
                // One byte over the limit.
                File.WriteAllBytes(MainFile, new byte[SafeFile.DefaultLimit + 1]);
                break;
        }

        var recovered = Open();

        Assert.Equal(1, recovered.LoadInt("Stage"));
        // Lists folders as well as files, since what was set aside may be a folder.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "save.json.damaged-*"));
        recovered.Save("Stage", 3);
        Assert.Equal(3, Open().LoadInt("Stage"));
    }

    [Fact]
    public void AFolderInPlaceOfTheBackup_IsSetAside_SoThatSavesGoOn()
    {
        Open().Save("Stage", 1);
        // There is no backup after a single save, so a folder can take its name.
        Directory.CreateDirectory(BackupFile);

        var store = Open();
        store.Save("Stage", 2);

        Assert.False(store.HasUnsavedProgress);
        Assert.Single(Directory.GetDirectories(folder.Path, "save.json.bak.damaged-*"));
        Assert.Equal(2, Open().LoadInt("Stage"));
        // Without the main file, the next opening has to read the backup.
        File.Delete(MainFile);
        Assert.Equal(1, Open().LoadInt("Stage")); // the backup is a file again, holding the previous state
    }

    [Fact]
    public void WhenTheBackupIsDamagedToo_BothAreKept_AndTheStoreStartsEmpty()
    {
        var store = Open();
        store.Save("Stage", 1);
        store.Save("Stage", 2);
        // The two files are damaged differently, so each can be recognised where it was set aside.
        File.WriteAllText(MainFile, "{\"version\":1,");
        File.WriteAllText(BackupFile, "garbage");

        Assert.False(Open().Exists("Stage"));

        Assert.Equal("{\"version\":1,", File.ReadAllText(Assert.Single(SetAside("save.json"))));
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(SetAside("save.json.bak"))));
        Assert.Contains(log.Lines, l => l.StartsWith("WARN Save backup", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingFileWithAGoodBackup_IsRecovered()
    {
        var store = Open();
        store.Save("Stage", 1);
        store.Save("Stage", 2);
        // A missing file counts as a loss only because a backup is there; with neither, the store
        // just starts empty.
        File.Delete(MainFile);

        Assert.Equal(1, Open().LoadInt("Stage"));
        Assert.Contains(log.Lines, l => l.Contains("is missing but its backup is there", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingFileWithoutBackup_IsAnEmptyStore_AndNothingIsLogged()
    {
        var store = Open();

        Assert.False(store.Exists("GameInitialize"));
        Assert.Empty(log.Lines);
        // Opening alone writes nothing.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// Only "truncated" uses the given bytes; the others replace the whole file. In the two UTF-8
    /// cases the letter é is the bytes C3 A9: turning A9 into FF leaves C3 without its second byte,
    /// and turning C3 into C0 gives a byte that UTF-8 does not allow. In "bad record" a field
    /// declared as int holds 1.5.
    /// </summary>
    private static byte[] Damage(string damage, byte[] good) => damage switch
    {
        "truncated" => good[..(good.Length / 2)],
        "empty" => [],
        "garbage" => [0xFF, 0x00, 0x13, 0x37, 0xC3, 0x28, 0x7B],
        "not an object" => Encoding.UTF8.GetBytes("[1, 2, 3]"),
        "value of the wrong type" => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"Stage\":{\"type\":\"int\",\"value\":\"two\"}}}"),
        "unknown type" => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"Stage\":{\"type\":\"long\",\"value\":2}}}"),
        "newer version" => Encoding.UTF8.GetBytes("{\"version\":2,\"entries\":{}}"),
        "invalid UTF-8 in a key" => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"St\u00e9ge\":{\"type\":\"int\",\"value\":2}}}")
            .Select(b => b == 0xA9 ? (byte)0xFF : b).ToArray(),
        "invalid UTF-8 in a text" => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"Language\":{\"type\":\"text\",\"value\":\"\u00e9\"}}}")
            .Select(b => b == 0xC3 ? (byte)0xC0 : b).ToArray(),
        "nested too deep" => Encoding.UTF8.GetBytes(new string('[', 5000)),
        "bad record" => Encoding.UTF8.GetBytes(
            "{\"version\":1,\"entries\":{\"S\":{\"type\":\"records\",\"recordType\":\"GameScore\","
            + "\"fields\":{\"clearRoom\":\"int\"},\"value\":[{\"clearRoom\":1.5}]}}}"),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    private SaveStore Open() => SaveStore.Open(folder.Path, log);

    /// <summary>
    /// The suffix follows the name directly, so "save.json" does not find
    /// "save.json.bak.damaged-…". Only files are listed, not folders.
    /// </summary>
    private string[] SetAside(string name) => Directory.GetFiles(folder.Path, name + ".damaged-*");
}
