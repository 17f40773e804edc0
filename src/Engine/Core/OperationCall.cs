using System.Reflection;

namespace TenRooms.Engine;

/// <summary>
/// Turns "this target's public operation by name, with this argument" into a typed delegate, once, when a
/// scene binds it. Calling it is an ordinary call: an exception thrown by the operation reaches the caller
/// as itself, with its own stack, never wrapped.
/// </summary>
internal static class OperationCall
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>A call of the operation taking no argument, or taking one the argument's value fits.</summary>
    public static Action Bind(object target, string operation, object? argument, string boundBy)
    {
        ArgumentNullException.ThrowIfNull(target);
        var parameters = argument is null ? Type.EmptyTypes : [argument.GetType()];
        var method = target.GetType().GetMethod(operation, Public, parameters);
        if (method is null || method.ReturnType != typeof(void))
        {
            throw new InvalidOperationException(
                $"{boundBy}: {Describe(target)} has no public operation {operation}({string.Join(", ", parameters.Select(p => p.Name))}) returning nothing.");
        }
        if (argument is null)
        {
            return method.CreateDelegate<Action>(target);
        }
        var typed = typeof(OperationCall).GetMethod(nameof(WithArgument), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(method.GetParameters()[0].ParameterType);
        return (Action)typed.Invoke(null, [method, target, argument])!;
    }

    /// <summary>A call of the operation taking the value, or else the one taking nothing.</summary>
    public static Action<T> BindWithValue<T>(object target, string operation, string boundBy)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = target.GetType();
        if (type.GetMethod(operation, Public, [typeof(T)]) is { } withValue
            && withValue.ReturnType == typeof(void) && withValue.GetParameters()[0].ParameterType == typeof(T))
        {
            return withValue.CreateDelegate<Action<T>>(target);
        }
        if (type.GetMethod(operation, Public, Type.EmptyTypes) is { } none && none.ReturnType == typeof(void))
        {
            var call = none.CreateDelegate<Action>(target);
            return _ => call();
        }
        throw new InvalidOperationException($"{boundBy}: {Describe(target)} has no public operation {operation}({typeof(T).Name}) returning nothing.");
    }

    private static string Describe(object target) => target switch
    {
        Component component when component.IsAttached => $"{target.GetType().Name} on '{component.Object.PathName}'",
        SceneObject obj => $"scene object '{obj.PathName}'",
        _ => target.GetType().Name,
    };

    private static Action WithArgument<TArg>(MethodInfo method, object target, object argument)
    {
        var call = method.CreateDelegate<Action<TArg>>(target);
        var value = (TArg)argument;
        return () => call(value);
    }
}
