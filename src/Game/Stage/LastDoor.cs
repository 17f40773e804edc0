using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Sequences;

namespace TenRooms.Game.Stage;

/// <summary>
/// The last stage's door. Unlocking it hides the closed door and opens the sky; a touch then plays the escape,
/// the ending music and the result screen, whose lines appear one after another. Its way home shows no ad.
/// </summary>
public sealed class LastDoor : Behaviour
{
    private AudioSource audioSource = null!;

    public GameManager gameManager = null!;
    public SceneObject canvas_Main = null!;
    public SceneObject? movie;
    public AudioClip? se_Achieve;

    private bool isAnimation;
    private Animator animator = null!;

    /// <summary>True from the unlocking until the player touches the door.</summary>
    public bool unlock;

    public SceneObject openSky = null!;
    public SceneObject door = null!;
    public SceneObject water4Advanced = null!;
    public SceneObject canvas_Result = null!;
    public AudioClip? edBGM;
    public SceneObject text_1 = null!;
    public SceneObject text_2 = null!;
    public SceneObject text_3 = null!;
    public SceneObject text_4 = null!;

    /// <summary>The save key written true when the escape begins.</summary>
    public string unlockKey = "";

    /// <summary>True while the escape animation plays.</summary>
    public bool IsAnimating => isAnimation;

    protected override void OnTakeReferences()
    {
        audioSource = GetComponent<AudioSource>();
        animator = GetComponent<Animator>();
    }

    /// <summary>Starts the ending once; touches before the unlocking or after the start do nothing.</summary>
    public void Open()
    {
        if (!unlock)
        {
            return;
        }
        StartSequence(nameof(Escape));
        unlock = false;
    }

    public void Unlock()
    {
        audioSource.PlayOneShot(se_Achieve);
        door.SetActive(false);
        openSky.SetActive(true);
        gameManager.PlayBGM_EscapeRoop();
        unlock = true;
    }

    public void ChangeBGM() => gameManager.PlayBGM_EscapeRoop();

    public void EndAnimation() => isAnimation = false;

    public void PlayMovie() => movie?.SetActive(true);

    /// <summary>Straight to the home scene, without an advertisement.</summary>
    public void ReturnHome() => Scenes.Load(SceneNames.Home);

    private IEnumerator<Wait> Escape()
    {
        UnlockKeys.Save(this, unlockKey);
        canvas_Main.SetActive(false);
        water4Advanced.SetActive(false);
        animator.SetTrigger("escape");
        gameManager.PlayBGM_EscapeEnd();
        isAnimation = true;
        while (isAnimation)
        {
            yield return Wait.NextFrame;
        }
        openSky.SetActive(false);
        // The ending plays on the stage music's source, which the closing music left not looping.
        var music = gameManager.Object.Require<AudioSource>();
        music.Clip = edBGM;
        music.Play();
        canvas_Result.SetActive(true);
        yield return Wait.Seconds(3f);
        text_1.SetActive(true);
        text_2.SetActive(true);
        yield return Wait.Seconds(2f);
        text_3.SetActive(true);
        yield return Wait.Seconds(2f);
        text_4.SetActive(true);
    }
}
