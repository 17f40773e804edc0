namespace TenRooms.Engine;

/// <summary>Every component of a scene, listed by its type and each base type, in scene order.</summary>
public sealed class ComponentIndex
{
    private readonly Dictionary<Type, object> lists = [];

    /// <summary>All components assignable to T, attached to live objects, active or not.</summary>
    public IReadOnlyList<T> All<T>()
        where T : Component => ListFor<T>();

    internal void Add(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            Add(type, component);
        }
        foreach (var face in component.GetType().GetInterfaces())
        {
            Add(face, component);
        }
    }

    internal void Remove(Component component)
    {
        foreach (var entry in lists.Values)
        {
            ((System.Collections.IList)entry).Remove(component);
        }
    }

    /// <summary>All components implementing an interface, such as the touch receivers.</summary>
    public IReadOnlyList<T> Implementing<T>()
        where T : class
    {
        if (lists.TryGetValue(typeof(T), out var list))
        {
            return (IReadOnlyList<T>)list;
        }
        var created = new List<T>();
        lists[typeof(T)] = created;
        return created;
    }

    private List<T> ListFor<T>()
    {
        if (lists.TryGetValue(typeof(T), out var list))
        {
            return (List<T>)list;
        }
        var created = new List<T>();
        lists[typeof(T)] = created;
        return created;
    }

    private void Add(Type type, Component component)
    {
        if (!lists.TryGetValue(type, out var list))
        {
            var listType = typeof(List<>).MakeGenericType(type);
            list = Activator.CreateInstance(listType)!;
            lists[type] = list;
        }
        ((System.Collections.IList)list).Add(component);
    }
}
