/*
 * Pins down how record types are written to a save file. One test compares the attribute on the
 * saved types with reflection's order, one writes scores and compares the file with a fixed text,
 * and one feeds deliberately wrong nested types to the store and expects a refusal. The tests that
 * open a store do so on a temporary folder and pass it the same in-memory log, and disposing the
 * test class deletes that folder.
 */
using System.Reflection;
using TenRooms.Engine.Diagnostics;
using TenRooms.Engine.Storage;
using TenRooms.Game.DeathGame;
using TenRooms.Game.Save;

namespace TenRooms.Tests.Storage;

public sealed class SavedOrderTests : IDisposable
{
    // What the store wrote for these two scores before records named their order: the file may not change.
    private const string TwoScores = """
        {
          "version": 1,
          "entries": {
            "GameScores": {
              "type": "records",
              "recordType": "GameScore",
              "fields": {
                "clearRoom": "int",
                "clearTime": "float"
              },
              "value": [
                {
                  "clearRoom": 25,
                  "clearTime": 123.456
                },
                {
                  "clearRoom": 7,
                  "clearTime": 593
                }
              ]
            }
          },
          "checksum": "0aa8376b61e952b0"
        }
        """;

    private readonly TempDirectory folder = new();
    private readonly MemoryLog log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Every record type of the game and of these tests names the order reflection's metadata gives (fields,
    /// then properties, as declared): the order files were written in before it was spelled out. (The
    /// refused fixtures below are wrong on purpose.)
    /// </summary>
    [Fact]
    public void EverySavedRecordType_NamesItsMembersInDeclarationOrder()
    {
        // Scans the game's assembly and this one, so a new type carrying the attribute is checked
        // without being listed here. The DeclaringType test drops the fixtures nested in this
        // class.
        var types = new[] { typeof(GameScore).Assembly, typeof(SavedOrderTests).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.GetCustomAttribute<SavedOrderAttribute>() is not null && t.DeclaringType != typeof(SavedOrderTests))
            .ToList();

        // Without this, a scan that found nothing would let the loop below pass without checking
        // anything.
        Assert.Contains(typeof(GameScore), types);
        foreach (var type in types)
        {
            const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
            // Reflection promises no order for its results, so both groups are sorted by metadata
            // token. Readonly fields, and properties lacking a public getter or setter, do not
            // count as stored members.
            var declared = type.GetFields(Public).Where(f => !f.IsInitOnly).OrderBy(f => f.MetadataToken).Select(f => f.Name)
                .Concat(type.GetProperties(Public).Where(p => p.GetMethod?.IsPublic == true && p.SetMethod?.IsPublic == true)
                    .OrderBy(p => p.MetadataToken).Select(p => p.Name));
            // The comparison is by position: the same names in another order fail.
            Assert.Equal([.. declared], type.GetCustomAttribute<SavedOrderAttribute>()!.Members);
        }
    }

    [Fact]
    public void AScoreFile_IsWrittenAsBefore_AndReadAndRewrittenByteForByte()
    {
        var store = SaveStore.Open(folder.Path, log);
        ScoreList.Add(store, log, GameScore.Clear(123.456f));
        ScoreList.Add(store, log, GameScore.Failed(7));
        var written = File.ReadAllBytes(folder.File(SaveFile.FileName));
        // The raw literal takes the line endings of this source file, so they are normalised
        // before comparing with the text on disk.
        Assert.Equal(TwoScores.ReplaceLineEndings("\n"), System.Text.Encoding.UTF8.GetString(written));

        var reopened = SaveStore.Open(folder.Path, log);
        var scores = ScoreList.Load(reopened, log);
        Assert.Equal([(25, 123.456f), (7, 593f)], scores.Select(s => (s.clearRoom, s.clearTime)));
        // Saving the loaded list unchanged must give the same bytes, which shows that loading
        // loses neither the order of the scores nor float precision.
        reopened.SaveRecords(SaveKeys.GameScores, scores);
        Assert.Equal(written, File.ReadAllBytes(folder.File(SaveFile.FileName)));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(typeof(Unordered), "it stores 2 members, so it must name their order with [SavedOrder(...)].")]
    [InlineData(typeof(Misnamed), "its [SavedOrder] names \"b\", which is not a stored member.")]
    [InlineData(typeof(Twice), "its [SavedOrder] names \"a\", twice.")]
    [InlineData(typeof(Short), "its [SavedOrder] leaves out the stored member \"b\".")]
    public void ARecordTypeWithoutAFullOrder_IsRefusedWithItsReason(Type type, string reason)
    {
        var store = SaveStore.Open(folder.Path, log);
        // The record type is known only at run time, so the generic helper is closed over it by
        // reflection.
        var save = typeof(SavedOrderTests).GetMethod(nameof(SaveOne), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type);

        // Invoke wraps whatever the helper throws in a TargetInvocationException, so the store's
        // own exception is the inner one.
        var refused = Assert.IsType<SaveStoreException>(Assert.Throws<TargetInvocationException>(() => save.Invoke(null, [store])).InnerException);

        Assert.Equal($"Record type \"{type.Name}\" cannot be saved: {reason}", refused.Message);
        Assert.False(store.Exists("Records"));
    }

    private static void SaveOne<T>(SaveStore store)
        where T : new() => store.SaveRecords("Records", new[] { new T() });

#pragma warning disable CS0649 // Only the store reads these.
    private sealed class Unordered
    {
        public int a;
        public int b;
    }

    /// <summary>
    /// Also leaves out "c", yet the expected message is about the unknown name "b".
    /// </summary>
    [SavedOrder("a", "b")]
    private sealed class Misnamed
    {
        public int a;
        public int c;
    }

    /// <summary>
    /// Also leaves out "b", yet the expected message is about the repeated "a".
    /// </summary>
    [SavedOrder("a", "a")]
    private sealed class Twice
    {
        public int a;
        public int b;
    }

    [SavedOrder("a")]
    private sealed class Short
    {
        public int a;
        public int b;
    }
#pragma warning restore CS0649
}
