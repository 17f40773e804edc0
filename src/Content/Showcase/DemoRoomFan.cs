using TenRooms.Engine;

namespace TenRooms.Content.Showcase;

/// <summary>The ceiling fan of the demo room: its turning clip calls back once per turn.</summary>
public sealed class DemoRoomFan : Behaviour
{
    public int turns;

    /// <summary>Called by the fan clip's event at the end of every turn.</summary>
    public void Turned() => turns++;
}
