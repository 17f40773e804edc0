namespace TenRooms.Engine.Scenes;

/// <summary>The scenes of the game by name, each with the code that builds it into a world.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private readonly List<string> order = [];

    public IReadOnlyList<string> Names => order;

    public SceneRegistry Register(string name, Action<World> build)
    {
        if (!builders.TryAdd(name, build))
        {
            throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        }
        order.Add(name);
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public Action<World> Get(string name) =>
        builders.TryGetValue(name, out var build) ? build : throw new UnknownSceneException(name, order);
}
