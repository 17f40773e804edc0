namespace TenRooms.Engine.Ui;

/// <summary>A control's value-changed event: callbacks take the new value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> handlers = [];

    public int Count => handlers.Count;

    public void Add(Action<T> handler) => handlers.Add(handler);

    public void Clear() => handlers.Clear();

    /// <summary>Binds an operation by name that takes the value (or nothing).</summary>
    public void Bind(object target, string operation) =>
        handlers.Add(OperationCall.BindWithValue<T>(target, operation, "A control's value event"));

    public void Invoke(T value)
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i](value);
        }
    }
}
