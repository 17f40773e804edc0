/*
 * Compares the run's timeLeft before and after stretches of stepped time, during which the run is
 * paused with Esc or the runtime is marked as away. The clock must hold still for that stretch and
 * then lose about one second in the next second played. The test framework builds a new instance
 * for each test, so each has its own run and disposes of it.
 */
using TenRooms.Engine.Input;

namespace TenRooms.Tests.DeathGame;

/// <summary>The run's clock stands still while the player pauses it or is away from the window.</summary>
public sealed class DeathGamePauseTests : IDisposable
{
    private readonly DeathGameRun run = new();

    public void Dispose() => run.Dispose();

    private float Clock => run.Manager.timeLeft;

    [Fact]
    public void Esc_PausesTheRunWithItsClock_AndEscResumesIt()
    {
        run.Host.StepSeconds(1f);
        run.Host.PressKey(Key.Escape);
        Assert.True(run.Host.Find("PauseMenu").ActiveInHierarchy);
        var paused = Clock;
        var shown = run.Manager.timeLeft_Text.Text;

        run.Host.StepSeconds(5f);

        Assert.Equal(paused, Clock);
        Assert.Equal(shown, run.Manager.timeLeft_Text.Text);
        Assert.False(run.Manager.cameraControl.activeControl);

        run.Host.PressKey(Key.Escape);
        run.Host.StepSeconds(1f);
        Assert.False(run.Host.Find("PauseMenu").ActiveInHierarchy);
        // The margin allows for whole frames. It also shows that the five paused seconds are not
        // taken off in one go on resuming.
        Assert.InRange(Clock, paused - 1.1f, paused - 0.9f);
        Assert.True(run.Manager.cameraControl.activeControl);
    }

    [Fact]
    public void EscWithTheRoomListOpen_ClosesTheListFirst()
    {
        // With the list open the first Esc is spent on closing it, and the pause menu needs a
        // second one.
        run.Manager.DisplayRoomList(true);
        run.Host.PressKey(Key.Escape);
        Assert.False(run.Manager.roomList.ActiveSelf);
        Assert.False(run.Host.Find("PauseMenu").ActiveInHierarchy);
        run.Host.PressKey(Key.Escape);
        Assert.True(run.Host.Find("PauseMenu").ActiveInHierarchy);
    }

    [Fact]
    public void AwayFromTheWindow_TheClockStandsStill_AndRunsOnReturn()
    {
        run.Host.StepSeconds(1f);
        var before = Clock;
        run.Host.Runtime.Away = true;

        run.Host.StepSeconds(10f);

        Assert.Equal(before, Clock);
        run.Host.Runtime.Away = false;
        run.Host.StepSeconds(1f);
        Assert.InRange(Clock, before - 1.1f, before - 0.9f);
    }

    [Fact]
    public void AnEndedRun_DoesNotPause()
    {
        run.Manager.GameOver();
        run.Manager.Pause(true);
        Assert.False(run.Manager.IsPaused);
    }
}
