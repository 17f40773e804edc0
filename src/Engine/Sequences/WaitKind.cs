/*
 * Selects which test Sequence.IsReady applies before a sequence resumes.
 */
namespace TenRooms.Engine.Sequences;

public enum WaitKind
{
    NextFrame,
    Seconds,
    Until,
    Operation,
}
