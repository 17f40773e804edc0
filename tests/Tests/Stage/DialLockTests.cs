/*
 * Plays the dial-lock puzzles on a stage built by StageFixture and checks what they do to the
 * room, the sounds, the log and the door. Tests turn dials through RoteDial, directly or by the
 * Dial helper, then step the host's clock, because a solved lock opens its door only after a
 * delay. The shared stage carries one DialLock answering to 314; tests that need other objects
 * build a second stage and add them in its extra callback. The Pair tests link two DoubleDialLocks
 * to one door, which opens only while both are right.
 */
using TenRooms.Engine.Animation;
using TenRooms.Engine.Physics;
using TenRooms.Game.Puzzles;
using TenRooms.Game.Stage;

namespace TenRooms.Tests.Stage;

public sealed class DialLockTests : IDisposable
{
    private readonly StageFixture stage = new();

    public void Dispose() => stage.Dispose();

    private DialLock Lock => stage.Lock;

    /// <summary>
    /// Turns the three dials from left to right until they show the given digits, reading where
    /// each one stands now. It can therefore be called again on a lock that was already turned.
    /// </summary>
    private static void Dial(DialLockBase lockOf, string digits)
    {
        for (var d = 0; d < 3; d++)
        {
            // Dials only go up, so the way to a lower digit leads through nine: from 4 to 3 takes
            // (3 - 4 + 10) % 10 = 9 turns. Without the + 10 the remainder would be negative and
            // the dial would not turn at all. A digit already right gives 0.
            var turns = ((digits[d] - '0') - lockOf.dialNum[d] + 10) % 10;
            for (var t = 0; t < turns; t++)
            {
                lockOf.RoteDial(d);
            }
        }
    }

    private static bool InFocus(DialLockBase lockOf) => lockOf.focusCamera.ActiveSelf;

    [Fact]
    public void Focus_TakesTheScreenFromTheRoom_AndLeaveGivesItBack()
    {
        // The raycaster is what lets the room be touched, so it has to go off along with the
        // lock's own collider and the view's drag control.
        var raycaster = stage.View.Object.Require<PhysicsRaycaster>();
        var collider = Lock.Object.Require<Collider>();

        Lock.Focus();
        Assert.Equal((false, true, false, false), (collider.Enabled, InFocus(Lock), stage.View.activeControl, raycaster.Enabled));
        Assert.Equal((false, true, true), (stage.CanvasMain.ActiveSelf, Lock.canvas_Focus.ActiveSelf, Lock.textObj.ActiveSelf));

        Lock.Leave();
        Assert.Equal((true, false, true, true), (collider.Enabled, InFocus(Lock), stage.View.activeControl, raycaster.Enabled));
        Assert.Equal((true, false, false), (stage.CanvasMain.ActiveSelf, Lock.canvas_Focus.ActiveSelf, Lock.textObj.ActiveSelf));
    }

    [Fact]
    public void ADial_TurnsUpOneStepATurn_AndNineWrapsToZero()
    {
        // Sounds are counted against a baseline, as the stage may already have voices playing.
        var before = stage.Voices;
        for (var t = 0; t < 9; t++)
        {
            Lock.RoteDial(1);
        }
        Assert.Equal(9, Lock.dialNum[1]);

        // The tenth turn is the wrapping one; it must sound and be logged like the nine before it.
        Lock.RoteDial(1);

        Assert.Equal([0, 0, 0], Lock.dialNum);
        Assert.Equal("0", Lock.displayNum[1].Text);
        Assert.Equal(before + 10, stage.Voices);
        Assert.Equal(10, stage.Log.Count(line => line == DialLock.TurnLine));
    }

    [Fact]
    public void TheRightCombination_UnlocksTheDoorHalfASecondLater_AsTheDigitsVanish()
    {
        Lock.Focus();
        Dial(Lock, "314");
        // Input closes with the last right digit, before the door has moved.
        Assert.False(Lock.inputActive);

        // 0.45 s is just short of the half second and the next 0.1 s brings the total to 0.55 s,
        // so the two checks enclose the moment of opening.
        stage.Host.StepSeconds(0.45f);
        Assert.False(stage.Door.unlock);
        Assert.True(Lock.displayNum[0].Object.ActiveSelf);

        stage.Host.StepSeconds(0.1f);
        Assert.True(stage.Door.unlock);
        Assert.True(stage.DoorAnimator.IsTriggerSet("unlock"));
        Assert.All(Lock.displayNum, label => Assert.False(label.Object.ActiveSelf));
        Assert.False(InFocus(Lock));
        Assert.True(stage.View.activeControl);
    }

    [Fact]
    public void ASolvedLock_TurnsNoMore_ButStillLogsEachTurn()
    {
        Dial(Lock, "314");
        // Both counts are taken after the solving turns, so only the extra turn can change them.
        // It adds a log line but no voice, and dial 0 stays at 3.
        var voices = stage.Voices;
        var lines = stage.Log.Count(line => line == DialLock.TurnLine);

        Lock.RoteDial(0);

        Assert.Equal([3, 1, 4], Lock.dialNum);
        Assert.Equal(voices, stage.Voices);
        Assert.Equal(lines + 1, stage.Log.Count(line => line == DialLock.TurnLine));
    }

    [Fact]
    public void StartingDigitsThatSpellTheAnswer_DoNotOpenByThemselves()
    {
        // The dials start at 000, which is this lock's answer. A full second, twice the opening
        // delay, passes without a turn: the answer is checked on turning, not on start or with
        // time.
        using var preset = new StageFixture(extra: (s, world) =>
        {
            var dial = s.AddDialLock<DialLock>(world, "Preset", "000");
            dial.door = s.Door;
        });

        preset.Host.StepSeconds(1f);

        Assert.False(preset.Door.unlock);
        Assert.True(preset.Host.Find("Preset").Require<DialLock>().inputActive);
    }

    [Fact]
    public void WithALastDoor_UnlocksThatOne_AndNeverTheDoor()
    {
        using var last = new StageFixture(extra: (s, world) =>
        {
            var obj = world.CreateObject("LastDoor");
            obj.AddComponent<Animator>();
            obj.AddComponent<TenRooms.Engine.Audio.AudioSource>();
            obj.AddComponent(new LastDoor
            {
                gameManager = s.Manager,
                canvas_Main = s.CanvasMain,
                openSky = world.CreateObject("Sky", active: false),
                door = world.CreateObject("Closed"),
                water4Advanced = world.CreateObject("Water"),
                canvas_Result = world.CreateObject("Result", active: false),
                text_1 = world.CreateObject("T1", active: false),
                text_2 = world.CreateObject("T2", active: false),
                text_3 = world.CreateObject("T3", active: false),
                text_4 = world.CreateObject("T4", active: false),
            });
            // The lock keeps its ordinary door as well, so this shows that a last door takes
            // precedence when both are set.
            s.Lock.lastDoor = obj.Require<LastDoor>();
        });

        Dial(last.Lock, "314");
        last.Host.StepSeconds(0.6f);

        Assert.True(last.Host.Find("LastDoor").Require<LastDoor>().unlock);
        Assert.False(last.Door.unlock);
        Assert.False(last.DoorAnimator.IsTriggerSet("unlock"));
    }

    /// <summary>
    /// Builds a stage with two locks on the same door, each knowing the other as its partner. Both
    /// must exist before they can be linked. The caller owns the returned stage and must dispose
    /// it.
    /// </summary>
    private (DoubleDialLock A, DoubleDialLock B, StageFixture Stage) Pair()
    {
        var pairStage = new StageFixture(extra: (s, world) =>
        {
            var a = s.AddDialLock<DoubleDialLock>(world, "LockA", "123");
            var b = s.AddDialLock<DoubleDialLock>(world, "LockB", "456");
            (a.door, b.door, a.other, b.other) = (s.Door, s.Door, b, a);
        });
        return (pairStage.Host.Find("LockA").Require<DoubleDialLock>(), pairStage.Host.Find("LockB").Require<DoubleDialLock>(), pairStage);
    }

    [Fact]
    public void Pair_OpensWhenTheSecondBecomesRightWhileTheFirstStillIs()
    {
        var (a, b, pair) = Pair();
        using var _ = pair;

        Dial(a, "123");
        Assert.True(a.isUnlock);
        // Being right alone leaves the first lock open to further turns, unlike a single DialLock.
        Assert.True(a.inputActive);
        // The second lock is focused so that the end of its focus can be seen after the door
        // opens.
        b.Focus();
        Dial(b, "456");
        pair.Host.StepSeconds(0.6f);

        Assert.True(pair.Door.unlock);
        Assert.False(a.inputActive || b.inputActive);
        // Only the lock that completed the pair loses its digits; its partner keeps showing them.
        Assert.All(b.displayNum, label => Assert.False(label.Object.ActiveSelf));
        Assert.All(a.displayNum, label => Assert.True(label.Object.ActiveSelf));
        Assert.False(InFocus(b));
        Assert.DoesNotContain(DialLock.TurnLine, pair.Log);

        // Once the door is open the partner is closed to input too, so its first dial stays at 1.
        a.RoteDial(0);
        Assert.Equal(1, a.dialNum[0]);
    }

    [Fact]
    public void Pair_ALockTurnedAwayFromItsAnswer_HoldsTheDoorUntilTurnedBack()
    {
        var (a, b, pair) = Pair();
        using var _ = pair;

        Dial(a, "123");
        // Only the third dial moves here, one step from 3 to 4, and that is enough to take back
        // the lock's solved state.
        Dial(a, "124");
        Assert.False(a.isUnlock);
        Dial(b, "456");
        pair.Host.StepSeconds(0.6f);
        Assert.True(b.isUnlock);
        Assert.False(pair.Door.unlock);

        a.Focus();
        // Going back from 4 to 3 takes nine turns of the third dial. This time the first lock
        // completes the pair, so it is the one whose digits vanish and whose focus ends.
        Dial(a, "123");
        pair.Host.StepSeconds(0.6f);

        Assert.True(pair.Door.unlock);
        Assert.All(a.displayNum, label => Assert.False(label.Object.ActiveSelf));
        Assert.All(b.displayNum, label => Assert.True(label.Object.ActiveSelf));
        Assert.False(InFocus(a));
    }
}
