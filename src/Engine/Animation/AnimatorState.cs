namespace TenRooms.Engine.Animation;

/// <summary>A state of an animation controller: the clip it plays, at what speed, and the ways out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>The clip played while in the state; none for a state that only waits.</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal void Add(AnimatorTransition transition) => transitions.Add(transition);

    public override string ToString() => Name;
}
