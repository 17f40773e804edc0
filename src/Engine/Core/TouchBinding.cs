namespace TenRooms.Engine;

/// <summary>
/// "Touching this object calls that operation with this argument": how a scene makes an item or a prop do
/// something when touched, without a behaviour of its own. The operation is a typed delegate, so a renamed
/// or missing operation fails when the game is compiled. The object needs a collider to be touched.
/// </summary>
public sealed class TouchBinding : Component, ITouchable
{
    // Makes the call again on another target: a clone of a template binds to the clone's own copy of a
    // target inside the template, as the cloner does for references in fields.
    private readonly Func<object, Action> rebind;
    private Action call;

    private TouchBinding(object? target, string operation, object? argument, Func<object, Action> rebind, Action call)
    {
        this.rebind = rebind;
        this.call = call;
        Target = target;
        Operation = operation;
        Argument = argument;
    }

    /// <summary>What the binding calls: a behaviour, a scene object, or whatever the delegate was made on.</summary>
    public object? Target { get; private set; }

    public string Operation { get; }

    /// <summary>The argument passed on every touch, or null for an operation without one.</summary>
    public object? Argument { get; }

    /// <summary>Binds an operation without an argument, such as <c>door.Open</c>.</summary>
    public static TouchBinding Add(SceneObject touched, Action operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        var method = operation.Method;
        return touched.AddComponent(new TouchBinding(operation.Target, method.Name, null, t => method.CreateDelegate<Action>(t), operation));
    }

    /// <summary>Binds an operation with its argument, such as <c>manager.GetItem</c> with 0.</summary>
    public static TouchBinding Add<T>(SceneObject touched, Action<T> operation, T argument)
    {
        ArgumentNullException.ThrowIfNull(operation);
        var method = operation.Method;
        return touched.AddComponent(new TouchBinding(operation.Target, method.Name, argument, t =>
        {
            var onTarget = method.CreateDelegate<Action<T>>(t);
            return () => onTarget(argument);
        }, () => operation(argument)));
    }

    public void OnTouch() => call();

    internal override void RemapCloned(IReadOnlyDictionary<object, object> map)
    {
        if (Target is not null && map.TryGetValue(Target, out var copy))
        {
            Target = copy;
            call = rebind(copy);
        }
    }

    public override string ToString() => Argument is null ? $"touch → {Operation}()" : $"touch → {Operation}({Argument})";
}
