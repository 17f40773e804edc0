using TenRooms.Engine;
using TenRooms.Game.Shell;

namespace TenRooms.Content.Shell;

/// <summary>The mouse wheel turns the guide's pages: towards the player is the next page, as in a document.</summary>
public sealed class GuideWheel : Behaviour
{
    public GameGuide guide = null!;

    protected override void OnUpdate()
    {
        var wheel = Input.WheelDelta;
        if (wheel < 0f && guide.arrow_Right.ActiveSelf)
        {
            guide.Push_Arrow_Righ();
        }
        else if (wheel > 0f && guide.arrow_Left.ActiveSelf)
        {
            guide.Push_Arrow_Left();
        }
    }
}
