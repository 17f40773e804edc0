namespace TenRooms.Engine.Ui;

/// <summary>A control's value-changed event: callbacks take the new value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> handlers = [];

    public int Count => handlers.Count;

    public void Add(Action<T> handler) => handlers.Add(handler);

    public void Clear() => handlers.Clear();

    /// <summary>Adds an operation that reads the control itself rather than the value it is given.</summary>
    public void Add(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(_ => handler());
    }

    public void Invoke(T value)
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i](value);
        }
    }
}
