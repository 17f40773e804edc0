namespace TenRooms.Engine;

/// <summary>
/// Brings objects' active-in-hierarchy state up to date and runs the hooks of every component whose state
/// changed: created the first time, then enabled; disabled on the way out. Parents before children, in
/// scene order. A hook may change other objects; they are brought up to date inside that change.
/// </summary>
internal sealed class Lifecycle(World world)
{
    public void Refresh(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        var parentActive = obj.Parent?.ActiveInHierarchy ?? world.IsStarted;
        var shouldBeActive = parentActive && obj.ActiveSelf;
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
            Refresh(children[i]);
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
        }
    }
}
