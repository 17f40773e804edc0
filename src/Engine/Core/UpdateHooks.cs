/*
 * Tells whether a behaviour's runtime type replaces the base OnUpdate, caching each type's
 * reflection result so later calls only look it up.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TenRooms.Engine;

/// <summary>Which behaviour types have an every-frame hook, so that the others cost nothing per frame.</summary>
internal static class UpdateHooks
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Overrides(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        if (!Known.TryGetValue(type, out var overrides))
        {
            // Racing threads may both run Find; they get equal answers and one is stored.
            overrides = Known.GetOrAdd(type, Find(type));
        }
        return overrides;
    }

    private static bool Find([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        var method = type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The lookup also returns inherited methods, so an override in an intermediate base class
        // counts too.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
