using System.Text;
using TenRooms.Engine;

namespace TenRooms.Game.Puzzles;

/// <summary>A row of switches read as a string of "1" and "0" and compared with patterns that drive a television.</summary>
public sealed class Toggles : Behaviour
{
    public TV tV = null!;
    public List<ToggleButton> toggleButtons = [];

    /// <summary>Positions 0 to 2 show the digits "4", "1" and "9", position 3 the secret screen; later ones do nothing.</summary>
    public List<string> pattern = [];

    /// <summary>The row's positions in list order, "1" for on.</summary>
    public string State()
    {
        var state = new StringBuilder(toggleButtons.Count);
        foreach (var button in toggleButtons)
        {
            state.Append(button.b ? '1' : '0');
        }
        return state.ToString();
    }

    public void CheckState()
    {
        var state = State();
        for (var i = 0; i < pattern.Count; i++)
        {
            if (pattern[i] != state)
            {
                tV.NoiseDisplay();
                continue;
            }
            switch (i)
            {
                case 0:
                    tV.NumberDisplay("4");
                    return;
                case 1:
                    tV.NumberDisplay("1");
                    return;
                case 2:
                    tV.NumberDisplay("9");
                    return;
                case 3:
                    tV.SecretDisplay();
                    return;
                default:
                    // A matching entry past the four actions is passed over without a call.
                    continue;
            }
        }
    }
}
