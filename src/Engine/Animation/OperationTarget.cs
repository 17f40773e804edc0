using System.Reflection;

namespace TenRooms.Engine.Animation;

/// <summary>One behaviour's operation, bound once as a delegate so that calling it allocates nothing.</summary>
internal sealed class OperationTarget
{
    private readonly Action? call;
    private readonly Action<string>? callWithText;
    private readonly Action<int>? callWithInt;
    private readonly Action<float>? callWithFloat;

    private OperationTarget(Behaviour owner, MethodInfo method)
    {
        Owner = owner;
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            call = method.CreateDelegate<Action>(owner);
        }
        else if (parameters[0].ParameterType == typeof(string))
        {
            callWithText = method.CreateDelegate<Action<string>>(owner);
        }
        else if (parameters[0].ParameterType == typeof(int))
        {
            callWithInt = method.CreateDelegate<Action<int>>(owner);
        }
        else
        {
            callWithFloat = method.CreateDelegate<Action<float>>(owner);
        }
    }

    public Behaviour Owner { get; }

    /// <summary>Adds a target for every behaviour of the object whose type has the operation; false when none has.</summary>
    public static bool Collect(SceneObject obj, string operation, object? argument, List<OperationTarget> into)
    {
        var found = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour
                && OperationLookup.Find(behaviour.GetType(), operation, argument?.GetType()) is { } method)
            {
                into.Add(new OperationTarget(behaviour, method));
                found = true;
            }
        }
        return found;
    }

    /// <summary>Calls the operation with the argument, or with the parameter's default when the argument does not fit.</summary>
    public void Invoke(object? argument)
    {
        if (call is not null)
        {
            call();
        }
        else if (callWithText is not null)
        {
            callWithText(argument as string ?? "");
        }
        else if (callWithInt is not null)
        {
            callWithInt(argument is int whole ? whole : 0);
        }
        else
        {
            callWithFloat!(argument is float number ? number : 0f);
        }
    }
}
