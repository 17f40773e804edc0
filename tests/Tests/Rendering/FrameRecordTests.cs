using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Rendering;

public sealed class FrameRecordTests
{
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

        Assert.True(record.End());
        Assert.Throws<InvalidOperationException>(() => record.End());
    }
}
