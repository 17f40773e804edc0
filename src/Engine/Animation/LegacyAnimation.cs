namespace TenRooms.Engine.Animation;

/// <summary>
/// Named clips played directly, one at a time, without a controller: what decorative objects use. The first
/// clip added plays by itself on the first frame unless <see cref="PlayAutomatically"/> is off.
/// </summary>
public sealed class LegacyAnimation : Component
{
    private List<LegacyClipState> clips = [];
    private AnimatedObject? animated;
    private bool startedOnce;

    public IReadOnlyList<LegacyClipState> Clips => clips;

    public bool PlayAutomatically { get; set; } = true;

    public bool IsPlaying => Playing is not null;

    /// <summary>The state of a clip by name; a name the object does not have is an error naming both.</summary>
    public LegacyClipState this[string name] =>
        Find(name) ?? throw new InvalidOperationException($"The animation of '{(IsAttached ? Object.PathName : "?")}' has no clip '{name}'.");

    private LegacyClipState? Playing => clips.Find(static c => c.IsPlaying);

    public LegacyClipState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        if (Find(name) is not null)
        {
            throw new ArgumentException($"The animation already has a clip '{name}'.", nameof(name));
        }
        var state = new LegacyClipState(name, clip);
        clips.Add(state);
        if (HasTakenReferences)
        {
            AnimationEventDispatcher.Of(World).CheckBound(animated ??= new AnimatedObject(Object), clip);
        }
        return state;
    }

    public void SetSpeed(string clipName, float speed) => this[clipName].Speed = speed;

    public bool IsPlayingClip(string name) => Find(name) is { IsPlaying: true };

    /// <summary>Plays the named clip and stops the others; a clip already playing goes on without rewinding.</summary>
    public void Play(string name)
    {
        var state = this[name];
        startedOnce = true;
        foreach (var other in clips)
        {
            if (other != state)
            {
                other.IsPlaying = false;
            }
        }
        if (!state.IsPlaying)
        {
            state.IsPlaying = true;
            state.Player.Start(state.Clip);
        }
    }

    /// <summary>Plays the first clip; false when there is none.</summary>
    public bool Play()
    {
        if (clips.Count == 0)
        {
            return false;
        }
        Play(clips[0].Name);
        return true;
    }

    public void Stop()
    {
        foreach (var state in clips)
        {
            state.IsPlaying = false;
        }
    }

    internal void Advance(float delta, AnimationEventDispatcher events)
    {
        if (!startedOnce)
        {
            startedOnce = true;
            if (PlayAutomatically)
            {
                Play();
            }
        }
        for (var i = 0; i < clips.Count; i++)
        {
            var state = clips[i];
            if (!state.IsPlaying)
            {
                continue;
            }
            animated ??= new AnimatedObject(Object);
            state.Player.Advance(delta * state.Speed, animated, this, events);
            if (state.Player.ReachedEnd)
            {
                state.IsPlaying = false;
            }
        }
    }

    /// <summary>Binds the events of every clip to the object's behaviours, so that a missing operation fails now.</summary>
    protected override void OnTakeReferences()
    {
        animated ??= new AnimatedObject(Object);
        var events = AnimationEventDispatcher.Of(World);
        foreach (var state in clips)
        {
            events.CheckBound(animated, state.Clip);
        }
    }

    protected override Component CloneForCopy()
    {
        var copy = (LegacyAnimation)base.CloneForCopy();
        copy.clips = clips.ConvertAll(static c => c.Copy());
        copy.animated = null;
        copy.startedOnce = false;
        return copy;
    }

    private LegacyClipState? Find(string name)
    {
        foreach (var state in clips)
        {
            if (state.Name == name)
            {
                return state;
            }
        }
        return null;
    }
}
