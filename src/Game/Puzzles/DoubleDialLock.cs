using TenRooms.Game.Stage;

namespace TenRooms.Game.Puzzles;

/// <summary>
/// One lock of a linked pair: each remembers whether its own dials are right, and the door opens only when the
/// second becomes right while the first still is. The one that completes the pair runs the opening.
/// </summary>
public sealed class DoubleDialLock : DialLockBase
{
    public Door door = null!;

    /// <summary>The other lock of the pair.</summary>
    public DoubleDialLock other = null!;

    /// <summary>True while this lock's own dials equal its answer.</summary>
    public bool isUnlock;

    public override void AnswerCheck()
    {
        if (!DialsSpellAnswer())
        {
            isUnlock = false;
            return;
        }
        isUnlock = true;
        if (other.isUnlock)
        {
            inputActive = false;
            other.inputActive = false;
            StartSequence(nameof(CorrectAnswer));
        }
    }

    protected override void OpenDoor()
    {
        Leave();
        door.Unlock();
    }
}
