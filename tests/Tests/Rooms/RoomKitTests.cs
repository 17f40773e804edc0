/*
 * Checks the room-building kit by its geometry: wall and floor anchors, props standing on things,
 * openings cut in walls, error messages, shared materials and the merging of fixed meshes. Most
 * tests take a plain 4 by 6 by 2.5 m room from Shell, build on it after its scene has started, and
 * compare world positions worked out by hand. The merging test instead builds two furnished rooms
 * in one scene, because merging is observed right after the start. InnerFaceTriangles measures
 * what is left of a wall, and the hosts opened along the way stay in one list until Dispose.
 */
using System.Numerics;
using TenRooms.Content.Rooms;
using TenRooms.Engine;
using TenRooms.Engine.Rendering;
using TenRooms.Engine.Scenes;
using TenRooms.Engine.Testing;

namespace TenRooms.Tests.Rooms;

public sealed class RoomKitTests : IDisposable
{
    /// <summary>
    /// The floor is centred on the origin, so x runs from -2 to 2 and z from -3 to 3. The expected
    /// coordinates below are written out from these numbers, so changing a size means working them
    /// out again.
    /// </summary>
    private const float Width = 4f, Depth = 6f, Height = 2.5f;

    /// <summary>
    /// A room is only usable while its host lives, so hosts are kept here instead of being disposed
    /// where they are made. xUnit creates a new instance for each test case, so cases do not share
    /// the list.
    /// </summary>
    private readonly List<HeadlessHost> hosts = [];

    public void Dispose()
    {
        foreach (var host in hosts)
        {
            host.Dispose();
        }
    }

    /// <summary>
    /// Each row is 0.8 m from the left corner as seen facing that wall. North starts at x = -2,
    /// giving -2 + 0.8 = -1.2, while South is seen the other way round and starts at x = 2, giving
    /// 2 - 0.8 = 1.2. East and West do the same along z from -3 and 3. The last two numbers are the
    /// direction pointing into the room.
    /// </summary>
    [Theory]
    [InlineData(Wall.North, -1.2f, -3f, 0f, 1f)]
    [InlineData(Wall.East, 2f, -2.2f, -1f, 0f)]
    [InlineData(Wall.South, 1.2f, 3f, 0f, -1f)]
    [InlineData(Wall.West, -2f, 2.2f, 1f, 0f)]
    public void A_wall_anchor_is_measured_from_the_left_corner_seen_from_inside_and_faces_into_the_room(Wall wall, float x, float z, float frontX, float frontZ)
    {
        var room = Shell();
        var anchor = room.Wall(wall).At(from: 0.8f, up: 1.2f);

        AssertNear(new Vector3(x, 1.2f, z), anchor.WorldPosition);
        AssertNear(new Vector3(frontX, 0f, frontZ), anchor.Front);
    }

    /// <summary>
    /// The crate is 0.4 m deep with its origin in the middle of its foot, so its back is at local z
    /// = -0.2. East is included because the crate has to be turned there for its back to meet the
    /// wall.
    /// </summary>
    [Theory]
    [InlineData(Wall.North)]
    [InlineData(Wall.East)]
    public void A_prop_against_a_wall_stands_a_hair_off_it_with_its_back_whatever_its_depth(Wall wall)
    {
        var room = Shell();
        var crate = room.Place(Props.Box(new Vector3(0.6f, 0.5f, 0.4f)), room.Floor.Against(wall, from: 1f, gap: 0.02f));

        var back = crate.Object.Transform.TransformPoint(new Vector3(0f, 0f, -0.2f));
        var wallPoint = room.Wall(wall).At(1f, 0f).WorldPosition;
        // The back ends up 0.022 m from the wall: the 0.02 m gap asked for plus a fixed 2 mm.
        AssertNear(wallPoint + (room.Wall(wall).At(1f, 0f).Front * 0.022f), back);
    }

    [Fact]
    public void Things_placed_on_a_surface_stand_on_it_and_move_with_it()
    {
        var room = Shell();
        var desk = room.Place(Props.Desk(height: 0.75f), room.Floor.At(0.5f, -1f));
        var lamp = room.Place(Props.TableLamp(), desk.Top(x: -0.3f, z: 0.1f));

        Assert.Same(desk.Object, lamp.Object.Parent);
        // The desk stands at (0.5, -1) unturned and the lamp is offset by (-0.3, 0.1) on its top,
        // so the lamp's world position is x = 0.2, z = -0.9, at the desk's height of 0.75.
        AssertNear(new Vector3(0.2f, 0.75f, -0.9f), lamp.Object.Transform.Position);

        var shelf = room.Place(Props.Bookshelf(rows: 4), room.Floor.Against(Wall.West, from: 2f));
        // Rows count from 1 at the bottom. The shelf stands on the floor, so world heights can be
        // compared directly with its own height.
        var heights = Enumerable.Range(1, 4).Select(row => shelf.Row(row).WorldPosition.Y).ToArray();
        Assert.Equal(heights.Order(), heights);
        Assert.All(heights, h => Assert.InRange(h, 0f, shelf.Size.Y));
    }

    [Fact]
    public void Openings_cut_exactly_their_own_hole_out_of_the_wall()
    {
        // The north wall starts at x = -2, so the door takes x from -1.5 to -0.6 and the window x
        // from 0 to 1.2 with y from 0.9 to 1.9. The scene is already running and no step follows,
        // so the wall meshes must be up to date when these calls return.
        var room = Shell()
            .DoorIn(Wall.North, from: 0.5f, width: 0.9f, height: 2f)
            .WindowIn(Wall.North, from: 2f, sill: 0.9f, width: 1.2f, height: 1f);

        // What of the walls' meshes lies in the North wall's inner face.
        var area = 0f;
        foreach (var (a, b, c) in InnerFaceTriangles(room, Wall.North))
        {
            // A centre inside a hole proves a triangle covers part of it. A large triangle can
            // cross a hole with its centre elsewhere, and the area sum below catches that.
            var centre = (a + b + c) / 3f;
            Assert.False(Inside(centre, -1.5f, -0.6f, 0f, 2f), $"wall left in the doorway at {centre}");
            Assert.False(Inside(centre, 0f, 1.2f, 0.9f, 1.9f), $"wall left in the window at {centre}");
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
        }
        // The wall is 4 × 2.5 = 10 square metres, less 1.8 for the door and 1.2 for the window,
        // leaving 7. Too much area means a hole is partly covered, too little means wall is
        // missing around it.
        Assert.Equal((Width * Height) - (0.9f * 2f) - (1.2f * 1f), area, 3);
        Assert.Equal(2, room.Openings.Count);
        // The threshold lies at the middle of the doorway on the floor: -1.5 + 0.45 = -1.05.
        AssertNear(new Vector3(-1.05f, 0f, -3f), room.Opening("Doorway").Threshold.WorldPosition);
    }

    /// <summary>
    /// The door is cut between the two looks, so this also checks that giving the wall a new look
    /// keeps its opening.
    /// </summary>
    [Fact]
    public void A_wall_given_its_own_look_twice_is_built_once_in_the_last_one()
    {
        var tiled = Looks.WhiteTile.Tinted("Blue Tile", new(0.6f, 0.7f, 1f, 1f));
        var room = Shell().WallIn(Wall.North, Looks.WhiteTile).DoorIn(Wall.North, from: 1f).WallIn(Wall.North, tiled);

        // Children without a mesh are skipped, so only looks that still draw some wall are listed.
        // White tile must no longer be among them.
        var walls = room.Root.Find("Walls")!.Children.Where(c => c.Require<MeshRenderer>().Mesh is not null).Select(c => c.Name).ToList();
        Assert.Equal(["Plaster", "Blue Tile"], walls);
        var area = InnerFaceTriangles(room, Wall.North).Sum(t => Vector3.Cross(t.Item2 - t.Item1, t.Item3 - t.Item1).Length() / 2f);
        // A wall built in both looks would count twice, near 16.3 square metres. Built once, it is
        // 10 less the default door of 0.9 × 2.05, which is 8.155.
        Assert.Equal((Width * Height) - (0.9f * 2.05f), area, 3);
    }

    /// <summary>
    /// Each mistake is a function, not a finished result, so it runs inside the assertion and on a
    /// fresh room. The numbers go just past a limit: the East wall is 6 m long and 5.5 + 0.9 = 6.4,
    /// a sill of 2 plus a height of 1 passes the 2.5 m ceiling, and the floor ends at x = 2. The
    /// two doorways are on different walls because names must be unique in the whole room.
    /// </summary>
    public static TheoryData<string, Func<Room, object>, string> Mistakes => new()
    {
        { "an opening wider than its wall", r => r.DoorIn(Wall.East, from: 5.5f), "does not fit the East wall" },
        { "a window through the ceiling", r => r.WindowIn(Wall.North, from: 1f, sill: 2f, height: 1f), "does not fit the North wall" },
        { "openings that overlap", r => r.DoorIn(Wall.North, from: 1f).WindowIn(Wall.North, from: 1.5f), "overlaps \"Doorway\"" },
        { "two openings of one name", r => r.DoorIn(Wall.North, from: 0.2f).DoorIn(Wall.South, from: 0.2f), "already has an opening named \"Doorway\"" },
        { "a wall anchor off the wall", r => r.West.At(from: 6.5f, up: 1f), "off the West wall" },
        { "a floor spot outside the room", r => r.Floor.At(2.5f, 0f), "off the floor" },
        { "a spot off a desk's top", r => r.Place(Props.Desk(width: 1f), r.Floor.Centre).Top(x: 0.6f), "off \"Top\" of \"Desk\"" },
        { "an anchor the prop does not have", r => r.Place(Props.Desk(), r.Floor.Centre).Row(1), "has no anchor \"Row 1\"; it has: Top" },
        { "an opening that was never cut", r => r.Opening("Hatch"), "has no opening \"Hatch\"" },
        { "a corner of walls that do not meet", r => r.Floor.Corner(Wall.North, Wall.South, 0.5f), "do not meet" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_in_a_room_fails_at_build_time_saying_where(string mistake, Func<Room, object> make, string message)
    {
        var room = Shell();
        // The exception's type is left open and only its message is checked, so rewording a
        // message in the kit means updating the rows above.
        var error = Assert.ThrowsAny<Exception>(() => make(room));
        Assert.Contains(message, error.Message);
        Assert.NotEmpty(mistake);
    }

    /// <summary>
    /// Materials are compared by reference: two props of one look share a material within a room,
    /// another room gets its own, and both rooms' materials still use one texture.
    /// </summary>
    [Fact]
    public void Each_look_is_one_material_in_a_room_and_a_fresh_one_in_the_next()
    {
        var first = Shell();
        var chair = first.Place(Props.Chair(), first.Floor.Centre);
        var table = first.Place(Props.Table(), first.Floor.At(1f, 1f));
        Assert.Same(chair.Object.Find("Walnut")!.Require<MeshRenderer>().SharedMaterial, table.Object.Find("Walnut")!.Require<MeshRenderer>().SharedMaterial);

        var second = Shell();
        Assert.NotSame(first.Material(Looks.Walnut), second.Material(Looks.Walnut));
        Assert.Same(first.Material(Looks.Walnut).Texture, second.Material(Looks.Walnut).Texture);
    }

    [Fact]
    public void A_built_room_draws_its_shell_and_furniture_merged_per_look_and_side_and_keeps_what_works_apart()
    {
        Furnished first = null!, second = null!;
        var registry = new SceneRegistry();
        // Both rooms are furnished inside the scene's build callback, so everything is in place
        // before the scene starts and its fixed meshes are merged.
        registry.Register("Kit", world =>
        {
            first = Furnish(Room.Shell(world, Width, Depth, Height, walls: Looks.Plaster, floor: Looks.Oak, name: "First"));
            second = Furnish(Room.Shell(world, Width, Depth, Height, walls: Looks.Plaster, floor: Looks.Oak, name: "Second"));
        });
        var host = new HeadlessHost(registry);
        hosts.Add(host);
        host.Start("Kit");

        var merged = first.Room.Root.Find("Static Meshes")!.Children.Select(c => c.Require<MeshRenderer>()).ToList();
        // The two rooms use the same looks but hold separate materials, so the material on a
        // merged mesh tells which room it came from.
        Assert.Contains(merged, m => m.SharedMaterial == first.Room.Material(Looks.Walnut));
        Assert.DoesNotContain(merged, m => m.SharedMaterial == second.Room.Material(Looks.Walnut));
        // The desk and the chair beside it, the walls and the ceiling are drawn from the merged meshes only.
        foreach (var fixedOne in new[] { first.Desk.Object.Find("Walnut")!, first.Room.Root.Find("Walls/Plaster")!, first.Room.Root.Find("Ceiling")! })
        {
            Assert.False(fixedOne.Require<MeshRenderer>().IsActive, fixedOne.PathName);
        }
        // What a stage works, the door's leaf that swings, and a room's own glow on the floor keep their own.
        Assert.All(Renderers(first.Working.Object).Concat(Renderers(first.Door.Part("Leaf"))), r => Assert.True(r.IsActive, r.Object.PathName));
        Assert.True(first.Room.Root.Find("Window Light")!.Require<MeshRenderer>().IsActive, "transparent light on the floor");

        // The desk and chair by the north wall merge, the shelf by the south wall does not join them: a view
        // facing south still leaves the north side out.
        var walnut = Assert.Single(merged, m => m.SharedMaterial == first.Room.Material(Looks.Walnut));
        // North is negative z and the shelf stands near z = 3, so a merge that took it in would
        // reach past zero. The single match above also means the shelf on its own yields no merged
        // walnut mesh.
        Assert.True(walnut.WorldBounds().Max.Z < 0f);

        // Cutting the walls once the scene runs puts the merged pieces back as they were.
        first.Room.DoorIn(Wall.South, from: 1f);
        host.Step();
        Assert.All(Renderers(first.Room.Root.Find("Walls")!).Where(r => r.Mesh is not null), r => Assert.True(r.IsActive));
        Assert.All(merged, m => Assert.Null(m.Mesh));
    }

    /// <summary>
    /// The desk has to come first, as the lamp and the working box stand on its top. The box is
    /// walnut like the desk beneath it, so only being placed with PlaceWorking sets it apart from
    /// the merge.
    /// </summary>
    private static Furnished Furnish(Room room)
    {
        room.WindowIn(Wall.East, from: 2f).Daylight();
        var desk = room.Place(Props.Desk(Looks.Walnut), room.Floor.Against(Wall.North, from: 1f));
        var lamp = room.Place(Props.TableLamp(), desk.Top(-0.3f));
        room.Place(Props.Chair(Looks.Walnut), room.Floor.Against(Wall.North, from: 3f));
        room.Place(Props.Bookshelf(Looks.Walnut, books: false), room.Floor.Against(Wall.South, from: 2f));
        var working = room.PlaceWorking(Props.Box(new Vector3(0.2f, 0.2f, 0.2f), Looks.Walnut), desk.Top(0.3f));
        var door = room.Place(Props.PanelledDoor(Looks.WhiteTrim, Looks.WindowWhite, Looks.Brass), room.Floor.Against(Wall.West, from: 3f));
        return new Furnished(room, desk, lamp, working, door);
    }

    /// <summary>
    /// Walks the object itself and then its children at every depth, so a prop's nested parts are
    /// checked too.
    /// </summary>
    private static IEnumerable<MeshRenderer> Renderers(SceneObject obj) =>
        obj.Components.OfType<MeshRenderer>().Concat(obj.Children.SelectMany(Renderers));

    private sealed record Furnished(Room Room, PlacedProp Desk, PlacedProp Lamp, PlacedProp Working, PlacedProp Door);

    /// <summary>
    /// A prop added to the kit is only covered once it has a row here. The name serves as the label
    /// in failure messages.
    /// </summary>
    public static TheoryData<string, Prop> Library => new()
    {
        { "desk", Props.Desk() }, { "table", Props.Table() }, { "side table", Props.SideTable() }, { "chair", Props.Chair(cushion: Looks.TealCloth) },
        { "stool", Props.Stool() }, { "bookshelf", Props.Bookshelf() }, { "wall shelf", Props.WallShelf() }, { "cabinet", Props.Cabinet() },
        { "bed", Props.Bed() }, { "sofa", Props.Sofa() }, { "rug", Props.Rug() }, { "boxes", Props.Boxes() },
        { "picture", Props.PictureFrame(Looks.Landscape) }, { "poster", Props.Poster(Looks.Landscape) }, { "plant", Props.Plant() },
        { "clock", Props.Clock() }, { "table lamp", Props.TableLamp() }, { "floor lamp", Props.FloorLamp() }, { "fan", Props.CeilingFan() },
        { "cushion", Props.FloorCushion() }, { "door", Props.PanelledDoor(Looks.WhiteTrim, Looks.WindowWhite, Looks.Brass) },
        { "ceiling lamp", Lights.CeilingLamp() }, { "counter", Props.KitchenCounter() }, { "sink", Props.Sink() }, { "fridge", Props.Fridge() },
        { "stove", Props.Stove() }, { "wall cabinet", Props.WallCabinet() }, { "bathtub", Props.Bathtub() }, { "toilet", Props.Toilet() },
        { "washbasin", Props.Washbasin() }, { "towel rail", Props.TowelRail() }, { "television", Props.Television() }, { "armchair", Props.Armchair() },
        { "fireplace", Props.Fireplace() }, { "log pile", Props.LogPile() }, { "plinth", Props.Plinth() }, { "bench", Props.Bench() },
        { "display counter", Props.DisplayCounter() }, { "chalkboard", Props.Chalkboard() }, { "workbench", Props.Workbench() },
        { "pegboard", Props.Pegboard() }, { "crate", Props.Crate() }, { "paint can", Props.PaintCan(Looks.Painted("Red", new(0.8f, 0.1f, 0.1f, 1f))) },
        { "planter", Props.Planter() }, { "railing", Props.Railing() }, { "garden bench", Props.GardenBench() },
        { "toy chest", Props.ToyChest() }, { "ball", Props.Ball(2) }, { "toy blocks", Props.ToyBlocks() }, { "pond", Props.Pond() },
        { "dado", WallDressing.Dado(2f, Looks.DarkWood, Looks.Walnut) }, { "tiled dado", WallDressing.TiledDado(2f, ThemeWalls.KitchenTile, Looks.WhiteTrim) },
        { "bunting", WallDressing.Bunting(2f, 0.2f, Looks.WhiteTrim, Looks.Brass) }, { "toy shelf", NurseryProps.ToyShelf(Looks.PaleWood) },
        { "cooker hood", KitchenProps.CookerHood() }, { "utensil rail", KitchenProps.UtensilRail() }, { "kettle", KitchenProps.Kettle() },
        { "toaster", KitchenProps.Toaster() }, { "pedal bin", KitchenProps.PedalBin() }, { "antlers", CabinProps.Antlers() },
        { "wood stove", CabinProps.WoodStove(ceiling: 2.5f) },
    };

    /// <summary>
    /// Each prop must draw something, have a size above zero on every axis, and keep its anchors
    /// within its bounds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Library))]
    public void Every_prop_of_the_library_builds_something_to_see_with_its_anchors_on_it(string name, Prop prop)
    {
        var room = Shell();
        var placed = room.Place(prop, room.Floor.Centre);

        Assert.NotNull(placed.Object.GetComponentInChildren<MeshRenderer>());
        Assert.True(placed.Size.X > 0f && placed.Size.Y > 0f && placed.Size.Z > 0f, name);
        foreach (var anchor in placed.AnchorNames)
        {
            // Bounds are in the prop's own space, so the anchor's world position is brought back
            // into it first. Hook anchors are read through Spot, the others through PointOf.
            var spot = placed.Object.Transform.InverseTransformPoint(anchor.StartsWith("Hook", StringComparison.Ordinal) ? placed.Spot(anchor).WorldPosition : PointOf(placed, anchor));
            // Clamping leaves a point unchanged only when it already lies in the box. The box is
            // widened by 1 mm so that an anchor lying exactly on a face is not lost to rounding.
            var inside = Vector3.Clamp(spot, placed.Min - new Vector3(0.001f), placed.Max + new Vector3(0.001f)) == spot;
            Assert.True(inside, $"{name}: {anchor} at {spot} is outside {placed.Min}..{placed.Max}");
        }
    }

    /// <summary>
    /// The anchor's name does not tell whether On or OnFace can read it, so On is tried first and
    /// its InvalidOperationException leads to OnFace. If that throws as well, the test fails with
    /// its error.
    /// </summary>
    private static Vector3 PointOf(PlacedProp placed, string anchor)
    {
        try
        {
            return placed.On(anchor).WorldPosition;
        }
        catch (InvalidOperationException)
        {
            return placed.OnFace(anchor).WorldPosition;
        }
    }

    /// <summary>
    /// The room is made in the scene's build callback, which runs during Start, so it is set only
    /// after that call. Tests therefore add to a room whose scene is already running.
    /// </summary>
    private Room Shell()
    {
        Room? room = null;
        var registry = new SceneRegistry();
        registry.Register("Kit", world => room = Room.Shell(world, Width, Depth, Height, walls: Looks.Plaster, floor: Looks.Oak));
        var host = new HeadlessHost(registry);
        hosts.Add(host);
        host.Start("Kit");
        return room!;
    }

    /// <summary>
    /// Yields, in world space, the wall triangles that face into the room and lie on the given
    /// wall's inner surface. Outer faces and the sides of openings point elsewhere and drop out.
    /// </summary>
    private static IEnumerable<(Vector3, Vector3, Vector3)> InnerFaceTriangles(Room room, Wall wall)
    {
        var plane = room.Wall(wall).At(0f, 0f);
        foreach (var renderer in room.Root.Find("Walls")!.Children.Select(c => c.Require<MeshRenderer>()).Where(r => r.Mesh is not null))
        {
            var mesh = renderer.Mesh!;
            var toWorld = renderer.Transform.LocalToWorld;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (Vector3.Transform(mesh.Positions[mesh.Indices[i]], toWorld), Vector3.Transform(mesh.Positions[mesh.Indices[i + 1]], toWorld), Vector3.Transform(mesh.Positions[mesh.Indices[i + 2]], toWorld));
                var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                // Checking one corner against the plane is enough, because the normal already
                // shows the triangle is parallel to it. A triangle without area has no valid
                // normal, so the comparison is false and it is skipped.
                if (Vector3.Dot(normal, plane.Front) > 0.99f && MathF.Abs(Vector3.Dot(a - plane.WorldPosition, plane.Front)) < 0.001f)
                {
                    yield return (a, b, c);
                }
            }
        }
    }

    /// <summary>
    /// The limits themselves do not count as inside, so a point on the edge of an opening still
    /// belongs to the wall.
    /// </summary>
    private static bool Inside(Vector3 p, float x0, float x1, float y0, float y1) => p.X > x0 && p.X < x1 && p.Y > y0 && p.Y < y1;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
}
