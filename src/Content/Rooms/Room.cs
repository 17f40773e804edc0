using System.Numerics;
using System.Runtime.InteropServices;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;

namespace TenRooms.Content.Rooms;

/// <summary>
/// The room kit's entry: a box of a room with its floor at y = 0 and its centre at x = z = 0, walls, floor and
/// ceiling in <see cref="Look"/>s, openings cut in the walls, and furniture placed at anchors.
/// <code>
/// var room = Room.Shell(world, width: 3f, depth: 4.4f, height: 2.6f, walls: Looks.SageWallpaper, floor: Looks.Oak)
///     .DoorIn(Wall.North, from: 2.1f)
///     .WindowIn(Wall.North, from: 1.15f, sill: 1f, width: 0.8f, height: 1.1f);
/// var desk = room.Place(Props.Desk(), room.Floor.Against(Wall.North, from: 1.55f));
/// room.Place(Props.TableLamp(), desk.Top(-0.4f));
/// room.Place(Props.Bookshelf(), room.Floor.Corner(Wall.North, Wall.West, fromSide: 0.45f));
/// room.Place(Props.PictureFrame(Looks.Landscape), room.North.At(from: 0.45f, up: 1.9f));
/// room.Place(Lights.CeilingLamp(), room.Ceiling.At(0f, -1f));
/// room.Daylight();
/// </code>
/// Walls are named by compass (<see cref="Wall"/>); a wall is measured from its left corner as seen from
/// inside. Props face their front to an anchor's front; anchors on walls and <see cref="RoomFloor.Against"/>
/// are flush, so a prop's back touches the wall. Every look becomes one material per room, shared by all
/// that use it in the room.
/// <para>
/// The shell and the bodies of what <see cref="Place"/> furnishes the room with are fixed: when the scene is
/// built, those of one look that a view from the middle takes in together are merged into one mesh (see
/// <see cref="StaticMeshBatch"/>), so a view facing away still leaves them out, as it did the pieces. A
/// prop's parts and groups, and everything <see cref="PlaceWorking"/> builds (locks, lamps that light, items,
/// buttons), keep their own.
/// </para>
/// </summary>
public sealed class Room
{
    private const float WallThickness = 0.1f;
    private const float FlushGap = 0.002f;

    /// <summary>Degrees of turn a view from the middle of the room takes in at once, about, in a portrait window.</summary>
    private const float SameView = 60f;

    private readonly Dictionary<Look, Material> materials = [];
    private readonly Dictionary<Wall, RoomWall> walls = [];
    private readonly Dictionary<Wall, Look> wallLooks = [];
    private readonly List<Opening> openings = [];
    private readonly HashSet<SceneObject> fixedObjects = [];
    private readonly Look wallLook;
    private readonly Look? trimLook;
    private readonly SceneObject wallsObject;
    private readonly SceneObject? trimObject;
    private StaticMeshBatch? batch;

    private Room(World world, string name, float width, float depth, float height, Look walls, Look floor, Look ceiling, Look? trim)
    {
        World = world;
        Root = world.CreateObject(name);
        fixedObjects.Add(Root);
        Width = width;
        Depth = depth;
        Height = height;
        wallLook = walls;
        trimLook = trim;
        foreach (var side in Enum.GetValues<Wall>())
        {
            this.walls[side] = new RoomWall(this, side);
        }
        Floor = new RoomFloor(this);
        Ceiling = new RoomCeiling(this);

        Slab("Floor", floor, new Vector3(width, WallThickness, depth), new Vector3(0f, -WallThickness / 2f, 0f));
        Slab("Ceiling", ceiling, new Vector3(width, WallThickness, depth), new Vector3(0f, height + (WallThickness / 2f), 0f));
        wallsObject = Fixed(world.CreateObject("Walls", Root));
        if (trim is not null)
        {
            trimObject = Fixed(world.CreateObject("Trim", Root));
        }
        BuildWalls();
        world.WhenBuilt(() => batch = StaticMeshBatch.Build(Root, IsFixed, SameView, $"build it with {nameof(PlaceWorking)}, or as a part or group of its prop"));
    }

    public World World { get; }

    /// <summary>The room's object; everything placed in the room hangs under it.</summary>
    public SceneObject Root { get; }

    public float Width { get; }

    public float Depth { get; }

    public float Height { get; }

    public RoomFloor Floor { get; }

    public RoomCeiling Ceiling { get; }

    public RoomWall North => walls[Rooms.Wall.North];

    public RoomWall East => walls[Rooms.Wall.East];

    public RoomWall South => walls[Rooms.Wall.South];

    public RoomWall West => walls[Rooms.Wall.West];

    public IReadOnlyList<Opening> Openings => openings;

    /// <summary>
    /// A room of the given inside size. <paramref name="trim"/> is the skirting board along the floor and the
    /// cornice under the ceiling (white paint unless told otherwise; none without <paramref name="skirting"/>); the ceiling is plaster unless told otherwise.
    /// </summary>
    public static Room Shell(World world, float width, float depth, float height, Look walls, Look floor, Look? ceiling = null, Look? trim = null, bool skirting = true, string name = "Room")
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(width, 0f);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(depth, 0f);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(height, 0f);
        return new Room(world, name, width, depth, height, walls, floor, ceiling ?? Looks.Plaster, skirting ? trim ?? Looks.WhiteTrim : null);
    }

    public RoomWall Wall(Wall side) => walls[side];

    /// <summary>One wall in another look than the rest (a tiled splashback, a feature wall).</summary>
    public Room WallIn(Wall side, Look look)
    {
        wallLooks[side] = look;
        BuildWalls();
        return this;
    }

    /// <summary>
    /// Cuts a doorway from the floor up, <paramref name="from"/> metres from the wall's left corner to its left
    /// edge, and frames it in the trim; the dark beyond it shows when the door opens. The leaf is the stage's
    /// (see <see cref="Props.PanelledDoor"/>), stood at <see cref="Opening.Threshold"/>.
    /// </summary>
    public Room DoorIn(Wall wall, float from, float width = 0.9f, float height = 2.05f, string name = "Doorway")
    {
        var opening = Cut(name, wall, from, width, 0f, height);
        Place(Props.DoorFrame(width, height, trimLook ?? Looks.WhiteTrim), opening.Threshold, name + " Frame");
        return this;
    }

    /// <summary>
    /// Cuts a window <paramref name="sill"/> metres above the floor and fits it with a frame, a sill and the
    /// view outside (a picture that drifts sideways at <paramref name="drift"/> UV units a second).
    /// </summary>
    public Room WindowIn(Wall wall, float from, float sill = 0.9f, float width = 0.9f, float height = 1.1f, Look? view = null, float drift = 0.012f, string name = "Window")
    {
        var opening = Cut(name, wall, from, width, sill, sill + height);
        Place(Props.Window(width, height, view ?? Looks.DaySky, drift), opening.Centre, name);
        return this;
    }

    /// <summary>A cut opening by name.</summary>
    public Opening Opening(string name) =>
        openings.Find(o => o.Name == name) ?? throw new KeyNotFoundException($"\"{Root.Name}\" has no opening \"{name}\"; it has: {string.Join(", ", openings.Select(o => o.Name))}");

    /// <summary>
    /// Furnishes the room with a prop at an anchor; it hangs under the anchor's object (a lamp on a desk moves
    /// with the desk). Its body is fixed: nothing may move, hide or recolour it once the scene is built, only
    /// its parts and groups.
    /// </summary>
    public PlacedProp Place(Prop prop, Anchor at, string? name = null) => PlaceProp(prop, at, name, isFixed: true);

    /// <summary>
    /// Builds a prop that something works (a lock, a lamp that lights, a button, an item): as <see cref="Place"/>,
    /// but none of it is merged with the fixed meshes, so it may be moved, hidden or recoloured whole.
    /// </summary>
    public PlacedProp PlaceWorking(Prop prop, Anchor at, string? name = null) => PlaceProp(prop, at, name, isFixed: false);

    private PlacedProp PlaceProp(Prop prop, Anchor at, string? name, bool isFixed)
    {
        var obj = World.CreateObject(name ?? prop.Name, at.Parent);
        obj.Transform.LocalRotation = at.Rotation;
        var builder = new PropBuilder(this, obj);
        prop.Build(builder);
        var bodies = builder.Finish();
        if (isFixed)
        {
            Fixed(obj);
            fixedObjects.UnionWith(bodies);
        }
        var extent = builder.Extent;
        var (min, max) = extent.IsEmpty ? (Vector3.Zero, Vector3.Zero) : (extent.Min, extent.Max);
        // Flush things keep a hair's breadth off the surface, so a flat picture never flickers into the wall.
        obj.Transform.LocalPosition = at.Flush ? at.Position + (at.Front * (FlushGap - min.Z)) : at.Position;
        return new PlacedProp(obj, builder.Spots, min, max);
    }

    /// <summary>An empty object at an anchor, for what a stage builds itself.</summary>
    public SceneObject Add(string name, Anchor at)
    {
        var obj = World.CreateObject(name, at.Parent);
        obj.Transform.LocalPosition = at.Position;
        obj.Transform.LocalRotation = at.Rotation;
        return obj;
    }

    /// <summary>The room's ambient light, fog and vignette, and how much detail a slow machine gives its view (see <see cref="RenderSettings.Detail"/>).</summary>
    public Room Mood(ColorRgba ambient, ColorRgba fog, float fogDensity = 0.03f, float vignette = 0.4f, float detail = 1f)
    {
        World.CreateObject("Look").AddComponent(new RenderSettings { AmbientColor = ambient, FogColor = fog, FogDensity = fogDensity, Vignette = vignette, Detail = detail });
        return this;
    }

    /// <summary>Daylight through a window: a soft directional light falling in and down, and the patch it throws on the floor.</summary>
    public Room Daylight(string window = "Window", ColorRgba? color = null, float intensity = 0.45f, bool patch = true)
    {
        var opening = Opening(window);
        var wall = opening.Wall;
        var sill = wall.Point(opening.From + (opening.Width / 2f), opening.Top);
        var sun = World.CreateObject("Daylight", Root);
        sun.Transform.LocalPosition = sill;
        sun.AddComponent(new Light { Type = LightType.Directional, Color = color ?? new(0.75f, 0.84f, 1f, 1f), Intensity = intensity });
        var fall = wall.Point(opening.From + (opening.Width / 2f) + 0.5f, 0f, 2.2f);
        sun.Transform.LookAt(Root.Transform.TransformPoint(fall));
        if (patch)
        {
            var where = wall.Point(opening.From + (opening.Width / 2f) + 0.25f, 0.02f, opening.Bottom + 0.35f);
            var light = World.CreateObject("Window Light", Root);
            light.Transform.LocalPosition = where;
            light.Transform.LocalRotation = wall.Rotation * EulerAngles.ToQuaternion(new Vector3(-90f, 10f, 0f));
            light.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Quad(opening.Width + 0.15f, opening.Height + 0.15f), Material = Material(Looks.Sunlight) });
        }
        return this;
    }

    /// <summary>A light aimed from a point at a point, both in the room's space: a picture light, a stage beam.</summary>
    public SceneObject Spotlight(string name, Vector3 from, Vector3 aimAt, ColorRgba color, float intensity = 1.5f, float range = 4.5f, float angle = 38f)
    {
        var obj = World.CreateObject(name, Root);
        obj.Transform.LocalPosition = from;
        obj.AddComponent(new Light { Type = LightType.Spot, Color = color, Intensity = intensity, Range = range, SpotAngle = angle });
        obj.Transform.LookAt(Root.Transform.TransformPoint(aimAt));
        return obj;
    }

    /// <summary>The room's one material for a look.</summary>
    public Material Material(Look look)
    {
        if (!materials.TryGetValue(look, out var material))
        {
            materials[look] = material = look.CreateMaterial();
        }
        return material;
    }

    private Opening Cut(string name, Wall side, float from, float width, float bottom, float top)
    {
        var wall = walls[side];
        if (width <= 0f || from < 0f || from + width > wall.Length || top > Height || bottom >= top)
        {
            throw new ArgumentOutOfRangeException(nameof(from),
                $"Opening \"{name}\" ({from:0.##}–{from + width:0.##} m along, {bottom:0.##}–{top:0.##} m up) does not fit the {side} wall ({wall.Length:0.##} x {Height:0.##} m)");
        }
        if (openings.Exists(o => o.Name == name))
        {
            throw new InvalidOperationException($"\"{Root.Name}\" already has an opening named \"{name}\"");
        }
        var opening = new Opening(name, wall, from, width, bottom, top);
        if (openings.Find(o => o.Wall == wall && o.Overlaps(opening)) is { } clash)
        {
            throw new InvalidOperationException($"Opening \"{name}\" overlaps \"{clash.Name}\" on the {side} wall");
        }
        openings.Add(opening);
        BuildWalls();
        return opening;
    }

    /// <summary>A renderer is fixed when it and every object above it up to the room's own are.</summary>
    private bool IsFixed(MeshRenderer renderer)
    {
        for (var obj = renderer.Object; obj != Root; obj = obj.Parent)
        {
            if (obj is null || !fixedObjects.Contains(obj))
            {
                return false;
            }
        }
        return true;
    }

    private SceneObject Fixed(SceneObject obj)
    {
        fixedObjects.Add(obj);
        return obj;
    }

    /// <summary>Rebuilds the walls (and their trim) around the openings: one mesh per wall look.</summary>
    private void BuildWalls()
    {
        // A wall cut once the scene runs (only tests do) is no longer what was merged.
        batch?.BreakUp();
        var byLook = new Dictionary<Look, List<(MeshData, Matrix4x4)>>();
        var trim = new List<(MeshData, Matrix4x4)>();
        foreach (var wall in walls.Values)
        {
            var look = wallLooks.GetValueOrDefault(wall.Side, wallLook);
            if (!byLook.TryGetValue(look, out var parts))
            {
                byLook[look] = parts = [];
            }
            var cut = openings.Where(o => o.Wall == wall).ToList();
            foreach (var piece in WallCutter.Solid(wall.Length, Height, cut))
            {
                var size = new Vector3(piece.To - piece.From, piece.Top - piece.Bottom, WallThickness);
                var centre = wall.Point((piece.From + piece.To) / 2f, (piece.Bottom + piece.Top) / 2f, -WallThickness / 2f);
                parts.Add((look.BoxMesh(size), Matrix4x4.CreateFromQuaternion(wall.Rotation) * Matrix4x4.CreateTranslation(centre)));
            }
            if (trimLook is not null)
            {
                // Skirting stops at doorways; the cornice runs the whole wall.
                foreach (var piece in WallCutter.Solid(wall.Length, Height, cut.Where(o => o.IsDoor)))
                {
                    if (piece.Bottom == 0f && piece.Top == Height)
                    {
                        trim.Add(Strip(wall, piece.From, piece.To, 0.06f, 0.12f, 0.02f));
                    }
                }
                trim.Add(Strip(wall, 0f, wall.Length, Height - 0.03f, 0.06f, 0.04f));
            }
        }
        ReplaceChildren(wallsObject, byLook);
        if (trimObject is not null)
        {
            SetMesh(trimObject, MeshBuilder.Merge(CollectionsMarshal.AsSpan(trim)), trimLook!);
        }
    }

    private static (MeshData, Matrix4x4) Strip(RoomWall wall, float from, float to, float up, float height, float depth) =>
        (MeshBuilder.Box(new Vector3(to - from, height, depth)),
            Matrix4x4.CreateFromQuaternion(wall.Rotation) * Matrix4x4.CreateTranslation(wall.Point((from + to) / 2f, up, depth / 2f)));

    private void ReplaceChildren(SceneObject parent, Dictionary<Look, List<(MeshData, Matrix4x4)>> byLook)
    {
        // A look no wall wears any more (a wall given another look twice) leaves no stale wall behind.
        foreach (var child in parent.Children)
        {
            if (!byLook.Keys.Any(look => look.Name == child.Name) && child.GetComponent<MeshRenderer>() is { } stale)
            {
                stale.Mesh = null;
            }
        }
        foreach (var (look, parts) in byLook)
        {
            var child = parent.Find(look.Name) ?? Fixed(World.CreateObject(look.Name, parent));
            SetMesh(child, MeshBuilder.Merge(CollectionsMarshal.AsSpan(parts)), look);
        }
    }

    private void SetMesh(SceneObject obj, MeshData mesh, Look look)
    {
        var renderer = obj.GetComponent<MeshRenderer>() ?? obj.AddComponent(new MeshRenderer());
        renderer.Mesh = mesh;
        renderer.Material = Material(look);
    }

    private void Slab(string name, Look look, Vector3 size, Vector3 centre)
    {
        var obj = Fixed(World.CreateObject(name, Root));
        obj.Transform.LocalPosition = centre;
        obj.AddComponent(new MeshRenderer { Mesh = look.BoxMesh(size), Material = Material(look) });
    }
}
