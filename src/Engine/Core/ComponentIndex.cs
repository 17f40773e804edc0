using System.Collections;

namespace TenRooms.Engine;

/// <summary>Every component of a scene, listed by its type and each base type, in scene order.</summary>
public sealed class ComponentIndex
{
    // Every component in the order it came; the typed lists are made the first time a type is asked for,
    // from this one, so no list type is ever made at run time from a Type (a natively compiled program
    // has only the list types its code names).
    private readonly List<Component> all = [];
    private readonly Dictionary<Type, IList> lists = [];

    /// <summary>All components assignable to T, attached to live objects, active or not.</summary>
    public IReadOnlyList<T> All<T>()
        where T : Component => ListFor<T>();

    /// <summary>All components implementing an interface, such as the touch receivers.</summary>
    public IReadOnlyList<T> Implementing<T>()
        where T : class => ListFor<T>();

    internal void Add(Component component)
    {
        all.Add(component);
        foreach (var (type, list) in lists)
        {
            if (type.IsInstanceOfType(component))
            {
                list.Add(component);
            }
        }
    }

    internal void Remove(Component component)
    {
        all.Remove(component);
        foreach (var list in lists.Values)
        {
            list.Remove(component);
        }
    }

    private List<T> ListFor<T>()
        where T : class
    {
        if (lists.TryGetValue(typeof(T), out var list))
        {
            return (List<T>)list;
        }
        var created = new List<T>();
        foreach (var component in all)
        {
            if (component is T match)
            {
                created.Add(match);
            }
        }
        lists[typeof(T)] = created;
        return created;
    }
}
