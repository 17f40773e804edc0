using TenRooms.Engine;
using TenRooms.Game.Puzzles;

namespace TenRooms.Content.Mechanisms;

/// <summary>Brings out the first jelly of the shuffled order when the stage starts.</summary>
public sealed class ServeFirstJelly : Behaviour
{
    public SpilledJelly spilledJelly = null!;

    protected override void OnCreated() => spilledJelly.DisplayJelly();
}
