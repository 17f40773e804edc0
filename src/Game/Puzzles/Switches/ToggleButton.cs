using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;

namespace TenRooms.Game.Puzzles;

/// <summary>One switch of a row: a touch flips it, and the end of its flip animation has the row checked.</summary>
public sealed class ToggleButton : Behaviour
{
    public Toggles toggles = null!;

    /// <summary>The switch's position: true is on.</summary>
    public bool b;
    private bool isAnimation;
    private Animator animator = null!;
    private AudioSource audioSource = null!;

    /// <summary>True while the flip animation plays.</summary>
    public bool IsFlipping => isAnimation;

    protected override void OnTakeReferences()
    {
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
    }

    public void Touch()
    {
        if (isAnimation)
        {
            return;
        }
        isAnimation = true;
        b = !b;
        animator.SetBool("switch", b);
        audioSource.Play();
    }

    /// <summary>The flip animation's last event.</summary>
    public void AnimationEnd()
    {
        isAnimation = false;
        toggles.CheckState();
    }
}
