using TenRooms.Engine;

namespace TenRooms.Content.Showcase;

/// <summary>The wrapped box on the demo room's desk: touching it only says so in the log.</summary>
public sealed class DemoRoomGiftBox : Behaviour, ITouchable
{
    public void OnTouch() => Log.Info("Touched: gift box");
}
