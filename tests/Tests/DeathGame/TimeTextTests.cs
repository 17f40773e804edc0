using TenRooms.Game.DeathGame;

namespace TenRooms.Tests.DeathGame;

public sealed class TimeTextTests
{
    [Theory]
    [InlineData(600f, "10'00.00")]
    [InlineData(83.456f, "01'23.45")]
    [InlineData(123.456f, "02'03.45")]
    [InlineData(59.99f, "00'59.99")]
    [InlineData(0f, "00'00.00")]
    [InlineData(0.009f, "00'00.00")]
    [InlineData(6000f, "100'00.00")]
    // The last frame of the countdown may dip below zero: each part keeps its sign and is cut toward zero.
    [InlineData(-0.01f, "00'00.-01")]
    [InlineData(-5.5f, "00'-05.-50")]
    [InlineData(-61.25f, "-01'-01.-25")]
    public void Format_CutsEachPartTowardZero(float seconds, string expected) =>
        Assert.Equal(expected, TimeText.Format(seconds));
}
