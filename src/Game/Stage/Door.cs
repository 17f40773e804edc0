using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Sequences;
using TenRooms.Game.Ads;

namespace TenRooms.Game.Stage;

/// <summary>
/// A stage's exit door. Locked, a touch plays its not-open animation; unlocked by a puzzle, a touch starts the
/// escape: the next stage's key is saved, the interface hides, the closing music and the escape animation
/// play, and the stage is left. Touches while an animation plays are refused.
/// </summary>
public sealed class Door : Behaviour
{
    /// <summary>The callback run at the start of <see cref="Unlock"/>.</summary>
    public delegate void EndMethod();

    /// <summary>The log line of a touch refused while the door animates.</summary>
    public const string BusyLine = "アニメーション中";

    private Animator animator = null!;
    private AudioSource audioSource = null!;

    public GameManager gameManager = null!;

    /// <summary>Leads back to the home scene at the end of the escape.</summary>
    public InterstitialAds interstitialAds = null!;

    public SceneObject canvas_Main = null!;
    public SceneObject? movie;
    public AudioClip? se_NotOpen;
    public AudioClip? se_Unlock;
    public AudioClip? se_Achieve;

    private bool isAnimation;

    /// <summary>True once unlocked; a door set true in the scene opens without a puzzle.</summary>
    public bool unlock;

    /// <summary>The save key written true by the escape, "UnlockStage_02" … or "DeathGame".</summary>
    public string unlockKey = "";

    /// <summary>One callback; storing another replaces it.</summary>
    public EndMethod? endMethod;

    /// <summary>True while one of the door's animations plays.</summary>
    public bool IsAnimating => isAnimation;

    // Taken before any created hook, so that a puzzle solved while the stage starts can unlock the door.
    protected override void OnTakeReferences()
    {
        animator = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
    }

    public void Open()
    {
        if (isAnimation)
        {
            Log.Info(BusyLine);
            return;
        }
        if (unlock)
        {
            StartSequence(nameof(Escape));
            return;
        }
        isAnimation = true;
        animator.SetTrigger("notOpen");
    }

    /// <summary>Unlocks and plays the unlock animation; every call repeats all of it.</summary>
    public void Unlock()
    {
        endMethod?.Invoke();
        isAnimation = true;
        unlock = true;
        animator.SetTrigger("unlock");
    }

    public void PlaySE_NotOpen() => audioSource.PlayOneShot(se_NotOpen);

    public void PlaySe_Unlock() => audioSource.PlayOneShot(se_Unlock);

    public void PlaySe_Achieve() => audioSource.PlayOneShot(se_Achieve);

    public void ChangeBGM() => gameManager.PlayBGM_EscapeRoop();

    public void EndAnimation() => isAnimation = false;

    public void PlayMovie() => movie?.SetActive(true);

    /// <summary>The key is saved first, so a stage left during the animation still counts as escaped.</summary>
    private IEnumerator<Wait> Escape()
    {
        UnlockKeys.Save(this, unlockKey);
        canvas_Main.SetActive(false);
        gameManager.PlayBGM_EscapeEnd();
        animator.SetTrigger("escape");
        isAnimation = true;
        while (isAnimation)
        {
            yield return Wait.NextFrame;
        }
        interstitialAds.ReturnHome();
    }
}
