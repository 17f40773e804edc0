namespace TenRooms.Engine.Ui;

/// <summary>
/// What a control calls when used: callbacks added in code, or operations of behaviours bound by name when
/// the scene is built (a missing operation fails at once, naming it). Bound operations are typed delegates,
/// so an exception thrown by one is seen as itself.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> handlers = [];

    public int Count => handlers.Count;

    public void Add(Action handler) => handlers.Add(handler);

    public void Clear() => handlers.Clear();

    /// <summary>Binds a public operation without arguments, or with one argument of the operation's parameter type.</summary>
    public void Bind(object target, string operation, object? argument = null) =>
        handlers.Add(OperationCall.Bind(target, operation, argument, "A control's event"));

    public void Invoke()
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }
}
