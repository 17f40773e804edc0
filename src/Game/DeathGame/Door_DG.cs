using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;

namespace TenRooms.Game.DeathGame;

/// <summary>
/// A door of a death-game room. The first touch unlocks it, the second opens it; when the opening ends the
/// manager moves into the room behind. Touches while an animation plays, and every touch on the sealed back
/// door, are ignored.
/// </summary>
public sealed class Door_DG : Behaviour, ITouchable
{
    public const string UnlockTrigger = "unlock";
    public const string OpenTrigger = "open";

    public bool isBlockade;
    public bool isUnlock;
    public bool isOpen;

    /// <summary>The room behind the door.</summary>
    public Room? nextRoom;

    public DeathGameManager manager = null!;
    public AudioClip? se_unlock;
    public AudioClip? se_open;

    private Animator animator = null!;
    private AudioSource audioSource = null!;
    private bool isAnimation;

    /// <summary>True while the unlock or open animation plays.</summary>
    public bool IsAnimating => isAnimation;

    protected override void OnTakeReferences()
    {
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
    }

    public void OnTouch() => Touch();

    public void Touch()
    {
        if (isBlockade || isAnimation)
        {
            return;
        }

        isAnimation = true;
        if (isUnlock)
        {
            animator.SetTrigger(OpenTrigger);
            isOpen = true;
            audioSource.PlayOneShot(se_open);
        }
        else
        {
            animator.SetTrigger(UnlockTrigger);
            isUnlock = true;
            audioSource.PlayOneShot(se_unlock);
        }
    }

    /// <summary>The animation event at the end of both animations; only the end of the opening makes the move.</summary>
    public void AnimationEnd()
    {
        isAnimation = false;
        if (isOpen)
        {
            manager.nextRoom = nextRoom;
            manager.MoveRoom();
        }
    }
}
