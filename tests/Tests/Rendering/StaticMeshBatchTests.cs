/*
 * Tests the merging of fixed meshes under a root object into fewer meshes, and what happens when
 * one of the originals changes afterwards. Each test builds a small room inside the host's setup
 * callback, calls StaticMeshBatch.Build last, and then inspects the batch or steps the host.
 * Stepping is what notices a changed original: a strict watch throws, while a lenient one logs a
 * warning and breaks the batch up. Box makes the sample parts, and WorldTriangles reduces
 * renderers to comparable text.
 */
using System.Numerics;
using TenRooms.Engine;
using TenRooms.Engine.Physics;
using TenRooms.Engine.Rendering;
using TenRooms.Tests.Engine;

namespace TenRooms.Tests.Rendering;

public sealed class StaticMeshBatchTests
{
    /// <summary>
    /// Shared by the boxes that should merge. Rows that recolour one box go through its renderer's
    /// Material, which gives that box its own copy, so this one stays unchanged between tests.
    /// </summary>
    private static readonly Material Paint = new("Paint");

    [Fact]
    public void Fixed_meshes_of_one_material_and_layer_become_one_mesh_in_the_roots_space_drawing_the_same_triangles()
    {
        // Both are filled in by the setup callback, which has run by the time Host returns.
        StaticMeshBatch batch = null!;
        MeshRenderer[] sources = [];
        using var host = EngineFixtures.Host("Batch", world =>
        {
            // A room moved and turned as a whole, a part under a turned and scaled parent, another layer, another material.
            var root = world.CreateObject("Room");
            // The root is off the origin and turned, so a merged mesh built in world space instead
            // of the root's space would land in the wrong place.
            root.Transform.LocalPosition = new Vector3(3f, 0f, -2f);
            root.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
            var shelf = world.CreateObject("Shelf", root);
            shelf.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            shelf.Transform.LocalScale = new Vector3(1f, 2f, 0.5f);
            // B hangs under the turned and unevenly scaled shelf, so merging must apply the whole
            // chain of transforms up to the root, not just each box's own.
            sources = [Box(root, "A", Paint, new(1f, 0f, 0f)), Box(shelf, "B", Paint, new(0f, 1f, 0f)), Box(root, "C", Paint, new(0f, 0f, 1f))];
            // Shares the material but not the layer, so it has no partner to merge with.
            Box(root, "Overlay", Paint, Vector3.Zero).Object.Layer = 3;
            Box(root, "Brass", new Material("Brass"), Vector3.Zero);
            batch = StaticMeshBatch.Build(root, _ => true);
        });

        var merged = Assert.Single(batch.Merged);
        Assert.Same(Paint, merged.SharedMaterial);
        Assert.Equal(0, merged.Object.Layer);
        // The originals stop drawing once merged, or each triangle would be drawn twice.
        Assert.All(sources, s => Assert.False(s.IsActive));
        Assert.Equal(sources.Length, batch.SourceCount);
        Assert.True(host.Find("Overlay").Require<MeshRenderer>().IsActive, "alone on its layer, nothing to merge it with");
        Assert.True(host.Find("Brass").Require<MeshRenderer>().IsActive);
        // The inactive sources still have their meshes and transforms, so both sides can be
        // measured in world space. Equal lists mean that no triangle was lost, added, moved or
        // flipped.
        Assert.Equal(WorldTriangles(sources), WorldTriangles([merged]));
        Assert.Null(batch.FirstChange());
    }

    /// <summary>
    /// Each action gives one box a single trait that must keep it out of the batch. It runs before
    /// Build, unlike the actions in Changes.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> KeptApart => new()
    {
        { "hidden at start", r => r.Object.SetActive(false) },
        { "switched off at start", r => r.Enabled = false },
        { "with its own copy of the material", r => r.Material!.Color = ColorRgba.White },
        { "transparent", r => r.Material = new Material("Glass") { Transparent = true } },
        { "showing a camera's picture", r => r.Material = new Material("Mirror") { CameraTexture = new RenderTexture(8, 8) } },
        { "with blend shapes", r => r.Mesh = new MeshData(r.Mesh!.Positions, r.Mesh.Normals, r.Mesh.Uvs, r.Mesh.Indices, [new BlendShape("Squash", new Vector3[r.Mesh.VertexCount])]) },
        { "mirrored", r => r.Transform.LocalScale = new Vector3(-1f, 1f, 1f) },
        { "touchable", r => r.Object.AddComponent<BoxCollider>() },
        { "under a behaviour", r => r.Object.Parent!.AddComponent<Nudge>() },
        { "called working by the rule", r => r.Object.Name = "Working" },
    };

    [Theory]
    [MemberData(nameof(KeptApart))]
    public void What_could_still_change_is_never_merged(string what, Action<MeshRenderer> make)
    {
        StaticMeshBatch batch = null!;
        MeshRenderer odd = null!;
        using var host = EngineFixtures.Host("Batch", world =>
        {
            var root = world.CreateObject("Room");
            Box(root, "Plain 1", Paint, Vector3.Zero);
            Box(root, "Plain 2", Paint, Vector3.UnitX);
            // The odd box has a parent of its own so that the row adding a behaviour to the parent
            // affects this box alone and not the two plain ones under the root.
            odd = Box(world.CreateObject("Holder", root), "Odd", Paint, Vector3.UnitY);
            make(odd);
            // The rule passed in returns true for what may be merged; it turns down the box that
            // the last row renames.
            batch = StaticMeshBatch.Build(root, r => r.Object.Name != "Working");
        });

        Assert.Equal(2, batch.SourceCount);
        // Every box has the same number of vertices, so twice that count means the odd one was
        // left out.
        Assert.Equal(2 * odd.Mesh!.VertexCount, Assert.Single(batch.Merged).Mesh!.VertexCount);
        // Build must not switch the odd box off: it is active exactly when its own flags say so,
        // which is false for just the first two rows.
        Assert.Equal(odd.Object.ActiveSelf && odd.Enabled, odd.IsActive);
        Assert.NotEmpty(what);
    }

    [Fact]
    public void Only_what_lies_within_the_spread_seen_from_the_root_merges_so_a_view_can_still_leave_the_rest_out()
    {
        StaticMeshBatch batch = null!;
        using var host = EngineFixtures.Host("Batch", world =>
        {
            var root = world.CreateObject("Room");
            // Either side of straight ahead: a run of angles that wraps round from 346 to 14 degrees.
            Box(root, "North 1", Paint, new(-0.5f, 0f, -2f));
            Box(root, "North 2", Paint, new(0.5f, 0f, -2f));
            Box(root, "South", Paint, new(0f, 0f, 2f));
            // The two north boxes lie about 28 degrees apart across the wrap, well inside 90. The
            // south box is some 166 degrees from either, so it is left alone. Comparing raw angles
            // without wrapping would put the north pair 332 degrees apart.
            batch = StaticMeshBatch.Build(root, _ => true, spread: 90f);
        });

        var merged = Assert.Single(batch.Merged);
        Assert.True(merged.WorldBounds().Max.Z < 0f, "the north side's mesh stays on the north side");
        Assert.True(host.Find("South").Require<MeshRenderer>().IsActive);
    }

    /// <summary>
    /// The last value is the part of the error message that follows the object's path, so changing
    /// the wording there means changing it here.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>, string> Changes => new()
    {
        { "moved", r => r.Transform.LocalPosition += new Vector3(0f, 0.01f, 0f), "moved" },
        { "hidden", r => r.Object.SetActive(false), "was hidden" },
        { "put on another layer", r => r.Object.Layer = 2, "moved to layer 2" },
        { "recoloured on its own", r => r.Material!.Color = ColorRgba.Black, "got a material of its own" },
        { "switched on again", r => r.Enabled = true, "was switched on again" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void An_original_that_changes_after_merging_stops_a_strict_frame_and_otherwise_breaks_its_batch_up(string what, Action<MeshRenderer> change, string said)
    {
        MeshRenderer first = null!;
        StaticMeshBatch batch = null!;
        using var host = EngineFixtures.Host("Batch", world =>
        {
            var root = world.CreateObject("Room");
            first = Box(root, "First", Paint, Vector3.Zero);
            Box(root, "Second", Paint, Vector3.UnitX);
            batch = StaticMeshBatch.Build(root, _ => true);
        });
        // A step before the change must pass, which shows that the later exception is due to the
        // change and not to the merging.
        host.Step();
        change(first);

        // The host starts out strict, so the step that finds the change throws and names the
        // object by its path.
        var error = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains($"'Room/First' {said}", error.Message);

        host.Runtime.Service<StaticBatchWatch>().Strict = false;
        // The change is still in place, so the same step now takes the lenient path.
        host.Step();
        Assert.True(batch.IsBrokenUp, what);
        // Emptying the merged mesh and switching the originals back on belong together: doing only
        // one would draw the parts twice or not at all. "Second" is checked because "First" may
        // itself be hidden by the row.
        Assert.Null(batch.Merged[0].Mesh);
        Assert.True(host.Find("Second").Require<MeshRenderer>().IsActive);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("WARN", StringComparison.Ordinal) && l.Contains("broken up", StringComparison.Ordinal));
    }

    [Fact]
    public void A_room_turned_as_a_whole_takes_its_merged_mesh_along_and_changes_nothing()
    {
        SceneObject root = null!;
        StaticMeshBatch batch = null!;
        using var host = EngineFixtures.Host("Batch", world =>
        {
            root = world.CreateObject("Room");
            Box(root, "First", Paint, Vector3.Zero);
            Box(root, "Second", Paint, Vector3.UnitX);
            batch = StaticMeshBatch.Build(root, _ => true);
        });
        // The originals are compared relative to the root, so moving the root after Build doesn't
        // count as a change. If it did, the step below would throw.
        root.Transform.LocalEulerAngles = new Vector3(0f, 75f, 0f);
        root.Transform.LocalPosition = new Vector3(10f, 0f, 4f);

        host.Step();
        Assert.False(batch.IsBrokenUp);
    }

    /// <summary>
    /// Adds a box under the parent, turned by 20 degrees per unit of its offset: (1, 0, 0) turns it
    /// 20 degrees about X, and zero leaves it straight. The three sides differ in length, so a lost
    /// or wrong rotation changes the corner points.
    /// </summary>
    private static MeshRenderer Box(SceneObject parent, string name, Material material, Vector3 at)
    {
        var obj = parent.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerAngles = at * 20f;
        return obj.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box(new Vector3(0.3f, 0.2f, 0.1f)), Material = material });
    }

    /// <summary>Every triangle as its three world points in winding order, rounded, sorted: what a view draws.</summary>
    private static List<string> WorldTriangles(IEnumerable<MeshRenderer> renderers)
    {
        var triangles = new List<string>();
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;
            var toWorld = renderer.Transform.LocalToWorld;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var corners = Enumerable.Range(0, 3).Select(k => Vector3.Transform(mesh.Positions[mesh.Indices[i + k]], toWorld)).ToArray();
                // The same triangle may start at another corner; start at the smallest so the text compares.
                var start = Array.IndexOf(corners, corners.MinBy(c => (MathF.Round(c.X, 3), MathF.Round(c.Y, 3), MathF.Round(c.Z, 3))));
                // Going round from the smallest corner keeps the winding: a start of 2 gives
                // corners 2, 0, 1. A flipped triangle therefore still prints differently.
                triangles.Add(string.Join(" ", Enumerable.Range(0, 3).Select(k => Rounded(corners[(start + k) % 3]))));
            }
        }
        // Sorting makes the order in which parts were merged irrelevant, while duplicates stay in
        // the list and would show up.
        triangles.Sort(StringComparer.Ordinal);
        return triangles;
    }

    // Adding zero turns a rounded -0 into 0, so the two sides print alike.
    private static string Rounded(Vector3 v) => FormattableString.Invariant($"({MathF.Round(v.X, 3) + 0f:0.000},{MathF.Round(v.Y, 3) + 0f:0.000},{MathF.Round(v.Z, 3) + 0f:0.000})");

    /// <summary>
    /// Does nothing by itself; its presence on a parent is enough to keep the meshes below it from
    /// being merged.
    /// </summary>
    private sealed class Nudge : Behaviour
    {
    }
}
