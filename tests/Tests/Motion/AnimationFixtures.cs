using TenRooms.Engine;
using TenRooms.Engine.Animation;
using TenRooms.Engine.Rendering;

namespace TenRooms.Tests.Motion;

/// <summary>The operations animation events and tweens call in these tests; each call is written down.</summary>
internal sealed class EventLog : Behaviour
{
    public List<string> Calls { get; private set; } = [];

    public void Ping() => Calls.Add("Ping");

    public void EndAnimation() => Calls.Add("EndAnimation");

    public void AnimationEnd() => Calls.Add("AnimationEnd");

    public void Count(int n) => Calls.Add($"Count:{n}");

    public void Scale(float f) => Calls.Add($"Scale:{f}");

    // Scenes bind private operations too.
    private void Say(string text) => Calls.Add($"Say:{text}");

    /// <summary>A copy writes its own journal, so that tests can tell copies apart.</summary>
    protected override Component CloneForCopy()
    {
        var copy = (EventLog)base.CloneForCopy();
        copy.Calls = [];
        return copy;
    }
}

/// <summary>A component with a colour, standing in for a light or a sprite.</summary>
internal sealed class Tinted : Component
{
    public ColorRgba Tint { get; set; }
}

internal static class AnimationFixtures
{
    /// <summary>An object whose animator plays one state with the clip, and the log of its events.</summary>
    public static EventLog Playing(World world, AnimationClip clip, string name = "Animated")
    {
        var obj = world.CreateObject(name);
        var animator = obj.AddComponent<Animator>();
        animator.Controller.AddState("Only", clip);
        return obj.AddComponent<EventLog>();
    }

    /// <summary>
    /// A door's controller: Idle, and NotOpen / Unlock states reached by those triggers, each clip calling
    /// EndAnimation at its end and going back to Idle.
    /// </summary>
    public static AnimatorController Door(float clipLength = 0.5f)
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        foreach (var (state, trigger) in new[] { ("NotOpen", "notOpen"), ("Unlock", "unlock") })
        {
            controller.AddState(state, new AnimationClip(state, clipLength).Event(clipLength, "EndAnimation"));
            controller.AddTransition("Idle", state).WhenTrigger(trigger);
            controller.AddTransition(state, "Idle").AtExitTime();
        }
        return controller;
    }
}
