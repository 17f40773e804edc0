/*
 * Checks the normal life of a save store: what it writes, what loads after a reopen, what it
 * refuses, and how it reports a disk that fails. Most tests save through one store and read
 * through a second one opened on the same folder, so the values must have passed through the file
 * and not just through memory. Refused values throw a SaveStoreException and leave the stored
 * state alone, while a failed write is logged, keeps the value in memory and is tried again later.
 * The small record types at the end are part of the tests, since their names and field types show
 * up in files and messages.
 */
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;

namespace TenRooms.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TempDirectory folder = new();
    /// <summary>
    /// Shared by the stores that a test opens, so an empty log at the end speaks for all of them.
    /// Where a second open should not add lines, the test passes a MemoryLog of its own.
    /// </summary>
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EveryValueType_SurvivesAReopen()
    {
        var store = Open();
        store.Save("On", true);
        store.Save("Off", false);
        store.Save("Min", int.MinValue);
        store.Save("Max", int.MaxValue);
        store.Save("Language", "jp");
        store.Save("Empty", "");
        // Quotes, a line break and a backslash need escapes in JSON and the Japanese text needs
        // more than ASCII, so this one value covers the writer's special cases.
        store.Save("Awkward", "\"7部屋\"\n\\ end");
        var scores = new List<GameScore> { new() { clearRoom = 25, clearTime = 0.1f }, new() { clearRoom = 3, clearTime = float.NaN } };
        store.SaveRecords("GameScores", scores);
        // 1e-300 is far below what a float can hold and would come back as 0 if a double were ever
        // narrowed on the way. The null name must stay apart from an empty text.
        store.SaveRecords("Profiles", new[] { new Profile { Name = null, Best = 1e-300, Done = true }, new Profile { Name = "二", Best = double.NegativeInfinity } });
        store.SaveRecords("Points", new[] { new Point { x = -1, y = 2 } });
        // An empty list is still an entry: it must load as an empty list and not as an absent key.
        store.SaveRecords("NoScores", Array.Empty<GameScore>());
        store.Save("Gone", 1);
        store.Delete("Gone");
        scores[0].clearRoom = 99; // the store holds a copy

        var reopened = Open();

        Assert.True(reopened.LoadBool("On"));
        Assert.False(reopened.LoadBool("Off"));
        Assert.Equal(int.MinValue, reopened.LoadInt("Min"));
        Assert.Equal(int.MaxValue, reopened.LoadInt("Max"));
        Assert.Equal("jp", reopened.LoadText("Language"));
        Assert.Equal("", reopened.LoadText("Empty"));
        Assert.Equal("\"7部屋\"\n\\ end", reopened.LoadText("Awkward"));
        // Collection also checks the number of records. The tuples are compared with Equals, under
        // which NaN equals NaN; with == the second record could never match.
        Assert.Collection(
            reopened.LoadRecords<GameScore>("GameScores"),
            s => Assert.Equal((25, 0.1f), (s.clearRoom, s.clearTime)),
            s => Assert.Equal((3, float.NaN), (s.clearRoom, s.clearTime)));
        Assert.Collection(
            reopened.LoadRecords<Profile>("Profiles"),
            p => Assert.Equal((null, 1e-300, true), (p.Name, p.Best, p.Done)),
            p => Assert.Equal(("二", double.NegativeInfinity, false), (p.Name, p.Best, p.Done)));
        Assert.Equal((-1, 2), (reopened.LoadRecords<Point>("Points")[0].x, reopened.LoadRecords<Point>("Points")[0].y));
        Assert.Empty(reopened.LoadRecords<GameScore>("NoScores"));
        Assert.False(reopened.Exists("Gone"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void TheFileIsReadableJsonNamingEachType()
    {
        var store = Open();
        store.Save("BGM_Volume", 0);
        store.SaveRecords("GameScores", new[] { new GameScore { clearRoom = 2, clearTime = 1.5f } });

        string text = File.ReadAllText(store.FilePath);

        // This pins the exact layout: two spaces per level, a space after the colon and \n as the
        // line end on any platform. Tests that edit a saved file by replacing text depend on the
        // same layout.
        Assert.Contains("\"BGM_Volume\": {\n      \"type\": \"int\",\n      \"value\": 0\n    }", text, StringComparison.Ordinal);
        Assert.Contains("\"recordType\": \"GameScore\"", text, StringComparison.Ordinal);
        Assert.Contains("\"clearTime\": \"float\"", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(-0.5f, "-0.5")]
    public void FloatsAndDoublesBeyondJson_RoundTripAsText(float value, string written)
    {
        var store = Open();
        // The same number goes through a float field and a double field. The finite row is -0.5
        // because it is exact in both, so both are written alike; 0.1f widened to a double would
        // print with more digits.
        store.SaveRecords("Scores", new[] { new GameScore { clearTime = value } });
        store.SaveRecords("Profiles", new[] { new Profile { Best = value } });

        var reopened = Open();

        Assert.Equal(value, reopened.LoadRecords<GameScore>("Scores")[0].clearTime);
        Assert.Equal((double)value, reopened.LoadRecords<Profile>("Profiles")[0].Best);
        // Split returns one piece more than there are matches, so two matches give 3 - 1 = 2. The
        // line end in the search text means no comma may follow the value, which holds because
        // clearTime and Best come last in their types' saved order.
        Assert.Equal(2, File.ReadAllText(store.FilePath).Split("\": " + written + "\n").Length - 1);
    }

    /// <summary>A save that changes only the value's type, or a text or list for another, must reach the disk.</summary>
    [Theory]
    [InlineData("int then bool")]
    [InlineData("bool then int")]
    [InlineData("text then text")]
    [InlineData("records then records")]
    [InlineData("int then text")]
    public void EveryChange_ReachesTheDisk_EvenWhereTheOldAndNewValueLookAlike(string change)
    {
        var store = Open();
        // Each case does its first save at once and only prepares the second save, the read and
        // the expected value, so that all cases share the steps after the switch.
        Action second;
        Func<SaveStore, object> read;
        object expected;
        switch (change)
        {
            case "int then bool":
                // The store skips a save that changes nothing. If it compared 1 with true, or
                // false with 0, by their number alone, the second save would be skipped and the
                // old type would stay on disk.
                store.Save("K", 1);
                (second, read, expected) = (() => store.Save("K", true), s => s.LoadBool("K"), true);
                break;
            case "bool then int":
                store.Save("K", false);
                (second, read, expected) = (() => store.Save("K", 0), s => s.LoadInt("K"), 0);
                break;
            case "text then text":
                store.Save("K", "jp");
                (second, read, expected) = (() => store.Save("K", "en"), s => s.LoadText("K"), "en");
                break;
            case "records then records":
                store.SaveRecords("K", new[] { new GameScore { clearRoom = 1 } });
                (second, read, expected) = (() => store.SaveRecords("K", new[] { new GameScore { clearRoom = 2 } }), s => s.LoadRecords<GameScore>("K")[0].clearRoom, 2);
                break;
            default:
                store.Save("K", 0);
                (second, read, expected) = (() => store.Save("K", ""), s => s.LoadText("K"), "");
                break;
        }

        second();

        // The read uses a newly opened store, because the first one would return the new value
        // from memory even if it had never been written.
        Assert.Equal(expected, read(Open()));
    }

    [Fact]
    public void TextOutsideTheBasicPlane_IsWrittenAsPlainUtf8_AndRoundTripsNearTheSizeLimit()
    {
        // One character outside the basic plane: two UTF-16 units in memory, four bytes in UTF-8.
        const string Emoji = "\U0001F600";
        var store = Open();
        store.Save("Small", "7部屋" + Emoji + "\u0001\t\"\\");
        // Control characters with and without a short JSON escape, including zero and U+007F, must
        // all come back unchanged.
        store.Save("Controls", "\u0000\b\n\f\r\u000B\u001F\u007F");
        Assert.Equal("\u0000\b\n\f\r\u000B\u001F\u007F", Open().LoadText("Controls"));
        byte[] small = File.ReadAllBytes(store.FilePath);
        Assert.Contains("\"7部屋😀\\u0001\\t\\\"\\\\\"", System.Text.Encoding.UTF8.GetString(small), StringComparison.Ordinal);

        // About 7.6 MB written as UTF-8; as escapes it would be three times the limit.
        string big = string.Concat(Enumerable.Repeat(Emoji, 1_900_000));
        store.Save("Big", big);

        // 1,900,000 characters of four bytes make the lower bound of 7,600,000. A smaller file
        // would have lost text, and one above the limit could not be read back.
        Assert.InRange(new FileInfo(store.FilePath).Length, 7_600_000, SafeFile.DefaultLimit);
        Assert.Equal(big, Open().LoadText("Big"));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void AFileOfExactlyTheLimit_IsRead_AndOneByteMoreIsRefused()
    {
        string path = folder.File("limit.bin");
        // The limit itself is still allowed, so a comparison that is off by one fails in one of
        // the two halves of this test.
        File.WriteAllBytes(path, new byte[SafeFile.DefaultLimit]);
        Assert.Equal(SafeFile.DefaultLimit, SafeFile.ReadRegular(path).Length);

        File.WriteAllBytes(path, new byte[SafeFile.DefaultLimit + 1]);
        var e = Assert.Throws<InvalidDataException>(() => SafeFile.ReadRegular(path));
        Assert.Equal($"it is {SafeFile.DefaultLimit + 1} bytes long, more than the {SafeFile.DefaultLimit} a file of this game can be", e.Message);
        Assert.Equal("it is a folder, not a file", Assert.Throws<InvalidDataException>(() => SafeFile.ReadRegular(folder.Path)).Message);
    }

    [Fact]
    public void ASaveTheReaderWouldRefuse_IsRefusedAtWriteTime_AndTheLastGoodFileStays()
    {
        var store = Open();
        store.Save("Big", "kept");
        byte[] good = File.ReadAllBytes(store.FilePath);

        // The value alone is as long as the limit, and the JSON around it takes the whole over.
        // One call replaces an existing key and the next adds a new one, because undoing them
        // differs: the first has to bring back the old value, the second has to remove the key.
        var tooLarge = Assert.Throws<SaveStoreException>(() => store.Save("Big", new string('x', SafeFile.DefaultLimit)));
        var newKey = Assert.Throws<SaveStoreException>(() => store.Save("Other", new string('x', SafeFile.DefaultLimit)));
        // Half of a surrogate pair has no UTF-8 form. It is tried as a plain text, inside a record
        // and as a key, since each has its own message; the one for the key does not quote the
        // key.
        var halfPair = Assert.Throws<SaveStoreException>(() => store.Save("Name", "a\ud800"));
        var halfPairInARecord = Assert.Throws<SaveStoreException>(() => store.SaveRecords("Names", new[] { new Profile { Name = "\udc00" } }));
        var halfPairInAKey = Assert.Throws<SaveStoreException>(() => store.Save("Key\ud800", 1));

        Assert.StartsWith("Save refused: it would be ", tooLarge.Message, StringComparison.Ordinal);
        Assert.EndsWith($"The last saved progress stays in {store.FilePath}.", tooLarge.Message, StringComparison.Ordinal);
        Assert.Contains(log.Lines, l => l == "ERROR " + newKey.Message);
        Assert.Equal(("Name", "Names"), (halfPair.Key, halfPairInARecord.Key));
        Assert.Equal("Save key \"Name\": the text holds half of a character pair, which no file can hold.", halfPair.Message);
        Assert.Equal("Save key \"Names\": a text of the records holds half of a character pair, which no file can hold.", halfPairInARecord.Message);
        Assert.Equal("A save key holds half of a character pair, which no file can hold.", halfPairInAKey.Message);
        // Both sides must be as before: the file byte for byte, and the values in memory. A
        // refused value left in memory would make the later save of "After" fail too.
        Assert.Equal(good, File.ReadAllBytes(store.FilePath));
        Assert.Equal("kept", store.LoadText("Big"));
        Assert.False(store.Exists("Other") || store.Exists("Name") || store.Exists("Names"));
        store.Save("After", 1); // the store still writes
        Assert.Equal(1, Open().LoadInt("After"));
        // A refused value was never accepted, so it does not count as progress still waiting to be
        // written.
        Assert.False(store.HasUnsavedProgress);
    }

    [Fact]
    public void AFullDisk_IsToldApart_AndTheMessageAtQuitSaysWhatIsKept()
    {
        var store = Open();
        store.Save("Stage", 1);
        // New content goes to this temporary name before it replaces the save file, so a link here
        // makes the write fail while the good file stays untouched.
        File.CreateSymbolicLink(folder.File("save.json.tmp"), "/dev/full"); // a real "no space left on device"

        // No exception is expected: a disk that fails must not stop the caller, which learns of it
        // through DiskFull, the log and the message at quit.
        store.Save("Stage", 2);

        Assert.True(store.DiskFull);
        Assert.Single(log.Lines, l => l.StartsWith($"ERROR Could not write the save file {store.FilePath}:", StringComparison.Ordinal)
            && l.EndsWith($"the last saved progress stays in {store.FilePath}.", StringComparison.Ordinal));
        Assert.Equal(
            $"Your progress since the last successful save could not be written to {store.FilePath} ({store.LastWriteProblem}). "
            + $"Everything saved before it is kept in {store.FilePath}. Free some space on the disk before the next start.",
            store.UnsavedProgressMessage());
        // An IOException alone is not enough to count as a full disk; other write errors lead to
        // different advice in the message.
        Assert.False(SaveStore.IsDiskFull(new IOException("Read-only file system")));

        Assert.True(store.RetrySave()); // the failed write took its temporary file with it
        Assert.False(store.DiskFull);
    }

    [Fact]
    public void WhenAFailedWriteLeftOnlyTheBackup_TheMessageNamesTheBackup()
    {
        var disk = new FaultyDisk(faultAt: 6, Fault.Fails); // the second save fails renaming its new file into place
        var store = SaveStore.Open(folder.Path, log, disk);
        store.Save("Stage", 1);
        store.Save("Stage", 2);

        Assert.True(store.HasUnsavedProgress);
        // The failure falls between two renames: the old file has already become the backup and
        // the new one has not taken its place. The state with Stage = 1 therefore exists only
        // under the backup's name, and the message has to point there.
        Assert.False(File.Exists(store.FilePath));
        Assert.Contains($"Everything saved before it is kept in {store.FilePath}.bak. Check that the save folder is writable", store.UnsavedProgressMessage(), StringComparison.Ordinal);
    }

    [Fact]
    public void SavingTheSameValueAgain_WritesNothing_SoTheBackupStaysThePreviousState()
    {
        // Of these five saves only three change something. The last of them adds Language, which
        // leaves Stage = 2 alone in the backup. Had the repeated "en" been written, the backup
        // would contain Language as well.
        var store = Open();
        store.Save("Stage", 1);
        store.Save("Stage", 2);
        store.Save("Stage", 2);
        store.Save("Language", "en");
        store.Save("Language", "en");

        // Removing the main file makes the next open read the backup, which is how the test gets
        // to see its content.
        File.Delete(store.FilePath);
        Assert.Equal(2, Open().LoadInt("Stage")); // the backup holds the state before "Language", not a copy of the last
        Assert.False(Open().Exists("Language"));
    }

    [Fact]
    public void WhenNothingWasEverSaved_TheMessagesSaySo()
    {
        // The fault hits the first save, so neither a file nor a backup exists that a message
        // could name.
        var store = SaveStore.Open(folder.Path, log, new FaultyDisk(faultAt: 1, Fault.Fails));
        store.Save("Stage", 1);

        Assert.Null(store.KeptPath);
        Assert.EndsWith("Progress is kept in memory until a save succeeds; nothing had been saved before.", Assert.Single(log.Lines), StringComparison.Ordinal);
        Assert.Contains("). Nothing had been saved before it. Check that the save folder is writable", store.UnsavedProgressMessage(), StringComparison.Ordinal);
    }

    [Fact]
    public void EverySave_KeepsThePreviousFileAsTheBackup()
    {
        var store = Open();
        store.Save("UnlockStage_02", false);
        store.Save("UnlockStage_02", true);

        using var backupOnly = new TempDirectory();
        // Under the main file's name in another folder, the backup can be opened like any save and
        // read without going through recovery.
        File.Copy(folder.File("save.json.bak"), backupOnly.File("save.json"));

        Assert.True(Open().LoadBool("UnlockStage_02"));
        Assert.False(SaveStore.Open(backupOnly.Path, log).LoadBool("UnlockStage_02"));
        Assert.False(File.Exists(folder.File("save.json.tmp")));
    }

    [Fact]
    public void ATempFileLeftByACrash_IsIgnoredAndLaterOverwritten()
    {
        Open().Save("Stage", 1);
        // The text stops in the middle of a member, as a write cut short would leave it. It must
        // not be read or reported, since the main file is whole.
        File.WriteAllText(folder.File("save.json.tmp"), "{\"version\":1,\"entries\":{\"Stage\":{\"type\":\"int\",\"va");

        var reopened = Open();
        Assert.Equal(1, reopened.LoadInt("Stage"));
        reopened.Save("Stage", 2);

        Assert.Equal(2, Open().LoadInt("Stage"));
        Assert.False(File.Exists(folder.File("save.json.tmp")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AWriteTheDiskRefuses_IsLoggedOnce_KeepsTheValue_AndIsRetriedOnTheNextSave()
    {
        var store = Open();
        store.Save("Stage", 1);
        // A file cannot be created where a folder has that name, so writes go on failing until the
        // folder is removed below.
        Directory.CreateDirectory(folder.File("save.json.tmp")); // stands in for a full or read-only disk

        store.Save("Stage", 2);
        store.Save("Stage", 3);

        // Memory is ahead of the disk now: this store answers 3, while a second store opened on
        // the folder still reads 1. Two failed saves give one error line, so a lasting fault does
        // not flood the log.
        Assert.Equal(3, store.LoadInt("Stage"));
        Assert.Single(log.Lines, l => l.StartsWith("ERROR Could not write the save file", StringComparison.Ordinal));
        Assert.Equal(1, SaveStore.Open(folder.Path, new MemoryLog()).LoadInt("Stage"));

        Directory.Delete(folder.File("save.json.tmp"));
        // Saving an equal value normally writes nothing. Here the earlier write is still owed, so
        // the same call has to reach the disk.
        store.Save("Stage", 3); // unchanged, but never reached the disk

        Assert.Equal(3, SaveStore.Open(folder.Path, new MemoryLog()).LoadInt("Stage"));
        Assert.Contains(log.Lines, l => l.EndsWith("written again.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Flag", "int")]
    [InlineData("Number", "bool")]
    [InlineData("Number", "text")]
    [InlineData("Text", "records")]
    [InlineData("Scores", "int")]
    [InlineData("Absent", "bool")]
    [InlineData("Absent", "records")]
    public void LoadingAnAbsentKeyOrAnotherType_ThrowsNamingTheKey(string key, string asType)
    {
        // The rows pair a stored key, or the missing key "Absent", with a type it does not hold. A
        // wrong type must throw and not convert, even for pairs as close as bool and int.
        var store = StoreWithOneOfEach();

        var e = Assert.Throws<SaveStoreException>(() => Load(store, key, asType));

        Assert.Equal(key, e.Key);
        Assert.Contains($"\"{key}\"", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Flag", "int", "Save key \"Flag\" holds bool, not int.")]
    [InlineData("Number", "text", "Save key \"Number\" holds int, not text.")]
    [InlineData("Text", "records", "Save key \"Text\" holds text, not records.")]
    [InlineData("Scores", "bool", "Save key \"Scores\" holds records, not bool.")]
    public void LoadingAnotherType_SaysWhatIsStored(string key, string asType, string message)
    {
        Assert.Equal(message, Assert.Throws<SaveStoreException>(() => Load(StoreWithOneOfEach(), key, asType)).Message);
    }

    [Fact]
    public void LoadingRecordsAsAnotherType_ThrowsNamingKeyAndBothTypes()
    {
        // OtherScore has the same fields as GameScore, so only the recorded type name can cause
        // this refusal.
        var e = Assert.Throws<SaveStoreException>(() => StoreWithOneOfEach().LoadRecords<OtherScore>("Scores"));

        Assert.Equal("Save key \"Scores\" holds records of type \"GameScore\", not \"OtherScore\".", e.Message);
    }

    [Fact]
    public void UntypedLoad_GivesPlainValues_AndRecordsConvertOnlyToTheirOwnType()
    {
        // Only the file it leaves behind matters here. The store opened next reads it back, so the
        // untyped values come from disk.
        StoreWithOneOfEach();
        var store = Open();

        Assert.Equal(true, store.LoadUntyped("Flag"));
        Assert.Equal(5, store.LoadUntyped("Number"));
        Assert.Equal("en", store.LoadUntyped("Text"));
        // An untyped load answers null for a missing key, where the typed loads throw.
        Assert.Null(store.LoadUntyped("Absent"));
        var saved = Assert.IsType<SavedRecords>(store.LoadUntyped("Scores"));
        Assert.Equal(("GameScore", 1), (saved.RecordType, saved.Count));
        Assert.False(saved.TryAs<OtherScore>(out var other)); // same fields, other type
        Assert.Null(other);
        Assert.True(saved.TryAs<GameScore>(out var scores));
        Assert.Equal((7, 12.25f), (scores[0].clearRoom, scores[0].clearTime));
    }

    [Fact]
    public void RecordsSavedByAnOlderShapeOfTheType_LoadWhereTheFieldsStillFit()
    {
        var store = Open();
        // The three Score classes sit in different outer classes but share the simple name that is
        // stored as the record type. They therefore pass as the same type, and only the fields
        // decide whether a load works.
        store.SaveRecords("Scores", new[] { new Before.Score { clearRoom = 4 } });

        var widened = store.LoadRecords<After.Score>("Scores");

        // The stored int 4 widens to a float. The field note was never stored, so it keeps its
        // default of null.
        Assert.Equal((4f, null), (widened[0].clearRoom, widened[0].note));
        // The same mismatch is reported in two ways: TryAs returns false, LoadRecords throws and
        // names the field.
        Assert.False(((SavedRecords)store.LoadUntyped("Scores")!).TryAs<Clash.Score>(out _));
        var e = Assert.Throws<SaveStoreException>(() => store.LoadRecords<Clash.Score>("Scores"));
        Assert.Equal("Save key \"Scores\" stores \"clearRoom\" of \"Score\" as int, which does not fit its text.", e.Message);

        // A float widens to a double; a text never becomes a number.
        store.SaveRecords("Times", new[] { new Before.Time { clearTime = 1.5f, note = "n" } });
        // After.Time has no note, so the stored one is passed over without an error. Clash.Time
        // fails below because its note is a double and the stored one is text.
        Assert.Equal(1.5, store.LoadRecords<After.Time>("Times")[0].clearTime);
        Assert.Throws<SaveStoreException>(() => store.LoadRecords<Clash.Time>("Times"));
    }

    [Fact]
    public void RecordsTheStoreCannotHold_AreRefusedAndChangeNothing()
    {
        var store = Open();
        // The key already holds an int, so the final check can show that neither refused call
        // replaced it in the file.
        store.Save("Scores", 1);

        var unsupported = Assert.Throws<SaveStoreException>(() => store.SaveRecords("Scores", new[] { new Unsupported() }));
        var nullRecord = Assert.Throws<SaveStoreException>(() => store.SaveRecords("Scores", new GameScore?[] { null }));

        Assert.Contains("\"big\"", unsupported.Message, StringComparison.Ordinal);
        Assert.Equal("Scores", nullRecord.Key);
        Assert.Equal("Save key \"Scores\": record 0 of the list is null.", nullRecord.Message);
        Assert.Equal(1, Open().LoadInt("Scores"));
    }

    [Fact]
    public void OpenCreatesAMissingFolder()
    {
        // Two levels are missing, so creating only the last folder would not be enough.
        string nested = folder.File(Path.Combine("a", "b"));

        SaveStore.Open(nested, log).Save("Stage", 1);

        Assert.Equal(1, SaveStore.Open(nested, log).LoadInt("Stage"));
    }

    [Theory]
    [InlineData("/data", "/home/p", "/data")]
    [InlineData(null, "/home/p", "/home/p/.local/share")]
    [InlineData("", "/home/p", "/home/p/.local/share")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share")]
    public void LinuxDataFolder_FollowsTheXdgRule(string? variable, string home, string expected)
    {
        // Only an absolute path in the variable counts. A missing, empty or relative one falls
        // back to .local/share under the home folder, so relative/data gives /home/p/.local/share.
        Assert.Equal(expected, SaveStore.XdgDataHome(variable, home));
    }

    [Fact]
    public void DefaultDirectory_IsTheGamesFolderInsideTheDataFolder()
    {
        string directory = SaveStore.DefaultDirectory();

        // The full path depends on the machine and the user, so only its rooted form and its last
        // part are checked.
        Assert.True(Path.IsPathRooted(directory));
        Assert.Equal("TenRooms", Path.GetFileName(directory));
    }

    /// <summary>
    /// Turns the type name of a theory row into the matching typed load. The result is boxed
    /// because callers only care whether the call throws. Any name other than the first three loads
    /// records.
    /// </summary>
    private static object Load(SaveStore store, string key, string asType) => asType switch
    {
        "bool" => store.LoadBool(key),
        "int" => store.LoadInt(key),
        "text" => store.LoadText(key),
        _ => store.LoadRecords<GameScore>(key),
    };

    private SaveStore Open() => SaveStore.Open(folder.Path, log);

    /// <summary>
    /// Saves one value of each kind under the keys that the theory rows name. Changing a key or its
    /// type here means changing those rows and the messages they expect.
    /// </summary>
    private SaveStore StoreWithOneOfEach()
    {
        var store = Open();
        store.Save("Flag", true);
        store.Save("Number", 5);
        store.Save("Text", "en");
        store.SaveRecords("Scores", new[] { new GameScore { clearRoom = 7, clearTime = 12.25f } });
        return store;
    }

#pragma warning disable CS0649 // Some record fields are only ever set by the store, through reflection.
    /// <summary>
    /// The class name is written to the file and quoted in expected messages, so renaming it breaks
    /// tests that compare text. Record types here with two or more stored fields carry SavedOrder;
    /// those with one do without.
    /// </summary>
    [SavedOrder(nameof(clearRoom), nameof(clearTime))]
    private sealed class GameScore
    {
        public int clearRoom;
        public float clearTime;
    }

    [SavedOrder(nameof(clearRoom), nameof(clearTime))]
    private sealed class OtherScore
    {
        public int clearRoom;
        public float clearTime;
    }

    /// <summary>
    /// Mixes a public field with properties, so both kinds of member go through a save and a load.
    /// </summary>
    [SavedOrder(nameof(Done), nameof(Name), nameof(Best))]
    private sealed class Profile
    {
        public bool Done;

        public string? Name { get; set; }

        public double Best { get; set; }

        public int Computed => 42; // read-only: not stored
    }

    /// <summary>
    /// A struct is copied whenever it is unboxed, so values set through reflection are lost unless
    /// the same box is filled and then read. The -1 and 2 of the round trip would come back as
    /// zeros.
    /// </summary>
    [SavedOrder(nameof(x), nameof(y))]
    private struct Point
    {
        public int x;
        public int y;
    }

    private sealed class Unsupported
    {
        /// <summary>
        /// A long is not among the field types the store can hold, and the refusal has to name this
        /// field.
        /// </summary>
        public long big;
    }

    /// <summary>
    /// Before holds the shapes that get saved; After and Clash hold types of the same simple names
    /// that are used to load them. The names must stay equal across the three, or the loads would
    /// fail on the type name before any field is compared.
    /// </summary>
    private static class Before
    {
        public sealed class Score
        {
            public int clearRoom;
        }

        [SavedOrder(nameof(clearTime), nameof(note))]
        public sealed class Time
        {
            public float clearTime;
            public string? note;
        }
    }

    private static class After
    {
        [SavedOrder(nameof(clearRoom), nameof(note))]
        public sealed class Score
        {
            /// <summary>
            /// Wider than the stored int, so the old value still fits.
            /// </summary>
            public float clearRoom;
            public string? note;
        }

        public sealed class Time
        {
            public double clearTime;
        }
    }

    private static class Clash
    {
        public sealed class Score
        {
            /// <summary>
            /// Text where an int was stored: the field name matches, but the value cannot be
            /// converted.
            /// </summary>
            public string? clearRoom;
        }

        public sealed class Time
        {
            public double note;
        }
    }
#pragma warning restore CS0649
}
