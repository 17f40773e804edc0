using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;

namespace TenRooms.Game.Puzzles;

/// <summary>A push button showing one of six colours; each press advances it to the next, 5 wrapping to 0.</summary>
public sealed class ColorButton : Behaviour
{
    public const int ColorCount = 6;

    public ColorButton_Puzzle puzzle = null!;
    private Animator animator = null!;

    /// <summary>The six colour variants by colour index; exactly one is active.</summary>
    public List<SceneObject> buttons = [];

    /// <summary>The colour index, 0 to 5.</summary>
    public int num;
    public bool activePush = true;
    public bool isAnimation;
    private AudioSource audioSource = null!;
    public AudioClip? se;

    protected override void OnTakeReferences()
    {
        audioSource = GetComponent<AudioSource>();
        animator = GetComponent<Animator>();
    }

    protected override void OnCreated() => ChangeColor();

    /// <summary>Bound to a touch: the colour advances now, and shows when the push animation calls <see cref="ChangeColor"/>.</summary>
    public void Push()
    {
        if (!activePush || isAnimation)
        {
            return;
        }
        num = num + 1 > ColorCount - 1 ? 0 : num + 1;
        audioSource.PlayOneShot(se);
        isAnimation = true;
        animator.SetTrigger("push");
    }

    public void ChangeColor()
    {
        foreach (var variant in buttons)
        {
            variant.SetActive(false);
        }
        buttons[num].SetActive(true);
        puzzle.Answerjudge();
    }

    /// <summary>The push animation's last event.</summary>
    public void AnimationEnd() => isAnimation = false;
}
