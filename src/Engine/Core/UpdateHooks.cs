using System.Collections.Concurrent;
using System.Reflection;

namespace TenRooms.Engine;

/// <summary>Which behaviour types have an every-frame hook, so that the others cost nothing per frame.</summary>
internal static class UpdateHooks
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Overrides(Behaviour behaviour) => Known.GetOrAdd(behaviour.GetType(), static type =>
    {
        var method = type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    });
}
