using System.Diagnostics.CodeAnalysis;

namespace TenRooms.Engine;

/// <summary>
/// A part of a scene object. Lifecycle: <see cref="OnTakeReferences"/> once, before any created hook of its
/// scene or clone; <see cref="OnCreated"/> the first time it is active and enabled; then
/// <see cref="OnEnabled"/> and <see cref="OnDisabled"/> on every change of that state. The start-up rule is
/// written out on <see cref="World"/>.
/// </summary>
/// <remarks>
/// Hooks, animation events, timed sequences and cloning find the members of components by reflection, so
/// trimmed and ahead-of-time compiled builds keep these members of every component type.
/// </remarks>
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component
{
    /// <summary>What the engine reflects over on component types.</summary>
    internal const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.Interfaces;

    private SceneObject? owner;
    private bool enabled = true;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => Object.Transform;

    public World World => Object.World;

    /// <summary>The component's own switch; it takes part only while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (owner is not null)
            {
                owner.World.Lifecycle.Refresh(this);
            }
        }
    }

    /// <summary>True between the enabled and the disabled hook.</summary>
    public bool IsActive { get; internal set; }

    public bool IsCreated { get; internal set; }

    /// <summary>True once <see cref="OnTakeReferences"/> has run.</summary>
    public bool HasTakenReferences { get; internal set; }

    internal bool IsAttached => owner is not null;

    /// <summary>
    /// Takes what the component needs of its own object (its animator, audio source, collider). Runs for every
    /// component of a scene, active or not, before any created hook, so that a created hook may call an
    /// operation of any other object. Only reach into the own object here; call other objects from
    /// <see cref="OnCreated"/>.
    /// </summary>
    protected virtual void OnTakeReferences()
    {
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>A copy for a clone of the object; references are remapped by the cloner afterwards.</summary>
    protected virtual Component CloneForCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.IsActive = false;
        copy.IsCreated = false;
        copy.HasTakenReferences = false;
        return copy;
    }

    internal void RunTakeReferences()
    {
        HasTakenReferences = true;
        OnTakeReferences();
    }

    internal void RunCreated() => OnCreated();

    internal void RunEnabled() => OnEnabled();

    internal void RunDisabled() => OnDisabled();

    internal void RunDestroyed() => OnDestroyed();

    internal Component CopyForClone() => CloneForCopy();

    /// <summary>After a clone's fields are remapped: state the cloner cannot see, such as delegates, follows the copy.</summary>
    internal virtual void RemapCloned(IReadOnlyDictionary<object, object> map)
    {
    }

    internal void Attach(SceneObject target)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{owner.PathName}'.");
        }
        owner = target;
    }
}
