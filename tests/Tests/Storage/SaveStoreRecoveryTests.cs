/*
 * Checks what a save store does when it opens a folder whose save file or backup is damaged,
 * missing, or not a regular file. A test saves through a real store or writes raw JSON, spoils the
 * files on disk, opens the folder again, and then looks at three things: the values that load, the
 * files kept under a ".damaged-" name, and the log lines. Two saves come first wherever a backup
 * is needed, because the second one turns the first state into the backup. Damage makes the broken
 * bytes for a named case and Reason gives the log text expected for the same name, so the two must
 * change together.
 */
using System.Text;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;

namespace TenRooms.Tests.Storage;

public sealed class SaveStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the folder and the log start
    /// fresh for every theory row and no case sees the files of another.
    /// </summary>
    private readonly TempDirectory folder = new();
    /// <summary>
    /// Stores made with Open() write to this one log, so its lines add up over several opens within
    /// a test. A check that one particular open is silent needs a MemoryLog of its own.
    /// </summary>
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    private string MainFile => folder.File("save.json");

    private string BackupFile => folder.File("save.json.bak");

    /// <summary>
    /// These names are keys into Damage and Reason. A new name needs an arm in both: Damage throws
    /// on a name it does not know, while Reason would fall through to the checksum message. The
    /// rows here leave nothing usable in the main file, which is why they also serve the test
    /// without a backup.
    /// </summary>
    public static TheoryData<string> Damages() =>
        [
            "truncated", "empty", "garbage", "not an object", "newer version", "no version", "no entries",
            "invalid UTF-8 in a key", "invalid UTF-8 in a text", "nested too deep",
        ];

    /// <summary>Files that read well but are not what the game wrote: damage while a better copy is left.</summary>
    public static TheoryData<string> ChecksumDamages() => ["checksum does not match", "checksum of another shape"];

    /// <summary>
    /// Names for the switch in the test below. A new one needs its own case there, because the
    /// default arm builds the file that is too large.
    /// </summary>
    public static TheoryData<string> Impostors() => ["folder", "link to an endless device", "link to an empty device", "pipe", "too large"];

    [Theory]
    [MemberData(nameof(Damages))]
    [MemberData(nameof(ChecksumDamages))]
    public void ADamagedFile_IsSetAside_AndTheBackupRecovered(string damage)
    {
        // After the two saves the main file holds Stage = 2 and the backup Stage = 1, so loading 1
        // later proves that the value came from the backup and not from the damaged file.
        var store = Open();
        store.Save("Stage", 1);
        store.Save("Stage", 2); // the backup now holds Stage = 1
        byte[] damaged = Damage(damage, File.ReadAllBytes(MainFile));
        File.WriteAllBytes(MainFile, damaged);

        var recovered = Open();

        Assert.Equal(1, recovered.LoadInt("Stage"));
        // Comparing bytes shows that the damaged file was kept exactly as it was found, and Single
        // shows that it was kept once.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(SetAside("save.json"))));
        Assert.Empty(SetAside("save.json.bak")); // a good backup is used whole, with no copy
        Assert.Contains(log.Lines, l => l.StartsWith($"WARN Save file {MainFile} is damaged: {Reason(damage)}", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("WARN Kept the damaged file as " + MainFile + ".damaged-", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("WARN Recovered the save from its backup", StringComparison.Ordinal));

        // The recovered state was written back at once: the next start finds a good file.
        var quiet = new MemoryLog();
        Assert.Equal(1, SaveStore.Open(folder.Path, quiet).LoadInt("Stage"));
        Assert.Empty(quiet.Lines);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileWithoutBackup_IsSetAside_AndTheStoreStartsEmpty(string damage)
    {
        // A single save has no earlier file to keep, so no backup comes into being. The assertion
        // below pins that down, since the test would otherwise take the recovery path.
        Open().Save("Stage", 1);
        Assert.False(File.Exists(BackupFile));
        byte[] damaged = Damage(damage, File.ReadAllBytes(MainFile));
        File.WriteAllBytes(MainFile, damaged);

        var store = Open();

        Assert.False(store.Exists("Stage"));
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR No good save could be recovered", StringComparison.Ordinal));
        // A save after the failed recovery must work and must leave the kept copy alone, so the
        // damaged bytes are compared only after it.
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
        // The real file has to go first, because a folder, link or pipe cannot be created under a
        // name that is taken.
        File.Delete(MainFile);
        switch (impostor)
        {
            case "folder":
                Directory.CreateDirectory(MainFile);
                break;
            case "link to an endless device":
                // Reading this device never reaches an end, so a store that simply read the path
                // to its end would hang or run out of memory here.
                File.CreateSymbolicLink(MainFile, "/dev/zero");
                break;
            case "link to an empty device":
                File.CreateSymbolicLink(MainFile, "/dev/null");
                break;
            case "pipe":
                // Opening a pipe for reading normally waits for a writer, and none ever comes, so
                // the store has to notice what it is without such an open. .NET has no call that
                // makes a named pipe at a path, hence the Unix command; waiting for its exit
                // ensures the pipe exists before the store opens.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", MainFile))
                {
                    mkfifo.WaitForExit();
                }

                break;
            default:
                // One byte over the limit is the smallest size that SafeFile refuses.
                File.WriteAllBytes(MainFile, new byte[SafeFile.DefaultLimit + 1]);
                break;
        }

        var recovered = Open();

        Assert.Equal(1, recovered.LoadInt("Stage"));
        // SetAside lists files only and would miss the folder case, so this looks at entries of
        // any kind.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "save.json.damaged-*"));
        // Saving and reopening once more shows that the name is free again and that a normal file
        // now stands in its place.
        recovered.Save("Stage", 3);
        Assert.Equal(3, Open().LoadInt("Stage"));
    }

    [Fact]
    public void AFolderInPlaceOfTheBackup_IsSetAside_SoThatSavesGoOn()
    {
        // The main file is good here and only the backup's name is blocked. A save moves the
        // previous file to that name, so a folder left there would stop it.
        Open().Save("Stage", 1);
        Directory.CreateDirectory(BackupFile);

        var store = Open();
        store.Save("Stage", 2);

        Assert.False(store.HasUnsavedProgress);
        Assert.Contains($"WARN Save backup {BackupFile} is a folder, not a file.", log.Lines);
        Assert.Single(Directory.GetDirectories(folder.Path, "save.json.bak.damaged-*"));
        Assert.Equal(2, Open().LoadInt("Stage"));
        // Without the main file the next open has to use the backup. It holds Stage = 1, the state
        // before the save of 2, which proves that the save replaced the blocked backup with a real
        // one.
        File.Delete(MainFile);
        Assert.Equal(1, Open().LoadInt("Stage")); // the backup is a file again, holding the previous state
    }

    [Fact]
    public void WhenTheBackupIsDamagedToo_BothAreKept_AndTheStoreStartsEmpty()
    {
        var store = Open();
        store.Save("Stage", 1);
        store.Save("Stage", 2);
        File.WriteAllText(MainFile, "{\"version\":1,");
        // Unlike the "garbage" bytes of Damage, this word is valid UTF-8, so it gets as far as the
        // JSON parser and the log gives that reason instead. The two texts also differ from each
        // other, so the checks below would notice if one kept copy had overwritten the other.
        File.WriteAllText(BackupFile, "garbage");

        Assert.False(Open().Exists("Stage"));

        Assert.Equal("{\"version\":1,", File.ReadAllText(Assert.Single(SetAside("save.json"))));
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(SetAside("save.json.bak"))));
        Assert.Contains(log.Lines, l => l.StartsWith($"WARN Save backup {BackupFile} is damaged too: not valid JSON: ", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    /// <summary>One entry of each kind that does not fit its declared type, as a hand edit or an earlier build leaves it.</summary>
    public static TheoryData<string, string, string> BadEntries() => new()
    {
        { "a word for an int", "\"Bad\":{\"type\":\"int\",\"value\":\"loud\"}", "\"Bad\" is not an int" },
        { "a number for a bool", "\"Bad\":{\"type\":\"bool\",\"value\":7}", "\"Bad\" is not a bool" },
        { "a number beyond 64 bits", "\"Bad\":{\"type\":\"int\",\"value\":18446744073709551616}", "\"Bad\" is not an int" },
        { "a fraction for an int", "\"Bad\":{\"type\":\"int\",\"value\":1.5}", "\"Bad\" is not an int" },
        { "nesting deeper than 64", "\"Bad\":{\"type\":\"int\",\"value\":" + new string('[', 100) + new string(']', 100) + "}", "\"Bad\" is not an int" },
        { "a lone surrogate in a text", "\"Bad\":{\"type\":\"text\",\"value\":\"a\\ud800b\"}", "\"Bad\" holds text that is not valid Unicode" },
        { "a lone surrogate in a key", "\"B\\udc00d\":{\"type\":\"int\",\"value\":1}", "\"B\\udc00d\" holds text that is not valid Unicode" },
        { "null for a text", "\"Bad\":{\"type\":\"text\",\"value\":null}", "\"Bad\" is not text" },
        { "an unknown type", "\"Bad\":{\"type\":\"long\",\"value\":2}", "\"Bad\" has the unknown type \"long\"" },
        { "no value", "\"Bad\":{\"type\":\"int\"}", "\"Bad\" has no value" },
        { "not an object", "\"Bad\":3", "\"Bad\" is not an object" },
        { "a fraction in an int field", Records("\"clearRoom\":\"int\"", "{\"clearRoom\":1.5}"), "\"clearRoom\" of record 0 is not int" },
        { "null in an int field", Records("\"clearRoom\":\"int\"", "{\"clearRoom\":null}"), "\"clearRoom\" of record 0 is not int" },
        { "null in a bool field", Records("\"won\":\"bool\"", "{\"won\":null}"), "\"won\" of record 0 is not bool" },
        { "null in a float field", Records("\"clearTime\":\"float\"", "{\"clearTime\":null}"), "\"clearTime\" of record 0 is not float" },
        { "a word in a double field", Records("\"best\":\"double\"", "{\"best\":\"fast\"}"), "\"best\" of record 0 is not double" },
        { "a number in a text field", Records("\"name\":\"text\"", "{\"name\":4}"), "\"name\" of record 0 is not text" },
        { "a record lacking a field", Records("\"clearRoom\":\"int\"", "{}"), "record 0 lacks \"clearRoom\"" },
        { "a field type that is not a text", Records("\"clearRoom\":3", "{\"clearRoom\":1}"), "field \"clearRoom\" has no known type" },
        { "a field of no known type", Records("\"clearRoom\":\"long\"", "{\"clearRoom\":1}"), "field \"clearRoom\" has no known type" },
        { "no type", "\"Bad\":{\"value\":1}", "\"Bad\" has no type" },
        { "records without a record type", Records("\"clearRoom\":\"int\"", "").Replace("\"recordType\":\"GameScore\",", "", StringComparison.Ordinal), "\"Bad\" has no record type" },
        { "records without fields", "\"Bad\":{\"type\":\"records\",\"recordType\":\"GameScore\",\"value\":[]}", "\"Bad\" has no fields" },
        { "a field named twice", Records("\"clearRoom\":\"int\",\"clearRoom\":\"float\"", ""), "field \"clearRoom\" appears twice" },
        { "a record that is not an object", Records("\"clearRoom\":\"int\"", "3"), "record 0 is not an object" },
        { "records that are not a list", Records("\"clearRoom\":\"int\"", "").Replace("[]", "{}", StringComparison.Ordinal), "\"Bad\" is not a list" },
    };

    /// <summary>
    /// Each row supplies a JSON fragment for one entry and the words the log must use for it. The
    /// fragment sits between two good entries, so the test shows that reading goes on past the bad
    /// one and that the fault stays with its own key. Even 100 nested brackets cost only that
    /// entry, whereas the 5000 unclosed ones in Damage spoil the whole file.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadEntries))]
    public void AnEntryThatDoesNotFitItsType_IsLeftOutAlone_NamedInTheLog_AndTheFileKeptAsACopy(string kind, string entry, string named)
    {
        // The label only tells the rows apart in the test results; the discard marks it as
        // deliberately unused.
        _ = kind;
        // The text has no checksum member. A file without one is read on its merits, so the only
        // complaint to expect is the one about the entry.
        string text = "{\"version\":1,\"entries\":{\"Before\":{\"type\":\"int\",\"value\":4}," + entry
            + ",\"After\":{\"type\":\"text\",\"value\":\"jp\"}}}";
        File.WriteAllText(MainFile, text);

        var store = Open();

        Assert.Equal(4, store.LoadInt("Before"));
        Assert.Equal("jp", store.LoadText("After"));
        Assert.Equal(2, new[] { "Before", "After", "Bad", "B\udc00d" }.Count(store.Exists));
        Assert.Contains(log.Lines, l => l.StartsWith("WARN Save file", StringComparison.Ordinal) && l.Contains(named, StringComparison.Ordinal)
            && l.EndsWith("that key is left out and the rest is used.", StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(Assert.Single(SetAside("save.json"))));
        Assert.Equal(text, File.ReadAllText(MainFile)); // used in part, left in place until the next save
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void ABackupWithABadEntry_IsRecoveredWithoutIt_AndKeptAsACopy()
    {
        string text = "{\"version\":1,\"entries\":{\"Stage\":{\"type\":\"int\",\"value\":4},\"Bad\":{\"type\":\"bool\",\"value\":7}}}";
        // No main file is written, so the open has to turn to the backup, whose bad entry must not
        // stop the recovery.
        File.WriteAllText(BackupFile, text);

        var store = Open();

        Assert.Equal((4, false), (store.LoadInt("Stage"), store.Exists("Bad")));
        Assert.Contains(log.Lines, l => l == $"WARN Save file {BackupFile}: key \"Bad\" is not a bool; that key is left out and the rest is used.");
        Assert.Contains(log.Lines, l => l.StartsWith($"WARN Kept a copy of the file as it was as {BackupFile}.damaged-", StringComparison.Ordinal));
        Assert.Equal(text, File.ReadAllText(Assert.Single(SetAside("save.json.bak"))));
    }

    [Fact]
    public void WhenOnlyTheBackupReads_ThoughChanged_ItIsUsedAsItReads_WithoutItsBadEntries()
    {
        // The second save adds a different key, so the backup holds only Stage = 1 while the main
        // file holds both keys.
        var store = Open();
        store.Save("Stage", 1);
        store.Save("Other", 5);
        // This edit breaks the checksum and the type of the only entry at once. The search text
        // relies on the space the store writes after a colon.
        string changed = File.ReadAllText(BackupFile).Replace("\"value\": 1", "\"value\": \"one\"", StringComparison.Ordinal);
        File.WriteAllText(BackupFile, changed);
        File.WriteAllText(MainFile, "garbage");

        var reopened = Open();

        // Other was only in the main file, now garbage, and Stage no longer fits its type, so
        // neither survives. That is also why the log below speaks of 0 keys.
        Assert.False(reopened.Exists("Stage") || reopened.Exists("Other"));
        Assert.Equal(changed, File.ReadAllText(Assert.Single(SetAside("save.json.bak"))));
        Assert.Contains(log.Lines, l => l.StartsWith($"ERROR No save with a matching checksum is left; using the 0 keys of {BackupFile}.damaged-", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith($"WARN Save file {BackupFile}.damaged-", StringComparison.Ordinal)
            && l.EndsWith(": key \"Stage\" is not an int; that key is left out and the rest is used.", StringComparison.Ordinal));
    }

    [Fact]
    public void AKeyThatAppearsTwice_KeepsItsFirstValue()
    {
        // With 4 first and 9 second, the loaded value tells which of the two was kept.
        File.WriteAllText(MainFile, "{\"version\":1,\"entries\":{\"Stage\":{\"type\":\"int\",\"value\":4},\"Stage\":{\"type\":\"int\",\"value\":9}}}");

        Assert.Equal(4, Open().LoadInt("Stage"));
        Assert.Contains(log.Lines, l => l.Contains("\"Stage\" appears twice; the first is kept", StringComparison.Ordinal));
    }

    [Fact]
    public void AHandEditedFile_WithAByteOrderMark_CommentsAndTrailingCommas_Loads()
    {
        // The byte order mark is part of the string and the encoding is told not to add its own,
        // so the file starts with exactly one. There is no checksum either, and the empty log
        // below shows that its absence alone is no cause for a warning.
        File.WriteAllText(
            MainFile,
            "\uFEFF{\n  // stage two, by hand\n  \"version\": 1,\n  \"entries\": {\n    \"Stage\": {\"type\": \"int\", \"value\": 2,},\n  },\n}\n",
            new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var store = Open();

        Assert.Equal(2, store.LoadInt("Stage"));
        Assert.Empty(log.Lines);
        store.Save("Stage", 3);
        Assert.Equal(3, Open().LoadInt("Stage"));
    }

    [Fact]
    public void WhenNoCopyHasAMatchingChecksum_TheMainFileIsUsedAsItReads_AndTheLogSaysItMayHaveChanged()
    {
        var store = Open();
        store.Save("Stage", 1);
        store.Save("Stage", 2);
        // The file stays valid JSON with a valid int, so only the checksum can tell that 2 became
        // 7. With the backup unreadable as well, there is no better copy and the changed value is
        // used.
        string changed = File.ReadAllText(MainFile).Replace("\"value\": 2", "\"value\": 7", StringComparison.Ordinal);
        File.WriteAllText(MainFile, changed);
        File.WriteAllText(BackupFile, "garbage");

        var reopened = Open();

        Assert.Equal(7, reopened.LoadInt("Stage"));
        Assert.Equal(changed, File.ReadAllText(Assert.Single(SetAside("save.json"))));
        Assert.Contains(log.Lines, l => l.StartsWith($"ERROR No save with a matching checksum is left; using the 1 keys of {MainFile}.damaged-", StringComparison.Ordinal)
            && l.EndsWith("though some of them may have changed.", StringComparison.Ordinal));
        Assert.Equal(7, SaveStore.Open(folder.Path, new MemoryLog()).LoadInt("Stage")); // written back, sealed again
    }

    [Fact]
    public void AMissingFileWithAGoodBackup_IsRecovered()
    {
        var store = Open();
        store.Save("Stage", 1);
        store.Save("Stage", 2);
        File.Delete(MainFile);

        // Stage = 1 is the state before the last save: recovery from the backup goes back one
        // save.
        Assert.Equal(1, Open().LoadInt("Stage"));
        Assert.Contains(log.Lines, l => l.Contains("is missing but its backup is there", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingFileWithoutBackup_IsAnEmptyStore_AndNothingIsLogged()
    {
        var store = Open();

        Assert.False(store.Exists("GameInitialize"));
        Assert.Empty(log.Lines);
        // Opening alone must not create a file; the first one appears with the first save.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    /// <summary>How the log names each damage, so that a check that stops working shows.</summary>
    private static string Reason(string damage) => damage switch
    {
        "truncated" or "nested too deep" => "not valid JSON: ",
        "empty" => "it is empty, or not a regular file.",
        "garbage" or "invalid UTF-8 in a key" or "invalid UTF-8 in a text" => "it is not UTF-8 text.",
        "not an object" => "the top level is not an object.",
        "newer version" => "its version 2 is not one this game reads.",
        "no version" => "it has no version number.",
        "no entries" => "it has no \"entries\" object.",
        _ => "its content does not match its checksum, so it changed after the game wrote it.",
    };

    /// <summary>
    /// Builds the broken content for a case name. Only "truncated" and "checksum does not match"
    /// use the good bytes; the others are written from scratch. In the two UTF-8 cases one byte of
    /// the encoded é (C3 A9) is swapped for one that UTF-8 never uses: A9 becomes FF in the key, C3
    /// becomes C0 in the text. Stage becomes Stagf so that the JSON stays valid and only the
    /// checksum can object.
    /// </summary>
    private static byte[] Damage(string damage, byte[] good) => damage switch
    {
        "truncated" => good[..(good.Length / 2)],
        "empty" => [],
        "garbage" => [0xFF, 0x00, 0x13, 0x37, 0xC3, 0x28, 0x7B],
        "not an object" => Encoding.UTF8.GetBytes("[1, 2, 3]"),
        "newer version" => Encoding.UTF8.GetBytes("{\"version\":2,\"entries\":{}}"),
        "invalid UTF-8 in a key" => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"St\u00e9ge\":{\"type\":\"int\",\"value\":2}}}")
            .Select(b => b == 0xA9 ? (byte)0xFF : b).ToArray(),
        "invalid UTF-8 in a text" => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"Language\":{\"type\":\"text\",\"value\":\"\u00e9\"}}}")
            .Select(b => b == 0xC3 ? (byte)0xC0 : b).ToArray(),
        "nested too deep" => Encoding.UTF8.GetBytes(new string('[', 5000)),
        "no entries" => Encoding.UTF8.GetBytes("{\"version\":1,\"entrees\":{}}"),
        "no version" => Encoding.UTF8.GetBytes("{\"entries\":{}}"),

        // A value changed after the game wrote it, and a checksum member that is not one of ours.
        "checksum does not match" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(good).Replace("\"Stage\"", "\"Stagf\"", StringComparison.Ordinal)),
        "checksum of another shape" => Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{},\"checksum\":12}"),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    /// <summary>
    /// Builds a records entry under the key "Bad". An empty row gives "value":[], and rows of
    /// BadEntries cut or replace pieces of this exact text, such as [] or the recordType member, so
    /// a change of spacing or order here would make those replacements do nothing.
    /// </summary>
    private static string Records(string fields, string row) =>
        "\"Bad\":{\"type\":\"records\",\"recordType\":\"GameScore\",\"fields\":{" + fields + "},\"value\":[" + row + "]}";

    private SaveStore Open() => SaveStore.Open(folder.Path, log);

    /// <summary>
    /// Finds the kept copies of one file. The name is followed directly by ".damaged-", so asking
    /// for save.json does not also return copies of save.json.bak. Folders are not listed.
    /// </summary>
    private string[] SetAside(string name) => Directory.GetFiles(folder.Path, name + ".damaged-*");
}
