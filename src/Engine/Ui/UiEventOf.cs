namespace TenRooms.Engine.Ui;

/// <summary>A control's value-changed event: callbacks take the new value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> handlers = [];

    public int Count => handlers.Count;

    public void Add(Action<T> handler) => handlers.Add(handler);

    public void Clear() => handlers.Clear();

    /// <summary>Binds an operation by name that takes the value (or nothing).</summary>
    public void Bind(object target, string operation)
    {
        var method = OperationBinding.FindWithValue(target.GetType(), operation, typeof(T));
        if (method.GetParameters().Length == 0)
        {
            handlers.Add(_ => method.Invoke(target, null));
        }
        else
        {
            handlers.Add(value => method.Invoke(target, [value]));
        }
    }

    public void Invoke(T value)
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i](value);
        }
    }
}
