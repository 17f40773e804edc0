using TenRooms.Engine;
using TenRooms.Engine.Animation;

namespace TenRooms.Game.Stage;

/// <summary>
/// A door that only animates: its not-open animation while locked, its unlock animation when unlocked, and no
/// escape. Touches while it animates are refused; a touch on the opened door does nothing.
/// </summary>
public sealed class Mirror_Door : Behaviour
{
    private Animator animator = null!;
    private bool isAnimation;

    public bool unlock;

    /// <summary>True while one of its animations plays.</summary>
    public bool IsAnimating => isAnimation;

    protected override void OnTakeReferences() => animator = GetComponent<Animator>();

    public void Open()
    {
        if (isAnimation)
        {
            Log.Info(Door.BusyLine);
            return;
        }
        if (!unlock)
        {
            isAnimation = true;
            animator.SetTrigger("notOpen");
        }
    }

    public void Unlock()
    {
        isAnimation = true;
        unlock = true;
        animator.SetTrigger("unlock");
    }

    public void EndAnimation() => isAnimation = false;

    // The door's event names, so that animations made for a door may play on this one: they do nothing here.
    public void PlaySE_NotOpen()
    {
    }

    public void PlaySe_Unlock()
    {
    }

    public void PlaySe_Achieve()
    {
    }

    public void ChangeBGM()
    {
    }
}
