namespace TenRooms.Engine.Animation;

/// <summary>Calls an event's operation on the active behaviours of the animated object.</summary>
internal sealed class AnimationEventDispatcher
{
    /// <summary>When set, an event whose operation no behaviour of the object has is an error; otherwise it is logged once.</summary>
    public bool Strict { get; set; } = true;

    public void Fire(AnimatedObject owner, AnimationClip clip, AnimationEvent e)
    {
        var found = owner.TargetsFor(e);
        var targets = found.Targets;
        if (targets.Count == 0)
        {
            Missing(owner, clip, e, found);
            return;
        }
        for (var i = 0; i < targets.Count; i++)
        {
            // A disabled behaviour keeps its operation but is not called, as with every other hook.
            if (targets[i].Owner.IsActive)
            {
                targets[i].Invoke(e.Argument);
            }
        }
    }

    /// <summary>
    /// Checks, when a clip is bound to its object, that every event of the clip finds an operation on a
    /// behaviour of that object; a missing one fails (or is logged once) then, not the first time it fires.
    /// </summary>
    public void CheckBound(AnimatedObject owner, AnimationClip clip)
    {
        var list = clip.Events;
        for (var i = 0; i < list.Count; i++)
        {
            var found = owner.TargetsFor(list[i]);
            if (found.Targets.Count == 0)
            {
                Missing(owner, clip, list[i], found);
            }
        }
    }

    /// <summary>The checks of the scene's animation system, or strict ones where a host has none.</summary>
    public static AnimationEventDispatcher Of(World world) => world.Runtime.TryService<AnimatorSystem>()?.Events ?? new AnimationEventDispatcher();

    private void Missing(AnimatedObject owner, AnimationClip clip, AnimationEvent e, EventTargets found)
    {
        var message = $"Animation event '{e.Operation}' at {e.Time}s of clip '{clip.Name}' on '{owner.Object.PathName}': no behaviour of that object has an operation '{e.Operation}'.";
        if (Strict)
        {
            throw new InvalidOperationException(message);
        }
        if (!found.Reported)
        {
            found.Reported = true;
            owner.Object.World.Runtime.Log.Warn(message);
        }
    }
}
