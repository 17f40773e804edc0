namespace TenRooms.Engine.Animation;

/// <summary>
/// The animation controller of an object: plays the clip of its current state and moves between states on
/// named triggers, booleans and clip ends, one transition a frame. Its clips' events call operations on the
/// object's behaviours; they are bound when the scene starts, where an event naming an operation that no
/// behaviour of the object has fails, naming clip, event and object. Add the object's behaviours before
/// the animator when adding to a running scene. Switching the object off pauses it; state and parameters
/// are kept.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorParameters parameters = new();
    private ClipPlayer player = new();
    private AnimatedObject? animated;
    private AnimatorState? current;

    public Animator()
        : this(new AnimatorController())
    {
    }

    public Animator(AnimatorController controller) => Controller = controller;

    public AnimatorController Controller { get; }

    /// <summary>Playback speed of every state, on top of the state's own; 0 or less pauses.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing, or the default state before the first frame.</summary>
    public AnimatorState? CurrentState => current ?? Controller.DefaultState;

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Seconds spent in the current state, at its speed.</summary>
    public float StateTime => (float)player.Time;

    /// <summary>Passes of the current state's clip played, 1 at the end of a clip that does not loop.</summary>
    public float NormalizedTime => (float)player.NormalizedTime;

    public bool IsInState(string name) => CurrentStateName == name;

    /// <summary>Sets a trigger; it stays set until a transition uses it up or it is reset.</summary>
    public void SetTrigger(string name) => parameters.SetTrigger(name);

    public void ResetTrigger(string name) => parameters.ResetTrigger(name);

    public bool IsTriggerSet(string name) => parameters.IsTriggerSet(name);

    public void SetBool(string name, bool value) => parameters.SetBool(name, value);

    public bool GetBool(string name) => parameters.GetBool(name);

    /// <summary>Jumps to a state at once, from its start.</summary>
    public void Play(string stateName) => Enter(Controller.GetState(stateName));

    /// <summary>A frame: take the first transition that holds, then play the state's clip on.</summary>
    internal void Advance(float delta, AnimationEventDispatcher events)
    {
        if (current is null)
        {
            if (Controller.DefaultState is not { } start)
            {
                return;
            }
            Enter(start);
        }
        var transition = Controller.Choose(current!, parameters, player.NormalizedTime);
        if (transition is not null)
        {
            if (transition.Trigger is { } trigger)
            {
                parameters.ResetTrigger(trigger);
            }
            Enter(transition.To);
        }
        animated ??= new AnimatedObject(Object);
        player.Advance(delta * Speed * current!.Speed, animated, this, events);
    }

    /// <summary>Binds the events of every state's clip to the object's behaviours, so that a missing operation fails now.</summary>
    protected override void OnTakeReferences()
    {
        animated ??= new AnimatedObject(Object);
        var events = AnimationEventDispatcher.Of(World);
        foreach (var state in Controller.States)
        {
            if (state.Clip is { } clip)
            {
                events.CheckBound(animated, clip);
            }
        }
    }

    protected override Component CloneForCopy()
    {
        var copy = (Animator)base.CloneForCopy();
        // The copy shares the controller but starts afresh, with the template's parameters.
        copy.parameters = parameters.Copy();
        copy.player = new ClipPlayer();
        copy.animated = null;
        copy.current = null;
        return copy;
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        player.Start(state.Clip);
    }
}
