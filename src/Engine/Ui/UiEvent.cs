namespace TenRooms.Engine.Ui;

/// <summary>
/// What a control calls when used: callbacks added in code, or operations of behaviours bound by name when
/// the scene is built (a missing operation fails at once, naming it).
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> handlers = [];

    public int Count => handlers.Count;

    public void Add(Action handler) => handlers.Add(handler);

    public void Clear() => handlers.Clear();

    /// <summary>Binds a public operation without arguments, or with one text, integer or float argument.</summary>
    public void Bind(object target, string operation, object? argument = null)
    {
        var method = OperationBinding.Find(target.GetType(), operation, argument);
        var args = argument is null ? null : new[] { argument };
        handlers.Add(() => method.Invoke(target, args));
    }

    public void Invoke()
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }
}
