using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Physics;

namespace TenRooms.Game.Puzzles;

/// <summary>A collider that removes every jelly that runs into it, with a sound, and brings out the next one.</summary>
public sealed class JellyDestroyer : Behaviour, ICollisionReceiver
{
    public const string JellyTag = "Jelly";

    public SpilledJelly spilledJelly = null!;
    public AudioClip? se;
    private AudioSource audioSource = null!;

    protected override void OnTakeReferences() => audioSource = GetComponent<AudioSource>();

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Object.Tag != JellyTag)
        {
            return;
        }
        audioSource.PlayOneShot(se);
        World.Destroy(collision.Object);
        spilledJelly.DisplayJelly();
    }
}
