using TenRooms.Engine;
using TenRooms.Engine.Audio;

namespace TenRooms.Game.Stage;

/// <summary>The common interface sounds: decision, cancel and item get, each played once over whatever plays.</summary>
public sealed class BasicSE : Behaviour
{
    public AudioClip? decision;
    public AudioClip? cancel;
    public AudioClip? itemGet;

    private AudioSource audioSource = null!;

    protected override void OnCreated() => audioSource = GetComponent<AudioSource>();

    public void PlaySound_Decision() => audioSource.PlayOneShot(decision);

    public void PlaySound_Cancel() => audioSource.PlayOneShot(cancel);

    public void PlaySound_ItemGet() => audioSource.PlayOneShot(itemGet);
}
