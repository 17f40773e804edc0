using System.Globalization;
using System.Text;
using TenRooms.Engine;
using TenRooms.Game.Stage;

namespace TenRooms.Game.Puzzles;

/// <summary>A row of colour buttons read as a string of colour digits; the answer unlocks the exit door.</summary>
public sealed class ColorButton_Puzzle : Behaviour
{
    /// <summary>The buttons in the order they form the colour string.</summary>
    public List<ColorButton> buttons = [];
    public Door door = null!;

    /// <summary>One digit "0" to "5" per button, in list order.</summary>
    public string answer = "";

    public void Answerjudge()
    {
        var colors = new StringBuilder(buttons.Count);
        foreach (var button in buttons)
        {
            colors.Append(button.num.ToString(CultureInfo.InvariantCulture));
        }
        if (colors.ToString() != answer)
        {
            return;
        }
        // Not guarded after success: a later judge that still finds the answer unlocks again.
        foreach (var button in buttons)
        {
            button.activePush = false;
        }
        door.Unlock();
    }
}
