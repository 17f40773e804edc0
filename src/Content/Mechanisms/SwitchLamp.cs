using TenRooms.Engine;
using TenRooms.Game.Puzzles;

namespace TenRooms.Content.Mechanisms;

/// <summary>The lamp over a toggle switch: lit while the switch is on, so its position never rests on the lever alone.</summary>
public sealed class SwitchLamp : Behaviour
{
    public ToggleButton button = null!;
    public SceneObject lamp = null!;

    protected override void OnUpdate()
    {
        if (lamp.ActiveSelf != button.b)
        {
            lamp.SetActive(button.b);
        }
    }
}
