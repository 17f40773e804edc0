namespace TenRooms.Engine;

/// <summary>An object of a scene: active flag, place in the hierarchy, transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf;
    private int layer;

    internal SceneObject(World world, string name, bool active)
    {
        World = world;
        Name = name;
        activeSelf = active;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The render layer, 0 to 31: a camera draws the object's renderers when its culling mask holds it.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, Rendering.RenderLayers.Count - 1);
            layer = value;
        }
    }

    /// <summary>Puts this object and everything under it on a layer (a model built of many parts).</summary>
    public void SetLayerInChildren(int value)
    {
        Layer = value;
        foreach (var child in children)
        {
            child.SetLayerInChildren(value);
        }
    }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent are active in a running scene.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Held asleep whatever its flags say: a fresh clone while it is being configured.</summary>
    internal bool IsHeld { get; set; }

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>Activates or deactivates the object; hooks of the affected behaviours run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || IsDestroyed)
        {
            return;
        }
        activeSelf = active;
        World.Lifecycle.Refresh(this);
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        AttachDormant(component);
        if (ActiveInHierarchy)
        {
            World.Lifecycle.Refresh(component);
        }
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>The component, or a clear error naming the object when the scene lacks it.</summary>
    public T Require<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Scene object '{PathName}' has no {typeof(T).Name}.");

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>
    /// The first component of the type on this object or below it, depth first, skipping inactive children
    /// unless asked. An inactive object of a running scene finds nothing, except while its components take
    /// their references just before it wakes.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && World.IsStarted && !World.Lifecycle.IsTakingReferences)
        {
            return null;
        }
        return FindInChildren<T>(includeInactive);
    }

    private T? FindInChildren<T>(bool includeInactive)
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        for (var i = 0; i < children.Count; i++)
        {
            if (includeInactive || children[i].ActiveSelf)
            {
                var found = children[i].FindInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>A descendant by a name path such as "Door/RoomNumber", inactive ones included.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    public SceneObject FindRequired(string path) =>
        Find(path) ?? throw new InvalidOperationException($"Scene object '{PathName}' has no child '{path}'.");

    /// <summary>Moves the object under another parent (or to the scene's root), keeping its local values.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }
        if (Parent is null)
        {
            World.RootList.Remove(this);
        }
        else
        {
            Parent.children.Remove(this);
        }
        Parent = parent;
        if (parent is null)
        {
            World.RootList.Add(this);
        }
        else
        {
            parent.children.Add(this);
        }
        Transform.MarkDirty();
        World.Lifecycle.Refresh(this);
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string PathName => Parent is null ? Name : Parent.PathName + "/" + Name;

    public override string ToString() => PathName;

    /// <summary>Attaches without running hooks; the caller refreshes the object afterwards.</summary>
    internal void AttachDormant(Component component)
    {
        component.Attach(this);
        components.Add(component);
        World.Index.Add(component);
        if (component is Behaviour behaviour && UpdateHooks.Overrides(behaviour))
        {
            World.RegisterUpdating(behaviour);
        }
    }

    internal void AddChildUnchecked(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void RemoveChildUnchecked(SceneObject child) => children.Remove(child);
}
