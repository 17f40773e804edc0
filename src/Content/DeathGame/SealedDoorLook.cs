using TenRooms.Engine;
using TenRooms.Engine.Audio;
using TenRooms.Engine.Sequences;
using TenRooms.Game.DeathGame;

namespace TenRooms.Content.DeathGame;

/// <summary>
/// Bars a door the manager has sealed and takes away its number and green lamp. A touch on a sealed door
/// only rattles it and says so for a moment; the door itself ignores the touch.
/// </summary>
public sealed class SealedDoorLook : Behaviour, ITouchable
{
    public const float NoteSeconds = 1.6f;

    public SceneObject bars = null!;
    public List<SceneObject> hiddenWhenSealed = [];
    public AudioClip? rattle;

    /// <summary>Optional: the line on screen that says the door is sealed.</summary>
    public SceneObject? note;

    private bool sealedDoor;

    protected override void OnEnabled()
    {
        sealedDoor = Object.Require<Door_DG>().isBlockade;
        bars.SetActive(sealedDoor);
        foreach (var part in hiddenWhenSealed)
        {
            if (sealedDoor)
            {
                part.SetActive(false);
            }
        }
    }

    public void OnTouch()
    {
        if (!sealedDoor)
        {
            return;
        }

        Object.Require<AudioSource>().PlayOneShot(rattle);
        if (note is not null)
        {
            StopSequences();
            StartSequence(nameof(ShowNote), ShowNote());
        }
    }

    private IEnumerator<Wait> ShowNote()
    {
        note!.SetActive(true);
        yield return Wait.Seconds(NoteSeconds);
        note.SetActive(false);
    }
}
