namespace TenRooms.Content.Rooms;

/// <summary>
/// A piece of furniture or a prop: how to build it, front towards local +Z, standing on its origin (things
/// hung from a ceiling reach down from it). Build it into a room with <see cref="Room.Place"/>.
/// </summary>
public sealed class Prop
{
    private readonly Action<PropBuilder> build;

    public Prop(string name, Action<PropBuilder> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>The same prop under another name: two desks in one room can be told apart.</summary>
    public Prop Named(string name) => new(name, build);

    internal void Build(PropBuilder builder) => build(builder);
}
