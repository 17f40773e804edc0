/*
 * Caches lookups for one object, so that playing a clip or firing an event need not search each
 * time. Clip bindings are kept once made, while event targets are collected again when the
 * object's component count changes.
 */
namespace TenRooms.Engine.Animation;

/// <summary>What an animation component has learnt about its object: clip bindings and event receivers.</summary>
internal sealed class AnimatedObject(SceneObject obj)
{
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = [];
    private readonly Dictionary<AnimationEvent, EventTargets> events = [];

    public SceneObject Object { get; } = obj;

    public ClipBinding BindingFor(AnimationClip clip)
    {
        if (!bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, Object);
            bindings[clip] = binding;
        }
        return binding;
    }

    public EventTargets TargetsFor(AnimationEvent e)
    {
        if (!events.TryGetValue(e, out var targets))
        {
            targets = new EventTargets();
            events[e] = targets;
        }
        if (targets.ComponentCount != Object.Components.Count)
        {
            // Clearing first keeps earlier targets from being called again. Storing the count last
            // means a search that throws is repeated on the next call.
            targets.Targets.Clear();
            OperationTarget.Collect(Object, e.Operation, e.Argument, targets.Targets);
            targets.ComponentCount = Object.Components.Count;
        }
        return targets;
    }
}
