namespace TenRooms.Engine;

/// <summary>
/// A part of a scene object. Lifecycle: <see cref="OnCreated"/> the first time it is active and enabled,
/// then <see cref="OnEnabled"/> and <see cref="OnDisabled"/> on every change of that state.
/// </summary>
public abstract class Component
{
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

    internal bool IsAttached => owner is not null;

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
        return copy;
    }

    internal void RunCreated() => OnCreated();

    internal void RunEnabled() => OnEnabled();

    internal void RunDisabled() => OnDisabled();

    internal void RunDestroyed() => OnDestroyed();

    internal Component CopyForClone() => CloneForCopy();

    internal void Attach(SceneObject target)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{owner.PathName}'.");
        }
        owner = target;
    }
}
