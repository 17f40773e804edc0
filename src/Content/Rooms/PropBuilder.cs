using System.Numerics;
using System.Runtime.InteropServices;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>
/// What a prop is built with. Boxes, cylinders, spheres and meshes of one look are merged into one mesh per
/// look (a bookshelf full of books costs a few draws); <c>Part</c> makes a separate object for what
/// moves, is touched or is looked up by name; <see cref="Group"/> a sub-assembly that moves as one.
/// Positions are in the prop's own space, in metres: front towards +Z, the floor at y = 0.
/// </summary>
public sealed class PropBuilder
{
    private readonly Dictionary<Look, List<(MeshData Mesh, Matrix4x4 Transform)>> merged = [];
    private readonly List<PropBuilder> groups = [];
    private readonly Matrix4x4 toProp;
    private readonly PropExtent extent;
    private readonly Dictionary<string, PropSpot> spots;

    internal PropBuilder(Room room, SceneObject obj) : this(room, obj, Matrix4x4.Identity, new PropExtent(), [])
    {
    }

    private PropBuilder(Room room, SceneObject obj, Matrix4x4 toProp, PropExtent extent, Dictionary<string, PropSpot> spots)
    {
        Room = room;
        Object = obj;
        this.toProp = toProp;
        this.extent = extent;
        this.spots = spots;
    }

    public Room Room { get; }

    /// <summary>The object being built: the prop itself, or the group.</summary>
    public SceneObject Object { get; }

    internal PropExtent Extent => extent;

    internal Dictionary<string, PropSpot> Spots => spots;

    public void Box(Look look, Vector3 size, Vector3 centre, Vector3? eulerDegrees = null) =>
        Mesh(look, look.BoxMesh(size), Place(centre, eulerDegrees));

    public void Cylinder(Look look, float radius, float height, Vector3 centre, int segments = 24, Vector3? eulerDegrees = null) =>
        Mesh(look, MeshBuilder.Cylinder(radius, height, segments), Place(centre, eulerDegrees));

    public void Sphere(Look look, float radius, Vector3 centre, Vector3? scale = null, int rings = 10, int segments = 16) =>
        Mesh(look, MeshBuilder.Sphere(radius, rings, segments), Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateTranslation(centre));

    /// <summary>A rounded slab facing +Z: door leaves, frames, screens.</summary>
    public void Panel(Look look, float width, float height, float depth, float cornerRadius, Vector3 centre, Vector3? eulerDegrees = null) =>
        Mesh(look, MeshBuilder.RoundedPanel(width, height, depth, cornerRadius), Place(centre, eulerDegrees));

    /// <summary>A flat picture facing +Z.</summary>
    public void Quad(Look look, float width, float height, Vector3 centre, Vector3? eulerDegrees = null) =>
        Mesh(look, MeshBuilder.Quad(width, height), Place(centre, eulerDegrees));

    public void Mesh(Look look, MeshData mesh, Matrix4x4 transform)
    {
        if (!merged.TryGetValue(look, out var parts))
        {
            merged[look] = parts = [];
        }
        parts.Add((mesh, transform));
        extent.Add(mesh, transform * toProp);
    }

    /// <summary>A separate object with its own renderer, for what moves, is touched or is found by name.</summary>
    public SceneObject Part(string name, Look look, MeshData mesh, Vector3 position, Vector3? eulerDegrees = null) =>
        Part(name, Room.Material(look), mesh, position, eulerDegrees);

    /// <summary>A separate object with a material of its own making (a mirror's camera picture, a screen).</summary>
    public SceneObject Part(string name, Material material, MeshData mesh, Vector3 position, Vector3? eulerDegrees = null)
    {
        var part = Child(name, position, eulerDegrees);
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        extent.Add(mesh, Place(position, eulerDegrees) * toProp);
        return part;
    }

    /// <summary>A sub-assembly with its own object (fan blades, a door leaf): build into the returned builder.</summary>
    public PropBuilder Group(string name, Vector3 position, Vector3? eulerDegrees = null)
    {
        var obj = Child(name, position, eulerDegrees);
        var group = new PropBuilder(Room, obj, Place(position, eulerDegrees) * toProp, extent, spots);
        groups.Add(group);
        return group;
    }

    public SceneObject Light(string name, Light light, Vector3 position, Vector3? eulerDegrees = null)
    {
        var obj = Child(name, position, eulerDegrees);
        obj.AddComponent(light);
        return obj;
    }

    /// <summary>A surface things stand on, facing up: a desk top, a shelf row, a seat. Its size bounds the anchors on it.</summary>
    public void Surface(string name, Vector3 centre, Vector2 size) => AddSpot(name, new PropSpot(Object, centre, Quaternion.Identity, size));

    /// <summary>An upright face facing +Z that things are stuck or hung on: a door's face, a notice board.</summary>
    public void Face(string name, Vector3 centre, Vector2 size) => AddSpot(name, new PropSpot(Object, centre, Quaternion.Identity, size, Upright: true));

    /// <summary>A single point things hang from or sit at: a hook, a nail for a picture, a socket for a bulb.</summary>
    public void Spot(string name, Vector3 position, Vector3? eulerDegrees = null) =>
        AddSpot(name, new PropSpot(Object, position, eulerDegrees is { } e ? EulerAngles.ToQuaternion(e) : Quaternion.Identity, Vector2.Zero));

    /// <summary>Makes the merged meshes; returns the objects that hold this builder's own (not its groups').</summary>
    internal List<SceneObject> Finish()
    {
        var bodies = new List<SceneObject>(merged.Count);
        foreach (var (look, parts) in merged)
        {
            var obj = Object.World.CreateObject(look.Name, Object);
            obj.AddComponent(new MeshRenderer { Mesh = parts.Count == 1 && parts[0].Transform.IsIdentity ? parts[0].Mesh : MeshBuilder.Merge(CollectionsMarshal.AsSpan(parts)), Material = Room.Material(look) });
            bodies.Add(obj);
        }
        foreach (var group in groups)
        {
            group.Finish();
        }
        return bodies;
    }

    private void AddSpot(string name, PropSpot spot)
    {
        if (!spots.TryAdd(name, spot))
        {
            throw new InvalidOperationException($"\"{Object.Name}\" already has an anchor named \"{name}\"");
        }
    }

    private SceneObject Child(string name, Vector3 position, Vector3? eulerDegrees)
    {
        var obj = Object.World.CreateObject(name, Object);
        obj.Transform.LocalPosition = position;
        if (eulerDegrees is { } euler)
        {
            obj.Transform.LocalEulerAngles = euler;
        }
        return obj;
    }

    private static Matrix4x4 Place(Vector3 position, Vector3? eulerDegrees) =>
        (eulerDegrees is { } e ? Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(e)) : Matrix4x4.Identity) * Matrix4x4.CreateTranslation(position);
}
