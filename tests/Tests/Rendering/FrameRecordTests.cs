/*
 * Checks the record that tells whether a frame differs from the one before. A frame is opened with
 * Begin, filled with Add and closed by End, which answers yes or no, or by Compare, which also
 * lists the boxes of changed items. The closed frame becomes the one the next is measured against,
 * so each test writes at least two.
 */
using System.Numerics;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering;

public sealed class FrameRecordTests
{
    /// <summary>
    /// Each row writes two frames and gives the expected answer of the second End. Texts compare by
    /// their characters, other objects by identity. Floats compare as their bits would: NaN equals
    /// itself, while 0 and -0 differ, the reverse of the == operator.
    /// </summary>
    public static TheoryData<string, Action<FrameRecord>, Action<FrameRecord>, bool> Frames => new()
    {
        { "the same numbers", r => r.Add(3), r => r.Add(3), false },
        { "a number differs", r => r.Add(3), r => r.Add(4), true },
        { "one more number", r => r.Add(3), r => { r.Add(3); r.Add(0); }, true },
        { "a text rebuilt with the same characters", r => r.Add(new string('a', 3)), r => r.Add(new string('a', 3)), false },
        { "a text with other characters", r => r.Add("09'58.50"), r => r.Add("09'58.49"), true },
        { "another object", r => r.Add(new object()), r => r.Add(new object()), true },
        { "nothing where an object was", r => r.Add("x"), r => r.Add((object?)null), true },
        { "NaN both times", r => r.Add(float.NaN), r => r.Add(float.NaN), false },
        { "0 then -0", r => r.Add(0f), r => r.Add(-0f), true },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void AFrameDiffersFromTheLastOnlyWhenSomethingWrittenDownDoes(string what, Action<FrameRecord> first, Action<FrameRecord> second, bool differs)
    {
        var record = new FrameRecord();
        record.Begin();
        first(record);
        Assert.True(record.End(), "the first frame has nothing to compare with");

        record.Begin();
        second(record);

        Assert.True(record.End() == differs, what);
    }

    [Fact]
    public void AResetMakesTheNextFrameDifferAndAnUnbegunEndIsAMistake()
    {
        var record = new FrameRecord();
        record.Begin();
        record.Add(1);
        record.End();
        record.Reset();
        record.Begin();
        record.Add(1);

        // The same 1 was written twice, so without the reset this would be false.
        Assert.True(record.End());
        // The frame was closed by the line above and no Begin followed.
        Assert.Throws<InvalidOperationException>(() => record.End());
    }

    [Fact]
    public void WhenOnlyItemsChangeTheRecordSaysWhereTheyWereAndAre_AndAnyOtherChangeConcernsEverything()
    {
        var record = new FrameRecord();
        // Ambient and the lamp count are written outside the items, each lamp inside one with a
        // box of side 1. Only lamp 1 moves with x; the others stay at their index.
        void Frame(float x, int lamps, float ambient)
        {
            record.Begin();
            record.Add(ambient);
            record.Add(lamps);
            for (var i = 0; i < lamps; i++)
            {
                var at = new Vector3(i == 1 ? x : i, 0f, 0f);
                record.BeginItem(at, at + Vector3.One);
                record.Add(at.X);
                record.EndItem();
            }
        }
        var boxes = new List<(Vector3 Min, Vector3 Max)>();

        Frame(1f, 3, 0.2f);
        Assert.Equal(RecordChange.All, record.Compare(boxes));
        Frame(1f, 3, 0.2f);
        Assert.Equal(RecordChange.None, record.Compare(boxes));
        Frame(5f, 3, 0.2f);
        Assert.Equal(RecordChange.Items, record.Compare(boxes));
        // Lamp 1 went from 1 to 5, so its old box comes first and its new one second. The unmoved
        // lamps are not listed.
        Assert.Equal([(new Vector3(1, 0, 0), new Vector3(2, 1, 1)), (new Vector3(5, 0, 0), new Vector3(6, 1, 1))], boxes);
        Frame(5f, 3, 0.3f);
        Assert.Equal(RecordChange.All, record.Compare(boxes));
        Frame(5f, 4, 0.3f);
        Assert.Equal(RecordChange.All, record.Compare(boxes));
    }
}
