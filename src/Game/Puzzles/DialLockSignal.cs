using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Game.Puzzles;

/// <summary>
/// What a dial lock shows of its state beside its digits: once solved, an open mark in each drum's window where
/// the hidden digits were (both locks of a pair once it opens); and a lamp that turns green when the lock's own code is right (a lock of a pair
/// lights it while its dials are right, before the pair opens the door).
/// </summary>
public sealed class DialLockSignal : Behaviour
{
    public DialLockBase dialLock = null!;

    /// <summary>The drums' open marks, shown once the lock is solved.</summary>
    public SceneObject openMark = null!;

    public MeshRenderer lamp = null!;

    public Material lampOff = null!;

    public Material lampOn = null!;

    private bool? shownRight;
    private bool shownOpen;

    protected override void OnCreated() => Show();

    protected override void OnUpdate() => Show();

    private void Show()
    {
        // Solved once input stops; a pair's lock also shows its own code being right while the other is not yet.
        var solved = !dialLock.inputActive;
        var right = solved || dialLock is DoubleDialLock { isUnlock: true };
        if (right != shownRight)
        {
            shownRight = right;
            lamp.SharedMaterial = right ? lampOn : lampOff;
        }
        // The mark takes the digits' place when they vanish, half a second after the right turn. Of a pair only
        // the lock that completed it hides its digits; the other opens with it, so both read as open.
        var pairOpened = dialLock is DoubleDialLock pair && !pair.other.inputActive && !pair.other.displayNum[0].Object.ActiveSelf;
        if (solved && pairOpened && dialLock.displayNum[0].Object.ActiveSelf)
        {
            foreach (var digit in dialLock.displayNum)
            {
                digit.Object.SetActive(false);
            }
        }
        var open = solved && !dialLock.displayNum[0].Object.ActiveSelf;
        if (open != shownOpen)
        {
            shownOpen = open;
            openMark.SetActive(open);
        }
    }
}
