using TenRooms.Game.Stage;

namespace TenRooms.Game.Puzzles;

/// <summary>
/// A three-dial combination lock: the right combination stops its input and, half a second later, unlocks its
/// door (the last door when one is set) and leaves the close-up.
/// </summary>
public sealed class DialLock : DialLockBase
{
    /// <summary>The log line of every turn asked for.</summary>
    public const string TurnLine = "ダイヤル回転";

    /// <summary>The door unlocked when <see cref="lastDoor"/> is not set.</summary>
    public Door? door;

    /// <summary>When set, unlocked instead of <see cref="door"/>.</summary>
    public LastDoor? lastDoor;

    public override void AnswerCheck()
    {
        if (DialsSpellAnswer())
        {
            inputActive = false;
            StartSequence(nameof(CorrectAnswer));
        }
    }

    protected override void OnTurnAsked() => Log.Info(TurnLine);

    protected override void OpenDoor()
    {
        if (lastDoor is not null)
        {
            lastDoor.Unlock();
        }
        else
        {
            door?.Unlock();
        }
        Leave();
    }
}
