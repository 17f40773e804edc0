namespace TenRooms.Engine;

/// <summary>
/// Brings objects' active-in-hierarchy state up to date and runs the hooks of every component whose state
/// changed: created the first time, then enabled; disabled on the way out. Parents before children, in
/// scene order. Before a subtree wakes, every component in it takes its references, and every object in it
/// is marked active, so that no created hook meets a component that has not taken its references or an
/// object that looks asleep only because its turn has not come. A hook may change other objects; they are
/// brought up to date inside that change. The whole rule is written out on <see cref="World"/>.
/// </summary>
internal sealed class Lifecycle(World world)
{
    private int takingReferences;

    // The objects of one wake-up, marked active and waiting for their hooks; one list per depth, for a hook
    // that wakes another subtree while the first is under way.
    private readonly Stack<List<SceneObject>> spareWakeLists = new();

    /// <summary>True inside a take-references pass, when a subtree about to wake looks itself over.</summary>
    public bool IsTakingReferences => takingReferences > 0;

    public void Refresh(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        if (!obj.ActiveInHierarchy && WillBeActive(obj))
        {
            TakeReferences(obj);
        }
        RefreshTree(obj);
    }

    /// <summary>Runs the take-references hook of every component of the subtree that has not had it, active or not.</summary>
    public void TakeReferences(SceneObject obj)
    {
        takingReferences++;
        try
        {
            TakeReferencesOf(obj);
        }
        finally
        {
            takingReferences--;
        }
    }

    private void TakeReferencesOf(SceneObject obj)
    {
        var components = obj.ComponentList;
        // Index loops: a hook may add components or children, which then take theirs too.
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].HasTakenReferences && !obj.IsDestroyed)
            {
                components[i].RunTakeReferences();
            }
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            TakeReferencesOf(children[i]);
        }
    }

    public void Refresh(Component component)
    {
        var owner = component.Object;
        var shouldBeActive = owner.ActiveInHierarchy && component.Enabled && !owner.IsDestroyed;
        if (shouldBeActive == component.IsActive)
        {
            return;
        }
        if (shouldBeActive && !component.HasTakenReferences)
        {
            // Added to an object that is already awake: nothing else can have reached it yet.
            takingReferences++;
            try
            {
                component.RunTakeReferences();
            }
            finally
            {
                takingReferences--;
            }
            if (component.IsActive || !owner.ActiveInHierarchy || !component.Enabled || owner.IsDestroyed)
            {
                return;
            }
        }
        component.IsActive = shouldBeActive;
        if (shouldBeActive)
        {
            if (!component.IsCreated)
            {
                component.IsCreated = true;
                component.RunCreated();
                if (!component.IsActive)
                {
                    return;
                }
            }
            component.RunEnabled();
        }
        else
        {
            component.RunDisabled();
            if (component is Behaviour behaviour)
            {
                // Here rather than in the behaviour's disabled hook, which an override may not pass on.
                world.Sequences.StopAll(behaviour);
            }
        }
    }

    private bool WillBeActive(SceneObject obj) => (obj.Parent?.ActiveInHierarchy ?? world.IsStarted) && obj.ActiveSelf && !obj.IsHeld;

    /// <summary>
    /// Wakes these subtrees as one: first every object that becomes active is marked so, then the components
    /// of each get their hooks, in scene order. A created hook thus finds any object of them by name.
    /// </summary>
    public void Wake(ReadOnlySpan<SceneObject> roots)
    {
        var woken = spareWakeLists.Count > 0 ? spareWakeLists.Pop() : [];
        try
        {
            for (var i = 0; i < roots.Length; i++)
            {
                MarkAwake(roots[i], woken);
            }
            for (var i = 0; i < woken.Count; i++)
            {
                var obj = woken[i];
                var components = obj.ComponentList;
                // A hook that puts the object back to sleep has already done the rest on its way out.
                for (var c = 0; c < components.Count && obj.ActiveInHierarchy && !obj.IsDestroyed; c++)
                {
                    Refresh(components[c]);
                }
            }
        }
        finally
        {
            woken.Clear();
            spareWakeLists.Push(woken);
        }
    }

    private void MarkAwake(SceneObject obj, List<SceneObject> woken)
    {
        if (obj.IsDestroyed || obj.ActiveInHierarchy || !WillBeActive(obj))
        {
            return;
        }
        obj.ActiveInHierarchy = true;
        woken.Add(obj);
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            MarkAwake(children[i], woken);
        }
    }

    private void RefreshTree(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        var shouldBeActive = WillBeActive(obj);
        if (shouldBeActive && !obj.ActiveInHierarchy)
        {
            Wake(new ReadOnlySpan<SceneObject>(in obj));
            return;
        }
        if (shouldBeActive != obj.ActiveInHierarchy)
        {
            obj.ActiveInHierarchy = shouldBeActive;
            var components = obj.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                Refresh(components[i]);
                if (obj.ActiveInHierarchy != shouldBeActive)
                {
                    // A hook flipped this very object; that inner change has already done the rest.
                    return;
                }
            }
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshTree(children[i]);
        }
    }
}
