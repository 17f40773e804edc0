using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TenRooms.Engine;

/// <summary>
/// Copies an object tree with its components. Fields of the copies that refer to objects, transforms or
/// components inside the template are pointed at their copies; references outside stay as they are, and
/// lists of such references are copied so that the clone can change its own.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static SceneObject Clone(SceneObject template, SceneObject? parent)
    {
        // Keys are compared by identity, so an Equals override on a component cannot merge two
        // entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var copy = CopyTree(template, parent, map, copies);
        // Waits for the whole tree, because a component may refer to an object that is copied
        // after it.
        foreach (var component in copies)
        {
            Remap(component, map);
            component.RemapCloned(map);
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map, List<Component> copies)
    {
        var world = parent?.World ?? source.World;
        // Dormant until the caller refreshes the whole copy, so that hooks see every reference remapped.
        var copy = new SceneObject(world, source.Name, source.ActiveSelf) { Tag = source.Tag, Layer = source.Layer };
        if (parent is null)
        {
            world.RootList.Add(copy);
        }
        else
        {
            parent.AddChildUnchecked(copy);
        }
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.ComponentList)
        {
            var clone = component.CopyForClone();
            map[component] = clone;
            copies.Add(clone);
            copy.AttachDormant(clone);
        }
        foreach (var child in source.ChildList)
        {
            CopyTree(child, copy, map, copies);
        }
        return copy;
    }

    // The copy of a reference list is a List<T> made from the list's own type: the trimmer and the native
    // compiler are told to keep List<T>'s parameterless constructor, which nothing else asks for by type.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Only List<T> is made this way, and its constructor is kept above.")]
    private static void Remap(Component component, Dictionary<object, object> map)
    {
        var type = component.GetType();
        if (!ReferenceFields.TryGetValue(type, out var fields))
        {
            fields = ReferenceFields.GetOrAdd(type, FindReferenceFields(type));
        }
        foreach (var field in fields)
        {
            var value = field.GetValue(component);
            switch (value)
            {
                case null:
                    break;
                case SceneObject or Transform or Component:
                    if (map.TryGetValue(value, out var mapped))
                    {
                        field.SetValue(component, mapped);
                    }
                    break;
                case IList list when value.GetType().IsGenericType:
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                    {
                        copy.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                    }
                    field.SetValue(component, copy);
                    break;
            }
        }
    }

    // Every type from the component's own up to Component is a component type, so each keeps its fields.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Each base type walked is a component type, whose fields are kept.")]
    private static FieldInfo[] FindReferenceFields([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly && field.DeclaringType == typeof(Component))
                {
                    continue;
                }
                if (IsReference(field.FieldType) || IsReferenceList(field.FieldType))
                {
                    fields.Add(field);
                }
            }
        }
        return [.. fields];
    }

    /// <summary>
    /// Tests the declared type, so a field typed as object or an interface is not matched;
    /// TouchBinding's object-typed target is redirected in its RemapCloned instead.
    /// </summary>
    private static bool IsReference(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);

    private static bool IsReferenceList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsReference(type.GetGenericArguments()[0]);
}
