using TenRooms.Engine.Sequences;

namespace TenRooms.Engine;

/// <summary>
/// The running scene: its object tree, the index of its components and its timed sequences. Objects
/// created by the scene's builder stay dormant until <see cref="Start"/>; destroys wait for the frame's end.
/// </summary>
/// <remarks>
/// Start-up is order-safe, in two phases. When the scene starts, every component of the built scene, active
/// or not, takes its references (<c>OnTakeReferences</c>: its animator, audio source, collider); then every
/// object that wakes is marked active; only then do the active ones get their created and enabled hooks,
/// in scene order, parents before children. A created hook may therefore find any object of the scene by
/// name, earlier or later in the order, and call an operation of it that holds its references. The same holds for a clone (its whole copy takes its references
/// after the configuration step and before any created hook of the copy), for a subtree activated later,
/// and for a component added to an awake object. State a component sets in its own created hook is not
/// covered: what others may call early belongs in the take-references hook.
/// </remarks>
public sealed class World
{
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private readonly List<Behaviour> updating = [];
    private readonly List<Action> whenBuilt = [];

    internal World(EngineRuntime runtime, string sceneName)
    {
        Runtime = runtime;
        SceneName = sceneName;
        Lifecycle = new Lifecycle(this);
    }

    public EngineRuntime Runtime { get; }

    public string SceneName { get; }

    public bool IsStarted { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public ComponentIndex Index { get; } = new();

    public SequenceRunner Sequences { get; } = new();

    internal Lifecycle Lifecycle { get; }

    internal List<SceneObject> RootList => roots;

    public SceneObject CreateObject(string name, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(this, name, active);
        if (parent is null)
        {
            roots.Add(obj);
        }
        else
        {
            parent.AddChildUnchecked(obj);
        }
        Lifecycle.Refresh(obj);
        return obj;
    }

    /// <summary>Copies a template, its children and components under a parent; references inside the copy point into the copy.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null) => Instantiate(template, parent, null);

    /// <summary>
    /// Copies a template as <see cref="Instantiate(SceneObject, SceneObject?)"/> and lets
    /// <paramref name="configure"/> set fields on the copy while it is still dormant: it runs before the copy
    /// takes its references and before any of its hooks, even if it activates the copy. The copy wakes
    /// afterwards if it and its parent are active.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent, Action<SceneObject>? configure)
    {
        var copy = ObjectCloner.Clone(template, parent);
        if (configure is not null)
        {
            // Activating the copy here only sets its flag; it wakes once configured.
            copy.IsHeld = true;
            try
            {
                configure(copy);
            }
            finally
            {
                copy.IsHeld = false;
            }
        }
        if (!copy.IsDestroyed)
        {
            Lifecycle.TakeReferences(copy);
        }
        Lifecycle.Refresh(copy);
        return copy;
    }

    /// <summary>
    /// Copies the object of a template component and configures the copy's matching component before it
    /// wakes; returns that copy. The component is the first of its type on the template's object.
    /// </summary>
    public T Instantiate<T>(T template, SceneObject? parent, Action<T>? configure = null)
        where T : Component
    {
        T? copy = null;
        Instantiate(template.Object, parent, obj =>
        {
            copy = obj.GetComponent<T>() ?? throw new InvalidOperationException($"The copy of '{template.Object.PathName}' has no {typeof(T).Name}.");
            configure?.Invoke(copy);
        });
        return copy!;
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (!obj.IsDestroyed && !pendingDestroy.Contains(obj))
        {
            pendingDestroy.Add(obj);
        }
    }

    /// <summary>An active object by name, or by a path from a root such as "Canvas/Menu"; null when none.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            foreach (var root in roots)
            {
                if (root.Name == rootName && root.ActiveInHierarchy)
                {
                    var found = root.Find(nameOrPath[(slash + 1)..]);
                    if (found is { ActiveInHierarchy: true })
                    {
                        return found;
                    }
                }
            }
            return null;
        }
        foreach (var root in roots)
        {
            var found = FindActive(root, nameOrPath);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Any object by name, active or not, depth first; what tests use to reach hidden panels.</summary>
    public SceneObject? FindAny(string name)
    {
        foreach (var root in roots)
        {
            var found = FindAny(root, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void FindWithTag(string tag, List<SceneObject> results)
    {
        foreach (var root in roots)
        {
            CollectTagged(root, tag, results);
        }
    }

    /// <summary>
    /// A step for when the scene's builder is done, run just before the scene wakes, in the order given: for
    /// work that needs the whole scene built, such as merging what never moves. A scene already awake has
    /// no such moment, so the step is not kept.
    /// </summary>
    public void WhenBuilt(Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (!IsStarted)
        {
            whenBuilt.Add(step);
        }
    }

    /// <summary>Wakes the scene: every active object's components get their created and enabled hooks.</summary>
    internal void Start()
    {
        if (IsStarted)
        {
            return;
        }
        // By index: a step may add another.
        for (var i = 0; i < whenBuilt.Count; i++)
        {
            whenBuilt[i]();
        }
        whenBuilt.Clear();
        var built = roots.ToArray();
        foreach (var root in built)
        {
            Lifecycle.TakeReferences(root);
        }
        IsStarted = true;
        // The copy: hooks may add roots while the scene wakes up. All roots wake as one, so that a created
        // hook early in the order finds objects later in it.
        Lifecycle.Wake(built);
    }

    internal void RegisterUpdating(Behaviour behaviour) => updating.Add(behaviour);

    internal void RunUpdates()
    {
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = updating[i];
            if (behaviour.IsActive)
            {
                behaviour.RunUpdate();
            }
        }
    }

    internal void FlushDestroyed()
    {
        if (pendingDestroy.Count == 0)
        {
            return;
        }
        // Destroy hooks may destroy more; keep going until the queue stays empty.
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var obj in batch)
            {
                DestroyNow(obj);
            }
        }
    }

    /// <summary>Ends the scene: everything is disabled and destroyed, as when another scene replaces it.</summary>
    internal void Unload()
    {
        foreach (var root in roots.ToArray())
        {
            DestroyNow(root);
        }
        roots.Clear();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        if (obj.ActiveSelf)
        {
            obj.SetActive(false);
        }
        MarkDestroyed(obj);
        if (obj.Parent is null)
        {
            roots.Remove(obj);
        }
        else
        {
            obj.Parent.RemoveChildUnchecked(obj);
        }
    }

    private void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var component in obj.ComponentList)
        {
            component.RunDestroyed();
            Index.Remove(component);
            if (component is Behaviour behaviour)
            {
                updating.Remove(behaviour);
                Sequences.StopAll(behaviour);
            }
        }
        foreach (var child in obj.ChildList)
        {
            MarkDestroyed(child);
        }
    }

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }
        if (obj.Name == name)
        {
            return obj;
        }
        foreach (var child in obj.ChildList)
        {
            var found = FindActive(child, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindAny(SceneObject obj, string name)
    {
        if (obj.Name == name)
        {
            return obj;
        }
        foreach (var child in obj.ChildList)
        {
            var found = FindAny(child, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (obj.ActiveInHierarchy && obj.Tag == tag)
        {
            results.Add(obj);
        }
        foreach (var child in obj.ChildList)
        {
            CollectTagged(child, tag, results);
        }
    }
}
