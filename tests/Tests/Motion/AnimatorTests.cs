/*
 * Checks how an Animator moves through its controller's states, by stepping a small headless scene
 * and looking at the current state, the logged event calls and the animated objects.
 * MotionFixtures.Host runs the build callback before it returns, so the locals the callback fills
 * can be used straight away. The frame counts rest on 60 frames a second and on two rules: the
 * frame that enters a state already advances its clip, and an exit-time transition is taken in the
 * frame after its time is reached. A change to either rule shifts the counts by one.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Motion;

public sealed class AnimatorTests
{
    [Fact]
    public void ATriggerStartsItsStateInTheSameFrameAndTheClipEndReturnsToIdle()
    {
        Animator door = null!;
        EventLog log = null!;
        using var host = MotionFixtures.Host(world =>
        {
            var obj = world.CreateObject("Door");
            door = obj.AddComponent(new Animator(AnimationFixtures.Door()));
            log = obj.AddComponent<EventLog>();
        });
        host.Step();
        Assert.True(door.IsInState("Idle"));

        door.SetTrigger("notOpen");
        host.Step();
        Assert.True(door.IsInState("NotOpen"));
        // Taking the transition uses the trigger up. Left set, it would start NotOpen again once
        // the animator was back in Idle.
        Assert.False(door.IsTriggerSet("notOpen"));

        // The clip lasts 0.5 s, or 30 frames. The frame that took the trigger was the first of
        // them, so 28 more make 29 and the event is still one frame away.
        host.Step(28);
        Assert.Empty(log.Calls);
        host.Step();
        Assert.Equal(["EndAnimation"], log.Calls);
        // The event fires while its state is still current; the return to Idle follows one frame
        // later.
        Assert.True(door.IsInState("NotOpen"));
        host.Step();
        Assert.True(door.IsInState("Idle"));
    }

    [Fact]
    public void ATriggerSetWhereNoTransitionUsesItWaitsForOne()
    {
        Animator door = null!;
        using var host = MotionFixtures.Host(world =>
        {
            var obj = world.CreateObject("Door");
            door = obj.AddComponent(new Animator(AnimationFixtures.Door()));
            obj.AddComponent<EventLog>();
        });
        door.SetTrigger("notOpen");
        host.Step(10);

        // Unlocking during the not-open animation: the unlock plays once that animation is over.
        door.SetTrigger("unlock");
        // 10 + 19 makes 29 of the clip's 30 frames. The only way out of NotOpen is its exit time,
        // so the unlock trigger stays set and unused until Idle is reached.
        host.Step(19);
        Assert.True(door.IsInState("NotOpen"));
        // One transition a frame: back to Idle, then on to Unlock.
        host.Step(2);
        Assert.True(door.IsInState("Idle"));
        host.Step();
        Assert.True(door.IsInState("Unlock"));
        Assert.False(door.IsTriggerSet("unlock"));

        door.SetTrigger("unlock");
        door.ResetTrigger("unlock");
        // Unlock has 29 frames left and Idle follows on the 30th. Were the trigger still set,
        // Unlock would start again on the 31st and still be playing on the 60th.
        host.Step(60);
        Assert.True(door.IsInState("Idle"));
    }

    [Fact]
    public void ABooleanHoldsAStateForAsLongAsItIsSet()
    {
        Animator deer = null!;
        using var host = MotionFixtures.Host(world =>
        {
            var controller = new AnimatorController();
            controller.AddState("Stand");
            controller.AddState("Walk", new AnimationClip("Walk", 0.4f, loop: true));
            controller.AddTransition("Stand", "Walk").WhenBool("Walk", true);
            controller.AddTransition("Walk", "Stand").WhenBool("Walk", false);
            deer = world.CreateObject("Deer").AddComponent(new Animator(controller));
        });

        deer.SetBool("Walk", true);
        // 100 frames are about four rounds of the 0.4 s loop. The way back has no exit time, so
        // only the boolean decides when Walk ends.
        host.Step(100);
        Assert.True(deer.IsInState("Walk"));
        Assert.True(deer.GetBool("Walk"));

        deer.SetBool("Walk", false);
        host.Step();
        Assert.True(deer.IsInState("Stand"));
        // A boolean that was never set reads as false instead of failing.
        Assert.False(deer.GetBool("Never set"));
    }

    [Fact]
    public void AnExitTimeTransitionWaitsForTheClipToEnd()
    {
        Animator animator = null!;
        using var host = MotionFixtures.Host(world =>
        {
            var controller = new AnimatorController();
            controller.AddState("Intro", new AnimationClip("Intro", 0.5f));
            controller.AddState("Loop", new AnimationClip("Loop", 1f, loop: true));
            controller.AddState("Half", new AnimationClip("Half", 1f, loop: true));
            controller.AddTransition("Intro", "Loop").AtExitTime();
            // Exit time counts in clip lengths and may pass 1 on a looping clip: 2.5 rounds of 1 s
            // are 150 frames.
            controller.AddTransition("Loop", "Half").AtExitTime(2.5f);
            animator = world.CreateObject("A").AddComponent(new Animator(controller));
        });

        host.Step(30);
        Assert.True(animator.IsInState("Intro"));
        Assert.Equal(1f, animator.NormalizedTime, 1e-4f);
        host.Step();
        Assert.True(animator.IsInState("Loop"));

        // The step that entered Loop was its first frame, so 149 more bring it to 2.5 rounds, and
        // the transition comes on the frame after that.
        host.Step(149);
        Assert.True(animator.IsInState("Loop"));
        host.Step();
        Assert.True(animator.IsInState("Half"));
    }

    [Fact]
    public void SpeedScalesTheStateTimeAndATransitionWithoutConditionIsRefused()
    {
        Animator animator = null!;
        using var host = MotionFixtures.Host(world =>
        {
            var controller = new AnimatorController();
            controller.AddState("Slow", new AnimationClip("Slow", 10f), speed: 0.5f);
            animator = world.CreateObject("A").AddComponent(new Animator(controller) { Speed = 0.5f });
        });

        // The speeds of state and animator multiply: 60 frames of 1/60 s × 0.5 × 0.5 give 0.25 s
        // of state time.
        host.Step(60);
        Assert.Equal(0.25f, animator.StateTime, 1e-4f);

        animator.Controller.AddState("Other");
        // Conditions are chained on after AddTransition returns, so the bare transition is
        // accepted here and refused only when the animator next runs.
        animator.Controller.AddTransition("Slow", "Other");
        Assert.Throws<InvalidOperationException>(() => host.Step());
    }

    [Fact]
    public void TracksMoveTurnScaleTintAndShowTheObjectAndItsChildrenThenHoldTheEnd()
    {
        SceneObject obj = null!;
        var painted = new List<ColorRgba>();
        // The clip is built before its objects exist. Its paths are child names below the
        // animator's object, and an empty path means that object itself.
        var clip = new AnimationClip("Show", 1f)
            .Position("", (0f, Vector3.Zero), (1f, new Vector3(2, 0, 0)))
            .EulerRotation("", (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0)))
            .Scale("Lid", (0f, Vector3.One), (1f, new Vector3(3, 3, 3)))
            .Color<Tinted>("Lid/Lamp", nameof(Tinted.Tint), (0f, ColorRgba.Black), (1f, ColorRgba.White))
            .Color("", (_, c) => painted.Add(c), (0f, ColorRgba.Clear), (1f, ColorRgba.White))
            .Active("Lid/Lamp", (0f, false), (0.5f, true));
        using var host = MotionFixtures.Host(world =>
        {
            obj = world.CreateObject("Box");
            obj.AddComponent<Animator>().Controller.AddState("Show", clip);
            var lid = world.CreateObject("Lid", obj);
            world.CreateObject("Lamp", lid).AddComponent<Tinted>();
        });
        var lamp = obj.FindRequired("Lid/Lamp");

        // At 0.25 s the key at 0.5 s is not reached, so the first key's false still holds:
        // activity switches at a key and does not blend.
        host.Step(15);
        Assert.False(lamp.ActiveSelf);
        host.Step(15);

        Assert.Equal(1f, obj.Transform.LocalPosition.X, 1e-3f);
        Assert.Equal(45f, obj.Transform.LocalEulerAngles.Y, 0.1f);
        Assert.Equal(2f, obj.FindRequired("Lid").Transform.LocalScale.X, 1e-3f);
        Assert.Equal(0.5f, lamp.Require<Tinted>().Tint.R, 1e-3f);
        Assert.Equal(0.5f, painted[^1].A, 1e-3f);
        Assert.True(lamp.ActiveSelf);

        // This runs to 2 s, twice the clip's length. The comparisons have no tolerance, so the
        // last keys' values must be held exactly.
        host.Step(90);
        Assert.Equal(new Vector3(2, 0, 0), obj.Transform.LocalPosition);
        Assert.Equal(ColorRgba.White, lamp.Require<Tinted>().Tint);
    }

    [Fact]
    public void ClipsThatNameMissingChildrenOrPropertiesFailNamingThem()
    {
        // Both mistakes show while the clip is being built: Tinted has no property called Colour,
        // and 1.5 s lies outside a 1 s clip.
        Assert.Throws<ArgumentException>(() => new AnimationClip("Bad", 1f).Color<Tinted>("", "Colour", (0f, ColorRgba.White)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Bad", 1f).Event(1.5f, "Ping"));

        // A clip knows no object, so a missing child comes to light only when an animator plays
        // it.
        using var host = MotionFixtures.Host(world => AnimationFixtures.Playing(world, new AnimationClip("Lost", 1f).Active("Nowhere", (0f, true))));
        var error = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("'Nowhere'", error.Message);
        Assert.Contains("'Lost'", error.Message);
    }

    [Fact]
    public void CopiesOfATemplateAnimateOnTheirOwnAndCallTheirOwnBehaviours()
    {
        SceneObject template = null!;
        using var host = MotionFixtures.Host(world =>
        {
            template = world.CreateObject("DoorTemplate", active: false);
            template.AddComponent(new Animator(AnimationFixtures.Door()));
            template.AddComponent<EventLog>();
        });
        var left = host.World.Instantiate(template);
        var right = host.World.Instantiate(template);
        left.SetActive(true);
        right.SetActive(true);

        left.Require<Animator>().SetTrigger("unlock");
        // Unlock's event fires on frame 30 and Idle returns on frame 31. EventLog gives a copy its
        // own list; with a shared one, left's call would show in the other logs too.
        host.Step(31);

        Assert.Equal(["EndAnimation"], left.Require<EventLog>().Calls);
        Assert.Empty(right.Require<EventLog>().Calls);
        Assert.Empty(template.Require<EventLog>().Calls);
        // Triggers and the current state belong to one animator, even where copies come from the
        // same template.
        Assert.False(right.Require<Animator>().IsTriggerSet("unlock"));
        Assert.True(right.Require<Animator>().IsInState("Idle"));
    }
}
