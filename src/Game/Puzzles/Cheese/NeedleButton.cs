using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;

namespace TenRooms.Game.Puzzles;

/// <summary>The button of the needle trap: its press animation releases the needle.</summary>
public sealed class NeedleButton : Behaviour
{
    public bool activePush = true;
    public bool isAnimation;
    public AudioClip? se;
    public Needle needle = null!;
    private Animator animator = null!;
    private AudioSource audioSource = null!;

    protected override void OnTakeReferences()
    {
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
    }

    public void Push()
    {
        if (!activePush || isAnimation)
        {
            return;
        }
        audioSource.PlayOneShot(se);
        isAnimation = true;
        animator.SetTrigger("push");
    }

    /// <summary>An event of the press animation.</summary>
    public void NeedlePopsOut() => needle.PopOut();

    /// <summary>The press animation's last event.</summary>
    public void AnimationEnd() => isAnimation = false;
}
