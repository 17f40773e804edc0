namespace TenRooms.Engine.Ui;

/// <summary>
/// What a control calls when used: typed delegates added when the scene is built, so a renamed operation
/// fails when the game is compiled and an exception thrown by one is seen as itself.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> handlers = [];

    public int Count => handlers.Count;

    public void Add(Action handler) => handlers.Add(handler);

    public void Clear() => handlers.Clear();

    /// <summary>Calls <paramref name="operation"/> with the same argument on every use, such as <c>root.SetActive</c> with false.</summary>
    public void Add<TArg>(Action<TArg> operation, TArg argument)
    {
        ArgumentNullException.ThrowIfNull(operation);
        handlers.Add(() => operation(argument));
    }

    public void Invoke()
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i]();
        }
    }
}
