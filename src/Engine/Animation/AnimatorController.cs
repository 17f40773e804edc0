namespace TenRooms.Engine.Animation;

/// <summary>
/// The states and transitions of an animation controller. Shared by the animators that use it (the copies of
/// a template share their template's); each animator keeps its own parameters and current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> fromAny = [];

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Where an animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (states.Exists(s => s.Name == name))
        {
            throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        }
        var state = new AnimatorState(name, clip, speed);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState GetState(string name) =>
        states.Find(s => s.Name == name)
        ?? throw new InvalidOperationException($"The controller has no state '{name}' (it has {string.Join(", ", states.Select(s => s.Name))}).");

    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = GetState(from);
        var transition = new AnimatorTransition(source, GetState(to));
        source.Add(transition);
        return transition;
    }

    /// <summary>A transition checked in every state before the state's own; it never leads back into the state it leaves.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(null, GetState(to));
        fromAny.Add(transition);
        return transition;
    }

    /// <summary>The first transition out of the state whose conditions hold now, or null.</summary>
    internal AnimatorTransition? Choose(AnimatorState current, AnimatorParameters parameters, double normalizedTime)
    {
        for (var i = 0; i < fromAny.Count; i++)
        {
            var transition = fromAny[i];
            if (transition.To != current && transition.Holds(parameters, normalizedTime))
            {
                return transition;
            }
        }
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i].Holds(parameters, normalizedTime))
            {
                return own[i];
            }
        }
        return null;
    }
}
