/*
 * Cloning runs in two passes that share one map from each template object, transform and component
 * to its copy. CopyTree builds the new hierarchy parent first and fills the map. Clone then goes
 * over the copied components, redirecting reference fields by reflection and calling RemapCloned
 * for what the field scan does not cover. No hooks are run here, so the caller must refresh the
 * returned object to wake it.
 */
using System.Collections;
using System.Collections.Concurrent;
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

    private static void Remap(Component component, Dictionary<object, object> map)
    {
        // Fields are looked up by the runtime type, so the reflection walk is done once per
        // component class and then cached.
        foreach (var field in ReferenceFields.GetOrAdd(component.GetType(), FindReferenceFields))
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
                // Fills a new list, leaving the template's unchanged. With A inside the template
                // and B outside, [A, B, null] becomes [copy of A, B, null].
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

    private static FieldInfo[] FindReferenceFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Climbs the base types because GetFields omits private fields inherited from them;
        // DeclaredOnly keeps an inherited field from being listed twice.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Only Component's own readonly fields are skipped; readonly reference fields of
                // subclasses are still remapped.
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
