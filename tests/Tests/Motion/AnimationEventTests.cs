/*
 * Checks when the events of an animation clip fire, which behaviours hear them and how an event
 * without a handler is reported. AnimationFixtures.Playing sets up an object that plays a clip and
 * returns its EventLog, whose Calls the tests read after stepping the host. Door builds the scene
 * for the unhandled cases, with an Animator or a LegacyAnimation. Such an event throws when the
 * scene starts or the clip is added, but is logged once EngineSystems.Forgive has been called.
 */
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Tests.Motion;

public sealed class AnimationEventTests
{
    /// <summary>
    /// A second is 60 frames, so an event at 0.5 s fires on frame 30 and not on frame 29. An event
    /// at 0 waits for the first frame and does not fire during the start.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1)]
    [InlineData(0.5f, 29, 30)]
    [InlineData(1f, 59, 60)]
    public void AnEventFiresOnTheFrameThatReachesItsTimeAndOnlyOnce(float at, int framesBefore, int framesAt)
    {
        EventLog log = null!;
        using var host = MotionFixtures.Host(world => log = AnimationFixtures.Playing(world, new AnimationClip("Clip", 1f).Event(at, "Ping")));

        host.Step(framesBefore);
        Assert.Empty(log.Calls);
        host.Step(framesAt - framesBefore);
        Assert.Equal(["Ping"], log.Calls);
        // Two more seconds run well past the end of this clip, which does not loop, so a repeat
        // would show.
        host.Step(120);
        Assert.Equal(["Ping"], log.Calls);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void ALoopingClipFiresItsEventOncePerPass(float at)
    {
        EventLog log = null!;
        using var host = MotionFixtures.Host(world => log = AnimationFixtures.Playing(world, new AnimationClip("Loop", 0.5f, loop: true).Event(at, "Ping")));

        // 1.6 s: passes at 0-0.5, 0.5-1, 1-1.5, and the start of a fourth.
        host.StepSeconds(1.6f);

        // An event at 0 fires at 0, 0.5, 1 and 1.5 s, which makes four. One at 0.25 fires at 0.25,
        // 0.75 and 1.25, and one at the very end at 0.5, 1 and 1.5. The end event must neither be
        // lost when the clip wraps nor be counted again at the start of the next pass.
        Assert.Equal(at == 0f ? 4 : 3, log.Calls.Count);
    }

    [Fact]
    public void EventsPassTheirArgumentToPublicAndPrivateOperations()
    {
        EventLog log = null!;
        // All five events share time 0, so one step fires them together, and they must come in the
        // order they were added.
        var clip = new AnimationClip("Args", 0.1f)
            .Event(0f, "Say", "hello")
            .Event(0f, "Count", 3)
            .Event(0f, "Scale", 1.5f)
            .Event(0f, "Ping", 7)
            .Event(0f, "Count");
        using var host = MotionFixtures.Host(world => log = AnimationFixtures.Playing(world, clip));

        host.Step();

        // An argument the operation does not take is dropped; a missing one comes as the default.
        Assert.Equal(["Say:hello", "Count:3", "Scale:1.5", "Ping", "Count:0"], log.Calls);
    }

    [Fact]
    public void EveryActiveBehaviourOfTheObjectHearsTheEventAndDisabledOnesDoNot()
    {
        EventLog first = null!, second = null!, disabled = null!;
        using var host = MotionFixtures.Host(world =>
        {
            first = AnimationFixtures.Playing(world, new AnimationClip("Clip", 0.1f).Event(0f, "Ping"));
            second = first.Object.AddComponent<EventLog>();
            disabled = first.Object.AddComponent(new EventLog { Enabled = false });
            // An enabled listener on another object shows that an event stays with the object that
            // plays the clip.
            world.CreateObject("Elsewhere").AddComponent<EventLog>();
        });

        host.Step();

        Assert.Equal(["Ping"], first.Calls);
        Assert.Equal(["Ping"], second.Calls);
        Assert.Empty(disabled.Calls);
        Assert.Empty(host.Find("Elsewhere").Require<EventLog>().Calls);
    }

    /// <summary>
    /// The hidden row shows that an inactive door is checked at the start too, and does not wait
    /// until somebody activates it.
    /// </summary>
    [Theory]
    [InlineData("animator", false)]
    [InlineData("animator", true)]
    [InlineData("legacy", false)]
    public void AnEventNobodyCanHandleFailsWhenTheSceneStartsNamingClipEventAndObject(string player, bool hidden)
    {
        var clip = new AnimationClip("DoorOpen", 1f, loop: true).Event(0.5f, "PlaySe_Unlcok");
        using var host = new HeadlessHost(new SceneRegistry().Register("m", world => Door(world, clip, player, hidden)));

        // No frame has run yet, so the error comes from a check of the clip's events and not from
        // reaching 0.5 s.
        var error = Assert.Throws<InvalidOperationException>(() => host.Start("m"));
        Assert.Contains("'DoorOpen'", error.Message);
        Assert.Contains("'PlaySe_Unlcok'", error.Message);
        Assert.Contains("'Door'", error.Message);
    }

    [Fact]
    public void APlayersGameLogsTheMissingOperationOnceAndPlaysOn()
    {
        var clip = new AnimationClip("DoorOpen", 1f, loop: true).Event(0.5f, "PlaySe_Unlcok");
        using var host = new HeadlessHost(new SceneRegistry().Register("m", world => Door(world, clip, "animator", hidden: false)));
        // Has to come before Start, because that is where the unhandled event would otherwise
        // throw.
        EngineSystems.Forgive(host.Runtime);

        host.Start("m");
        // Two seconds of a one-second loop reach the event twice, at 0.5 and 1.5 s, and still only
        // one line may name it.
        host.StepSeconds(2f);

        Assert.Single(host.Log.Lines, line => line.Contains("PlaySe_Unlcok"));
    }

    [Fact]
    public void AClipAddedToARunningLegacyAnimationIsCheckedAtOnce()
    {
        LegacyAnimation animation = null!;
        // The scene starts with no clip on the object, so the start has nothing to object to and
        // the check falls to AddClip.
        using var host = MotionFixtures.Host(world => animation = world.CreateObject("Fan").AddComponent<LegacyAnimation>());

        var error = Assert.Throws<InvalidOperationException>(() => animation.AddClip(new AnimationClip("Spin", 1f).Event(0f, "Turned")));
        Assert.Contains("'Fan'", error.Message);
    }

    /// <summary>
    /// The EventLog gives the door a behaviour that can hear events but has no operation of the
    /// clip's event name. Any player other than "animator" gets the legacy component.
    /// </summary>
    private static void Door(World world, AnimationClip clip, string player, bool hidden)
    {
        var door = world.CreateObject("Door", active: !hidden);
        door.AddComponent<EventLog>();
        if (player == "animator")
        {
            door.AddComponent<Animator>().Controller.AddState("Open", clip);
        }
        else
        {
            door.AddComponent<LegacyAnimation>().AddClip(clip);
        }
    }
}
