using System.Globalization;
using TenRooms.Engine;
using TenRooms.Engine.Ui;

namespace TenRooms.Game.DeathGame;

/// <summary>The room icon: the current room's number on its colour, with the colour's mark for those who cannot tell colours apart.</summary>
public sealed class Icon_Room : Behaviour
{
    public Image back = null!;
    public Label number = null!;

    /// <summary>Optional: a picture whose sprite names the colour, one sprite per colour in colour order.</summary>
    public Image? mark;
    public List<Sprite> colorMarks = [];

    public void UpdateDisplay(Room room)
    {
        number.Text = room.roomNum.ToString(CultureInfo.InvariantCulture);
        back.Color = RoomPalette.Of(room.roomColor);
        if (mark is not null && (int)room.roomColor < colorMarks.Count)
        {
            mark.Sprite = colorMarks[(int)room.roomColor];
        }
    }
}
