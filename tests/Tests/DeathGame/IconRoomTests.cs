using TenRooms.Engine.Rendering;
using TenRooms.Engine.Ui;
using TenRooms.Game.DeathGame;
using TenRooms.Tests.Puzzles;

namespace TenRooms.Tests.DeathGame;

public sealed class IconRoomTests
{
    // Marks are optional: an icon without its picture, or with marks for fewer colours than there are,
    // still shows the number and the colour, and keeps whatever mark it had.
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "start")]
    [InlineData(4, "start")]
    [InlineData(5, "Purple")]
    public void AnIconShowsNumberAndColour_AndTheColoursMarkWhereItHasOne(int marks, string? shownMark)
    {
        Icon_Room icon = null!;
        using var host = PuzzleFixtures.Host(world =>
        {
            var obj = world.CreateObject("Icon_Room");
            var back = obj.AddComponent<Image>();
            var number = world.CreateObject("Number", obj).AddComponent<Label>();
            var mark = marks < 0 ? null : world.CreateObject("Mark", obj).AddComponent(new Image { Sprite = new Sprite("start", new ImageData(1, 1)) });
            icon = obj.AddComponent(new Icon_Room
            {
                back = back,
                number = number,
                mark = mark,
                colorMarks = [.. Enum.GetValues<RoomColor>().Take(Math.Max(marks, 0)).Select(c => new Sprite(c.ToString(), new ImageData(1, 1)))],
            });
        });

        icon.UpdateDisplay(new Room(RoomColor.Purple, 3));

        Assert.Equal("3", icon.number.Text);
        Assert.Equal(RoomPalette.Of(RoomColor.Purple), icon.back.Color);
        Assert.Equal(shownMark, icon.mark?.Sprite?.Name);
    }
}
