using TenRooms.Engine;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>A page dot of the guide: it looks like a control, so a tap on it turns to its page.</summary>
public sealed class GuideDot : Behaviour
{
    public GameGuide guide = null!;
    public int page;

    public void Open()
    {
        if (guide.pageNum == page)
        {
            return;
        }
        guide.basicSE.PlaySound_Decision();
        guide.pageNum = page;
        guide.PageUpdata();
    }
}
