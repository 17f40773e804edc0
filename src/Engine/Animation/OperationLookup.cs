using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TenRooms.Engine.Animation;

/// <summary>
/// Finds the operation an event or a tween names on a behaviour type: an instance method, public or not,
/// returning nothing, taking no argument or one text, whole-number or decimal argument.
/// </summary>
internal static class OperationLookup
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Type[] ArgumentTypes = [typeof(string), typeof(int), typeof(float)];
    private static readonly ConcurrentDictionary<(Type Owner, string Name, Type? Argument), MethodInfo?> Known = new();

    /// <summary>
    /// With an argument, the method taking that type, else the one taking none. Without, the one taking
    /// none, else one taking a single argument (called with its default).
    /// </summary>
    public static MethodInfo? Find([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name, Type? argument)
    {
        if (!Known.TryGetValue((type, name, argument), out var method))
        {
            method = Known.GetOrAdd((type, name, argument), Search(type, name, argument));
        }
        return method;
    }

    private static MethodInfo? Search([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name, Type? argument)
    {
        if (argument is not null)
        {
            return Declared(type, name, [argument]) ?? Declared(type, name, Type.EmptyTypes);
        }
        var none = Declared(type, name, Type.EmptyTypes);
        if (none is not null)
        {
            return none;
        }
        foreach (var one in ArgumentTypes)
        {
            var method = Declared(type, name, [one]);
            if (method is not null)
            {
                return method;
            }
        }
        return null;
    }

    /// <summary>Only the game's own classes: the engine's base classes offer no operations to content.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Each base type walked below Behaviour is a behaviour type, whose methods are kept.")]
    private static MethodInfo? Declared([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string name, Type[] parameters)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(name, AnyInstance, parameters);
            if (method is not null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }
        return null;
    }
}
