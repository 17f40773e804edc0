using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;

namespace TenRooms.Game.Puzzles;

/// <summary>The needle of the trap: pops out and pierces the cheese lying on the place beside it.</summary>
public sealed class Needle : Behaviour
{
    public bool isAnimation;
    public AudioClip? se_PopOut;
    public AudioClip? se_Perforated;
    public PutPlace_Cheese putPlace_Cheese = null!;
    public SceneObject putCheese = null!;
    public SceneObject putCheese_Perforated = null!;
    private Animator animator = null!;
    private AudioSource audioSource = null!;

    protected override void OnTakeReferences()
    {
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
    }

    public void PopOut()
    {
        if (isAnimation)
        {
            return;
        }
        audioSource.PlayOneShot(se_PopOut);
        isAnimation = true;
        animator.SetTrigger("popOut");
        if (putPlace_Cheese.putCheese)
        {
            putCheese.SetActive(false);
            putCheese_Perforated.SetActive(true);
        }
    }

    /// <summary>An event of the pop-out animation, when the needle reaches the cheese.</summary>
    public void Play_PutCheese_Perforated()
    {
        if (putPlace_Cheese.putCheese)
        {
            audioSource.PlayOneShot(se_Perforated);
        }
    }

    /// <summary>The pop-out animation's last event.</summary>
    public void AnimationEnd() => isAnimation = false;
}
