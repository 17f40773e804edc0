using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Sequences;
using TenRooms.Game.Stage;

namespace TenRooms.Game.Puzzles;

/// <summary>
/// The television a row of switches drives: noise, a single digit with a doll's dance slowed down under it,
/// or a secret screen with a slow voice. The exit door's unlocking silences it.
/// </summary>
public sealed class TV : Behaviour
{
    public const float DanceDelay = 1.5f;

    public Door door = null!;
    public SceneObject display_0 = null!;
    public SceneObject display_1 = null!;
    public SceneObject display_2 = null!;
    public TextLabel3D text_TMP = null!;
    public AudioClip? noise;
    public AudioClip? se_ornoise01;
    public AudioClip? dollDance;
    public AudioClip? secretVoice;
    private AudioSource audioSource = null!;

    protected override void OnTakeReferences() => audioSource = GetComponent<AudioSource>();

    protected override void OnCreated()
    {
        door.endMethod = StopBGM;
        NoiseDisplay();
    }

    public void NoiseDisplay()
    {
        display_0.SetActive(true);
        display_1.SetActive(false);
        display_2.SetActive(false);
        text_TMP.Object.SetActive(false);
        audioSource.Pitch = 1f;
        audioSource.Clip = noise;
        audioSource.Volume = 0.5f;
        audioSource.Play();
    }

    public void NumberDisplay(string s)
    {
        text_TMP.Text = s;
        display_0.SetActive(false);
        display_1.SetActive(true);
        display_2.SetActive(false);
        text_TMP.Object.SetActive(true);
        audioSource.Pitch = 1f;
        audioSource.Clip = dollDance;
        audioSource.Volume = 1f;
        audioSource.Stop();
        StartSequence(nameof(NumberDisplayEffect));
    }

    /// <summary>The digit's sting, then the clip assigned by then, slowed to half pitch; nothing cancels it.</summary>
    private IEnumerator<Wait> NumberDisplayEffect()
    {
        audioSource.PlayOneShot(se_ornoise01);
        yield return Wait.Seconds(DanceDelay);
        audioSource.Pitch = 0.5f;
        audioSource.Play();
    }

    public void SecretDisplay()
    {
        display_0.SetActive(false);
        display_1.SetActive(false);
        display_2.SetActive(true);
        text_TMP.Object.SetActive(false);
        audioSource.Pitch = 0.5f;
        audioSource.Clip = secretVoice;
        audioSource.Volume = 0.5f;
        audioSource.Play();
    }

    /// <summary>The door's end method: the television's sound is off for the rest of the stage.</summary>
    public void StopBGM() => audioSource.Enabled = false;
}
