/*
 * Checks how named sequences start, wait, resume and stop. Tests put a stepper behaviour in a
 * scene and start one of its iterator methods by name; the method raises Count between waits, so
 * Count tells how far it has got as Host.Step advances frames. Stepper covers the next-frame,
 * condition and timed waits, while ForgetfulStepper covers stopping when the disabled hook leaves
 * out the base call.
 */
using TenRooms.Engine;
using TenRooms.Engine.Sequences;

namespace TenRooms.Tests.Engine;

public sealed class SequenceTests
{
    [Fact]
    public void FirstStepsRunInsideTheStartingCall()
    {
        // The build callback replaces this instance with the one that lives in the scene.
        var steps = new Stepper();
        EngineFixtures.Host("s", world => steps = world.CreateObject("S").AddComponent(new Stepper()));

        steps.StartSequence("Counting");

        Assert.Equal(1, steps.Count);
    }

    /// <summary>
    /// The rows fit frames of 1/60 s: 0.5 s is due on frame 30, so 29 steps leave Count at 1. A
    /// wait of 0.01 s is shorter than a frame, yet it resumes on the first step and not inside the
    /// starting call.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 29, 30)]
    [InlineData(1f, 59, 60)]
    [InlineData(0.01f, 0, 1)]
    public void SecondsWaitResumesOnTheFirstFrameAtOrPastTheTime(float seconds, int framesBefore, int framesAt)
    {
        var steps = new Stepper { Delay = seconds };
        var host = EngineFixtures.Host("s", world => steps = world.CreateObject("S").AddComponent(new Stepper { Delay = seconds }));
        steps.StartSequence("Delayed");

        host.Step(framesBefore);
        Assert.Equal(1, steps.Count);
        host.Step(framesAt - framesBefore);
        Assert.Equal(2, steps.Count);
    }

    [Fact]
    public void NextFrameAndUntilResumeOnLaterFramesOnly()
    {
        var steps = new Stepper();
        var host = EngineFixtures.Host("s", world => steps = world.CreateObject("S").AddComponent(new Stepper()));
        steps.StartSequence("Counting");
        host.Step();
        Assert.Equal(2, steps.Count);

        // The sequence is now waiting on Wait.Until. Opening the gate lets the next step raise
        // Count to 3 and reach the end of the method, after which it no longer counts as running.
        steps.Gate = true;
        host.Step();
        Assert.Equal(3, steps.Count);
        Assert.False(steps.World.Sequences.IsRunning(steps, "Counting"));
    }

    [Fact]
    public void AnUnknownRoutineNameFailsNamingIt()
    {
        var steps = new Stepper();
        EngineFixtures.Host("s", world => steps = world.CreateObject("S").AddComponent(new Stepper()));

        var error = Assert.Throws<InvalidOperationException>(() => steps.StartSequence("Nope"));
        Assert.Contains("'Nope'", error.Message);
    }

    [Fact]
    public void DeactivatingTheOwnerStopsItsSequences()
    {
        var steps = new Stepper();
        var host = EngineFixtures.Host("s", world => steps = world.CreateObject("S").AddComponent(new Stepper()));
        steps.StartSequence("Counting");

        // Reactivating does not resume a stopped sequence; if it did, the three frames below would
        // take Count past 1.
        steps.Object.SetActive(false);
        steps.Object.SetActive(true);
        host.Step(3);

        Assert.Equal(1, steps.Count);
    }

    [Fact]
    public void StartingOnAnInactiveBehaviourFailsNamingTheObject()
    {
        var steps = new Stepper();
        using var host = EngineFixtures.Host("s", world => steps = world.CreateObject("Hidden", active: false).AddComponent(new Stepper()));

        var error = Assert.Throws<InvalidOperationException>(() => steps.StartSequence("Counting"));
        Assert.Contains("'Hidden'", error.Message);
        Assert.Contains("'Counting'", error.Message);
        // The call fails before the routine's first step has run.
        Assert.Equal(0, steps.Count);
    }

    [Fact]
    public void DeactivationStopsSequencesEvenWhenTheDisabledHookSkipsTheBase()
    {
        var steps = new ForgetfulStepper();
        using var host = EngineFixtures.Host("s", world => steps = world.CreateObject("S").AddComponent(new ForgetfulStepper()));
        steps.StartSequence("Counting");

        steps.Enabled = false;
        steps.Enabled = true;
        host.Step(3);

        Assert.Equal(1, steps.Count);
        Assert.Equal(1, steps.Disables);
    }

    private sealed class ForgetfulStepper : Behaviour
    {
        public int Count { get; private set; }

        public int Disables { get; private set; }

        /// <summary>
        /// Does not call base.OnDisabled, so the sequence has to be stopped by the engine rather
        /// than by this hook.
        /// </summary>
        protected override void OnDisabled() => Disables++;

        private IEnumerator<Wait> Counting()
        {
            Count++;
            yield return Wait.NextFrame;
            Count++;
        }
    }

    private sealed class Stepper : Behaviour
    {
        public int Count { get; private set; }

        public bool Gate { get; set; }

        public float Delay { get; set; }

        private IEnumerator<Wait> Counting()
        {
            Count++;
            yield return Wait.NextFrame;
            Count++;
            yield return Wait.Until(() => Gate);
            Count++;
        }

        private IEnumerator<Wait> Delayed()
        {
            Count++;
            yield return Wait.Seconds(Delay);
            Count++;
        }
    }
}
